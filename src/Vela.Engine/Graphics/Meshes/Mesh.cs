using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vela.Engine.Graphics;

/// <summary>
/// Vertices, and the indices of one or more sub-meshes. Setters copy; getters give views that last until the next change.
/// Set the positions before the indices. An attribute with fewer entries than there are positions is not drawn.
/// </summary>
public sealed class Mesh : GraphicsResource
{
    public const int UvChannelCount = 4;

    private const int AttributeCount = (int)VertexAttribute.BoneWeights + 1;

    private static readonly ProfilerMarker UploadMarker = new("Mesh.Upload");

    private readonly MeshChannel[] _channels = new MeshChannel[AttributeCount];
    private readonly MeshIndices _indices = new();
    private BoneWeight[] _boneWeights = [];
    private Matrix4[] _bindPoses = [];
    private Bounds? _bounds;
    private bool _hasExplicitBounds;
    private IDeviceMesh? _storage;
    private int _uploadedVersion;
    private bool _isDrawable;

    /// <summary>Raised in the midst of each change, and of the mesh's destruction. Handlers only take note.</summary>
    internal event Action? Changed;

    public int VertexCount => Channel(VertexAttribute.Position).Count;

    /// <summary>Grows with every change of the vertices or the indices, so that derived data can tell that it is stale.</summary>
    public int Version
    {
        get;
        private set
        {
            field = value;
            Changed?.Invoke();
        }
    }

    /// <summary>
    /// The box round the positions. Once set, it stays as set until <see cref="RecomputeBounds"/> or
    /// <see cref="Clear"/>.
    /// </summary>
    public Bounds Bounds
    {
        get => _bounds ??= Bounds.Around(Positions);
        set => (_bounds, _hasExplicitBounds) = (value, true);
    }

    /// <summary>At least 1. Setting an index list beyond the last also adds sub-meshes.</summary>
    public int SubMeshCount
    {
        get => _indices.SubMeshCount;
        set
        {
            _indices.SetSubMeshCount(value);
            Version++;
        }
    }

    public ReadOnlySpan<Vector3> Positions => Channel(VertexAttribute.Position).Read<Vector3>();

    public ReadOnlySpan<Vector3> Normals => Channel(VertexAttribute.Normal).Read<Vector3>();

    public ReadOnlySpan<Vector4> Tangents => Channel(VertexAttribute.Tangent).Read<Vector4>();

    /// <summary>The colours, if they were set as floats.</summary>
    public ReadOnlySpan<Color> Colors => Channel(VertexAttribute.Color).Read<Color>();

    /// <summary>The colours, if they were set as bytes.</summary>
    public ReadOnlySpan<Color32> ByteColors => Channel(VertexAttribute.Color).Read<Color32>();

    public ReadOnlySpan<BoneWeight> BoneWeights => _boneWeights;

    /// <summary>For each bone, the matrix from the mesh's space into the bone's at rest.</summary>
    public ReadOnlySpan<Matrix4> BindPoses => _bindPoses;

    /// <summary>The indices of all sub-meshes, one after another.</summary>
    public ReadOnlySpan<int> Indices => _indices.All;

    public override long SizeInBytes => _channels.Sum(channel => (long)channel.ByteCount) + ((long)Indices.Length * sizeof(int));

    /// <summary>The holder that made this mesh for itself, and destroys it with itself.</summary>
    internal MeshHolder? Owner { get; set; }

    /// <summary>Removes all vertices and indices, and leaves one empty sub-mesh.</summary>
    public void Clear()
    {
        foreach (ref MeshChannel channel in _channels.AsSpan())
        {
            channel.Clear();
        }

        _boneWeights = [];
        _indices.Clear();
        RecomputeBounds();
        Version++;
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions) => Set(VertexAttribute.Position, positions);

    public void SetNormals(ReadOnlySpan<Vector3> normals) => Set(VertexAttribute.Normal, normals);

    public void SetTangents(ReadOnlySpan<Vector4> tangents) => Set(VertexAttribute.Tangent, tangents);

    public void SetColors(ReadOnlySpan<Color> colors) => Set(VertexAttribute.Color, colors);

    public void SetColors(ReadOnlySpan<Color32> colors) => Set(VertexAttribute.Color, colors);

