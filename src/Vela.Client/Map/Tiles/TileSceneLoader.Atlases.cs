using System.Globalization;
using Vela.Client.Sprites;

namespace Vela.Client.Map;

// Which atlas holds an image, and the atlases' life from the queue to their expiry.
public sealed partial class TileSceneLoader
{
    /// <summary>The seconds that an atlas stays loaded after its last tile has gone.</summary>
    public static float AtlasExpiredInterval = 90f;

    /// <summary>The loads that start in every third frame.</summary>
    public static int AtlasLoadStep = 1;

    /// <summary>By <see cref="AtlasType"/>; takes the area and the atlas's index.</summary>
    public static string[] AtlasPathFormat =
        ["mapRes/scene/tiles/tiles{0}_{1}", "mapRes/scene/smtiles/smtiles{0}_{1}", "mapRes/scene/objects/obj{0}_{1}"];

    /// <summary>By <see cref="AtlasType"/>; takes the area and the image's number.</summary>
    public static string[] FrameNameFormat = ["tiles{0}_{1:D6}.png", "smtiles{0}_{1:D6}.png", "obj{0}_{1:D6}.png"];

    private readonly Dictionary<string, AtlasDesc> _atlasMap = [];
    private readonly Queue<AtlasDesc> _atlasLoadQueue = [];
    private readonly Dictionary<int, int>[] _atlasSplitConfigs = AtlasSplits.Create();

    /// <summary>The two download states are never entered.</summary>
    public enum LoadState
    {
        UNKNOWN,
        LOADING,
        LOADING_FAILED,
        DOWNALODING,
        DOWNALODING_FAILED,
        USED,
        UNUSED,
    }

    /// <returns>-1 when the kind has no such area.</returns>
    internal int GetAtlasIdx(AtlasType type, int area, int imgIdx) =>
        _atlasSplitConfigs.ElementAtOrDefault((int)type)?.TryGetValue(area, out int split) == true ? imgIdx / split : -1;

    internal string? GetAtlasName(AtlasType type, int area, int imgIdx) => GetAtlasIdx(type, area, imgIdx) is >= 0 and int index
        ? string.Format(CultureInfo.InvariantCulture, AtlasPathFormat[(int)type], area, index)
        : null;

    /// <summary>Null unless the image's atlas is loaded and has it.</summary>
    internal MapSpriteData? GetTileFrame(AtlasType type, int area, int imgIdx) =>
        FindAtlas(GetAtlasName(type, area, imgIdx))?.spData is { texture.IsAlive: true } atlas
            ? atlas.GetCellData(string.Format(CultureInfo.InvariantCulture, FrameNameFormat[(int)type], area, imgIdx))
            : null;

    internal MapSpriteData? GetTileFrameByTile(Tile tile) => GetTileFrame(tile.type, tile.area, tile.imgIdx);

    internal AtlasDesc? FindAtlas(string? name) => name == null ? null : _atlasMap.GetValueOrDefault(name);

    /// <summary>The atlas of an animation's last frame, where that is not the atlas of its first.</summary>
    private string? SecondAtlasOf(Tile tile) =>
        tile.frameNum > 1 && GetAtlasName(tile.type, tile.area, tile.imgIdx + tile.frameNum - 1) is { } last && last != tile.atlasName
            ? last
            : null;

    /// <summary>Keeps an atlas for a tile, and queues it if it is new or has failed.</summary>
    private AtlasDesc Hold(string name, Tile tile)
    {
        AtlasDesc atlas = FindAtlas(name) ?? (_atlasMap[name] = new AtlasDesc(name));
        if (atlas.IsNeedLoad())
        {
            requestLoadAtlas(atlas);
        }

        atlas.refTiles[tile.ID] = tile;
        return atlas;
    }

    private void LetGo(string? name, Tile tile)
    {
        // An atlas that is loading, or has failed, stays so: the next tile must not take it for loaded.
        if (FindAtlas(name) is { } atlas && atlas.refTiles.Remove(tile.ID)
            && atlas is { refCount: 0, state: LoadState.USED or LoadState.UNUSED })
        {
            atlas.MarkUnused();
        }
    }

    private void requestLoadAtlas(AtlasDesc atlas)
    {
        atlas.state = LoadState.LOADING;
        _atlasLoadQueue.Enqueue(atlas);
    }

    private void loadSomeAtlas()
    {
        for (int count = Math.Min(AtlasLoadStep, _atlasLoadQueue.Count); count > 0; count--)
        {
            loadAtlas(_atlasLoadQueue.Dequeue());
        }
    }

    private void loadAtlas(AtlasDesc atlas)
    {
        if (atlas.name.Length > 0)
        {
            StartRoutine(atlas.spData.load(atlas.name, parseAtlasCompleted));
        }
    }

    private void parseAtlasCompleted(string name, bool failed)
    {
        if (FindAtlas(name) is not { } atlas)
        {
            return;
        }

        if (failed)
        {
            atlas.state = LoadState.LOADING_FAILED;
            return;
        }

        // The hooks may load and unload tiles, so this walks a copy.
        atlas.MarkUnused();
        foreach (uint id in atlas.refTiles.Keys.ToArray())
        {
            if (atlas.refTiles.TryGetValue(id, out Tile? tile) && IsWanted(tile))
            {
                Show(tile, atlas);
            }
        }
    }

    /// <summary>Drops one atlas at most.</summary>
    private void unloadExpiredAtlas(float now)
    {
        foreach (AtlasDesc atlas in _atlasMap.Values)
        {
            if (atlas.IsExpired(now))
            {
                atlas.spData.Dispose();
                _atlasMap.Remove(atlas.name);
                return;
            }
        }
    }

    private void DisposeAtlases()
    {
        foreach (AtlasDesc atlas in _atlasMap.Values)
        {
            atlas.spData.Dispose();
        }

        _atlasMap.Clear();
    }

    /// <summary>An atlas, how far its load has come, and the tiles that show it or wait for it.</summary>
    public sealed class AtlasDesc(string name)
    {
        public readonly string name = name;
        public readonly Dictionary<uint, Tile> refTiles = [];
        public readonly MapSpriteAtlas spData = new();
        public LoadState state;

        /// <summary>When it last became unused.</summary>
        public float timeStamp;

        // Never set: the resource system does the downloading.
        public bool plistRequestDownload;
        public bool texRequestDownload;

        public uint refCount => (uint)refTiles.Count;

        // An animation's second atlas can be "unused" with a tile on screen, if it came before the tile could be shown.
        public bool IsExpired(float now) => state == LoadState.UNUSED && refCount == 0 && now - timeStamp >= AtlasExpiredInterval;

        public bool IsNeedLoad() => state is LoadState.UNKNOWN or LoadState.LOADING_FAILED;

        internal void MarkUnused() => (state, timeStamp) = (LoadState.UNUSED, Clock.Time);
    }
}
