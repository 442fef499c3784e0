using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Map;

/// <summary>
/// The live 2D map, which the scripts drive. Everything below its root is in map pixels: columns grow along +x, rows
/// along -z, and the ground is y = 0. The camera looks down at an angle, so depths are stretched to look square again.
/// </summary>
[LuaBound]
public sealed partial class CSPreScene
{
    private const float CameraHalfHeight = 6.25f;
    private const float DebugCellLift = 0.1f;

    // The private values come first: the public ones are computed from them as the class is initialised.
    private static Vector3 _SceneScale;
    private static float _TerrainScale = -1f;

    /// <summary>The map pixels in a world unit.</summary>
    public static float SceneScaleValue = 70f;

    /// <summary>The camera's pitch in degrees.</summary>
    public static float CameraRotation = 45f;
    public static Vector3 CellTextureScale = new(1f, TerrainScale, 1f);

    /// <summary>The size of the view at zoom 1.</summary>
    public static Vector2 ContentSize = Screen.Size.ToVector();

    /// <summary>Half the camera's height at zoom 1, in world units.</summary>
    public static float sCameraSize = Screen.Height * 0.5f * SceneScale.Y;
    public static CSPreScene? Sington;

    /// <summary>The world units in a map pixel; 0 before the world is entered.</summary>
    public float PixelRatio;
    public float halfScreenHor;
    public float halfScreenVer;
    public float mCameraSizeScale = 1f;

    /// <summary>The map pixels around the camera's parent whose slices are kept loaded.</summary>
    public Vector2 mViewSize = ContentSize;
    public bool mIsInWorld;
    public SceneObject? mGameObject;
    public SceneObject? mWorld;
    public Transform? mCahceWorldTrans;
    public Transform? mTerrainAnchor;
    public Camera? mCamera;
    public Transform? mDebugAnchor;
    public float UnitSliceWidth = 512f;
    public float UnitSliceHeight = 512f * TerrainScale;
    public float UnitMapCellWidth = 72f;
    public float UnitMapCellHeight = 48f * TerrainScale;

    public static Vector3 SceneScale => _SceneScale == Vector3.Zero ? _SceneScale = new Vector3(1f / SceneScaleValue) : _SceneScale;

    /// <summary>The stretch of depths that undoes the camera's foreshortening.</summary>
    public static float TerrainScale =>
        _TerrainScale == -1f ? _TerrainScale = (float)(1 / Math.Sin(double.DegreesToRadians(CameraRotation))) : _TerrainScale;

    /// <summary>The camera's place relative to its parent, in map pixels.</summary>
    public static Vector3 CameraOffset
    {
        get => field == Vector3.Zero ? field = new Vector3(0f, 1678.2f, -2000f) : field;
        set;
    }

    /// <summary>The map's extent along x in world units. It is worked out once; set it to zero after a change of map.</summary>
    public static Vector2 XRange
    {
        get => field.Y == 0f ? field = new Vector2(0f, Live.mMapWidth * Live.PixelRatio) : field;
        set;
    }

    /// <summary>The same along z.</summary>
    public static Vector2 YRange
    {
        get => field.Y == 0f ? field = new Vector2(0f, -(Live.mMapHeight * Live.PixelRatio)) : field;
        set;
    }

    public bool IsInWorld { get => mIsInWorld; set => mIsInWorld = value; }

    public SceneObject? World { get => mWorld; set => mWorld = value; }

    public Transform? CahceWorldTrans => mCahceWorldTrans;

    public Transform? TerrainAnchor { get => mTerrainAnchor; set => mTerrainAnchor = value; }

    public Camera? Camera { get => mCamera; set => mCamera = value; }

    internal static CSPreScene Live => Sington ?? throw new InvalidOperationException("There is no map yet; call CreatePreLoading.");

    /// <summary>The size of a walk-grid cell on the ground.</summary>
    internal Vector2 CellSize => new(UnitMapCellWidth, UnitMapCellHeight);

    /// <summary>Where "CameraParent" is, in map pixels east and south of the map's corner.</summary>
    private Vector2 ViewCentre => mCamera.OrNull()?.Transform.Parent?.Position is { } position
        ? new Vector2(position.X, -position.Z) / PixelRatio
        : throw new InvalidOperationException("The map has no camera; call EnterWorld.");

    /// <summary>Makes a new instance the live one. The one before is not cleaned up.</summary>
    public static CSPreScene CreatePreLoading() => Sington = new CSPreScene();

