using System.Buffers.Binary;
using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Map;

/// <summary>
/// The walk grid of the live map: obstacle, cover and door flags, two cells to a byte. x grows east and y south.
/// Only the byte is range-tested, so an x beyond the edge reaches into the next row; ask <see cref="checkRange"/> first.
/// </summary>
[LuaBound]
public sealed class mapData2DRectGrid
{
    public const byte mask_obstacle_h = 0x80;
    public const byte mask_cover_h = 0x40;
    public const byte mask_door_h = 0x20;
    public const byte mask_obstacle_l = 0x08;
    public const byte mask_cover_l = 0x04;
    public const byte mask_door_l = 0x02;

    /// <summary>Map tools fill solid rock with this byte; its cells are neither cover nor door.</summary>
    private const byte Solid = 0xFF;

    private const int HeaderSize = 4;

    public int mRows;
    public int mCols;

    /// <summary>How many bytes of <see cref="mData"/> are cells.</summary>
    public int mDataNum;

    /// <summary>Pooled, so it is longer than needed and starts with whatever its last user left.</summary>
    public byte[] mData;

    public mapData2DRectGrid(int rows, int cols)
    {
        (mRows, mCols) = (rows, cols);
        mDataNum = checked((int)BytesFor(rows, cols));
        mData = BufferPool.Get(mDataNum, powOf2: true);
    }

    // Not at a change of map: the scripts may still hold the old grid.
    ~mapData2DRectGrid()
    {
        if (mDataNum > 0)
        {
            BufferPool.Recycle(mData);
        }
    }

    public int getMapDataRows() => mRows;

    public int getMapDataCols() => mCols;

    public bool checkRange(int x, int y) => x >= 0 && x < mCols && y >= 0 && y < mRows;

    public bool isObstacle(int x, int y)
    {
        if (Locate(x, y, out int index, out bool isLow))
        {
            return (mData[index] & (isLow ? mask_obstacle_l : mask_obstacle_h)) != 0;
        }

        WarnOfObstacleQuery(x, y);
        return true;
    }

    /// <summary>The obstacle flag of a cell by its number, row by row, for a caller that knows the cell is on the grid.</summary>
    internal bool IsObstacleCell(int cell) =>
        (uint)(cell >> 1) < (uint)mDataNum ? (mData[cell >> 1] & ((cell & 1) != 0 ? mask_obstacle_l : mask_obstacle_h)) != 0
        : isObstacle(cell % mCols, cell / mCols);

    public bool isCover(int x, int y) => HasFeature(x, y, mask_cover_h, mask_cover_l, "isCover warning!");

    public bool isDoor(int x, int y) => HasFeature(x, y, mask_door_h, mask_door_l, "isDoor warning!");

    public void setObstacle(int x, int y, bool flag) => Set(x, y, flag, mask_obstacle_h, mask_obstacle_l, "setObstacle warning!");

    public void setCover(int x, int y, bool flag) => Set(x, y, flag, mask_cover_h, mask_cover_l, "setCover warning!");

    public void setDoor(int x, int y, bool flag) => Set(x, y, flag, mask_door_h, mask_door_l, "setDoor warning!");

    /// <summary>Reads a walk-grid file: columns and rows as unsigned 16 bits each, then the cell bytes.</summary>
    /// <returns>Null when the file is shorter than its header says.</returns>
    internal static mapData2DRectGrid? Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderSize)
        {
            return null;
        }

        int cols = BinaryPrimitives.ReadUInt16LittleEndian(file);
        int rows = BinaryPrimitives.ReadUInt16LittleEndian(file[2..]);
        if (BytesFor(rows, cols) > file.Length - HeaderSize)
        {
            return null;
        }

        var grid = new mapData2DRectGrid(rows, cols);
        file.Slice(HeaderSize, grid.mDataNum).CopyTo(grid.mData);
        return grid;
    }

    private static long BytesFor(int rows, int cols) => ((long)rows * cols + 1) / 2;

    private static void WarnOfObstacleQuery(int x, int y) => Log.Info(FormattableString.Invariant($"{x} {y} isObstacle warning!"));

    private bool Locate(int x, int y, out int index, out bool isLow)
    {
        long cell = x + (long)y * mCols;
        (index, isLow) = ((int)(cell / 2), cell % 2 == 1);
        return cell / 2 >= 0 && cell / 2 < mDataNum;
    }

    private bool HasFeature(int x, int y, byte highMask, byte lowMask, string warning)
    {
        if (Locate(x, y, out int index, out bool isLow))
        {
            return mData[index] != Solid && (mData[index] & (isLow ? lowMask : highMask)) != 0;
        }

        Log.Info(warning);
        return false;
    }

    private void Set(int x, int y, bool flag, byte highMask, byte lowMask, string warning)
    {
        if (!Locate(x, y, out int index, out bool isLow))
        {
            Log.Info(warning);
            return;
        }

        int mask = isLow ? lowMask : highMask;
        mData[index] = (byte)(flag ? mData[index] | mask : mData[index] & ~mask);
    }
}
