using System.Diagnostics.CodeAnalysis;
using Vela.Client.Voxel;

[SuppressMessage("Design", "CA1050", Justification = "Content knows the component by its bare name.")]
public sealed partial class VoxelRaycast
{
    /// <summary>What a column line that misses its end logs.</summary>
    internal const string MissedEndMessage = "Error!!!!!!";

    /// <summary>Casts a ray over whole columns between two grid points (x, height, z).</summary>
    /// <returns>The corner of the last free column before the first solid one along the major axis; <paramref name="p1"/>'s
    /// corner when an end lies outside the grid or the start is solid; <paramref name="p2"/>'s corner when nothing is hit.</returns>
    public Vector3 Bresenhamline(Int3 p1, Int3 p2)
    {
        VoxelColliderSpace space = VoxelCollides;
        if (!IsInside(space, p1) || !IsInside(space, p2) || GetVoxel(SpanOf(space, p1), p1.Y) is { isWall: true })
        {
            return space.GetWorldPoint(p1);
        }

        bool xMajor = Math.Abs(p2.X - p1.X) > Math.Abs(p2.Z - p1.Z);
        Int3 reached = p1;
        foreach (Int3 column in ColumnLine(p1, p2))
        {
            if (GetVoxel(SpanOf(space, column), column.Y, null, default) is { isWall: true })
            {
                // A hit means a step along the major axis, so the sign is never 0.
                Vector3 back = xMajor ? new Vector3(Math.Sign(p2.X - p1.X), 0, 0) : new Vector3(0, 0, Math.Sign(p2.Z - p1.Z));
                return space.GetWorldPoint(column) - back * space.cs;
            }

            reached = column;
        }

        ReportMissedEnd(reached, p2);
        return space.GetWorldPoint(p2);
    }

    /// <summary>The columns of the integer line between two grid points, the start first, with the height interpolated.</summary>
    public List<Int3> Bresenhamline2(Int3 p1, Int3 p2)
    {
        List<Int3> line = [p1, .. ColumnLine(p1, p2)];
        ReportMissedEnd(line[^1], p2);
        return line;
    }

    private static bool IsInside(VoxelColliderSpace space, Int3 point) =>
        point.X >= 0 && point.Z >= 0 && point.X < space.widthX && point.Z < space.widthZ;

    private static int SpanOf(VoxelColliderSpace space, Int3 point) => point.X + point.Z * space.widthX;

    private static void ReportMissedEnd(Int3 reached, Int3 end)
    {
        if ((reached.X, reached.Z) != (end.X, end.Z))
        {
            Log.Error(MissedEndMessage);
        }
    }

    /// <summary>
    /// Every column after the start, stepping once along the major axis each time and along the minor one whenever
    /// the error term reaches a whole column.
    /// </summary>
    private static IEnumerable<Int3> ColumnLine(Int3 p1, Int3 p2)
    {
        (int dx, int dz, int dy) = (Math.Abs(p2.X - p1.X), Math.Abs(p2.Z - p1.Z), p2.Y - p1.Y);
        (int sx, int sz) = (p2.X > p1.X ? 1 : -1, p2.Z > p1.Z ? 1 : -1);
        bool xMajor = dx > dz;
        (int steps, int across) = xMajor ? (dx, dz) : (dz, dx);
        (int major, int minor) = xMajor ? (p1.X, p1.Z) : (p1.Z, p1.X);
        (int majorSign, int minorSign) = xMajor ? (sx, sz) : (sz, sx);
        int run = xMajor ? p2.X - p1.X : p2.Z - p1.Z;
        int error = steps;
        for (int i = 0; i < steps; i++)
        {
            error += 2 * across;
            if (error >= 2 * steps)
            {
                minor += minorSign;
                error -= 2 * steps;
            }

            major += majorSign;
            int height = p1.Y - (xMajor ? p1.X : p1.Z) * dy / run + major * dy / run;
            yield return xMajor ? new Int3(major, height, minor) : new Int3(minor, height, major);
        }
    }
}
