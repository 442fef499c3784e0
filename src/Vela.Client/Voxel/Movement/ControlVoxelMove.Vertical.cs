using Vela.Client.Voxel;

namespace VelaFramework.VoxelCollider;

public sealed partial class ControlVoxelMove
{
    /// <summary>Footprint cell (3, 3), one of the four at its centre, stands for the feet in the ground search.</summary>
    private const int FootCell = 3;

    /// <summary>Raises the body by up to <paramref name="moveYsize"/>, as far as ceilings and the columns' ends allow.</summary>
    public void RunUp(int moveYsize)
    {
        int y = playerPoint.Y;
        int target = y + moveYsize;
        (bool pastX, bool pastZ) = (playerPointMini.X == VoxelColliderSpace.MINI_SIZE, playerPointMini.Z == VoxelColliderSpace.MINI_SIZE);
        int height = (pastX, pastZ) switch
        {
            // The footprint lies wholly in column 0.
            (true, true) => MoveYup(y, target, nowVoxel[0], colliders[0]),
            (false, true) => Math.Min(Roof, Math.Min(RiseIn(0, y, target), RiseIn(3, y, target))),
            (true, false) => Math.Min(Roof, Math.Min(RiseIn(0, y, target), RiseIn(1, y, target))),
            _ => Math.Min(Roof, Math.Min(Math.Min(RiseIn(0, y, target), RiseIn(1, y, target)), Math.Min(RiseIn(2, y, target), RiseIn(3, y, target)))),
        };

        SetPlayerPoint(height);
        for (int k = 0; k < nowVoxel.Length; k++)
        {
            MovePointUp(height, ref nowVoxel[k]);
        }

        onRunUp?.Invoke(moveYsize);
    }

    /// <summary>
    /// Lowers the body by up to <paramref name="moveYsize"/>, onto the highest thing its footprint meets and never
    /// below 0, then puts its feet on the ground under the foot cell.
    /// </summary>
    public void RunDown(int moveYsize)
    {
        int y = playerPoint.Y;
        int target = y - moveYsize;
        int landed = 0;
        for (int k = 0; k < colliders.Length; k++)
        {
            landed = Math.Max(landed, colliders[k] != 0 ? MoveYdown(y, target, nowVoxel[k], colliders[k]) : target);
        }

        Int2 foot = GetFoot(out int footColumn);
        int ground = MoveYdown2(y, landed, playerVoxelLegHeight, nowVoxel[footColumn], colliders[footColumn], foot);
        SetHeight(ground > y ? UnderCeilings(y, ground) : ground);
        onRunDown?.Invoke(moveYsize);
    }

    /// <summary>The foot cell, as a mini cell of the covered column numbered <paramref name="voxelIndex"/>.</summary>
    public Int2 GetFoot(out int voxelIndex)
    {
        (int mx, int mz) = (playerPointMini.X + FootCell, playerPointMini.Z + FootCell);
        const int Size = VoxelColliderSpace.MINI_SIZE;
        voxelIndex = CoveredColumn(mx >= Size, mz >= Size);
        return new Int2(mx % Size, mz % Size);
    }

    /// <summary>
    /// The ground search in the column of <paramref name="aVoxel"/>: walks down from the highest voxel that lies
    /// wholly at or below <paramref name="nowY"/>, and takes the first surface under <paramref name="miniPoint"/>
    /// that lies no more than <paramref name="height"/> below it.
    /// </summary>
    /// <returns>The height line with the feet on that surface; <paramref name="nowY"/> over a drop;
    /// <paramref name="startY"/> when nothing lies below; <paramref name="nowY"/> too when the walk finds no ground at all,
    /// since the body never falls by itself.</returns>
    public int MoveYdown2(int startY, int nowY, int height, VoxelColliderData.Voxel aVoxel, long collid, Int2 miniPoint)
    {
        StoredVoxelLists lists = voxelColliderData.Lists;
        int column = aVoxel.spanIndex;
        int j = lists.Count(column) - 1;
        while (j >= 0 && lists.Top(column, j) > nowY)
        {
            j--;
        }

        if (j < 0)
        {
            return startY;
        }

        int feet = nowY - height;
        for (; j >= 0; j--)
        {
            int record = lists.Entry(column, j);
            int top = lists.Top(column, j);

            // Air has no surface of its own: it reads as flat at its top, as the solid voxel above it begins there.
            int surface = record == 0 ? top : lists.MiniTop(top, record, miniPoint.X, miniPoint.Y);
            if (surface >= 1 ? surface < feet : top < feet)
            {
                return nowY;
            }

            if (surface >= 1 && record != 0)
            {
                return surface + height;
            }
        }

        return nowY;
    }

