namespace Vela.Engine.Ui;

/// <summary>A component that decides where the graphics on its object, and below it, can be hit.</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 sp, Camera? eventCamera);
}

/// <summary>
/// Something that a canvas draws and that the pointer can hit. A change only marks it dirty;
/// its mesh is built once, late in the frame.
/// </summary>
public abstract class UiGraphic : UiBehaviour
{
    private bool _areVerticesDirty;
    private bool _isMaterialDirty;
    private bool _isQueued;

    [field: Stored]
    public Color Color
    {
        get;
        set => ChangeGeometry(ref field, value);
    } = Color.White;

    /// <summary>Replaces the built-in material. Its shader gets the picture as "_MainTex" and the clip as "_ClipRect".</summary>
    [field: Stored]
    public Material? Material
    {
        get;
        set
        {
            field = value;
            SetMaterialDirty();
        }
    }

    /// <summary>Whether the pointer can hit this graphic, rather than what lies behind it.</summary>
    [field: Stored]
    public bool IsRaycastTarget { get; set; } = true;

    /// <summary>The canvas that draws this graphic.</summary>
    public Canvas? Canvas => Canvas.Above(Transform);

    /// <summary>The geometry as it was last built.</summary>
    public UiMesh Geometry { get; } = new();

    /// <summary>Changes whenever what the canvas must draw does.</summary>
    internal int Version { get; private set; }

    /// <summary>Multiplies the colours without building the mesh again; a control shows its state with it.</summary>
    internal Color Tint
    {
        get;
        set
        {
            Version += field != value ? 1 : 0;
            field = value;
        }
    } = Color.White;

    internal (Material Material, Texture Texture)? Surface { get; private set; }

    /// <summary>Whether the origin is moved to a whole screen pixel, so that texels meet pixels.</summary>
    internal virtual bool SnapsToPixels => false;

    /// <summary>The picture that the vertices' coordinates refer to; without one they are drawn in plain colour.</summary>
    protected virtual Texture? MainTexture => null;

    public virtual void SetVerticesDirty() => QueueGeometry();

    public void SetMaterialDirty()
    {
        _isMaterialDirty = true;
        Enqueue();
    }

    internal void Rebuild()
    {
        // Cleared first, so that a change made by the build itself asks for another.
        (bool geometry, bool material) = (_areVerticesDirty, _isMaterialDirty);
        _isQueued = _areVerticesDirty = _isMaterialDirty = false;
        Version++;
        if (IsRunning && material)
        {
            UpdateMaterial();
        }

        if (IsRunning && geometry)
        {
            UpdateGeometry();
        }
    }

    protected override void OnEnable()
    {
        SetMaterialDirty();
        SetVerticesDirty();
    }

    protected override void OnDimensionsChanged() => SetVerticesDirty();

    protected virtual void UpdateGeometry()
    {
        Geometry.Clear();
        OnPopulateMesh(Geometry);
        using var borrowed = ScratchList<MeshEffect>.Borrow(out List<MeshEffect> effects);
        SceneObject.GetComponents(effects);
        foreach (MeshEffect effect in effects)
        {
            if (effect.IsRunning)
            {
                effect.ModifyMesh(Geometry);
            }
        }
    }

    protected virtual void UpdateMaterial() =>
        Surface = (Material.OrNull() ?? UiBatcher.DefaultMaterial, MainTexture.OrNull() ?? Texture.White);

    /// <summary>Adds the graphic's quads to an empty mesh. By default one quad fills the rectangle.</summary>
    protected virtual void OnPopulateMesh(UiMesh toFill) =>
        toFill.AddQuad(UiRect.Rect.Min, UiRect.Rect.Max, Vector2.Zero, Vector2.One, Color);

    /// <summary>Stores a setting that the mesh depends on.</summary>
    protected void ChangeGeometry<T>(ref T setting, T value)
    {
        ThrowIfDestroyed();
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Stores a setting that both the mesh and the texture depend on.</summary>
    protected void ChangePicture<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            SetMaterialDirty();
            ChangeGeometry(ref setting, value);
        }
    }

    /// <summary>Asks for a new mesh although nothing about the graphic itself has changed.</summary>
    private protected void QueueGeometry()
    {
        _areVerticesDirty = true;
        Enqueue();
    }

    private void Enqueue()
    {
        if (IsRunning && !_isQueued)
        {
            _isQueued = true;
            UiFrame.QueueRebuild(this);
        }
    }
}
