using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>
/// A field of a few thousand crates round a camera that turns on the spot. They are drawn as instances of batch groups,
/// and each camera's culling keeps only those in view.
/// </summary>
public sealed class InstancedFieldScene : LitScene
{
    public const int Side = 60;
    public const float Spacing = 3;
    private const float DegreesPerSecond = 20;

    public override string Name => "instanced-field";

    public override string Help => $"{Side * Side} crates drawn from batch groups and culled as the camera turns. T stops the turn.";

    public InstanceObjectsDrawer Drawer { get; private set; } = null!;

    public Turner Turning { get; private set; } = null!;

    protected override bool TurnsByArrowKeys => false;

    /// <summary>Where crate (column, row) stands.</summary>
    public static Vector3 PlaceOf(int column, int row) =>
        new((column - (Side / 2)) * Spacing, 0.5f, (row - (Side / 2)) * Spacing);

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0.5f * Spacing, 2.5f, 0.5f * Spacing), new Vector3(0.5f * Spacing, 0.5f, 20));
        Camera.Far = 120;
        Turning = Camera.SceneObject.AddComponent<Turner>();

        var holder = new SceneObject("Crates") { IsActive = false };
        Drawer = holder.AddComponent<InstanceObjectsDrawer>();
        Drawer.positions = [.. Enumerable.Range(0, Side * Side).Select(index => PlaceOf(index % Side, index / Side))];
        (Drawer.mesh, Drawer.material) = (Shapes.Cube(), Lit(new Color(0.75f, 0.45f, 0.2f)));
        holder.IsActive = true;

        KeySwitches.Create().On(Key.T, "Turning", () => Turning.Enabled ^= true);
    }

    /// <summary>Turns its object about the vertical axis.</summary>
    public sealed class Turner : Behaviour
    {
        protected override void OnFrame() =>
            Transform.Rotation = Rotations.AboutAxis(Vector3.UnitY, DegreesPerSecond * Clock.DeltaTime) * Transform.Rotation;
    }
}
