using Vela.Client.Voxel;

namespace Vela.Sample.Scenes;

/// <summary>
/// A small yard of boxes to build a voxel collider from: ground, a ramp up onto a bridge, a step of 0.25 and one of
/// 0.6 beside it, a closed box and a shed open to the front.
/// </summary>
public static class VoxelYard
{
    /// <summary>The ground's top.</summary>
    public const float GroundTop = 0.1f;

    public const float LowStep = 0.25f;
    public const float HighStep = 0.6f;

    /// <summary>The bridge deck's top, which the ramp climbs to.</summary>
    public const float DeckTop = 0.7f;

    public const float ShedHeight = 1.0f;

    private const float Wall = 0.08f;
    private const float Deck = 0.1f;

    private static readonly Color Stone = new(0.55f, 0.6f, 0.7f);
    private static readonly Color Earth = new(0.62f, 0.6f, 0.5f);
    private static readonly Color Wood = new(0.6f, 0.45f, 0.3f);

    /// <summary>Where the ramp starts, on the ground, and where it meets the deck, along x at z = <see cref="LaneZ"/>.</summary>
    public static readonly (float Foot, float Head) RampX = (-2.6f, -0.8f);

    /// <summary>The middle of the lane that runs up the ramp and over the bridge.</summary>
    public const float LaneZ = 1.3f;

    /// <summary>The steps stand side by side along x at z = <see cref="StepsZ"/>: the low one first, then the high one.</summary>
    public static readonly (float Low, float High, float End) StepsX = (-1f, 0, 1);

    public const float StepsZ = -1.2f;

    /// <summary>The closed box's and the shed's middles on the ground.</summary>
    public static readonly Vector3 BoxCentre = new(-2f, GroundTop, -1.4f);

    public static readonly Vector3 ShedCentre = new(2.2f, GroundTop, 1.1f);

    /// <summary>Places the yard's boxes under a new root.</summary>
    public static SceneObject Build()
    {
        var yard = new SceneObject("Yard");
        Box(yard, "Ground", Earth, new Vector3(-3, 0, -2.5f), new Vector3(3, GroundTop, 2.5f));

        float rise = DeckTop - GroundTop;
        float run = RampX.Head - RampX.Foot;
        SceneObject ramp = Box(yard, "Ramp", Stone, Vector3.Zero, new Vector3(MathF.Sqrt((run * run) + (rise * rise)), Deck, 1));
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(rise, run));

        // The slab's top edge runs from the ramp's foot to its head.
        Vector3 up = Vector3.Transform(Vector3.UnitY, ramp.Transform.Rotation);
        ramp.Transform.Position = new Vector3((RampX.Foot + RampX.Head) / 2, (GroundTop + DeckTop) / 2, LaneZ) - (up * (Deck / 2));

        Box(yard, "Deck", Wood, new Vector3(RampX.Head, DeckTop - Deck, LaneZ - 0.5f), new Vector3(0.8f, DeckTop, LaneZ + 0.5f));
        Box(yard, "Pier", Stone, new Vector3(RampX.Head, GroundTop, LaneZ - 0.5f), new Vector3(RampX.Head + 0.2f, DeckTop - Deck, LaneZ + 0.5f));
        Box(yard, "Pier", Stone, new Vector3(0.6f, GroundTop, LaneZ - 0.5f), new Vector3(0.8f, DeckTop - Deck, LaneZ + 0.5f));

        Box(yard, "Low step", Stone, new Vector3(StepsX.Low, GroundTop, StepsZ - 0.5f), new Vector3(StepsX.High, GroundTop + LowStep, StepsZ + 0.5f));
        Box(yard, "High step", Stone, new Vector3(StepsX.High, GroundTop, StepsZ - 0.5f), new Vector3(StepsX.End, GroundTop + HighStep, StepsZ + 0.5f));

        Box(yard, "Box", Wood, BoxCentre + new Vector3(-0.4f, 0, -0.4f), BoxCentre + new Vector3(0.4f, 0.8f, 0.4f));
        Shed(yard);
        return yard;
    }

    /// <summary>The collider of the yard's meshes, in one piece.</summary>
    public static VoxelColliderSpace Collider(SceneObject yard)
    {
        VoxelColliderMesh mesh = CreateVoxelCollider.ConsolidationMeshFilter([yard.Transform]);
        return new CreateVoxelCollider(new CreateVoxelCollider.Data { mesh = mesh }).CreateVoxelColliderSpace(new VoxelCollidesConfig());
    }

    // Three walls and a roof; the side toward −z is open.
    private static void Shed(SceneObject yard)
    {
        (float x, float z) = (ShedCentre.X, ShedCentre.Z);
        (float halfX, float halfZ, float top) = (0.6f, 0.7f, GroundTop + ShedHeight);
        Box(yard, "Shed", Wood, new Vector3(x - halfX, GroundTop, z + halfZ - Wall), new Vector3(x + halfX, top, z + halfZ));
        Box(yard, "Shed", Wood, new Vector3(x - halfX, GroundTop, z - halfZ), new Vector3(x - halfX + Wall, top, z + halfZ));
        Box(yard, "Shed", Wood, new Vector3(x + halfX - Wall, GroundTop, z - halfZ), new Vector3(x + halfX, top, z + halfZ));
        Box(yard, "Shed roof", Stone, new Vector3(x - halfX, top, z - halfZ), new Vector3(x + halfX, top + Wall, z + halfZ));
    }

    private static SceneObject Box(SceneObject yard, string name, Color color, Vector3 low, Vector3 high)
    {
        SceneObject box = Props.Place(Shapes.Cube(), Props.Paint(color, "Kes/Standard/SimplePBR"), (low + high) / 2, high - low);
        box.Name = name;
        box.Transform.Parent = yard.Transform;
        return box;
    }
}
