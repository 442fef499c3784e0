using Vela.Client.Voxel;

namespace VelaFramework.VoxelCollider;

public sealed partial class ControlVoxelMove
{
    /// <summary>
    /// One frame's input across, in units of which <see cref="moveMaxPowerXZ"/> buy one mini step: steps along x and
    /// z in turn, slides along what blocks one axis, then settles the height and calls <see cref="onRun"/>.
    /// </summary>
    public void Move(int x, int z)
    {
        MoveData result = TryMove(x, z);
        result = (result.isWallX, result.isWallZ) switch
        {
            (true, true) => Math.Abs(x) > Math.Abs(z)
                ? TryMoveSqueezeX(result.directionX, x, z)
                : TryMoveSqueezeZ(result.directionZ, x, z),
            (true, false) => TryMoveSqueezeX(result.directionX, x, z),
            (false, true) => TryMoveSqueezeZ(result.directionZ, x, z),
            _ => result,
        };

        // A slide that got stuck drops this call's input across.
        if (!result.isWall)
        {
            (playerPoint.X, playerPoint.Z) = (result.playerPoint.X, result.playerPoint.Z);
            FillNowVoxels(playerPoint, _scratchVoxels);
            NowVoxel = _scratchVoxels;
            playerPointMini = result.playerPointMini;
            nowMiniMove = result.nowMiniMove;
            Colliders = LongMove(playerPointMini.X, playerPointMini.Z);
        }

        SettleOnGround();
        onRun?.Invoke(x, z);
    }

    /// <summary>Where the input leads when nothing slides: x and z steps alternate until the input runs out or both are blocked.</summary>
    public MoveData TryMove(int x, int z)
    {
        Int3 spare = nowMiniMove + new Int3(x, 0, z);
        (int signX, IPlayerCollider.Direction directionX) = SignOf(spare.X, IPlayerCollider.Direction.right, IPlayerCollider.Direction.left);
        (int signZ, IPlayerCollider.Direction directionZ) = SignOf(spare.Z, IPlayerCollider.Direction.forward, IPlayerCollider.Direction.back);
        MoveData here = Here();
        (bool stepX, bool stepZ, bool wallX, bool wallZ) = (true, true, false, false);
        while (stepX || stepZ)
        {
            if (stepX)
            {
                stepX = TryStep(ref here, ref spare.X, signX, directionX, ref wallX);
            }

            if (stepZ)
            {
                stepZ = TryStep(ref here, ref spare.Z, signZ, directionZ, ref wallZ);
            }
        }

        return new MoveData
        {
            directionX = directionX,
            directionZ = directionZ,
            playerPointMini = here.playerPointMini,
            playerPoint = here.playerPoint,
            nowMiniMove = spare,
            isWallX = wallX,
            isWallZ = wallZ,
            wallIndex = -1,
        };
    }

    /// <summary>
    /// With x blocked toward <paramref name="direction"/>: spends the input along z, and where a z step is blocked
    /// too, tries it once more from one mini step away from the x obstacle. The x input is not added.
    /// </summary>
    public MoveData TryMoveSqueezeX(IPlayerCollider.Direction direction, int x, int z) => direction switch
    {
        IPlayerCollider.Direction.right => Slide(IPlayerCollider.Direction.left, alongZ: true, z),
        IPlayerCollider.Direction.left => Slide(IPlayerCollider.Direction.right, alongZ: true, z),
        _ => Unmoved(),
    };

    /// <summary>The same as <see cref="TryMoveSqueezeX"/> with the axes exchanged: z is blocked, the x input is spent.</summary>
    public MoveData TryMoveSqueezeZ(IPlayerCollider.Direction direction, int x, int z) => direction switch
    {
        IPlayerCollider.Direction.forward => Slide(IPlayerCollider.Direction.back, alongZ: false, x),
        IPlayerCollider.Direction.back => Slide(IPlayerCollider.Direction.forward, alongZ: false, x),
        _ => Unmoved(),
    };

