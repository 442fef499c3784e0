using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace VelaFramework;

/// <summary>
/// Sorts the sub-meshes of many small renderers into buckets by materials and lightmap, hides the renderers, and draws
/// each bucket as one mesh in world space, rebuilt after the frame's updates whenever its contents changed.
/// </summary>
/// <remarks>
/// A group lives as long as the process. Its root and bucket objects belong to the scene that was active when they
/// were made; when that scene goes, they are made again, in the active scene, as soon as they are needed.
/// </remarks>
public sealed partial class MeshCombineGroup
{
    /// <summary>The most vertices charged to one bucket, which keeps a combined mesh in 16-bit indices.</summary>
    public static int maxMeshCombineVertexCount = 10000;

    /// <summary>A mesh with more vertices gains too little from merging to be taken.</summary>
    public int maxMeshVertexCount = DefaultMaxMeshVertexCount;

    /// <summary>Always true: sources are merged in world space.</summary>
    public readonly bool combineUseMatrices;

    /// <summary>Always true: the sources' lightmap areas are baked into the combined lightmap coordinates.</summary>
    public readonly bool combineUseLightmaps;

    /// <summary>The lightmap area of a bucket's renderer when lightmap areas are not baked.</summary>
    public Vector4 groupLightmapScaleOffset;

    public readonly Dictionary<MaterialAndLightmapIndex, List<MeshCombine>> combineBuckets = [];

    /// <summary>The buckets whose contents changed since the last rebuild.</summary>
    public readonly HashSet<MeshCombine> dirtyCombines = [];

    private const int DefaultMaxMeshVertexCount = 1000;

    private static readonly Vector4 WholeLightmap = new(1, 1, 0, 0);

    private readonly string _name;

    /// <summary>What each renderer held here joined with, by its instance id: all that is left of it once destroyed.</summary>
    private readonly Dictionary<int, Registration> _registered = [];

    private readonly MaterialSets _materialSets = new();

    /// <summary>What a rebuild combines, kept for the next.</summary>
    private readonly List<MeshPiece> _pieces = [];

    private MeshCombineManager? _manager;

    public MeshCombineGroup(string name)
    {
        _name = name;
        (combineUseMatrices, combineUseLightmaps) = (true, true);
        MakeRoot();
        Register();
    }

    public SceneObject groupRoot { get; private set; } = null!;

    public Transform? groupRootTransform => groupRoot.Exists() ? groupRoot.Transform : null;

    /// <summary>The shared mesh of the renderer's mesh holder, or null when it has none.</summary>
    public static Mesh? GetSharedMesh(Renderer renderer) => renderer.GetComponent<MeshHolder>()?.SharedMesh.OrNull();

    /// <summary>
    /// The materials that draw one sub-mesh: all of them for a mesh of one; none past the materials; for the last
    /// sub-mesh, it and every extra one (which draw it again); else its own.
    /// </summary>
    public static Material?[]? GetSubMeshMaterials(Material?[] materials, int subMeshIndex, int subMeshCount) =>
        SubMeshRange(materials.Length, subMeshIndex, subMeshCount) is var (start, length)
            ? subMeshCount <= 1 ? materials : materials[start..(start + length)]
            : null;

    /// <summary>Hides the renderer and draws it in this group's buckets, or leaves it as it is and gives false.</summary>
    public bool AddRenderer(Renderer renderer)
    {
        Mesh? mesh = GetSharedMesh(renderer);
        if (renderer.MaterialCount == 0 || !IsCombinable(mesh))
        {
            return false;
        }

        Material?[] materials = _materialSets.Of(renderer, keep: true)!;
        AddMesh(materials, renderer.LightmapIndex, renderer.InstanceId, mesh, renderer.Transform.LocalToWorld, renderer.LightmapScaleOffset);
        renderer.Enabled = false;
        _registered[renderer.InstanceId] = new Registration(materials, renderer.LightmapIndex, mesh.SubMeshCount);
        return true;
    }

    /// <summary>
    /// Takes the renderer's sub-meshes out of the buckets and shows it again, if it was there. A destroyed renderer's
    /// sub-meshes are found by what it joined with.
    /// </summary>
    public void RemoveRenderer(Renderer renderer)
    {
        if (!renderer.IsAlive)
        {
            if (_registered.Remove(renderer.InstanceId, out Registration joined))
            {
                RemoveMesh(joined.Materials, joined.LightmapIndex, renderer.InstanceId, joined.SubMeshCount);
            }

            return;
        }

        // Materials that never joined have nothing to take out.
        if (GetSharedMesh(renderer) is { } mesh
            && _materialSets.Of(renderer, keep: false) is { } materials
            && RemoveMesh(materials, renderer.LightmapIndex, renderer.InstanceId, mesh.SubMeshCount))
        {
            _registered.Remove(renderer.InstanceId);
            renderer.Enabled = true;
        }
    }

