using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>
/// Baked scenery of three kinds round a turning camera: stones, globes and posts, each kind one instanced draw of the copies
/// that the main camera's culling group sees.
/// </summary>
public sealed class BakedSceneryScene : LitScene
{
    public const int CopiesPerKind = 1200;
    private const float Reach = 60;

    public override string Name => "baked-scenery";

    public override string Help => $"{3 * CopiesPerKind} baked copies in three kinds, culled by spheres as the camera turns. T stops the turn.";

    public InstanceObjSystem System { get; private set; } = null!;

    public InstancedFieldScene.Turner Turning { get; private set; } = null!;

    protected override bool TurnsByArrowKeys => false;

    /// <summary>Where copy n of kind k stands: on rings round the origin, the kinds apart by a third of a turn's step.</summary>
    public static Vector3 PlaceOf(int kind, int copy)
    {
        float angle = (copy * 137.5f) + (kind * 40);
        float distance = 4 + (Reach * MathF.Sqrt((copy + 0.5f) / CopiesPerKind));
        return Rotations.AboutAxis(Vector3.UnitY, angle).Rotate(new Vector3(0, 0, distance));
    }

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 3, 0), new Vector3(0, 1, 10));
        Camera.Far = 90;
        Turning = Camera.SceneObject.AddComponent<InstancedFieldScene.Turner>();
        var info = new InstanceObjInfo
        {
            objDatas =
            [
                Kind(0, Shapes.Cube(), Lit(new Color(0.55f, 0.55f, 0.6f)), new Vector3(1.2f, 0.8f, 1)),
                Kind(1, Shapes.Sphere(), Lit(new Color(0.9f, 0.75f, 0.3f)), new Vector3(1)),
                Kind(2, Shapes.Cube(), Lit(new Color(0.35f, 0.6f, 0.3f)), new Vector3(0.4f, 3, 0.4f)),
            ],
        };
        var holder = new SceneObject("Baked scenery") { IsActive = false };
        System = holder.AddComponent<InstanceObjSystem>();
        System.info = info;
        holder.IsActive = true;
        KeySwitches.Create().On(Key.T, "Turning", () => Turning.Enabled ^= true);
    }

    private static InstanceObjData Kind(int kind, Mesh mesh, Material material, Vector3 size)
    {
        Matrix4[] matrices = [.. Enumerable.Range(0, CopiesPerKind)
            .Select(copy => Matrix4.Compose(PlaceOf(kind, copy) + new Vector3(0, size.Y / 2, 0), Quaternion.Identity, size))];
        return new InstanceObjData
        {
            objCount = CopiesPerKind,
            objMesh = mesh,
            objMaterial = material,
            objMatrix = matrices,
            objWorldBounds = [.. matrices.Select(matrix => new Vector4(matrix.Translation, size.Length() / 2))],
            layer = Layers.Default,
        };
    }
}
