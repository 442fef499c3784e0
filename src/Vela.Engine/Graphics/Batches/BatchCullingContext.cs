namespace Vela.Engine.Graphics;

/// <summary>What the engine knows of one batch in one culling pass, and what the group's culling answers.</summary>
public struct BatchVisibility
{
    /// <summary>
    /// Where the batch's entries start in <see cref="BatchCullingContext.VisibleIndices"/>, and the place of its first
    /// instance in its group.
    /// </summary>
    public int Offset;

    public int InstanceCount;

    /// <summary>How many entries from <see cref="Offset"/> on name visible instances. The culling sets it.</summary>
    public int VisibleCount;
}

/// <summary>
/// One culling pass of a <see cref="BatchRendererGroup"/>: the camera's planes, and the records that its culling fills in.
/// Each entry of <see cref="VisibleIndices"/> names an instance by its place in the group. Its arrays may be written on a
/// job worker until the handle that the culling returns is complete.
/// </summary>
public readonly struct BatchCullingContext(
    NativeArray<Plane> cullingPlanes, NativeArray<BatchVisibility> batchVisibility, NativeArray<int> visibleIndices)
{
    /// <summary>The planes of the camera's view volume; see <see cref="Frustum.CopyPlanes"/>.</summary>
    public NativeArray<Plane> CullingPlanes { get; } = cullingPlanes;

    /// <summary>One record for each batch of the group, in the order they were added.</summary>
    public NativeArray<BatchVisibility> BatchVisibility { get; } = batchVisibility;

    public NativeArray<int> VisibleIndices { get; } = visibleIndices;
}