    /// <summary>One mini step from <paramref name="moveData"/>'s position in its direction, and what blocks it.</summary>
    public MoveData Move(MoveData moveData)
    {
        (Int3 mini, Int3 point) = Stepped(moveData.playerPointMini, moveData.playerPoint, moveData.direction);
        if (!IsOpen(point))
        {
            return new MoveData { wallIndex = 0 };
        }

        long[] masks = LongMove(mini.X, mini.Z);
        VoxelColliderData.Voxel[] voxels = _scratchVoxels;
        FillNowVoxels(point, voxels);
        int wallIndex = -1;
        for (int k = 0; k < masks.Length; k++)
        {
            if (masks[k] != 0 && GetVoxelWall(point.Y, voxels[k], masks[k], mini, false).voxelIndex != -1)
            {
                wallIndex = k;
            }
        }

        return new MoveData { playerPointMini = mini, playerPoint = point, wallIndex = wallIndex };
    }

    /// <summary>
    /// What blocks the footprint's part <paramref name="collid"/> in the column of <paramref name="voxel"/> at height
    /// line <paramref name="y"/>: a solid voxel it meets above the legs, or another body's slab anywhere along it.
    /// </summary>
    /// <param name="miniPoint">Not used while <paramref name="isMiniPoint"/> is false, which is how the moves ask.</param>
    /// <returns>The blocking voxel (0 for a slab), or <see cref="VoxelColliderData.Voxel.Default"/> when free.</returns>
    public VoxelColliderData.Voxel GetVoxelWall(int y, VoxelColliderData.Voxel voxel, long collid, Int3 miniPoint, bool isMiniPoint)
    {
        StoredVoxelLists lists = voxelColliderData.Lists;
        int column = voxel.spanIndex;
        int head = y + playerVoxelHeight;
        for (int j = voxel.voxelIndex, count = lists.Count(column); j < count && lists.Bottom(column, j) < head; j++)
        {
            // The mask alone decides: the tops of its mini cells do not.
            int record = lists.Entry(column, j);
            if (record != 0 && (lists.MaskAt(record) & collid) != 0)
            {
                return new VoxelColliderData.Voxel(column, j);
            }
        }

        VoxelColliderData.Span span = voxelColliderData.spans[column];
        return span.isAdd && MeetsOtherBody(span.addVoxels, y, collid) ? new VoxelColliderData.Voxel(column, 0) : VoxelColliderData.Voxel.Default;
    }

    /// <summary>The voxel of column <paramref name="spanIndex"/> that holds <paramref name="y"/>; the voxel count when none does.</summary>
    public VoxelColliderData.Voxel GetVoxel(int spanIndex, int y)
    {
        StoredVoxelLists lists = voxelColliderData.Lists;
        int count = lists.Count(spanIndex);
        int j = 0;
        while (j < count && !(lists.Bottom(spanIndex, j) <= y && y < lists.Top(spanIndex, j)))
        {
            j++;
        }

        return new VoxelColliderData.Voxel(spanIndex, j);
    }

    /// <summary>The voxel at the height line in each of the four columns that base column <paramref name="playerPoint"/> covers.</summary>
    /// <remarks>A column outside the collider is logged, and the entries from it on are left at (0, 0).</remarks>
    public VoxelColliderData.Voxel[] ChakeNowVoxels(Int3 playerPoint)
    {
        var voxels = new VoxelColliderData.Voxel[4];
        FillNowVoxels(playerPoint, voxels);
        return voxels;
    }

    // The steps look up their columns into one array of the body's, so that a move allocates nothing.
    private void FillNowVoxels(Int3 basePoint, VoxelColliderData.Voxel[] voxels)
    {
        Array.Clear(voxels);
        try
        {
            for (int k = 0; k < voxels.Length; k++)
            {
                voxels[k] = GetVoxel(CoveredSpan(basePoint, k), basePoint.Y);
            }
        }
        catch (ArgumentOutOfRangeException)
        {
            Log.Error($"A body at {basePoint} stands on columns outside its voxel collider.");
        }
    }

    // Other bodies block over the full height of this one, legs included.
    private bool MeetsOtherBody(List<VoxelColliderData.AddVoxel> slabs, int y, long collid)
    {
        foreach (VoxelColliderData.AddVoxel slab in slabs)
        {
            if (slab.id != id && slab.min < y + playerVoxelHeight && y - playerVoxelLegHeight < slab.max && (slab.collider & collid) != 0)
            {
                return true;
            }
        }

        return false;
    }

