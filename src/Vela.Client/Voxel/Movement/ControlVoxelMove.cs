using Vela.Client.Voxel;

namespace VelaFramework.VoxelCollider;

/// <summary>
/// Moves one upright body over a <see cref="VoxelColliderData"/> in whole steps: one mini cell at a time across,
/// height units up and down. The body stands on four columns, numbered 0 = (x + 1, z + 1), 1 = (x + 1, z),
/// 2 = (x, z) and 3 = (x, z + 1) from its base column (x, z), and keeps an occupant slab in each of them so that
/// other bodies on the same collider run into it.
/// </summary>
/// <remarks>
/// Its height line <see cref="playerPoint"/>.y is the top of the legs: the feet are <see cref="playerVoxelLegHeight"/>
/// below it and the head <see cref="playerVoxelHeight"/> above. The footprint's corner lies
/// <see cref="playerPointMini"/> mini cells into the base column, 1 … 8 along each axis.
/// </remarks>
public sealed partial class ControlVoxelMove
{
    /// <summary>Offsets of the footprint run 0 … 8 along each axis.</summary>
    private const int Offsets = VoxelColliderSpace.MINI_SIZE + 1;

    public int id;
    public VoxelColliderData voxelColliderData;

    /// <summary>Runs at the end of <see cref="RunUp"/>.</summary>
    public OnRunY? onRunUp;

    /// <summary>Runs at the end of <see cref="RunDown"/>.</summary>
    public OnRunY? onRunDown;

    /// <summary>Runs at the end of every <see cref="Move(int, int)"/>, with its input.</summary>
    public OnRun? onRun;

    /// <summary>The input that one mini step across costs.</summary>
    public int moveMaxPowerXZ = 1000;

    /// <summary>Input across, along x and z, that no step has spent yet.</summary>
    public Int3 nowMiniMove;

    public int playerAllHeight;

    /// <summary>The part of the body above its legs.</summary>
    public int playerVoxelHeight;

    /// <summary>The highest step the body climbs by walking.</summary>
    public int playerVoxelLegHeight;

    /// <summary>The footprint's part in each covered column.</summary>
    public long[] colliders = new long[4];

    /// <summary>For each covered column, the voxel that holds the height line.</summary>
    public VoxelColliderData.Voxel[] nowVoxel = new VoxelColliderData.Voxel[4];

    /// <summary>The base column and the height line.</summary>
    public Int3 playerPoint = new(1, 0, 1);

    /// <summary>The body's slab in each covered column.</summary>
    public VoxelColliderData.AddVoxel[] addVoxel = [];

    /// <summary>The footprint's corner within the base column, in mini cells; its y is not used by the moves.</summary>
    public Int3 playerPointMini = new(1, 0, 1);

    /// <summary>The footprint cut into the four columns, for every offset [x, z].</summary>
    public long[,][] allPlayertCollider = new long[Offsets, Offsets][];

    /// <summary>The 8 × 8 footprint as a mini-cell mask.</summary>
    public long playertCollider = -1;

    // Slabs enter the columns' lists with the first placement, whichever column that is.
    private bool _slabsPlaced;

    private readonly VoxelColliderData.Voxel[] _scratchVoxels = new VoxelColliderData.Voxel[4];

    public ControlVoxelMove(
        int id, int playerAllHeight, int playerVoxelLegHeight, long playertCollider, int moveMaxPowerXZ, VoxelColliderData voxelColliderData)
    {
        this.id = id;
        this.voxelColliderData = voxelColliderData;
        this.playerAllHeight = playerAllHeight;
        this.playerVoxelLegHeight = playerVoxelLegHeight;
        playerVoxelHeight = playerAllHeight - playerVoxelLegHeight;
        StartPlayer(playertCollider, moveMaxPowerXZ);
    }

    /// <summary>Called with the input across of one <see cref="Move(int, int)"/>.</summary>
    public delegate void OnRun(int x, int z);

    /// <summary>Called with the amount asked of one vertical move.</summary>
    public delegate void OnRunY(int moveYsize);

    public long[] Colliders
    {
        get => colliders;
        set
        {
            for (int k = 0; k < colliders.Length; k++)
            {
                colliders[k] = value[k];
                addVoxel[k].collider = value[k];
            }
        }
    }