    public void SetUvs(int channel, ReadOnlySpan<Vector2> uvs) => Set(UvAttribute(channel), uvs);

    public void SetUvs(int channel, ReadOnlySpan<Vector4> uvs) => Set(UvAttribute(channel), uvs);

    /// <summary>The coordinates of a channel, if they were set with two components.</summary>
    public ReadOnlySpan<Vector2> GetUvs(int channel) => Channel(UvAttribute(channel)).Read<Vector2>();

    /// <summary>The coordinates of a channel, if they were set with four components.</summary>
    public ReadOnlySpan<Vector4> GetWideUvs(int channel) => Channel(UvAttribute(channel)).Read<Vector4>();

    public void SetBoneWeights(ReadOnlySpan<BoneWeight> boneWeights)
    {
        _boneWeights = boneWeights.ToArray();
        Span<Vector4> bones = Channel(VertexAttribute.BoneIndices).Reserve<Vector4>(boneWeights.Length);
        Span<Vector4> weights = Channel(VertexAttribute.BoneWeights).Reserve<Vector4>(boneWeights.Length);
        for (int index = 0; index < boneWeights.Length; index++)
        {
            BoneWeight vertex = boneWeights[index];
            bones[index] = new Vector4(vertex.Bone0, vertex.Bone1, vertex.Bone2, vertex.Bone3);
            weights[index] = vertex.Weights;
        }

        Version++;
    }

    public void SetBindPoses(ReadOnlySpan<Matrix4> bindPoses) => _bindPoses = bindPoses.ToArray();

    /// <summary>Sets a sub-mesh's indices. The GPU gets them in 16 bits when the vertex count allows, else in 32.</summary>
    /// <exception cref="ArgumentException">An index has no vertex, or the last primitive is incomplete.</exception>
    public void SetIndices(ReadOnlySpan<int> indices, int subMesh = 0, Topology topology = Topology.Triangles)
    {
        if (indices.Length % (topology == Topology.Lines ? 2 : 3) != 0)
        {
            throw new ArgumentException(
                $"Mesh \"{Name}\": {indices.Length} indices are no whole number of {topology}.", nameof(indices));
        }

        if (!HasVerticesFor(indices))
        {
            throw new ArgumentException($"Mesh \"{Name}\": an index lies outside its {VertexCount} vertices.", nameof(indices));
        }

        _indices.Set(subMesh, indices, topology);
        Version++;
    }

    public ReadOnlySpan<int> GetIndices(int subMesh = 0) => _indices.Get(subMesh);

    public Topology GetTopology(int subMesh = 0) => _indices.RangeOf(subMesh).Topology;

    /// <summary>Where the sub-mesh's indices start among <see cref="Indices"/>, as an indirect draw counts them.</summary>
    public int GetIndexStart(int subMesh = 0) => _indices.RangeOf(subMesh).Start;

    public int GetIndexCount(int subMesh = 0) => _indices.RangeOf(subMesh).Count;

    /// <summary>Makes the bounds follow the positions again.</summary>
    public void RecomputeBounds() => (_bounds, _hasExplicitBounds) = (null, false);

    /// <summary>Gives each vertex the mean normal of its triangles, weighted by their areas.</summary>
    public void RecomputeNormals()
    {
        Span<Vector3> normals = Channel(VertexAttribute.Normal).Reserve<Vector3>(VertexCount);
        normals.Clear();
        for (int subMesh = 0; subMesh < SubMeshCount; subMesh++)
        {
            if (GetTopology(subMesh) == Topology.Triangles)
            {
                AddFaceNormals(Positions, GetIndices(subMesh), normals);
            }
        }

        foreach (ref Vector3 normal in normals)
        {
            // Scaled up first: the normal of a tiny triangle is tiny, and would count as zero.
            float largest = Math.Max(Math.Abs(normal.X), Math.Max(Math.Abs(normal.Y), Math.Abs(normal.Z)));
            normal = largest > 0 ? (normal / largest).Normalized() : normal;
        }

        Version++;
    }

