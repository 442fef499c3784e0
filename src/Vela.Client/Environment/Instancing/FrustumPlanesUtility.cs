namespace VelaFramework;

/// <summary>
/// Frustum planes four at a time, stored by component, so that one step tests a box against four planes. It holds no state
/// and serves job workers as well as the main thread.
/// </summary>
public static class FrustumPlanesUtility
{
    /// <summary>The distance of the plane that fills the spare lanes of the last packet: no box near the origin is behind it.</summary>
    private const float SpareLaneDistance = 32786;

    private const int PlanesPerPacket = 4;

    public enum IntersectResult
    {
        Out = 0,
        In = 1,
        Partial = 2,
    }

    /// <summary>Packs the planes four to a packet; the last packet's spare lanes get a plane that excludes nothing.</summary>
    public static NativeArray<PlanePacket4> BuildSOAPlanePackets(ReadOnlySpan<Plane> cullingPlanes, AllocatorKind allocator)
    {
        int count = (cullingPlanes.Length + PlanesPerPacket - 1) / PlanesPerPacket;
        var packets = new NativeArray<PlanePacket4>(count, allocator);
        Span<PlanePacket4> packed = packets.AsSpan();
        for (int index = 0; index < count * PlanesPerPacket; index++)
        {
            Plane plane = index < cullingPlanes.Length ? cullingPlanes[index] : new Plane(Vector3.UnitX, SpareLaneDistance);
            ref PlanePacket4 packet = ref packed[index / PlanesPerPacket];
            int lane = index % PlanesPerPacket;
            packet.Xs[lane] = plane.Normal.X;
            packet.Ys[lane] = plane.Normal.Y;
            packet.Zs[lane] = plane.Normal.Z;
            packet.Distances[lane] = plane.D;
        }

        return packets;
    }

    /// <summary>
    /// <see cref="IntersectResult.Out"/> when the box lies wholly behind any plane, touching it at most; otherwise
    /// <see cref="IntersectResult.In"/>, also for a box that straddles a plane.
    /// </summary>
    public static IntersectResult Intersect2NoPartial(ReadOnlySpan<PlanePacket4> cullingPlanePackets, in BoundsData box)
    {
        (Vector3 c, Vector3 e) = (box.center, box.extents);
        foreach (ref readonly PlanePacket4 packet in cullingPlanePackets)
        {
            Vector4 distance = dot4(packet.Xs, packet.Ys, packet.Zs, new Vector4(c.X), new Vector4(c.Y), new Vector4(c.Z))
                + packet.Distances;
            Vector4 radius = dot4(
                new Vector4(e.X), new Vector4(e.Y), new Vector4(e.Z),
                Vector4.Abs(packet.Xs), Vector4.Abs(packet.Ys), Vector4.Abs(packet.Zs));
            if (Vector4.LessThanOrEqualAny(distance + radius, Vector4.Zero))
            {
                return IntersectResult.Out;
            }
        }

        return IntersectResult.In;
    }

    public static IntersectResult Intersect2NoPartial(NativeArray<PlanePacket4> cullingPlanePackets, in BoundsData box) =>
        Intersect2NoPartial(cullingPlanePackets.AsSpan(), box);

    /// <summary>Lane by lane, xs × mx + ys × my + zs × mz.</summary>
    public static Vector4 dot4(Vector4 xs, Vector4 ys, Vector4 zs, Vector4 mx, Vector4 my, Vector4 mz) =>
        (xs * mx) + (ys * my) + (zs * mz);

    /// <summary>Four planes: lane k holds plane k's normal and distance.</summary>
    public struct PlanePacket4
    {
        public Vector4 Xs;
        public Vector4 Ys;
        public Vector4 Zs;
        public Vector4 Distances;
    }
}
