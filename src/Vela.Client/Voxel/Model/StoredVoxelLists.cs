using Vela.Client.Voxel;

namespace VelaFramework.VoxelCollider;

/// <summary>
/// Reads a stored collider's lists in place. Column c's voxel j spans [bottom, top): voxel 0 starts at 0, every other
/// where the one below it ends. Nothing is validated: an offset outside its list fails with the list's error.
/// </summary>
internal readonly record struct StoredVoxelLists(
    List<int> SpanIndexArray, List<int> MaxArray, List<int> DataIndex, List<int> DataArray, List<long> CollidersArray)
{
    /// <summary>Record entries after the type and the mask.</summary>
    public const int PalneTypeIndex = 0;
    public const int ColliderIndex = 1;
    public const int MiniHightIndex = 2;

    private const int DepthEntriesPerRow = 2;
    private const int DepthsPerEntry = 4;

    /// <summary>
    /// Fails, as an offset outside a list does, unless the lists have an entry for every column of a collider of this
    /// size. The size comes with the asset, so it is checked before anything is made for each column.
    /// </summary>
    public void CheckColumns(int widthX, int widthZ)
    {
        if (widthX < 0 || widthZ < 0 || (long)widthX * widthZ * 2 > SpanIndexArray.Count)
        {
            throw new ArgumentOutOfRangeException(
                nameof(widthX), $"{widthX} × {widthZ} columns have only {SpanIndexArray.Count / 2} entries.");
        }
    }

    /// <summary>Where the column's run starts in the list of tops.</summary>
    public int TopsOf(int column) => SpanIndexArray[2 * column];

    /// <summary>Where the column's run starts in the list of voxel references.</summary>
    public int EntriesOf(int column) => SpanIndexArray[2 * column + 1];

    public int Count(int column) => MaxArray[TopsOf(column)];

    public int Top(int column, int voxel) => MaxArray[TopsOf(column) + 1 + voxel];

    public int Bottom(int column, int voxel) => voxel == 0 ? 0 : MaxArray[TopsOf(column) + voxel];

    /// <summary>0 for air, else where the voxel's record starts.</summary>
    public int Entry(int column, int voxel) => DataIndex[EntriesOf(column) + voxel];

    public VoxelColliderSpace.Voxel.PalneType TypeAt(int record) => (VoxelColliderSpace.Voxel.PalneType)DataArray[record + PalneTypeIndex];

    public long MaskAt(int record) => CollidersArray[DataArray[record + ColliderIndex]];

    /// <summary>The exclusive top of mini cell (x, z) of the solid voxel whose record starts at <paramref name="record"/>.</summary>
    public int MiniTop(int max, int record, int x, int z) => TypeAt(record) switch
    {
        VoxelColliderSpace.Voxel.PalneType.slopePalne => PlaneAt(record) is var (slopeX, slopeZ, startY)
            ? VoxelGrid.PlaneTop(x, z, slopeX, slopeZ, startY)
            : 0,
        VoxelColliderSpace.Voxel.PalneType.all => max - Depth(record, x, z),
        _ => max,
    };

    /// <summary>The plane coefficients of a <see cref="VoxelColliderSpace.Voxel.PalneType.slopePalne"/> record: x, z, start.</summary>
    public (int X, int Z, int StartY) PlaneAt(int record) =>
        (DataArray[record + MiniHightIndex], DataArray[record + MiniHightIndex + 1], DataArray[record + MiniHightIndex + 2]);

    /// <summary>Every mini cell's top of an <see cref="VoxelColliderSpace.Voxel.PalneType.all"/> record, into [mx, mz].</summary>
    public void ReadMiniTops(int max, int record, int[,] tops)
    {
        for (int mx = 0; mx < VoxelColliderSpace.MINI_SIZE; mx++)
        {
            for (int mz = 0; mz < VoxelColliderSpace.MINI_SIZE; mz++)
            {
                tops[mx, mz] = max - Depth(record, mx, mz);
            }
        }
    }

    // Two entries per mx, each four unsigned bytes of depth below the top, least significant first.
    private int Depth(int record, int mx, int mz)
    {
        int word = DataArray[record + MiniHightIndex + DepthEntriesPerRow * mx + mz / DepthsPerEntry];
        return (word >> (8 * (mz % DepthsPerEntry))) & 255;
    }
}