    /// <summary>A new mesh with the same name and contents.</summary>
    public Mesh Copy()
    {
        var copy = new Mesh { Name = Name, _bounds = _bounds, _hasExplicitBounds = _hasExplicitBounds };
        for (int attribute = 0; attribute < AttributeCount; attribute++)
        {
            copy._channels[attribute] = _channels[attribute].Copy();
        }

        (copy._boneWeights, copy._bindPoses) = (_boneWeights, _bindPoses);
        for (int subMesh = 0; subMesh < SubMeshCount; subMesh++)
        {
            copy._indices.Set(subMesh, GetIndices(subMesh), GetTopology(subMesh));
        }

        return copy;
    }

    internal IndexRange RangeOf(int subMesh) => _indices.RangeOf(subMesh);

    /// <summary>
    /// Room for every value of an attribute, for the engine's own builders to fill in place before anything reads or
    /// draws the mesh. What it held before is not kept.
    /// </summary>
    internal Span<T> Reserve<T>(VertexAttribute attribute, int count)
        where T : unmanaged
    {
        Span<T> values = Channel(attribute).Reserve<T>(count);
        if (attribute == VertexAttribute.Position)
        {
            _bounds = _hasExplicitBounds ? _bounds : null;
        }

        Version++;
        return values;
    }

    /// <summary>Room for the indices of a single sub-mesh, which replaces them all, for the caller to fill in place.</summary>
    internal Span<int> ReserveIndices(int count, Topology topology)
    {
        Span<int> indices = _indices.ReserveOnly(count, topology);
        Version++;
        return indices;
    }

    /// <summary>The up-to-date GPU storage; null while the indices refer to vertices that have been removed.</summary>
    internal IDeviceMesh? StorageForDrawing(IGraphicsDevice device)
    {
        if (_storage is null || _uploadedVersion != Version)
        {
            Upload(device);
        }

        return _isDrawable ? _storage : null;
    }

    protected override void OnRelease()
    {
        Version++;
        base.OnRelease();
    }

    private protected override void ReleaseStorage()
    {
        _storage?.Dispose();
        _storage = null;
    }

    internal static VertexAttribute UvAttribute(int channel) =>
        (uint)channel < UvChannelCount ? VertexAttribute.Uv0 + channel : throw new ArgumentOutOfRangeException(nameof(channel));

    private static void AddFaceNormals(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> triangles, Span<Vector3> normals)
    {
        for (int first = 0; first < triangles.Length; first += 3)
        {
            (int a, int b, int c) = (triangles[first], triangles[first + 1], triangles[first + 2]);
            Vector3 normal = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += normal;
            normals[b] += normal;
            normals[c] += normal;
        }
    }

    private ref MeshChannel Channel(VertexAttribute attribute) => ref _channels[(int)attribute];

    private void Set<T>(VertexAttribute attribute, ReadOnlySpan<T> values)
        where T : unmanaged
    {
        values.CopyTo(Reserve<T>(attribute, values.Length));
    }

    private bool HasVerticesFor(ReadOnlySpan<int> indices) =>
        indices.IsEmpty
            || (VertexCount > 0 && !MemoryMarshal.Cast<int, uint>(indices).ContainsAnyExceptInRange(0u, (uint)VertexCount - 1));

    private void Upload(IGraphicsDevice device)
    {
        using var sample = UploadMarker.Auto();
        if (_storage is null)
        {
            _storage = device.CreateMesh();
            NoteStorageCreated();
        }

        _uploadedVersion = Version;
        _isDrawable = HasVerticesFor(Indices);
        if (!_isDrawable)
        {
            Log.Error($"Mesh \"{Name}\" is not drawn: its indices refer to more than its {VertexCount} vertices.");
            return;
        }

        var streams = default(InlineArray10<VertexStream>);
        int streamCount = 0;
        for (int attribute = 0; attribute < AttributeCount; attribute++)
        {
            if (HasChannel(attribute))
            {
                streams[streamCount++] = _channels[attribute].ToStream((VertexAttribute)attribute, VertexCount);
            }
        }

        // A mesh without lightmap coordinates is lightmapped by its first.
        if (!HasChannel((int)VertexAttribute.Uv1) && HasChannel((int)VertexAttribute.Uv0))
        {
            streams[streamCount++] = _channels[(int)VertexAttribute.Uv0].ToStream(VertexAttribute.Uv1, VertexCount);
        }

        _storage.UploadVertices(streams[..streamCount]);
        _indices.Upload(_storage, VertexCount);
    }

    private bool HasChannel(int attribute) => _channels[attribute].Count >= Math.Max(1, VertexCount);
}