    private static (int Sign, IPlayerCollider.Direction Direction) SignOf(
        int spare, IPlayerCollider.Direction positive, IPlayerCollider.Direction negative) =>
        spare < 0 ? (-1, negative) : (1, positive);

    private static (Int3 Mini, Int3 Point) Stepped(Int3 mini, Int3 point, IPlayerCollider.Direction direction)
    {
        switch (direction)
        {
            case IPlayerCollider.Direction.forward or IPlayerCollider.Direction.back:
                (mini.Z, point.Z) = Advance(mini.Z, point.Z, direction == IPlayerCollider.Direction.forward ? 1 : -1);
                break;
            case IPlayerCollider.Direction.right or IPlayerCollider.Direction.left:
                (mini.X, point.X) = Advance(mini.X, point.X, direction == IPlayerCollider.Direction.right ? 1 : -1);
                break;
        }

        return (mini, point);
    }

    /// <summary>Moves an offset of 1 … 8 by one mini cell, into the next or the previous column past either end.</summary>
    private static (int Offset, int Column) Advance(int offset, int column, int by) => (offset + by) switch
    {
        > VoxelColliderSpace.MINI_SIZE => (1, column + 1),
        < 1 => (VoxelColliderSpace.MINI_SIZE, column - 1),
        var moved => (moved, column),
    };

    // Only inner columns are open, so all four columns of an open base exist. A base outside the grid, which a body
    // placed on the outer ring can step toward, is closed too.
    private bool IsOpen(Int3 basePoint) =>
        basePoint.X >= 0 && basePoint.X < voxelColliderData.widthX
        && basePoint.Z >= 0 && basePoint.Z < voxelColliderData.widthZ
        && voxelColliderData.isBoundary[basePoint.X + basePoint.Z * voxelColliderData.widthX];

    private MoveData Here() => new() { playerPointMini = playerPointMini, playerPoint = playerPoint };

    private MoveData Unmoved() => new() { playerPointMini = playerPointMini, playerPoint = playerPoint, nowMiniMove = nowMiniMove };

    /// <summary>Takes one step along an axis when its spare input is above the cost.</summary>
    /// <returns>Whether to try that axis again.</returns>
    private bool TryStep(ref MoveData here, ref int spare, int sign, IPlayerCollider.Direction direction, ref bool wall)
    {
        if (spare * sign <= moveMaxPowerXZ)
        {
            return false;
        }

        MoveData step = Move(here.Toward(direction));
        if (step.IsBlocked)
        {
            wall = true;
            return false;
        }

        here = step;
        spare -= moveMaxPowerXZ * sign;
        return true;
    }

    /// <summary>Spends the input along one axis past an obstacle on the other, stepping once <paramref name="away"/> from it where needed.</summary>
    private MoveData Slide(IPlayerCollider.Direction away, bool alongZ, int input)
    {
        Int3 spareInput = nowMiniMove;
        ref int spare = ref alongZ ? ref spareInput.Z : ref spareInput.X;
        spare += input;
        (int sign, IPlayerCollider.Direction direction) = alongZ
            ? SignOf(spare, IPlayerCollider.Direction.forward, IPlayerCollider.Direction.back)
            : SignOf(spare, IPlayerCollider.Direction.right, IPlayerCollider.Direction.left);
        MoveData here = Here();
        bool stuck = false;
        while (spare * sign > moveMaxPowerXZ)
        {
            MoveData step = Move(here.Toward(direction));
            if (step.IsBlocked)
            {
                MoveData aside = Move(here.Toward(away));
                step = aside.IsBlocked ? aside : Move(aside.Toward(direction));
                if (step.IsBlocked)
                {
                    stuck = true;
                    break;
                }
            }

            here = step;
            spare -= moveMaxPowerXZ * sign;
        }

        return new MoveData
        {
            playerPointMini = here.playerPointMini,
            playerPoint = here.playerPoint,
            nowMiniMove = spareInput,
            isWall = stuck,
        };
    }
}