    public void Init() => LoadMapTemplate();

    /// <summary>Builds the root, the camera, the anchors and the minimap.</summary>
    public void EnterWorld()
    {
        mIsInWorld = true;
        mGameObject = new SceneObject("Scene");
        mGameObject.Transform.LocalScale = SceneScale;
        SceneArea.AddObject(mGameObject.Transform);
        mGameObject.MakePersistent();

        PixelRatio = SceneScale.Y;
        sCameraSize = CameraHalfHeight;
        MeasureHalfScreen(zoom: 1f);
        CreateCamera();

        mWorld = new SceneObject("World", mGameObject.Transform);
        mCahceWorldTrans = mWorld.Transform;
        mTerrainAnchor = new SceneObject("TerrainAnchor", mCahceWorldTrans).Transform;
        mDebugAnchor = new SceneObject("DebugAnchor", mCahceWorldTrans).Transform;
        mDebugAnchor.LocalPosition = new Vector3(0f, DebugCellLift, 0f);
        CreateMiniMap();
    }

    /// <summary>Hangs the main camera, or a new one, under "CameraParent", which the scripts move to scroll.</summary>
    public void CreateCamera()
    {
        if (mCamera.Exists())
        {
            return;
        }

        Transform cameraParent = new SceneObject("CameraParent", mGameObject?.Transform).Transform;
        mCamera = Camera.Main ?? new SceneObject("Camera").AddComponent<Camera>();
        mCamera.SceneObject.Tag = Camera.MainTag;
        (mCamera.IsOrthographic, mCamera.OrthographicSize) = (true, sCameraSize);
        (mCamera.Near, mCamera.Far, mCamera.BackgroundColor) = (0.3f, 1000f, Color.Black);

        Transform eye = mCamera.Transform;
        eye.SetParent(cameraParent);
        (eye.LocalPosition, eye.LocalScale, eye.LocalRotation) = (CameraOffset, Vector3.One, Rotations.FromEuler(CameraRotation, 0f, 0f));
    }

    /// <summary>Zooms; a scale above 1 comes nearer.</summary>
    public void SetCameraSizeScale(float scale)
    {
        if (!float.IsFinite(scale) || scale <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "A zoom is a finite number above 0.");
        }

        mCameraSizeScale = scale;
        mCamera.OrNull()?.OrthographicSize = sCameraSize / scale;
        MeasureHalfScreen(scale);
        mViewSize = ContentSize / scale;
    }

    /// <summary>Does nothing: the map's camera has one direction only.</summary>
    public void ResetCameraPosition(int dir)
    {
    }

    /// <summary>The walk-grid cell at a world position. It rounds towards zero, so just off the map is still cell 0.</summary>
    public Int2 WorldToTile(Vector3 pos) =>
        new((int)(SceneScaleValue * pos.X / Live.UnitMapCellWidth), -(int)(SceneScaleValue * pos.Z / Live.UnitMapCellHeight));

    /// <summary>The world position of a walk-grid cell's centre.</summary>
    public void TileToWorld(int tx, int ty, out float x, out float y, out float z)
    {
        Vector2 centre = new Vector2(tx + 0.5f, ty + 0.5f) * (Sington?.CellSize ?? Vector2.Zero) / SceneScaleValue;
        (x, y, z) = (centre.X, 0f, 0f - centre.Y);
    }

    public void TileToWorld(Int2 tile, out float x, out float y, out float z) => TileToWorld(tile.X, tile.Y, out x, out y, out z);

    /// <summary>Leaves the world and releases all that it holds. It can be entered again from the next frame on.</summary>
    public void Cleanup()
    {
        mIsInWorld = false;
        mMapData2DGrid = null;
        CleanupMiniMap();
        DestroyAll(mCurrentSlices);
        mKnownSlices.Clear();
        Release(ref mMapTemplateRequest);
        SliceSpriteCache.Inst().Cleanup();
        CleanupDebugCell();
        mGameObject?.Destroy();
    }

    private static void Release(ref BaseRequest? request)
    {
        request?.Dispose();
        request = null;
    }

    private void MeasureHalfScreen(float zoom)
    {
        halfScreenHor = ContentSize.X * PixelRatio * 0.5f / zoom;
        halfScreenVer = ContentSize.Y * TerrainScale * PixelRatio * 0.5f / zoom;
    }
}
