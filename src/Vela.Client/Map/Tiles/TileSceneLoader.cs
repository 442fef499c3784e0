using Vela.Client.Sprites;
using Vela.Lua;

namespace Vela.Client.Map;

/// <summary>
/// Turns tiles into sprites, a few in each frame, and loads and drops the atlases that they need. Which tiles are wanted
/// is for a window to say, such as <see cref="CSTerrain"/>; without its hooks every tile comes back unshown.
/// </summary>
[LuaBound]
public sealed partial class TileSceneLoader : Behaviour
{
    private const uint FramesPerUnload = 10;
    private const uint FramesPerAtlasStep = 3;
    private const uint FramesPerTileStep = 1;
    private const float AnimationPeriod = 0.1f;

    public static TileSceneLoader? instance;

    /// <summary>The tiles handled in a frame.</summary>
    public static int TileLoadStep = 100;

    /// <summary>Gets a tile as soon as it has its object, to place it.</summary>
    public static Action<Tile>? _loadTileCallback;

    /// <summary>Gets a tile that the loader is done with.</summary>
    public static Action<Tile>? _releaseTileFunc;
    public static TileExpired? _isTileExpired;

    private readonly Queue<(Tile Tile, int Life)> _tileLoadQueue = [];
    private readonly CSObjectPool mapCellPool = new(typeof(SceneObject));
    private uint _forNextUnloadFrame;
    private uint _forNextLoadAtlasFrame;
    private uint _forNextLoadFrame;

    static TileSceneLoader() =>
        EngineSession.Ended += static () => (_loadTileCallback, _releaseTileFunc, _isTileExpired) = (null, null, null);

    /// <summary>True when the window no longer wants the tile.</summary>
    public delegate bool TileExpired(Tile tile);

    public void RequestLoadTile(Tile? tile)
    {
        if (tile != null)
        {
            tile.inLoader = true;
            _tileLoadQueue.Enqueue((tile, tile.Life));
        }
    }

    /// <summary>Shows a tile now, or when its atlas has come. One that is unwanted or has no atlas is given back.</summary>
    public void loadTile(Tile tile)
    {
        if (_loadTileCallback == null || !IsWanted(tile) || (tile.atlasName = GetAtlasName(tile.type, tile.area, tile.imgIdx)) == null)
        {
            releaseTile(tile);
            return;
        }

        if (SecondAtlasOf(tile) is { } secondName)
        {
            Hold(secondName, tile);
        }

        AtlasDesc atlas = Hold(tile.atlasName, tile);
        if (atlas.state != LoadState.LOADING)
        {
            Show(tile, atlas);
        }
    }

    /// <summary>Takes a tile off the screen or out of the queue, and gives it back.</summary>
    public void UnloadTile(Tile? tile)
    {
        if (tile == null)
        {
            return;
        }

        Hide(tile);
        LetGo(tile.atlasName, tile);
        LetGo(SecondAtlasOf(tile), tile);
        releaseTile(tile);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFrame()
    {
        if (IsDue(ref _forNextUnloadFrame, FramesPerUnload))
        {
            unloadExpiredAtlas(Clock.Time);
        }

        if (IsDue(ref _forNextLoadAtlasFrame, FramesPerAtlasStep))
        {
            loadSomeAtlas();
        }

        if (IsDue(ref _forNextLoadFrame, FramesPerTileStep))
        {
            loadSomeTile();
        }
    }

    protected override void OnDestroy()
    {
        DisposeAtlases();
        if (instance == this)
        {
            instance = null;
        }
    }

    private static bool IsDue(ref uint framesLeft, uint period)
    {
        bool isDue = framesLeft == 0;
        framesLeft = (isDue ? period : framesLeft) - 1;
        return isDue;
    }

    private static bool IsWanted(Tile tile) => _isTileExpired?.Invoke(tile) == false;

    private static void releaseTile(Tile tile)
    {
        tile.inLoader = false;
        tile.Life++;
        _releaseTileFunc?.Invoke(tile);
    }

    private void loadSomeTile()
    {
        int room = Math.Min(TileLoadStep, _tileLoadQueue.Count);
        while (room > 0 && _tileLoadQueue.TryDequeue(out (Tile Tile, int Life) entry))
        {
            if (entry.Life == entry.Tile.Life)
            {
                room--;
                loadTile(entry.Tile);
            }
        }
    }

    private void Show(Tile tile, AtlasDesc atlas)
    {
        if (fillTile(tile))
        {
            atlas.state = LoadState.USED;
        }
    }

    /// <returns>False while the tile's frame is not to be had.</returns>
    private bool fillTile(Tile tile)
    {
        if (tile.obj.Exists())
        {
            return true;
        }

        if (GetTileFrameByTile(tile) is not { } frame)
        {
            return false;
        }

        tile.spData = frame;
        tile.obj = NewGameObject(tile, frame);
        _loadTileCallback?.Invoke(tile);
        return true;
    }

    private SceneObject NewGameObject(Tile tile, MapSpriteData frame)
    {
        // Pooled objects stay below their window's parents, and may have been destroyed with them.
        SceneObject holder;
        do
        {
            holder = (SceneObject)mapCellPool.GetPoolItem();
        }
        while (!holder.IsAlive);

        holder.IsActive = true;
        holder.Name = TileSprites.NameOf(tile.mapX, tile.mapY);
        tile.sprite = TileSprites.Prepare(holder, tile);
        tile.sprite.SpriteData = frame;
        if (tile.frameNum > 1)
        {
            tile.Animation?.Stop();
            tile.Animation = StartTimer(() => UpdateAnim(tile), AnimationPeriod, AnimationPeriod);
        }

        return holder;
    }

    /// <summary>Shows the next frame. The animation waits for an atlas that is on its way, and ends at a frame that is missing.</summary>
    private void UpdateAnim(Tile tile)
    {
        if (tile is not { obj: { IsAlive: true, IsActive: true }, sprite.IsAlive: true })
        {
            tile.Animation?.Stop();
            return;
        }

        int next = tile.animCtrl + 1 < tile.frameNum ? tile.animCtrl + 1 : 0;
        if (GetTileFrame(tile.type, tile.area, tile.imgIdx + next) is { } frame)
        {
            tile.animCtrl = (byte)next;
            tile.sprite.SpriteData = frame;
        }
        else if (FindAtlas(GetAtlasName(tile.type, tile.area, tile.imgIdx + next))?.state != LoadState.LOADING)
        {
            tile.Animation?.Stop();
        }
    }

    private void Hide(Tile tile)
    {
        tile.Animation?.Stop();
        if (tile.obj.Exists())
        {
            tile.obj.IsActive = false;
            tile.sprite.OrNull()?.Texture = null;
            tile.sprite.OrNull()?.SpriteData = null;
            mapCellPool.ReleasePoolItem(tile.obj);
        }

        (tile.Animation, tile.sprite, tile.spData, tile.obj) = (null, null, null, null);
    }
}
