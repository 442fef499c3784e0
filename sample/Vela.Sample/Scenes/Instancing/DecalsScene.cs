/*
 * Sets up two decal instancers, one drawing directly and one indirectly, and a sprayer that feeds
 * both at mirrored screen points. The points become marks through raycasts, so the wall and floor
 * need colliders. Instancer configures each one on an inactive object and activates it last. From
 * then on the sprayer adds points every frame, and RecycleTime limits how long a mark stays.
 */
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>
/// Marks sprayed over a floor and a wall by rays from the screen: red ones drawn from instanced batches, blue ones from one
/// indirect draw of a point buffer. Each fades out of the set after a few seconds.
/// </summary>
public sealed class DecalsScene : LitScene
{
    /// <summary>
    /// Counted per frame, not per second: at 60 frames a second each instancer is asked for 360
    /// marks a second.
    /// </summary>
    private const int SpraysPerFrame = 6;

    public override string Name => "decals";

    public override string Help =>
        "Marks sprayed on the floor and the wall: red from instanced batches, blue from an indirect draw. "
        + "Hold the left button to add more.";

    public BatchInstanceDirect Direct { get; private set; } = null!;

    public BatchInstanceIndirect Indirect { get; private set; } = null!;

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 6, -8), new Vector3(0, 0, 2));
        Camera.Far = 60;
        Props.Place(Shapes.Cube(), Lit(new Color(0.55f, 0.6f, 0.65f)), new Vector3(0, 2, 6), new Vector3(12, 4, 1))
            .AddComponent<BoxCollider>();
        // Only a collider, with nothing to draw: one unit thick and centred at -0.5, so its top
        // lies at height 0.
        new SceneObject("Floor collider") { Transform = { Position = new Vector3(0, -0.5f, 0) } }
            .AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);

        Direct = Instancer<BatchInstanceDirect>(BatchInstanceComponent.InstanceType.BatchInstanceDirect, "Kes/Instancing/Decal", Color.Red);
        Indirect = Instancer<BatchInstanceIndirect>(
            BatchInstanceComponent.InstanceType.BatchInstanceIndirect, "Kes/Instancing/PointBufferDecal", new Color(0.2f, 0.4f, 1f));
        var sprayer = new SceneObject("Sprayer").AddComponent<Sprayer>();
        (sprayer.Left, sprayer.Right) = (Direct, Indirect);
    }

    /// <summary>
    /// The type must agree with T, since it tells the driver which of its two instancer references
    /// to use.
    /// </summary>
    private static T Instancer<T>(BatchInstanceComponent.InstanceType type, string shader, Color color)
        where T : BatchInstanceBase
    {
        // Inactive until the mesh, material, pool and driver references are all set, so that
        // neither component starts half configured.
        var holder = new SceneObject(typeof(T).Name) { IsActive = false };
        T instancer = holder.AddComponent<T>();
        (instancer.InstanceMesh, instancer.InstanceMaterial) = (Shapes.Quad(), Props.Paint(color, shader));
        (instancer.PoolCapacity, instancer.radius, instancer.RecycleTime) = (600, 0.25f, 4);
        // One of the two casts yields null, so the driver holds only the instancer that was made
        // here.
        BatchInstanceComponent driver = holder.AddComponent<BatchInstanceComponent>();
        (driver.type, driver.batchInstanceDirect, driver.batchInstanceIndirect) =
            (type, instancer as BatchInstanceDirect, instancer as BatchInstanceIndirect);
        holder.IsActive = true;
        return instancer;
    }

    /// <summary>Casts rays through points that sweep over each half of the screen, so that the marks come by themselves.</summary>
    private sealed class Sprayer : Behaviour
    {
        public BatchInstanceBase Left { get; set; } = null!;

        public BatchInstanceBase Right { get; set; } = null!;

        protected override void OnFrame()
        {
            for (int spray = 0; spray < SpraysPerFrame; spray++)
            {
                // Stays below 0.5, so u falls in the left half and 1 - u in the right: 0.2 sends
                // the red ray to 20% of the width and the blue one to 80%, at the same height.
                float u = RandomRange.Between(0.05f, 0.45f);
                float v = RandomRange.Between(0.1f, 0.9f);
                // One random number fills all three components, so a mark varies in size but keeps
                // its proportions.
                Vector3 scale = new(RandomRange.Between(0.5f, 1f));
                Left.AddRaycastPoint(new Vector3(u * Screen.Width, v * Screen.Height, 0), scale, false, null);
                Right.AddRaycastPoint(new Vector3((1 - u) * Screen.Width, v * Screen.Height, 0), scale, false, null);
            }
        }
    }
}
