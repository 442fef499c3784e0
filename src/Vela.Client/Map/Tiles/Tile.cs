using Vela.Client.Sprites;
using Vela.Lua;

namespace Vela.Client.Map;

/// <summary>The kinds of image that a tile map is made of, from the bottom up.</summary>
public enum AtlasType
{
    Tiles,
    SmTiles,
    Objects,

    /// <summary>The number of kinds.</summary>
    AT_Max,
}

/// <summary>One image in one cell of a tile map. The window pools these records, and the loader gives them their sprites.</summary>
[LuaBound]
public sealed class Tile
{
    /// <summary>Must differ from that of every other tile in the loader.</summary>
    public uint ID;

    /// <summary>The tile's key in its window.</summary>
    public int idx;
    public int mapX;
    public int mapY;
    public AtlasType type;
    public ushort imgIdx;

    /// <summary>Selects the group of atlases.</summary>
    public byte area;

    /// <summary>The frames of its animation; 0 or 1 for a still.</summary>
    public byte frameNum;

    /// <summary>The frame that the animation has reached.</summary>
    public byte animCtrl;
    public string mapID = "";

    /// <summary>The atlas of the first frame; null until loading starts.</summary>
    public string? atlasName;
    public SceneObject? obj;
    public CSSprite? sprite;
    public MapSpriteData? spData;
    public bool inUsed;
    public bool inLoader;

    /// <summary>Counts the times it was given back, so that an entry in the loader's queue can tell that it is out of date.</summary>
    internal int Life { get; set; }

    internal Routine? Animation { get; set; }

    public void Reset(string mapID, uint ID, int idx, int mapX, int mapY, AtlasType type, byte area, ushort imgIdx, byte frameNum)
    {
        (this.mapID, this.ID, this.idx, this.mapX, this.mapY) = (mapID, ID, idx, mapX, mapY);
        (this.type, this.area, this.imgIdx, this.frameNum) = (type, area, imgIdx, frameNum);
        (spData, inUsed, inLoader, animCtrl, atlasName, obj) = (null, false, false, 0, null, null);
    }
}
