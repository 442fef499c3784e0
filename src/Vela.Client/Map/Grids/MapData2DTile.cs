/*
 * Serves the cells of one tile map, decoding each from the raw bytes when it is first asked for.
 * LoadData fetches the bytes and Open takes them over; until that succeeds the map has no rows or
 * columns, so no cell is in range. Queries for a cell go through GetTileInfo, which tries the
 * cache before the bytes. The setters store a changed copy in the cache and leave the bytes alone,
 * so opening a map again drops the changes.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using VelaFramework;

namespace Vela.Client.Map;

/// <summary>A tile map file: a header, then cells column by column. A cell that cannot be read is an obstacle of zeros.</summary>
public sealed class MapData2DTile
{
    private const ushort ObstacleBit = 0x8000;
    private const byte FlagBit = 0x80;

    /// <summary>The cells read so far by index. Changes at run time live only here.</summary>
    public readonly Dictionary<int, NewMapTileInfo> mTileInfo = [];

    private byte[]? mData;
    private MapHeaderInfo? mHeader;

    public static int GetDoorFrameIdxByInfo(byte doorOffset) => ValueIfFlagged(doorOffset);

    public static int GetFrameNumByInfo(byte aniFrame) => ValueIfFlagged(aniFrame);

    /// <summary>A routine that loads the map and tells <paramref name="complete"/> whether that succeeded.</summary>
    public IEnumerator LoadData(string mapid, Action<bool>? complete)
    {
        (mData, mHeader) = (null, null);
        AssetRequest request = ResourceManager.LoadAssetAsync($"mapRes/scene/map/{mapid}.bytes", typeof(TextAsset));
        yield return request;

        // A missing asset, or one of another type, never reaches Open. Cells cached from the
        // previous map then stay, but the sizes of 0 keep GetTileInfo from returning them.
        bool succeeded = request.asset is TextAsset file && Open(file.GetBytes());
        complete?.Invoke(succeeded);
    }

    public bool HasData() => mHeader.HasValue;

    public int GetVersion() => mHeader is { } header ? header.Reserved[0] : 0;

    public int GetMapDataRows() => mHeader?.Height ?? 0;

    public int GetMapDataCols() => mHeader?.Width ?? 0;

    public NewMapTileInfo? GetTileInfo(int x, int y)
    {
        if (x < 0 || y < 0 || x >= GetMapDataCols() || y >= GetMapDataRows())
        {
            return null;
        }

        long index = IndexOf(x, y);
        // An index past int.MaxValue wraps to a negative key and finds nothing, since a cell that
        // could be read has an index that fits an int.
        if (mTileInfo.TryGetValue(unchecked((int)index), out NewMapTileInfo cached))
        {
            return cached;
        }

        return ReadCell(index) is { } cell ? mTileInfo[(int)index] = cell : null;
    }

    /// <summary>Reads one of the file's kinds of record at a byte offset; null when it does not fit in the data.</summary>
    public object? BytesToStuct(int startIndex, Type type) =>
        type == typeof(MapHeaderInfo) ? Read<MapHeaderInfo>(startIndex)
        : type == typeof(MapTileInfo) ? Read<MapTileInfo>(startIndex)
        : type == typeof(NewMapTileInfo) ? Read<NewMapTileInfo>(startIndex)
        : type == typeof(NewMapTileInfo6) ? Read<NewMapTileInfo6>(startIndex)
        : throw new ArgumentException($"A tile map holds no {type.Name}.", nameof(type));

    public bool IsObstacle(int x, int y)
    {
        if (GetTileInfo(x, y) is not { tileInfo: var cell })
        {
            return true;
        }

        // DoorIndex 0x83 with DoorOffset 0x02 is a closed door and blocks; with 0x82 it is open,
        // and only the image bits decide.
        bool isClosedDoor = (cell.DoorIndex & FlagBit) != 0 && (cell.DoorOffset & FlagBit) == 0;
        return isClosedDoor || ((cell.BkImg | cell.FrImg) & ObstacleBit) != 0;
    }

    public void SetObstacle(int x, int y, bool obstacle)
    {
        if (GetTileInfo(x, y) is { } cell)
        {
            // Both images change because IsObstacle blocks on either bit. A closed door goes on
            // blocking whatever is set here.
            int bit = obstacle ? ObstacleBit : 0;
            cell.tileInfo.BkImg = (ushort)(cell.tileInfo.BkImg & ~ObstacleBit | bit);
            cell.tileInfo.FrImg = (ushort)(cell.tileInfo.FrImg & ~ObstacleBit | bit);
            // The cell is a struct copy, so the change counts only once it is stored.
            mTileInfo[(int)IndexOf(x, y)] = cell;
        }
    }

    public void SetDoorOffset(int x, int y, byte doorOffset)
    {
        if (GetTileInfo(x, y) is { } cell)
        {
            cell.tileInfo.DoorOffset = doorOffset;
            mTileInfo[(int)IndexOf(x, y)] = cell;
        }
    }

    public int GetBkImgIdx(int x, int y) => CellOrZeros(x, y).tileInfo.BkImg & ~ObstacleBit;

    public int GetMidImgIdx(int x, int y) => CellOrZeros(x, y).tileInfo.MidImg;

    public int GetFrImgIdx(int x, int y) => CellOrZeros(x, y).tileInfo.FrImg & ~ObstacleBit;

    public byte GetDoorIndex(int x, int y) => CellOrZeros(x, y).tileInfo.DoorIndex;

    public byte GetDoorOffset(int x, int y) => CellOrZeros(x, y).tileInfo.DoorOffset;

    public byte GetAniFrame(int x, int y) => CellOrZeros(x, y).tileInfo.AniFrame;

    public byte GetAniTick(int x, int y) => CellOrZeros(x, y).tileInfo.AniTick;

    public byte GetObjArea(int x, int y) => CellOrZeros(x, y).tileInfo.Area;

    public byte GetLight(int x, int y) => CellOrZeros(x, y).tileInfo.Light;

    public byte GetTilesArea(int x, int y) => CellOrZeros(x, y).TilesArea;

    public byte GetSmTilesArea(int x, int y) => CellOrZeros(x, y).SmTilesArea;

    /// <returns>False for a file shorter than its header.</returns>
    internal bool Open(byte[] file)
    {
        mData = file;
        mHeader = Read<MapHeaderInfo>(0);
        if (HasData())
        {
            // The keys do not tell maps apart, so old cells would hide those of the new file.
            mTileInfo.Clear();
        }

        return HasData();
    }

    /// <summary>
    /// 0x83 gives 3, while 0x03 gives 0.
    /// </summary>
    private static int ValueIfFlagged(byte packed) => (packed & FlagBit) != 0 ? packed & ~FlagBit : 0;

    /// <summary>
    /// With 100 rows, cell (2, 5) has index 205. The sum is a long because two ushort sizes can
    /// multiply past int.MaxValue.
    /// </summary>
    private long IndexOf(int x, int y) => y + (long)x * GetMapDataRows();

    private NewMapTileInfo CellOrZeros(int x, int y) => GetTileInfo(x, y).GetValueOrDefault();

    /// <summary>
    /// Brings every version to one form; a 12-byte cell gets 0 for TilesArea and SmTilesArea.
    /// </summary>
    private NewMapTileInfo? ReadCell(long index) => GetVersion() switch
    {
        2 => ReadCell<NewMapTileInfo>(index),
        6 => ReadCell<NewMapTileInfo6>(index)?.newTileinfo,
        _ => ReadCell<MapTileInfo>(index) is { } cell ? new NewMapTileInfo { tileInfo = cell } : null,
    };

    /// <summary>
    /// In version 2, index 205 starts at byte 52 + 205 * 14 = 2922.
    /// </summary>
    private T? ReadCell<T>(long index)
        where T : unmanaged => Read<T>(Unsafe.SizeOf<MapHeaderInfo>() + index * Unsafe.SizeOf<T>());

    /// <summary>
    /// Without data the length is null and the comparison false. An offset equal to the length
    /// passes, but TryRead then refuses the empty span, as it does a record cut short by the end.
    /// </summary>
    private T? Read<T>(long offset)
        where T : unmanaged =>
        offset >= 0 && offset <= mData?.Length && MemoryMarshal.TryRead(mData.AsSpan((int)offset), out T record) ? record : null;
}