    /// <summary>Setting it moves every slab whose column changed into its new column's list.</summary>
    public VoxelColliderData.Voxel[] NowVoxel
    {
        get => nowVoxel;
        set
        {
            for (int k = 0; k < nowVoxel.Length; k++)
            {
                MoveSlab(addVoxel[k], value[k].spanIndex);
                nowVoxel[k] = value[k];
            }

            _slabsPlaced = true;
        }
    }

    /// <summary>The base column and height line; setting it touches neither slabs nor voxels.</summary>
    public Int3 PlayerPoint
    {
        get => playerPoint;
        set => playerPoint = value;
    }

    /// <summary>Takes a footprint and a step cost, cuts the footprint for every offset and makes fresh slabs.</summary>
    public void StartPlayer(long playertCollider, int moveMaxPowerXZ)
    {
        this.playertCollider = playertCollider;
        this.moveMaxPowerXZ = moveMaxPowerXZ;
        for (int x = 0; x < Offsets; x++)
        {
            for (int z = 0; z < Offsets; z++)
            {
                allPlayertCollider[x, z] = GetLongMove(playertCollider, x, z);
            }
        }

        addVoxel = [.. Enumerable.Range(0, 4).Select(_ => new VoxelColliderData.AddVoxel { id = id })];
        _slabsPlaced = false;
    }

    /// <summary>Places the body with its feet at a world point.</summary>
    /// <returns>False, with nothing changed, west or south of the grid, where the four columns do not all exist, on
    /// solid ground, or without room for the body.</returns>
    public bool SetPlayerPosition(Vector3 point)
    {
        Int3 mini = voxelColliderData.GetVoxelPositionMini(point);
        int y = voxelColliderData.GetVoxelPosition(point).Y + playerVoxelLegHeight;
        if (mini.X < 0 || mini.Z < 0)
        {
            return false;
        }

        // The column comes from the mini cell, so that the two cannot disagree by a rounding; an offset of 0 is
        // written as 8 in the column before, the form that a step leaves.
        (int x, int mx) = SplitMini(mini.X);
        (int z, int mz) = SplitMini(mini.Z);
        if (x < 0 || x > voxelColliderData.widthX - 2 || z < 0 || z > voxelColliderData.widthZ - 2)
        {
            return false;
        }

        var column = new Int3(x, y, z);
        VoxelColliderData.Voxel[] voxels = ChakeNowVoxels(column);
        if (!voxels.All(voxel => HasRoom(voxel, y)))
        {
            return false;
        }

        playerPoint = column;
        playerPointMini = new Int3(mx, mini.Y + playerVoxelLegHeight, mz);
        NowVoxel = voxels;
        SetPlayerPoint(y);
        Colliders = LongMove(mx, mz);
        return true;
    }

    /// <summary>Sets the height line, and with it the extent of every slab.</summary>
    public void SetPlayerPoint(int y)
    {
        playerPoint.Y = y;
        foreach (VoxelColliderData.AddVoxel slab in addVoxel)
        {
            (slab.min, slab.max) = (y - playerVoxelLegHeight, y + playerVoxelHeight);
        }
    }

    private static (int Column, int Offset) SplitMini(int mini) =>
        mini % VoxelColliderSpace.MINI_SIZE == 0
            ? (mini / VoxelColliderSpace.MINI_SIZE - 1, VoxelColliderSpace.MINI_SIZE)
            : (mini / VoxelColliderSpace.MINI_SIZE, mini % VoxelColliderSpace.MINI_SIZE);

    // Air that holds the height line and reaches a whole body above it.
    private bool HasRoom(VoxelColliderData.Voxel voxel, int y)
    {
        StoredVoxelLists lists = voxelColliderData.Lists;
        int column = voxel.spanIndex;
        return voxel.voxelIndex < lists.Count(column)
            && lists.Entry(column, voxel.voxelIndex) == 0
            && lists.Top(column, voxel.voxelIndex) >= y + playerAllHeight;
    }

    private void MoveSlab(VoxelColliderData.AddVoxel slab, int column)
    {
        if (_slabsPlaced && slab.spanIndex == column)
        {
            return;
        }

        if (_slabsPlaced)
        {
            voxelColliderData.spans[slab.spanIndex].RemoveVoexl(slab);
        }

        slab.spanIndex = column;
        voxelColliderData.spans[column].AddVoexl(slab);
    }
}
