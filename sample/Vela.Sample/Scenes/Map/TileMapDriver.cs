/*
 * Scrolls a window of tiles over a map file. Load swaps the map and starts reading it; once it has
 * data, OnLateFrame turns the centre into a cell, and MoveWindow compares the window there with
 * the last one. Shift unloads the cells that left and calls Request for those that entered, which
 * puts a pooled tile in the terrain's cell table and hands it to the loader. The rectangles and
 * the add and del lists live on Terrain, which OnCreate makes, so Load needs a created component.
 */
using Vela.Client.Map;
using Vela.Sample.Art;

namespace Vela.Sample.Scenes;

/// <summary>A camera that looks straight at a tile map, a unit to a pixel, and keeps a terrain window filled with what it sees.</summary>
public sealed class TileMapDriver : Behaviour
{
    /// <summary>The cells kept beyond the screen's edges: images are larger than their cells, and take a moment to come.</summary>
    private const int Margin = 4;
    private const float EyeDistance = 10f;

    private MapData2DTile _map = new();
    private Camera _camera = null!;
    /// <summary>
    /// Counts on across map loads, so a pooled tile that is used again gets a new id.
    /// </summary>
    private uint _lastTileId;

    public CSTerrain Terrain { get; private set; } = null!;

    /// <summary>The point in the middle of the screen, in pixels right of and below the map's corner.</summary>
    public Vector2 Centre { get; set; }

    public static TileMapDriver Create() => Props.Camera("Camera", Vector3.Zero).SceneObject.AddComponent<TileMapDriver>();

    public void Load(string mapId)
    {
        Terrain.Reset();
        // A fresh object, so a read still running for the former map fills that one and not this.
        _map = new MapData2DTile();
        StartRoutine(_map.LoadData(mapId, succeeded =>
        {
            if (!succeeded)
            {
                Log.Error($"The tile map \"{mapId}\" cannot be read.");
            }
        }));
        Terrain.Build(mapId);
    }

    protected override void OnCreate()
    {
        _camera = GetComponent<Camera>()!;
        _camera.IsOrthographic = true;

        Transform root = new SceneObject("Terrain").AddComponent<TileSceneLoader>().Transform;
        Terrain = new CSTerrain(root.Name, root, mapid: "")
        {
            mTextureTileParent = new SceneObject("Ground", root).Transform,
            mTextureSmtileParent = new SceneObject("Small tiles", root).Transform,
            mTextureObjParent = new SceneObject("Objects", root).Transform,
        };
        Terrain.ConnectLoader();
    }

    protected override void OnLateFrame()
    {
        // On whole pixels, texels meet pixels and the tiles' edges leave no seams.
        Vector2 halfScreen = Screen.Size.ToVector() / 2f;
        // The screen's corner is rounded, not its middle: with a width of 801 and a centre of
        // 1000.3, the corner 599.8 becomes 600 and the centre 1000.5.
        Vector2 centre = Vector2.Round(Centre - halfScreen) + halfScreen;
        Transform.Position = new Vector3(centre.X, -centre.Y, -EyeDistance);
        _camera.OrthographicSize = halfScreen.Y;

        Vector2 vision = halfScreen / CSSceneCell.CellSize;
        (Terrain.VisionX, Terrain.VisionY) = ((int)vision.X + Margin, (int)vision.Y + Margin);
        if (_map.HasData())
        {
            MoveWindow(centre / CSSceneCell.CellSize);
        }
    }

    private void MoveWindow(Vector2 cell)
    {
        // At cell 20.7 with a vision of 12, the window starts at 8 and is 24 cells wide; scrolling
        // within a cell leaves it as it is.
        var tiles = new IntRect((int)cell.X - Terrain.VisionX, (int)cell.Y - Terrain.VisionY, 2 * Terrain.VisionX, 2 * Terrain.VisionY);
        if (tiles == Terrain.mTileRect)
        {
            return;
        }

        if (!tiles.Overlaps(Terrain.mTileRect))
        {
            Terrain.Reset();
        }

        (Terrain.mOldTileRect, Terrain.mTileRect) = (Terrain.mTileRect, tiles);
        (Terrain.mOldObjRect, Terrain.mObjRect) = (Terrain.mObjRect, tiles with { Height = tiles.Height + Terrain.ObjAddVisionY });
        Shift(Terrain.mOldTileRect, Terrain.mTileRect, Terrain.RefreshTile, AtlasType.Tiles, AtlasType.SmTiles);
        Shift(Terrain.mOldObjRect, Terrain.mObjRect, Terrain.RefreshObj, AtlasType.Objects);
    }

    private void Shift(IntRect from, IntRect to, Action unloadLeaving, params ReadOnlySpan<AtlasType> kinds)
    {
        // A default rectangle stands for no earlier window, so the whole new one counts as
        // entering.
        if (from == default)
        {
            Terrain.add.Add(to);
        }
        else
        {
            Terrain.GetDiffRect(from, to);
        }

        unloadLeaving();
        foreach (Int2 cell in Terrain.add.SelectMany(strip => strip.Cells()))
        {
            foreach (AtlasType kind in kinds)
            {
                Request(kind, cell.X, cell.Y);
            }
        }

        // The tile pass and the object pass share both lists; left full, the first pass's strips
        // would be requested again as objects.
        Terrain.add.Clear();
        Terrain.del.Clear();
    }

    private void Request(AtlasType kind, int x, int y)
    {
        // The file counts images from 1, with 0 for none, and areas from 0.
        (int image, int area, int frames) = kind switch
        {
            AtlasType.Tiles => (_map.GetBkImgIdx(x, y), _map.GetTilesArea(x, y), 0),
            AtlasType.SmTiles => (_map.GetMidImgIdx(x, y), _map.GetSmTilesArea(x, y), 0),
            _ => (_map.GetFrImgIdx(x, y), _map.GetObjArea(x, y), MapData2DTile.GetFrameNumByInfo(_map.GetAniFrame(x, y))),
        };
        if (image == 0)
        {
            return;
        }

        var tile = (Tile)Terrain.terrainCellPool.GetPoolItem();
        // The kind is part of the key, so that a cell's ground, small tile and object can be in
        // the table together.
        int key = CSSceneCell.GetKeyByIndex(x, y, (int)kind);
        // Image 1 becomes index 0; image 0 has returned above, so the subtraction cannot wrap
        // round to 65535.
        tile.Reset(Terrain.mMapId, ++_lastTileId, key, x, y, kind, (byte)(TileFiles.Area + area), (ushort)(image - 1), (byte)frames);
        tile.inUsed = true;
        Terrain.mTerrainCells[key] = tile;
        TileSceneLoader.instance!.RequestLoadTile(tile);
    }
}
