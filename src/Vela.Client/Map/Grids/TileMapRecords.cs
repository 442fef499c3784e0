using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vela.Client.Map;

// These records are the tile map file, byte for byte.

/// <summary>The 52 bytes at the start of a tile map.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct MapHeaderInfo
{
    public ushort Width;
    public ushort Height;
    public InlineArray16<byte> Title;
    public long UpdateTime;

    /// <summary>The first byte is the format's version.</summary>
    public ReservedBytes Reserved;
    public byte _tmp;

    [InlineArray(23)]
    public struct ReservedBytes
    {
        private byte _first;
    }
}

/// <summary>The 12-byte cell of every version but 2 and 6.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct MapTileInfo
{
    /// <summary>The background image; the top bit marks an obstacle.</summary>
    public ushort BkImg;
    public ushort MidImg;

    /// <summary>The foreground image; the top bit marks an obstacle.</summary>
    public ushort FrImg;

    /// <summary>The top bit marks a door.</summary>
    public byte DoorIndex;

    /// <summary>The door's frame; the top bit says that it is open.</summary>
    public byte DoorOffset;

    /// <summary>The number of frames; the top bit says that the cell is animated.</summary>
    public byte AniFrame;
    public byte AniTick;
    public byte Area;
    public byte Light;
}

/// <summary>The 14-byte cell of version 2, and the form in which the cells of every version are handed out.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct NewMapTileInfo
{
    public MapTileInfo tileInfo;
    public byte TilesArea;
    public byte SmTilesArea;
}

/// <summary>The 36-byte cell of version 6. The client uses only its first member.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct NewMapTileInfo6
{
    public NewMapTileInfo newTileinfo;
    public ushort wBkImg2;
    public ushort wMidImg2;
    public ushort wFrImg2;
    public byte btDoorIndex2;
    public byte btDoorOffset2;
    public byte btAniFrame2;
    public byte btAniTick2;
    public byte btArea2;
    public byte btLight2;
    public byte btTiles2;
    public byte btsmTiles2;
    public InlineArray8<byte> tempArr;
}
