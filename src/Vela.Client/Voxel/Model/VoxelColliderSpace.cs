using System.Collections;

namespace Vela.Client.Voxel;

/// <summary>
/// A voxel collider as objects: a grid of columns of <see cref="cs"/> by <see cref="cs"/>, each a bottom-up list of
/// solid and air voxels. Heights are whole steps of <see cref="ch"/> above <see cref="bmin"/>.y, and column (x, z) sits
/// at index x + z · <see cref="widthX"/>. Each column divides into 8 × 8 mini cells with tops of their own.
/// </summary>
public sealed partial class VoxelColliderSpace
{
    /// <summary>Mini cells along each side of a column.</summary>
    public const int MINI_SIZE = 8;

    /// <summary>Fraction bits of the plane coefficients.</summary>
    public const int ACCURATE_BIT = 10;

    public int widthX;
    public int widthZ;

    /// <summary>The top of the space in height units: the topmost air voxel of a column ends here.</summary>
    public int height;

    /// <summary>The lower corner of column (0, 0) at height 0.</summary>
    public Vector3 bmin;

    /// <summary>The upper corner of the covered box; carried along and not used.</summary>
    public Vector3 bmax;

    /// <summary>Column width in world units.</summary>
    public float cs = 0.5f;

    /// <summary>The height unit in world units.</summary>
    public float ch = 0.01f;

    /// <summary>The step threshold of the coarse builder, in height units.</summary>
    public int stepsInt = 50;

    /// <summary>The cliff threshold of the coarse builder, in height units.</summary>
    public int cliffInt = 100;

    /// <summary>Set for every column off the grid's outer ring (set = inside); empty until <see cref="StartBoundary"/>.</summary>
    public BitArray isBoundary = new(0);

    /// <summary>Where the tiled builder put this tile; (0, 0) in every other space.</summary>
    public Int2 point;

    /// <summary>The columns, at index x + z · <see cref="widthX"/>; empty for a space of a header alone.</summary>
    public Span[] spans = [];

    /// <summary>The lower corner of column (x, z) at height y.</summary>
    public Vector3 GetWorldPoint(Int3 point) => VoxelGrid.ToWorld(point, bmin, cs, ch);

    /// <summary>The world point of a position whose x and z count mini cells.</summary>
    public Vector3 GetWorldPointMini(Int3 point) => VoxelGrid.ToWorld(point, bmin, cs * VoxelGrid.MiniCell, ch);

    /// <summary>The column and height of a world point, each truncated toward zero.</summary>
    public Int3 GetVoxelPosition(Vector3 point) => VoxelGrid.ToGrid(point, bmin, cs, ch);

    /// <summary>The mini cell and height of a world point, each truncated toward zero.</summary>
    public Int3 GetVoxelPositionMini(Vector3 point) => VoxelGrid.ToGrid(point, bmin, cs * VoxelGrid.MiniCell, ch);

    /// <summary>The index of the neighbour column; an unknown direction gives the column itself. Nothing checks the grid's edge.</summary>
    public int GetDirectionSpan(int spanIndex, IPlayerCollider.Direction direction) => direction switch
    {
        IPlayerCollider.Direction.forward => spanIndex + widthX,
        IPlayerCollider.Direction.back => spanIndex - widthX,
        IPlayerCollider.Direction.right => spanIndex + 1,
        IPlayerCollider.Direction.left => spanIndex - 1,
        _ => spanIndex,
    };

    /// <summary>The first voxel of the neighbour column that touches or overlaps <paramref name="voxel"/>, air included.</summary>
    public Voxel? GetDirectionVoxel(Voxel voxel, IPlayerCollider.Direction direction) =>
        spans[GetDirectionSpan(voxel.spanIndex, direction)].voxels.Find(voxel.Touches);

    /// <summary>Sets the bits of the columns off the outer ring; a grid narrower than 3 has none.</summary>
    public void StartBoundary() => isBoundary = VoxelGrid.InnerColumns(widthX, widthZ);
}