    /// <summary>How far the body may rise from <paramref name="startY"/> toward <paramref name="y"/> in the column of <paramref name="aVoxel"/>.</summary>
    /// <returns>Never below <paramref name="startY"/>: a ceiling stops the head at its bottom, a column that ends first allows nothing.</returns>
    public int MoveYup(int startY, int y, VoxelColliderData.Voxel aVoxel, long collid)
    {
        StoredVoxelLists lists = voxelColliderData.Lists;
        int column = aVoxel.spanIndex;
        for (int j = aVoxel.voxelIndex, count = lists.Count(column); j < count; j++)
        {
            int record = lists.Entry(column, j);
            if (record != 0 && (lists.MaskAt(record) & collid) != 0)
            {
                int ceiling = lists.Bottom(column, j);
                return ceiling < startY + playerVoxelHeight ? startY : ceiling - playerVoxelHeight;
            }

            if (lists.Top(column, j) > y + playerVoxelHeight)
            {
                return y;
            }
        }

        return startY;
    }

    /// <summary>How far the body may fall from <paramref name="startY"/> toward <paramref name="y"/> in the column of <paramref name="aVoxel"/>.</summary>
    /// <returns>The top of the first solid voxel in the way, <paramref name="y"/> when none is, or <paramref name="startY"/>.</returns>
    public int MoveYdown(int startY, int y, VoxelColliderData.Voxel aVoxel, long collid)
    {
        StoredVoxelLists lists = voxelColliderData.Lists;
        int column = aVoxel.spanIndex;
        int j = lists.Count(column) - 1;
        while (j >= 0 && !(lists.Bottom(column, j) <= startY && startY <= lists.Top(column, j)))
        {
            j--;
        }

        for (; j >= 0; j--)
        {
            int top = lists.Top(column, j);
            if (top <= y)
            {
                return y;
            }

            int record = lists.Entry(column, j);
            if (record != 0 && (lists.MaskAt(record) & collid) != 0)
            {
                return Math.Min(top, startY);
            }
        }

        return startY;
    }

    /// <summary>The voxel of <paramref name="aVoxel"/>'s column that holds <paramref name="y"/>, searched from the top; voxel 0 when none does.</summary>
    public VoxelColliderData.Voxel MovePointDown(int y, VoxelColliderData.Voxel aVoxel)
    {
        int column = aVoxel.spanIndex;
        for (int j = voxelColliderData.Lists.Count(column) - 1; j >= 0; j--)
        {
            if (Holds(column, j, y))
            {
                return new VoxelColliderData.Voxel(column, j);
            }
        }

        return new VoxelColliderData.Voxel(column, 0);
    }

    /// <summary>Points <paramref name="aVoxel"/> at the voxel of its column that holds <paramref name="y"/>, searched from the bottom; the last voxel when none does.</summary>
    public void MovePointUp(int y, ref VoxelColliderData.Voxel aVoxel)
    {
        int column = aVoxel.spanIndex;
        int count = voxelColliderData.Lists.Count(column);
        int j = 0;
        while (j < count && !Holds(column, j, y))
        {
            j++;
        }

        aVoxel = new VoxelColliderData.Voxel(column, j < count ? j : count - 1);
    }

    /// <summary>The highest the height line may go and keep the head inside the space.</summary>
    private int Roof => voxelColliderData.maxHeight - playerVoxelHeight;

    /// <summary>After a move across: the feet onto ground that rose by no more than the legs, the head under ceilings.</summary>
    private void SettleOnGround()
    {
        int y = playerPoint.Y;
        Int2 foot = GetFoot(out int footColumn);
        int ground = MoveYdown2(y, y, playerVoxelLegHeight, nowVoxel[footColumn], colliders[footColumn], foot);
        SetHeight(ground > y ? UnderCeilings(y, ground) : ground);
    }

    /// <summary>A rise from <paramref name="y"/> toward <paramref name="target"/>, cut by every ceiling the footprint meets and by the space's top.</summary>
    private int UnderCeilings(int y, int target)
    {
        int height = Roof;
        for (int k = 0; k < colliders.Length; k++)
        {
            height = Math.Min(height, colliders[k] != 0 ? MoveYup(y, target, nowVoxel[k], colliders[k]) : target);
        }

        return height;
    }

    private int RiseIn(int k, int y, int target) => MoveYup(y, target, nowVoxel[k], colliders[k]);

    /// <summary>Sets the height line; the columns do not change, so no slab moves.</summary>
    private void SetHeight(int y)
    {
        SetPlayerPoint(y);
        for (int k = 0; k < nowVoxel.Length; k++)
        {
            nowVoxel[k] = MovePointDown(y, nowVoxel[k]);
        }
    }

    private bool Holds(int column, int voxel, int y)
    {
        StoredVoxelLists lists = voxelColliderData.Lists;
        return lists.Bottom(column, voxel) <= y && y < lists.Top(column, voxel);
    }
}
