using Vela.Client.Sprites;
using Vela.Lua;

namespace Vela.Client.Map;

/// <summary>
/// The visible part of a tile map: its tiles by cell, and the strips of cells that enter and leave as it moves. A driver
/// moves the rectangles, fills the entering strips and clears the two lists. Lengths are pixels, and rows run towards -y.
/// </summary>
[LuaBound]
public sealed partial class CSTerrain
{
    private const int KeysPerColumn = 100_000;

    /// <summary>The tiles by <see cref="CSSceneCell.GetKeyByIndex"/>.</summary>
    public readonly Dictionary<int, Tile> mTerrainCells = [];
    public readonly CSObjectPool terrainCellPool = new(typeof(Tile));

    /// <summary>The strips that enter.</summary>
    public readonly List<IntRect> add = [];

    /// <summary>The strips that leave.</summary>
    public readonly List<IntRect> del = [];

    public string mMapId;
    public Transform? mTextureTileParent;
    public Transform? mTextureSmtileParent;
    public Transform? mTextureObjParent;
    public Vector2 mSize;

    /// <summary>Half the window's width, in cells.</summary>
    public int VisionX = 12;

    /// <summary>Half the window's height, in cells.</summary>
    public int VisionY = 11;

    /// <summary>The rows below the window whose objects may still reach up into it.</summary>
    public int ObjAddVisionY = 10;
    public int xTerrainCount = 10;
    public int yTerrainCount = 10;
    public IntRect mTileRect;
    public IntRect mObjRect;
    public IntRect mOldTileRect;
    public IntRect mOldObjRect;
    public CSMisc.Dot2 coord;
    public CSMisc.Dot2 temCoord;
    public CSMisc.Dot2 mDot2;

    private readonly Transform mEntity;
    private Transform? mCameraTrans;
    private bool cleaning;

    public CSTerrain(string name, Transform parent, string mapid)
    {
        (Name, mEntity, mMapId) = (name, parent, mapid);
        mEntity.LocalScale = Vector3.One;
    }

    public string Name { get; }

    public Transform Entity => mEntity;

    public Transform? CameraTrans => mCameraTrans = mCameraTrans.OrNull() ?? Camera.Main?.Transform;

    public Vector2 NewSize => CSTerrainCell.Size * new Vector2(xTerrainCount, yTerrainCount);

    public Vector2 OldSize => mSize;

    /// <summary>Always complete: tiles arrive while the game goes on.</summary>
    public float CurLoadProgress => 1f;

    public static int GetKey(int cellX, int cellY) => cellY + cellX * KeysPerColumn;

    public void Build(string mapid) =>
        (mMapId, xTerrainCount, yTerrainCount) = (mapid, CSSceneCell.VerticalCount, CSSceneCell.HorizontalCount);

    /// <summary>Makes this the window that the loader works for.</summary>
    public void ConnectLoader()
    {
        TileSceneLoader._loadTileCallback = LoadTileCompleted;
        TileSceneLoader._isTileExpired = CheckTileExpired;
        TileSceneLoader._releaseTileFunc = ReleaseTile;
    }

    /// <summary>Empties the window, as a jump to a place out of view requires.</summary>
    public void Reset()
    {
        UnloadAllTile();
        coord = temCoord = CSMisc.Dot2.Zero;
        mTileRect = mObjRect = default;
    }

    public void UnloadAllTile()
    {
        cleaning = true;
        try
        {
            foreach (Tile tile in mTerrainCells.Values)
            {
                TileSceneLoader.instance?.UnloadTile(tile);
            }

            mTerrainCells.Clear();
        }
        finally
        {
            cleaning = false;
        }
    }

    /// <summary>Appends to <see cref="add"/> and <see cref="del"/>, no cell twice. The two rectangles must overlap.</summary>
    public void GetDiffRect(IntRect oldRect, IntRect newRect)
    {
        AddStripsOutside(newRect, oldRect, add);
        AddStripsOutside(oldRect, newRect, del);
    }

    /// <summary>Unloads the ground and the small tiles of the strips that leave.</summary>
    public void RefreshTile() => UnloadLeaving(AtlasType.Tiles, AtlasType.SmTiles);

    /// <summary>Unloads the objects of the strips that leave.</summary>
    public void RefreshObj() => UnloadLeaving(AtlasType.Objects);

    public void UnloadOneTile(AtlasType kind, int mapX, int mapY) =>
        TileSceneLoader.instance?.UnloadTile(mTerrainCells.GetValueOrDefault(CSSceneCell.GetKeyByIndex(mapX, mapY, (int)kind)));

    public bool isInDisplayMapDic(int key) => mTerrainCells.ContainsKey(key);

    /// <summary>The cell of size x by y at a point of the x/z plane. A point on an edge belongs to the cell before it.</summary>
    public CSMisc.Dot2 dichotomyFind(Vector3 dot, float x, float y) =>
        mDot2 = new CSMisc.Dot2((int)MathF.Ceiling(dot.X / x) - 1, (int)MathF.Ceiling(Math.Abs(dot.Z) / y) - 1);

    /// <summary>Does nothing: the driver moves the window.</summary>
    public void refreshDisplayMeshCoord(bool isChangeScene = false, bool useCamera = true)
    {
    }

    /// <summary>Does nothing: tiles are not tinted.</summary>
    public void SetTerrainColor(Color color)
    {
    }

    /// <summary>What is left of a rectangle without another: the side strips at full height, then the shared columns.</summary>
    private static void AddStripsOutside(IntRect rect, IntRect other, List<IntRect> strips)
    {
        int sharedX = Math.Max(rect.X, other.X);
        int sharedWidth = Math.Min(rect.XMax, other.XMax) - sharedX;
        if (rect.X < other.X)
        {
            strips.Add(rect with { Width = other.X - rect.X });
        }

        if (rect.XMax > other.XMax)
        {
            strips.Add(rect with { X = other.XMax, Width = rect.XMax - other.XMax });
        }

        if (rect.Y < other.Y)
        {
            strips.Add(new IntRect(sharedX, rect.Y, sharedWidth, other.Y - rect.Y));
        }

        if (rect.YMax > other.YMax)
        {
            strips.Add(new IntRect(sharedX, other.YMax, sharedWidth, rect.YMax - other.YMax));
        }
    }

    private void UnloadLeaving(params ReadOnlySpan<AtlasType> kinds)
    {
        foreach (Int2 cell in del.SelectMany(strip => strip.Cells()))
        {
            foreach (AtlasType kind in kinds)
            {
                UnloadOneTile(kind, cell.X, cell.Y);
            }
        }
    }

    private bool CheckTileExpired(Tile? tile) => tile == null || !isInDisplayMapDic(tile.idx);

    private void ReleaseTile(Tile? tile)
    {
        if (tile == null)
        {
            return;
        }

        if (!cleaning)
        {
            mTerrainCells.Remove(tile.idx);
        }

        terrainCellPool.ReleasePoolItem(tile);
    }
}