    /// <summary>
    /// Puts each sub-mesh that has a material into the bucket of its materials. Refuses a mesh without materials, a
    /// large one, and one with sub-meshes of other primitives than triangles, which one combined mesh cannot hold.
    /// </summary>
    public bool AddMesh(
        Material?[]? materials, int lightmapIndex, int id, Mesh? mesh, Matrix4 transform, Vector4 lightmapScaleOffset)
    {
        if (materials.IsNullOrEmpty() || !IsCombinable(mesh))
        {
            return false;
        }

        // Kept whole as well, so that the renderer's leaving finds its set.
        _materialSets.Of(materials, keep: true);
        int subMeshCount = mesh.SubMeshCount;
        for (int index = 0; index < subMeshCount; index++)
        {
            if (SubMeshMaterials(materials, index, subMeshCount, keep: true) is not { } own)
            {
                continue;
            }

            var key = new IdAndIndex(id, index);
            MeshCombine bucket = FindHolder(own, lightmapIndex, key) ?? GetOrCreateMeshCombine(own, lightmapIndex, mesh);
            bucket.meshes[key] = new MeshInfo(mesh, index, transform, lightmapScaleOffset);
            MarkDirty(bucket);
        }

        return true;
    }

    /// <summary>Takes a source's sub-meshes out of every bucket that holds them. False when none held any.</summary>
    public bool RemoveMesh(Material?[]? materials, int lightmapIndex, int id, int subMeshCount)
    {
        if (subMeshCount <= 0 || materials is null)
        {
            return false;
        }

        bool removed = false;
        for (int index = 0; index < subMeshCount; index++)
        {
            // A set of materials that never joined has no buckets.
            if (SubMeshMaterials(materials, index, subMeshCount, keep: false) is not { } own
                || !combineBuckets.TryGetValue(new MaterialAndLightmapIndex(own, lightmapIndex), out List<MeshCombine>? buckets))
            {
                continue;
            }

            foreach (MeshCombine bucket in buckets)
            {
                if (bucket.meshes.Remove(new IdAndIndex(id, index)))
                {
                    MarkDirty(bucket);
                    removed = true;
                }
            }
        }

        return removed;
    }

    /// <summary>The first bucket of these materials with room for the whole mesh, or a new one.</summary>
    public MeshCombine GetOrCreateMeshCombine(Material?[] materials, int lightmapIndex, Mesh mesh)
    {
        // Every bucket's set is kept, which is how a leaving source finds it.
        materials = _materialSets.Of(materials, keep: true)!;
        var key = new MaterialAndLightmapIndex(materials, lightmapIndex);
        if (!combineBuckets.TryGetValue(key, out List<MeshCombine>? buckets))
        {
            combineBuckets[key] = buckets = [];
        }

        MeshCombine? bucket = FirstWithRoom(buckets, mesh.VertexCount);
        if (bucket is null)
        {
            bucket = new MeshCombine($"MeshCombine_{materials[0]?.Name}_{buckets.Count}", key);
            MakeDrawer(bucket);
            buckets.Add(bucket);
        }

        bucket.totalVertexCount += mesh.VertexCount;
        return bucket;
    }

    /// <summary>Rebuilds every bucket whose contents changed. An emptied bucket's object is switched off.</summary>
    public void Update()
    {
        if (dirtyCombines.Count == 0)
        {
            return;
        }

        foreach (MeshCombine bucket in dirtyCombines)
        {
            Rebuild(bucket);
        }

        dirtyCombines.Clear();
    }

    /// <summary>
    /// The bucket that already holds a sub-mesh, so that registering a source twice (under two nested combine
    /// components, say) replaces its entry rather than charging and drawing it twice.
    /// </summary>
    private MeshCombine? FindHolder(Material?[] materials, int lightmapIndex, IdAndIndex key)
    {
        if (combineBuckets.TryGetValue(new MaterialAndLightmapIndex(materials, lightmapIndex), out List<MeshCombine>? buckets))
        {
            foreach (MeshCombine bucket in buckets)
            {
                if (bucket.meshes.ContainsKey(key))
                {
                    return bucket;
                }
            }
        }

        return null;
    }

