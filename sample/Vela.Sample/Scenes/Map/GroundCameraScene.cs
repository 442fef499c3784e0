/*
 * Lays out two lawns with a gap between them and a hill on the first, then gives the camera a
 * mover that keeps it above the ground.
 */
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>The ground-following camera on a lawn with a hill, and a gap behind the hill.</summary>
public sealed class GroundCameraScene : YardScene
{
    public const float HillHeight = 2f;

    /// <summary>Where the gap begins, along z.</summary>
    public const float Brink = 20f;

    private const float GapWidth = 6f;

    public override string Name => "ground-camera";

    public override string Help =>
        "W and S drive the camera over the hill, A and D turn it. It stops at the pale gap, where there is no ground.";

    protected override void Furnish()
    {
        Lawn(Vector3.Zero, side: 2f * Brink);
        // The first lawn spans z -20 to 20; this one, centred at 46, spans 26 to 66, which leaves
        // the gap of 6.
        Lawn(new Vector3(0f, 0f, 2f * Brink + GapWidth), side: 2f * Brink);

        Mesh dome = Shapes.Sphere(rings: 32);
        // Scaled to 8 high and centred at -2, the sphere shows only its top, which peaks at 2, the
        // hill height.
        var size = new Vector3(20f, 4f * HillHeight, 20f);
        SceneObject hill = Props.Place(dome, Lit(new Color32(207, 174, 124)), new Vector3(0f, -HillHeight, 3f), size);
        hill.AddComponent<MeshCollider>().Mesh = dome;

        Camera.Transform.Position = new Vector3(0f, 0f, -16f);
        Camera.Transform.EulerAngles = new Vector3(10f, 0f, 0f);
        SimpleCameraMove mover = Camera.SceneObject.AddComponent<SimpleCameraMove>();
        mover.height = 3f;
        mover.RefreshHeight(Camera.Transform.Position);
    }
}
