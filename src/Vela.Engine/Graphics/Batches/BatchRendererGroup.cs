namespace Vela.Engine.Graphics;

/// <summary>Answers the culling of a camera: fills in the context, perhaps on a job worker, and returns the job's handle.</summary>
public delegate JobHandle BatchCullingCallback(BatchRendererGroup group, BatchCullingContext context);

/// <summary>
/// Batches of instances of one mesh and material whose matrices the owner holds, drawn instanced by every camera. When a
/// camera is culled, the group's callback decides which instances it sees. The batches cast no shadows, and receive them
/// unless added without. Main thread only; dispose it to stop drawing.
/// </summary>
public sealed class BatchRendererGroup : IDisposable
{
    private static readonly List<BatchRendererGroup> Live = [];
    private static readonly List<JobHandle> Pending = [];
    private static readonly List<BatchRendererGroup> Culled = [];

    private readonly BatchCullingCallback _onCulling;
    private readonly List<Batch> _batches = [];
    private readonly NativeArray<Plane> _planes = new(Frustum.PlaneCount);
    private NativeArray<BatchVisibility> _visibility = new(0);
    private NativeArray<int> _visibleIndices = new(0);
    private int _instanceCount;

    static BatchRendererGroup() => EngineSession.Ended += () => Live.ToList().ForEach(group => group.Dispose());

    public BatchRendererGroup(BatchCullingCallback onCulling)
    {
        _onCulling = onCulling;
        Live.Add(this);
    }

    public int BatchCount => _batches.Count;

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Adds a batch whose instances all start at the origin; place them with <see cref="GetBatchMatrices"/>. The bounds hold
    /// all of them, and decide which lights reach them.
    /// </summary>
    /// <param name="associatedObject">While it is inactive, the batch is not drawn.</param>
    /// <param name="receiveShadows">Whether the shadows of other objects darken the instances.</param>
    /// <returns>The batch's index.</returns>
    public int AddBatch(
        Mesh mesh, int subMesh, Material material, int layer, in Bounds bounds, int instanceCount, PropertyBlock? properties,
        SceneObject? associatedObject, bool receiveShadows = true)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        ArgumentOutOfRangeException.ThrowIfNegative(instanceCount);
        Matrix4[] matrices = new Matrix4[instanceCount];
        matrices.AsSpan().Fill(Matrix4.Identity);
        _batches.Add(
            new Batch(mesh, subMesh, material, layer, bounds, matrices, properties, associatedObject, _instanceCount, receiveShadows));
        _instanceCount += instanceCount;
        Resize(ref _visibility, _batches.Count);
        Resize(ref _visibleIndices, _instanceCount);
        return _batches.Count - 1;
    }

    /// <summary>
    /// The batch's instance matrices, to write in place. They go to GPU storage before the batch is next drawn, and stay
    /// there until they are asked for again.
    /// </summary>
    public Span<Matrix4> GetBatchMatrices(int batchIndex)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        Batch batch = _batches[batchIndex];
        batch.IsStale = true;
        return batch.Matrices;
    }

    public void Dispose()
    {
        if (!IsDisposed)
        {
            IsDisposed = true;
            Live.Remove(this);
            _planes.Dispose();
            _visibility.Dispose();
            _visibleIndices.Dispose();
            _batches.ForEach(batch => batch.Storage.Release());
            _batches.Clear();
        }
    }

    /// <summary>
    /// Has every group cull for a camera, waits for their jobs, and adds the visible instances of each batch as one
    /// instanced draw.
    /// </summary>
    internal static void Cull(in CullingParameters parameters, DrawList visible, InstanceArena<int> arena)
    {
        if (Live.Count == 0)
        {
            return;
        }

        Span<Plane> planes = stackalloc Plane[Frustum.PlaneCount];
        parameters.Planes.CopyPlanes(planes);
        // A callback may dispose a group, its own or another.
        Culled.Clear();
        Pending.Clear();
        Culled.AddRange(Live);
        foreach (BatchRendererGroup group in Culled)
        {
            Pending.Add(group.IsDisposed ? default : group.StartCulling(planes));
        }

        foreach (JobHandle handle in Pending)
        {
            handle.Complete();
        }

        foreach (BatchRendererGroup group in Culled)
        {
            if (!group.IsDisposed)
            {
                group.CollectVisible(parameters.CullingMask, visible, arena);
            }
        }
    }

    private static void Resize<T>(ref NativeArray<T> array, int length)
        where T : unmanaged
    {
        var grown = new NativeArray<T>(length);
        array.AsSpan().CopyTo(grown.AsSpan());
        array.Dispose();
        array = grown;
    }

    private JobHandle StartCulling(ReadOnlySpan<Plane> planes)
    {
        planes.CopyTo(_planes.AsSpan());
        Span<BatchVisibility> records = _visibility.AsSpan();
        for (int index = 0; index < _batches.Count; index++)
        {
            records[index] = new BatchVisibility { Offset = _batches[index].Offset, InstanceCount = _batches[index].Matrices.Length };
        }

        try
        {
            return _onCulling(this, new BatchCullingContext(_planes, _visibility, _visibleIndices));
        }
        catch (Exception failure)
        {
            Log.Error($"The culling of a batch group failed: {failure}");
            records.Clear();
            return default;
        }
    }

    private void CollectVisible(int cullingMask, DrawList visible, InstanceArena<int> arena)
    {
        ReadOnlySpan<BatchVisibility> records = _visibility.AsSpan();
        ReadOnlySpan<int> indices = _visibleIndices.AsSpan();
        for (int index = 0; index < _batches.Count; index++)
        {
            Batch batch = _batches[index];
            BatchVisibility record = records[index];
            int count = Math.Clamp(record.VisibleCount, 0, batch.Matrices.Length);
            if (count == 0 || !Layers.IsInMask(batch.Layer, cullingMask) || batch.Owner is { IsActiveInHierarchy: false })
            {
                continue;
            }

            Memory<int> instances = arena.Rent(count);
            Span<int> placed = instances.Span;
            int kept = 0;
            foreach (int named in indices.Slice(batch.Offset, count))
            {
                // A culling job may write anything: an entry outside the batch is passed over.
                if ((uint)(named - batch.Offset) < (uint)batch.Matrices.Length)
                {
                    placed[kept++] = named - batch.Offset;
                }
            }

            if (batch.IsStale)
            {
                batch.Storage.SetData<Matrix4>(batch.Matrices);
                batch.IsStale = false;
            }

            var call = new DrawCall(batch.Mesh, batch.Material, Matrix4.Identity, batch.SubMesh)
            {
                Properties = batch.Properties,
                InstanceBuffer = batch.Storage,
                InstanceIndices = instances[..kept],
                ReceivesNoShadows = !batch.ReceivesShadows,
            };
            visible.AddInstanced(call, batch.Bounds, batch.Layer);
        }
    }

    private sealed record Batch(
        Mesh Mesh, int SubMesh, Material Material, int Layer, Bounds Bounds, Matrix4[] Matrices, PropertyBlock? Properties,
        SceneObject? Owner, int Offset, bool ReceivesShadows)
    {
        public ComputeBuffer Storage { get; } = new(Math.Max(1, Matrices.Length), 16 * sizeof(float));

        /// <summary>The matrices may have changed since they were last sent.</summary>
        public bool IsStale { get; set; } = true;
    }
}