    private static MeshCombine? FirstWithRoom(List<MeshCombine> buckets, int vertexCount)
    {
        foreach (MeshCombine bucket in buckets)
        {
            if (bucket.totalVertexCount + vertexCount <= maxMeshCombineVertexCount)
            {
                return bucket;
            }
        }

        return null;
    }

    /// <summary>Where the materials that <see cref="GetSubMeshMaterials"/> chooses lie among a renderer's; null for none.</summary>
    private static (int Start, int Length)? SubMeshRange(int materialCount, int subMeshIndex, int subMeshCount) =>
        subMeshCount <= 1 ? (0, materialCount)
        : subMeshIndex >= materialCount ? null
        : subMeshIndex == subMeshCount - 1 ? (subMeshIndex, materialCount - subMeshIndex)
        : (subMeshIndex, 1);

    /// <summary>The kept set of materials that draws a sub-mesh, as <see cref="GetSubMeshMaterials"/> chooses them.</summary>
    private Material?[]? SubMeshMaterials(Material?[] materials, int subMeshIndex, int subMeshCount, bool keep) =>
        SubMeshRange(materials.Length, subMeshIndex, subMeshCount) is var (start, length)
            ? _materialSets.Of(materials.AsSpan(start, length), keep)
            : null;

    private bool IsCombinable([NotNullWhen(true)] Mesh? mesh) =>
        mesh is not null && mesh.VertexCount <= maxMeshVertexCount && IsAllTriangles(mesh);

    private static bool IsAllTriangles(Mesh mesh)
    {
        for (int index = 0; index < mesh.SubMeshCount; index++)
        {
            if (mesh.GetTopology(index) != Topology.Triangles)
            {
                return false;
            }
        }

        return true;
    }

    private void Rebuild(MeshCombine bucket)
    {
        GatherPieces(bucket);
        if (!bucket.combinedMesh.IsAlive || !bucket.gameObject.IsAlive)
        {
            if (_pieces.Count == 0)
            {
                return;
            }

            MakeDrawer(bucket);
        }

        if (_pieces.Count == 0)
        {
            bucket.combinedMesh.Clear();
            bucket.gameObject.IsActive = false;
            return;
        }

        // The combined mesh keeps its storage, so a bucket rebuilt at the same size allocates nothing.
        MeshCombiner.Combine(bucket.combinedMesh, CollectionsMarshal.AsSpan(_pieces), combineUseMatrices, combineUseLightmaps);
        _pieces.Clear();
        bucket.gameObject.IsActive = true;
    }

    /// <summary>Fills the scratch list with the bucket's entries that still have a mesh to draw.</summary>
    private void GatherPieces(MeshCombine bucket)
    {
        _pieces.Clear();
        foreach (MeshInfo info in bucket.meshes.Values)
        {
            // A source mesh destroyed after it joined, or an entry made empty, has nothing to draw.
            if (info.mesh.Exists())
            {
                _pieces.Add(new MeshPiece(info.mesh, info.subMeshIndex, info.transform, info.lightmapScaleOffset));
            }
        }
    }

    /// <summary>Makes the bucket's mesh and the object that draws it, below the group's root.</summary>
    private void MakeDrawer(MeshCombine bucket)
    {
        bucket.combinedMesh = new Mesh { Name = bucket.Name, HideFlags = HideFlags.HiddenAndNotSaved };
        if (!groupRoot.Exists())
        {
            MakeRoot();
        }

        Transform root = groupRootTransform!;
        bucket.gameObject = new SceneObject(bucket.Name, root) { Layer = root.SceneObject.Layer, Tag = root.SceneObject.Tag };
        bucket.gameObject.AddComponent<MeshHolder>().SharedMesh = bucket.combinedMesh;
        MeshRenderer renderer = bucket.gameObject.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = bucket.Key.materials!;
        renderer.LightmapIndex = bucket.Key.lightmapIndex;
        renderer.LightmapScaleOffset = combineUseLightmaps ? WholeLightmap : groupLightmapScaleOffset;
    }

    private void MakeRoot()
    {
        groupRoot = new SceneObject(_name);
        groupRoot.Transform.SetIdentity();
    }

    private void MarkDirty(MeshCombine bucket)
    {
        dirtyCombines.Add(bucket);
        Register();
    }

    /// <summary>Joins the manager that rebuilds the groups, and joins its successor should it be gone.</summary>
    private void Register()
    {
        if (!_manager.Exists())
        {
            _manager = MeshCombineManager.instance;
            _manager.AddGroup(this);
        }
    }
}
