namespace Vela.Engine.Ui;

/// <summary>
/// The transform of a UI object: a rectangle tied to its parent's by two anchors. Anchors and the pivot are shares
/// of a rectangle, from (0, 0) at its bottom left to (1, 1) at its top right.
/// </summary>
public sealed class UiRect : Transform, IHierarchyListener
{
    private static readonly Vector2 Middle = new(0.5f);

    [Stored]
    private Vector2 _anchorMin = Middle;

    [Stored]
    private Vector2 _anchorMax = Middle;

    [Stored]
    private Vector2 _pivot = Middle;

    [Stored]
    private Vector2 _anchoredPosition;

    [Stored]
    private Vector2 _sizeDelta = new(100);

    private Rect? _announcedRect;
    private bool _isPlacing;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle that is positioned, and about which it turns and scales.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>How much larger the rectangle is than the space between its anchors; with both at one point, its size.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The actual size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => AnchorSpan + _sizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-size * _pivot, size);
        }
    }

    private Rect ParentRect => Parent is UiRect parent ? parent.Rect : default;

    private Vector2 AnchorSpan => _anchorMin == _anchorMax ? Vector2.Zero : ParentRect.Size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint
    {
        get
        {
            Rect parent = ParentRect;
            return parent.Min + (parent.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot));
        }
    }

    /// <summary>Fixes the rectangle's size, and ties a corner, an edge or its centre to the same place of its parent.</summary>
    /// <param name="placement">The place that the anchors and the pivot move to.</param>
    /// <param name="x">The offset from there to the right.</param>
    /// <param name="y">The offset from there upwards.</param>
    /// <param name="width">The width.</param>
    /// <param name="height">The height.</param>
    public void Place(Placement placement, float x, float y, float width, float height)
    {
        Vector2 share = placement.SpareShare();
        _anchorMin = _anchorMax = _pivot = new Vector2(share.X, 1 - share.Y);
        (_anchoredPosition, _sizeDelta) = (new Vector2(x, y), new Vector2(width, height));
        Refresh();
    }

    /// <summary>Makes the rectangle fill its parent's, but for the margins.</summary>
    public void Stretch(float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        (_anchorMin, _anchorMax) = (Vector2.Zero, Vector2.One);
        _sizeDelta = -new Vector2(left + right, top + bottom);
        _anchoredPosition = new Vector2(left, bottom) + (_sizeDelta * _pivot);
        Refresh();
    }

    /// <summary>Finds the point of the rectangle's plane under a screen point. Without a camera, x and y stay as given.</summary>
    public bool TryScreenToWorld(Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        if (!camera.Exists())
        {
            worldPoint = new Vector3(screenPoint, Position.Z);
            return true;
        }

        Ray ray = camera.RayThroughScreen(screenPoint);
        Vector3 normal = Forward;
        bool hits = ray.Hits(new Plane(normal, -Vector3.Dot(normal, Position)), out float distance);
        worldPoint = hits ? ray.PointAt(distance) : Vector3.Zero;
        return hits;
    }

    /// <inheritdoc cref="TryScreenToWorld"/>
    public bool TryScreenToLocal(Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        bool hits = TryScreenToWorld(screenPoint, camera, out Vector3 worldPoint);
        localPoint = hits ? InverseTransformPoint(worldPoint).XY() : Vector2.Zero;
        return hits;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera) =>
        LossyScale is { X: not 0, Y: not 0 } && TryScreenToLocal(screenPoint, camera, out Vector2 point) && Rect.Contains(point);

    void IHierarchyListener.OnAncestryChanged() => Refresh();

    void IHierarchyListener.OnChildrenChanged()
    {
        // A new child places itself when it is told of its ancestry.
    }

    private protected override void OnLocalPositionSet()
    {
        if (!_isPlacing)
        {
            _anchoredPosition = LocalPosition.XY() - AnchorPoint;
        }
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting != value)
        {
            setting = value;
            Refresh();
        }
    }

    private void Refresh()
    {
        var position = new Vector3(AnchorPoint + _anchoredPosition, LocalPosition.Z);
        _isPlacing = true;
        LocalPosition = position;
        _isPlacing = false;

        Rect rect = Rect;
        if (rect != _announcedRect)
        {
            _announcedRect = rect;
            AnnounceDimensions();
        }
    }

    private void AnnounceDimensions()
    {
        for (int i = 0; i < ChildCount; i++)
        {
            (GetChild(i) as UiRect)?.Refresh();
        }

        for (int i = 0; IsAlive && i < SceneObject.Components.Count; i++)
        {
            if (SceneObject.Components[i] is UiBehaviour { IsRunning: true } behaviour)
            {
                Log.Guard(static listener => listener.RaiseDimensionsChanged(), behaviour);
            }
        }
    }
}
