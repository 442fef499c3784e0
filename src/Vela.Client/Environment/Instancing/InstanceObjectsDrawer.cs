namespace VelaFramework;

/// <summary>
/// Draws copies of one mesh at many positions through batch groups of at most 1023 instances each, and culls them for
/// every camera on the job worker, box by box against the camera's planes. The copies neither cast shadows nor receive
/// them.
/// </summary>
public sealed partial class InstanceObjectsDrawer : Behaviour
{
    /// <summary>The most instances of one group and batch.</summary>
    public const int GroupSize = 1023;

    [Stored]
    public Vector3[]? positions;

    [Stored]
    public Mesh? mesh;

    /// <summary>The uniform scale of every instance.</summary>
    [Stored]
    public float scale = 1;

    [Stored]
    public Material? material;

    /// <summary>The groups, in the order of their first instance.</summary>
    public List<BatchRendererGroup>? m_Groups;

    /// <summary>The place of each group's first instance in <see cref="positions"/>.</summary>
    public Dictionary<BatchRendererGroup, int>? m_GroupOffsets;

    /// <summary>The culling box of each instance, which the culling jobs read.</summary>
    public NativeArray<BoundsData>? m_Bounds;

    /// <summary>All culling jobs scheduled so far, combined.</summary>
    public JobHandle m_CullingJobHandle;

    /// <summary>Builds the groups again, after the positions, mesh, material or scale changed. Only while enabled.</summary>
    public void Redraw()
    {
        if (IsRunning)
        {
            DisposeGroups();
            CreateGroups();
        }
    }

    public void CreateGroups()
    {
        if (mesh.OrNull() is not { } shape || material.OrNull() is not { } paint || positions is not { Length: > 0 } places)
        {
            return;
        }

        m_Bounds = new NativeArray<BoundsData>(places.Length);
        Span<BoundsData> boxes = m_Bounds.AsSpan();
        for (int index = 0; index < places.Length; index++)
        {
            boxes[index] = new BoundsData(places[index], new Vector3(scale));
        }

        (m_Groups, m_GroupOffsets) = ([], []);
        for (int start = 0; start < places.Length; start += GroupSize)
        {
            var group = new BatchRendererGroup(CullGroup);
            m_Groups.Add(group);
            m_GroupOffsets[group] = start;
            int count = Math.Min(places.Length - start, GroupSize);
            int batch = group.AddBatch(
                shape, 0, paint, Layers.Default, ComputeBatchBounds(start, count), count, properties: null, SceneObject,
                receiveShadows: false);
            Span<Matrix4> matrices = group.GetBatchMatrices(batch);
            for (int instance = 0; instance < count; instance++)
            {
                matrices[instance] = Matrix4.Compose(places[start + instance], Quaternion.Identity, new Vector3(scale));
            }
        }
    }

    /// <summary>The box round the instances from start on, each a cube of side <see cref="scale"/> round its position.</summary>
    public Bounds ComputeBatchBounds(int start, int count)
    {
        ReadOnlySpan<Vector3> places = positions.AsSpan(start, count);
        Vector3 half = new(scale / 2);
        (Vector3 min, Vector3 max) = (places[0] - half, places[0] + half);
        foreach (Vector3 place in places)
        {
            (min, max) = (Vector3.Min(min, place - half), Vector3.Max(max, place + half));
        }

        return Bounds.FromCorners(min, max);
    }

    /// <summary>Releases the groups and the boxes, once no culling job can still read them.</summary>
    public void DisposeGroups()
    {
        if (m_Groups is null)
        {
            return;
        }

        m_CullingJobHandle.Complete();
        m_Groups.ForEach(group => group.Dispose());
        m_Groups = null;
        m_Bounds?.Dispose();
        m_Bounds = null;
        m_GroupOffsets = null;
    }

    /// <summary>Answers a camera's culling of one group with a job, chained after all earlier ones.</summary>
    public JobHandle CullGroup(BatchRendererGroup group, BatchCullingContext context)
    {
        if (m_GroupOffsets is null || !m_GroupOffsets.TryGetValue(group, out int offset) || m_Bounds is null)
        {
            return default;
        }

        NativeArray<FrustumPlanesUtility.PlanePacket4> packets =
            FrustumPlanesUtility.BuildSOAPlanePackets(context.CullingPlanes.AsSpan(), AllocatorKind.Temporary);
        var job = new CullingJob
        {
            planes = packets,
            boundsStart = offset,
            bounds = m_Bounds,
            batchVisibility = context.BatchVisibility,
            visibleIndices = context.VisibleIndices,
        };
        JobHandle culling = job.Schedule(context.BatchVisibility.Length, m_CullingJobHandle);
        packets.Dispose(culling);
        m_CullingJobHandle = JobHandle.CombineDependencies(culling, m_CullingJobHandle);
        return culling;
    }

    protected override void OnEnable() => CreateGroups();

    protected override void OnDisable() => DisposeGroups();
}
