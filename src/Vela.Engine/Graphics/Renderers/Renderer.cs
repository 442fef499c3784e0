namespace Vela.Engine.Graphics;

/// <summary>A component that cameras draw. An override of a life-cycle callback must call the base.</summary>
public abstract class Renderer : Behaviour
{
    [Stored]
    private Material?[] _materials = [];

    [Stored]
    private int _sortingOrder;

    private List<Material>? _ownMaterials;
    private PropertyBlock? _properties;

    /// <summary>The box in the world round everything that this draws.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Lower orders are drawn first, whatever their queue and distance. It is clamped to 16 bits.</summary>
    public int SortingOrder
    {
        get => Math.Clamp(_sortingOrder, short.MinValue, short.MaxValue);
        set => _sortingOrder = value;
    }

    [field: Stored]
    public bool CastsShadows { get; set; } = true;

    /// <summary>Which of the scene's lightmaps the mesh's lightmap coordinates point into; -1 for none.</summary>
    [field: Stored]
    public int LightmapIndex { get; set; } = -1;

    /// <summary>The scale (x, y) and offset (z, w) that take the mesh's lightmap coordinates to this renderer's area.</summary>
    [field: Stored]
    public Vector4 LightmapScaleOffset { get; set; } = new(1, 1, 0, 0);

    public int MaterialCount => _materials.Length;

    /// <summary>The running group whose levels decide which cameras see this renderer.</summary>
    internal LodGroup? LodGroup { get; set; }

    /// <summary>The first material, which other renderers may use too.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            _materials = _materials.Length > 0 ? _materials : new Material?[1];
            _materials[0] = value;
        }
    }

    /// <summary>One of the <see cref="SharedMaterials"/>, read without copying them all.</summary>
    /// <exception cref="IndexOutOfRangeException">There are not so many materials.</exception>
    public Material? GetSharedMaterial(int index) => _materials[index];

    /// <summary>The materials, one for each sub-mesh. The array is copied both ways.</summary>
    public Material?[] SharedMaterials
    {
        get => [.. _materials];
        set => _materials = [.. value];
    }

    /// <summary>
    /// The first material, as this renderer's own copy: made at the first read, and destroyed with the renderer.
    /// </summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? MakeOwn(0) : null;
        set => SharedMaterial = value;
    }

    /// <summary>All materials, as this renderer's own copies.</summary>
    public Material?[] Materials
    {
        get => [.. Enumerable.Range(0, _materials.Length).Select(MakeOwn)];
        set => SharedMaterials = value;
    }

    internal static RunningList<Renderer> Running { get; } = new();

    /// <summary>Whether the draws are sorted as one, by the first of them, and stay in the order they were added.</summary>
    protected internal virtual bool KeepsDrawOrder => false;

    /// <summary>The values given to <see cref="SetPropertyBlock"/>.</summary>
    protected PropertyBlock? Properties => _properties;

    /// <summary>Copies values that take precedence over those of all the materials. Null removes them.</summary>
    public void SetPropertyBlock(PropertyBlock? block)
    {
        if (block is null)
        {
            _properties?.Clear();
        }
        else
        {
            (_properties ??= new PropertyBlock()).CopyFrom(block);
        }
    }

    /// <summary>Fills a block with the values that were set.</summary>
    public void GetPropertyBlock(PropertyBlock block) => block.CopyFrom(_properties ??= new PropertyBlock());

    /// <summary>Lets a renderer show to some cameras only. Layer and bounds are tested apart from this.</summary>
    protected internal virtual bool IsVisibleTo(Camera camera) => true;

    /// <summary>Adds this renderer's draws. It is asked for each camera that sees it, and again for shadows.</summary>
    protected internal abstract void CollectDraws(DrawList draws);

    /// <summary>Adds a draw for each material. Materials beyond the sub-meshes draw the last sub-mesh again.</summary>
    protected void AddSubMeshes(DrawList draws, Mesh mesh, in Matrix4 matrix, ReadOnlyMemory<Matrix4> bones = default)
    {
        LightmapData? lightmap = (uint)LightmapIndex < (uint)SceneLighting.Lightmaps.Count ? SceneLighting.Lightmaps[LightmapIndex] : null;
        for (int index = 0; index < _materials.Length; index++)
        {
            if (_materials[index] is { } material)
            {
                int subMesh = Math.Min(index, mesh.SubMeshCount - 1);
                draws.Add(new DrawCall(mesh, material, matrix, subMesh)
                {
                    Properties = _properties,
                    Bones = bones,
                    Lightmap = lightmap,
                    LightmapScaleOffset = LightmapScaleOffset,
                });
            }
        }
    }

    protected override void OnCreate()
    {
        // A clone must not go on using the original's own materials, which die with the original.
        for (int index = 0; index < _materials.Length; index++)
        {
            if (_materials[index]?.Owner is not null)
            {
                MakeOwn(index);
            }
        }
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    protected override void OnDestroy() => _ownMaterials?.ForEach(material => material.DestroyNow());

    private Material? MakeOwn(int index)
    {
        if (_materials[index] is { } shared && shared.Owner != this)
        {
            var copy = new Material(shared) { Owner = this };
            (_ownMaterials ??= []).Add(copy);
            _materials[index] = copy;
        }

        return _materials[index];
    }
}
