namespace VelaFramework;

public sealed partial class InstanceObjectsDrawer
{
    /// <summary>Marks the instances of each batch whose boxes the camera's planes keep. It runs on the job worker.</summary>
    public struct CullingJob : IJobFor
    {
        public NativeArray<FrustumPlanesUtility.PlanePacket4> planes;

        /// <summary>The place of the group's first instance among the boxes.</summary>
        public int boundsStart;

        public NativeArray<BoundsData> bounds;

        public NativeArray<BatchVisibility> batchVisibility;

        public NativeArray<int> visibleIndices;

        public readonly void Execute(int index)
        {
            ref BatchVisibility batch = ref batchVisibility[index];
            ReadOnlySpan<FrustumPlanesUtility.PlanePacket4> packets = planes.AsSpan();
            ReadOnlySpan<BoundsData> boxes = bounds.AsSpan();
            Span<int> visible = visibleIndices.AsSpan();
            int count = 0;
            for (int instance = batch.Offset; instance < batch.Offset + batch.InstanceCount; instance++)
            {
                if (FrustumPlanesUtility.Intersect2NoPartial(packets, boxes[boundsStart + instance])
                    == FrustumPlanesUtility.IntersectResult.In)
                {
                    visible[batch.Offset + count++] = instance;
                }
            }

            batch.VisibleCount = count;
        }
    }
}
