using System.Runtime.InteropServices;

namespace Vela.Engine.Ui;

/// <summary>
/// Draws the graphics on its object and below it, in hierarchy order. It fills its camera's view and is drawn by that
/// camera, so its object belongs on the UI layer. Without a camera it lies over the whole screen, after every camera.
/// A canvas inside another does nothing: its graphics belong to the outer one.
/// </summary>
[RequiresComponent(typeof(UiRect))]
public sealed class Canvas : Renderer
{
    private List<CanvasItem> _items = [];
    private List<CanvasItem> _previousItems = [];
    private UiBatcher? _batcher;
    private float _fittedScale;

    [field: Stored]
    public Camera? Camera
    {
        get => field.OrNull();
        set => Change(ref field, value);
    }

    /// <summary>How far in front of the camera the canvas stands. It is kept between the camera's clip planes.</summary>
    [field: Stored]
    public float Distance { get; set; } = 10;

    /// <summary>
    /// The screen that the content is laid out for. The canvas scales so that this much always fits, and what the real
    /// screen has to spare widens or heightens its rectangle. With zero, a unit is a pixel.
    /// </summary>
    [field: Stored]
    public Vector2 ReferenceSize
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether the canvas keeps its own place and size, and shows to any camera like other objects.</summary>
    [field: Stored]
    public bool IsInWorld { get; set; }

    public UiRect UiRect => Transform as UiRect ?? SceneObject.AddComponent<UiRect>();

    /// <summary>Screen pixels for each UI unit.</summary>
    public float ScaleFactor => !IsInWorld && ReferenceSize is { X: > 0, Y: > 0 }
        ? Math.Min(PixelSize.X / ReferenceSize.X, PixelSize.Y / ReferenceSize.Y)
        : 1;

    public override Bounds Bounds => (_batcher?.Mesh.Bounds ?? default).Transformed(Transform.LocalToWorld);

    internal ReadOnlySpan<CanvasItem> Items => CollectionsMarshal.AsSpan(_items);

    internal Mesh? Mesh => _batcher?.Mesh;

    /// <summary>The camera through which the pointer reaches the canvas.</summary>
    internal Camera? EventCamera => IsInWorld ? Camera ?? Camera.Main : Camera;

    /// <summary>Compares higher for a canvas that is drawn later.</summary>
    internal (bool IsOverlay, float CameraDepth, int Order, float Nearness) DrawRank =>
        (IsOverlay, EventCamera?.Depth ?? 0, SortingOrder, -Distance);

    protected internal override bool KeepsDrawOrder => true;

    private bool IsOverlay => !IsInWorld && Camera is null;

    private bool IsOutermost => Above(Transform) == this;

    private Vector2 PixelSize => Camera?.PixelRect.Size ?? new Vector2(Screen.Width, Screen.Height);

    /// <summary>The outermost enabled canvas on or above a transform.</summary>
    internal static Canvas? Above(Transform start)
    {
        Canvas? outermost = null;
        for (Transform? node = start; node is not null; node = node.Parent)
        {
            outermost = node.GetComponent<Canvas>() is { Enabled: true } canvas ? canvas : outermost;
        }

        return outermost;
    }

    internal void FitToScreen()
    {
        if (!IsOutermost)
        {
            return;
        }

        float scale = ScaleFactor;
        if (!IsInWorld)
        {
            UiRect.Pivot = new Vector2(0.5f);
            UiRect.Size = PixelSize / scale;
            FaceViewer(scale);
        }

        if (_fittedScale != scale)
        {
            // Glyphs are drawn for the pixels they will cover.
            _fittedScale = scale;
            Array.ForEach(SceneObject.GetComponentsInChildren<UiText>(), text => text.SetVerticesDirty());
        }
    }

    /// <summary>Builds the mesh again if anything that it shows has changed since the last frame.</summary>
    internal void UpdateBatches()
    {
        (_items, _previousItems) = (_previousItems, _items);
        _items.Clear();
        if (IsOutermost)
        {
            CanvasItem.Collect(Transform, Matrix4.Identity, CanvasItem.NoClip, _items);
        }

        if (!Items.SequenceEqual(CollectionsMarshal.AsSpan(_previousItems)))
        {
            Batch(_batcher ??= new UiBatcher());
        }
    }

    internal void DrawIfOverlay()
    {
        if (IsOverlay)
        {
            _batcher?.DrawOnScreen(Transform.LocalToWorld);
        }
    }

    protected internal override bool IsVisibleTo(Camera camera) => IsInWorld || camera == Camera;

    protected internal override void CollectDraws(DrawList draws) => _batcher?.AddDraws(draws, Transform.LocalToWorld);

    protected override void OnEnable()
    {
        base.OnEnable();
        UiFrame.Canvases.Add(this);
        FitToScreen();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UiFrame.Canvases.Remove(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _batcher?.Mesh.DestroyNow();
    }

    /// <summary>Fits at once, so that code which builds a screen can read the canvas's size.</summary>
    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsRunning)
        {
            FitToScreen();
        }
    }

    private void FaceViewer(float pixelsPerUnit)
    {
        (Vector3 position, Quaternion rotation, float scale) = (new Vector3(PixelSize / 2, 0), Quaternion.Identity, pixelsPerUnit);
        if (Camera is { } camera)
        {
            const float ClipPlaneMargin = 0.01f;
            float distance = Scalar.Clamp(Distance, camera.Near + ClipPlaneMargin, camera.Far - ClipPlaneMargin);
            position = camera.Transform.Position + (camera.Transform.Forward * distance);
            rotation = camera.Transform.Rotation;
            scale = 2 * camera.HalfSizeAt(distance).Y / UiRect.Size.Y;
        }

        Transform.Position = position;
        Transform.LocalScale = new Vector3(scale).DivideOrZero(Transform.Parent?.LossyScale ?? Vector3.One);
        if (Transform.Rotation != rotation)
        {
            Transform.Rotation = rotation;
        }
    }

    private void Batch(UiBatcher batcher)
    {
        Vector2 corner = UiRect.Rect.Min;
        batcher.Begin();
        foreach ((UiGraphic graphic, _, Matrix3x2 toCanvas, Rect clip) in Items)
        {
            if (graphic.Surface is var (material, texture))
            {
                Matrix3x2 matrix = toCanvas;
                if (graphic.SnapsToPixels)
                {
                    matrix.Translation = corner + (Vector2.Round((matrix.Translation - corner) * _fittedScale) / _fittedScale);
                }

                batcher.Add(graphic.Geometry, matrix, graphic.Tint, new UiBatchKey(material, texture, clip));
            }
        }

        batcher.End();
    }
}
