using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>
/// A meadow of the lighter grass component round the origin: a near disc filled in with extra blades at its heart, and a
/// far forward ring that fades outward. I switches every layer between buffer-driven and matrix-batch drawing.
/// </summary>
public sealed class ReducedGrassScene : LitScene
{
    public override string Name => "grass-reduced";

    public override string Help => "Lighter grass round the origin. I: indirect or matrix batches.";

    public GrassSystem Grass { get; private set; } = null!;

    protected override void Furnish()
    {
        Camera.Far = 80;
        PlaceCamera(new Vector3(0, 4, -8), new Vector3(0, 0, 10));

        var holder = new SceneObject("Reduced grass") { IsActive = false };
        Grass = holder.AddComponent<GrassSystem>();
        Grass.IMs =
        [
            Layer(startRadius: 0, thickness: 30, new Color(0.3f, 0.75f, 0.2f), fill: true, dither: 0),
            Layer(startRadius: 30, thickness: 20, new Color(0.45f, 0.7f, 0.15f), fill: false, dither: 2),
        ];
        holder.IsActive = true;

        KeySwitches.Create().On(Key.I, "Indirect drawing", () => Grass.Indirect ^= true);
    }

    private static GrassSystem.InstanceModule Layer(int startRadius, int thickness, Color color, bool fill, int dither) => new()
    {
        StartRadias = startRadius,
        Thickness = thickness,
        isMissFill = fill,
        Dither = dither,
        InstanceMesh = GrassScene.Blade(),
        InstanceMaterial = new Material(Shader.Require(GrassSystem.InstanceModule.IndirectShaderName)) { Color = color },
    };
}
