using System.Globalization;
using Vela.Client.Sprites;
using VelaFramework;

namespace Vela.Client.Map;

// Switching maps: the walk grid, and the minimap that stands in for slices that have not arrived yet.
public sealed partial class CSPreScene
{
    private const int MiniMapQueue = 2600;

    /// <summary>It is drawn after the slices, so it lies this many map pixels below them.</summary>
    private const float MiniMapDepth = 1f;

    public string FormatMapDataFile = "mapRes/map/{0}/{1}.bytes";
    public string FormatMiniMapFile = "mapRes/minimap/{0}.png";
    public string FormatSliceFile = "mapRes/map/{0}/{1}.jpg";

    /// <summary>A handle of the scripts, which <see cref="Cleanup"/> releases for them.</summary>
    public BaseRequest? mMapInfoRequest;

    /// <summary>Set while the slice template loads, and after it failed to.</summary>
    public BaseRequest? mMapTemplateRequest;
    public BaseRequest? mMapDataRequest;
    public BaseRequest? mMiniMapRequest;

    /// <summary>In map pixels, rounded up to whole slices.</summary>
    public float mMapWidth;
    public float mMapHeight;
    public int mMapCols;
    public int mMapRows;
    public int mSliceCols;
    public int mSliceRows;
    public string? mMapID;
    public string? mMapDataID;
    public string? mMapDataFile;
    public string? mMiniMapFile;
    public Action? mOnLoadMapDataCallback;
    public mapData2DRectGrid? mMapData2DGrid;
    public SceneObject? mMiniMapGameObject;
    public CSSprite? mMiniMapSprite;

    /// <summary>Keeps the minimap's texture loaded for as long as it is shown.</summary>
    private BaseRequest? _shownMiniMap;

    /// <summary>Runs when a map's walk grid has been read.</summary>
    public Action? OnLoadMapDataCB { get => mOnLoadMapDataCallback; set => mOnLoadMapDataCallback = value; }

    public mapData2DRectGrid? GetMapData2DPtr() => mMapData2DGrid;

    public void LoadMapTemplate() => Request(ref mMapTemplateRequest, "mapRes/slice_template.png", typeof(Texture), OnLoadMapTemplateComplete);

    /// <param name="mapID">Only stored.</param>
    /// <param name="mapDataID">Names the map's files.</param>
    public void LoadMap(string mapID, string mapDataID)
    {
        CleanupDebugCell();
        HideMiniMapPicture();
        UnloadAllSlices();
        (mMapID, mMapDataID, mMapData2DGrid) = (mapID, mapDataID, null);
        mMapDataFile = string.Format(CultureInfo.InvariantCulture, FormatMapDataFile, mapDataID, mapDataID);
        mMiniMapFile = string.Format(CultureInfo.InvariantCulture, FormatMiniMapFile, mapDataID);
        LoadMapData(mMapDataFile);
    }

    public void LoadMapData(string mapDataFile) => Request(ref mMapDataRequest, mapDataFile, typeof(TextAsset), OnLoadMapDataComplete);

    internal string PathOfSlice(int index) => string.Format(CultureInfo.InvariantCulture, FormatSliceFile, mMapDataID, index);

    private static void Request(ref BaseRequest? handle, string? path, Type type, Action<BaseRequest> onComplete)
    {
        handle?.Dispose();

        // Stored first: a cached asset completes inside the next line.
        BaseRequest request = handle = ResourceManager.LoadAssetAsync(path, type);
        request.onComplete += _ => onComplete(request);
    }

    private void OnLoadMapTemplateComplete(BaseRequest request)
    {
        if (request.isError)
        {
            Log.Error($"OnLoadMapTemplateComplete error {request.error}");
        }
        else
        {
            Release(ref mMapTemplateRequest);
        }
    }

    private void OnLoadMapDataComplete(BaseRequest request)
    {
        // The file's bytes are a copy made for this read, not a pooled array. The buffer pool keeps every array that it is
        // given, and none asks for this length, so they are left to the collector.
        if (request.res is TextAsset file && mapData2DRectGrid.Read(file.GetBytes()) is { } grid)
        {
            Install(grid);
            Log.GuardEach(mOnLoadMapDataCallback);
        }
        else
        {
            Log.Info($"OnLoadMapDataComplete error {(request.isError ? request.error : $"file is too short, path:{request.path}")}");
        }

        // The callback may have left the world, or gone on to another map.
        if (mMapDataRequest == request)
        {
            Request(ref mMiniMapRequest, mMiniMapFile, typeof(Texture), OnLoadMiniMapComplete);
            Release(ref mMapDataRequest);
        }
    }

    private void Install(mapData2DRectGrid grid)
    {
        (mMapData2DGrid, mMapCols, mMapRows) = (grid, grid.mCols, grid.mRows);
        mSliceCols = (int)MathF.Ceiling(UnitMapCellWidth * mMapCols / UnitSliceWidth);
        mSliceRows = (int)MathF.Ceiling(UnitMapCellHeight * mMapRows / UnitSliceHeight);
        (mMapWidth, mMapHeight) = (UnitSliceWidth * mSliceCols, UnitSliceHeight * mSliceRows);
        UnloadAllSlices();
    }

    private void CreateMiniMap()
    {
        mMiniMapGameObject = new SceneObject("MiniMap", mCahceWorldTrans);
        mMiniMapGameObject.Transform.LocalRotation = MapPicture.FlatOnGround;
        mMiniMapSprite = MapPicture.AddTo(new SceneObject("UV", mMiniMapGameObject.Transform), "Mobile/ColorSet", MiniMapQueue).Sprite;
    }

    private void OnLoadMiniMapComplete(BaseRequest request)
    {
        mMiniMapRequest = null;
        if (request.res is not Texture picture || !mMiniMapSprite.Exists())
        {
            request.Dispose();
            return;
        }

        _shownMiniMap?.Dispose();
        _shownMiniMap = request;
        mMiniMapSprite.GetComponent<MapPicture>()!.Show(picture);

        Vector2 area = CellSize * new Vector2(mMapCols, mMapRows);
        mMiniMapGameObject!.Transform.LocalScale = new Vector3(area.X / picture.Width, area.Y / picture.Height, 1f);
        mMiniMapGameObject.Transform.LocalPosition = new Vector3(area.X * 0.5f, -MiniMapDepth, area.Y * -0.5f);
    }

    /// <summary>Also drops a picture that is still on its way, which would otherwise show up on the next map.</summary>
    private void HideMiniMapPicture()
    {
        mMiniMapSprite.OrNull()?.GetComponent<MapPicture>()!.Show(null);
        Release(ref _shownMiniMap);
        Release(ref mMiniMapRequest);
    }

    private void CleanupMiniMap()
    {
        HideMiniMapPicture();
        Release(ref mMapInfoRequest);
        Release(ref mMapDataRequest);
        mMiniMapGameObject.OrNull()?.IsActive = false;
    }
}
