using VelaFramework.VoxelCollider;

namespace Vela.Client.Tests.Voxel;

/// <summary>Bodies 200 units tall on legs of 50, with a step cost of 1000, on colliders of 8 × 8 columns.</summary>
internal static class VoxelBodies
{
    public const int Ground = 100;
    public const int Top = 1000;
    public const long Disc = 0x183C7EFFFF7E3C18;

    /// <summary>Ground of 100 everywhere, air above it up to 1000, unless the columns say otherwise.</summary>
    public static StoredColliders Field() => new(8, 8, Top, StoredVoxel.Flat(Ground), StoredVoxel.Air(Top));

    public static VoxelColliderData Collider(StoredColliders columns)
    {
        var data = VoxelColliderData.ReadScriptableObject(columns.Build());
        data.StartBoundary();
        return data;
    }

    /// <summary>A body whose footprint's corner stands at mini cell (<paramref name="miniX"/>, <paramref name="miniZ"/>).</summary>
    public static ControlVoxelMove Body(
        VoxelColliderData data, int miniX, int miniZ, int id = 0, long footprint = -1, int feet = Ground)
    {
        var body = new ControlVoxelMove(id, 200, 50, footprint, 1000, data);
        Assert.True(body.SetPlayerPosition(FeetAt(data, miniX, miniZ, feet)), "The body cannot stand there.");
        return body;
    }

    /// <summary>A world point a tenth of a unit above height <paramref name="height"/>, so that no rounding takes it below.</summary>
    public static Vector3 FeetAt(VoxelColliderData data, int miniX, int miniZ, int height) =>
        data.GetWorldPointMini(new Int3(miniX, height, miniZ)) + new Vector3(0, data.ch / 10, 0);

    /// <summary>The footprint's corner in mini cells of the whole grid.</summary>
    public static (int X, int Z) Corner(this ControlVoxelMove body) =>
        (8 * body.playerPoint.X + body.playerPointMini.X, 8 * body.playerPoint.Z + body.playerPointMini.Z);

    /// <summary>Asks for <paramref name="steps"/> mini steps, one call each, with just enough input for one step per axis.</summary>
    public static void Walk(this ControlVoxelMove body, int steps, int dx, int dz)
    {
        for (int i = 0; i < steps; i++)
        {
            body.Move(InputFor(body.nowMiniMove.X, dx, body.moveMaxPowerXZ), InputFor(body.nowMiniMove.Z, dz, body.moveMaxPowerXZ));
        }
    }

    private static int InputFor(int spare, int direction, int cost) => direction == 0 ? 0 : direction * (cost + 1) - spare;
}
