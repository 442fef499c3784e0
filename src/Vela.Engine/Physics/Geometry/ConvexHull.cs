namespace Vela.Engine.Physics;

/// <summary>Wraps a cloud of points in the smallest convex surface.</summary>
internal static class ConvexHull
{
    /// <summary>A point nearer to a face than this share of the cloud's size counts as lying in it.</summary>
    private const float Flatness = 1e-5f;

    /// <summary>The faces, fronts outward. A flat cloud gives a polygon with two fronts, and a line gives nothing.</summary>
    public static List<Triangle> Of(IEnumerable<Vector3> cloud)
    {
        Vector3[] points = [.. cloud.Where(point => float.IsFinite(point.LengthSquared())).Distinct()];
        if (points.Length < 3)
        {
            return [];
        }

        Vector3 a = points.MaxBy(point => Vector3.DistanceSquared(point, points[0]));
        Vector3 b = points.MaxBy(point => Vector3.DistanceSquared(point, a));
        Vector3 c = points.MaxBy(point => new Triangle(a, b, point).Normal.LengthSquared());
        var floor = new Triangle(a, b, c);
        float size = Vector3.Distance(a, b);
        float tolerance = size * Flatness;
        if (floor.Normal.Length() <= tolerance * size)
        {
            return [];
        }

        Vector3 apex = points.MaxBy(point => Math.Abs(HeightAbove(floor, point)));
        float height = HeightAbove(floor, apex);
        return Math.Abs(height) <= tolerance
            ? WrapFlat(points, floor)
            : WrapSolid(points, height < 0 ? floor : new Triangle(a, c, b), apex, tolerance);
    }

    private static float HeightAbove(in Triangle face, Vector3 point) =>
        Vector3.Dot(point - face.A, face.Normal) / face.Normal.Length();

    /// <summary>Grows a pyramid, always out to the farthest point above a face, which keeps the faces well shaped.</summary>
    private static List<Triangle> WrapSolid(Vector3[] points, Triangle floor, Vector3 apex, float tolerance)
    {
        var bottom = new Face(floor);
        List<Face> faces = [bottom, .. bottom.Edges.Select(edge => new Face(new Triangle(edge.End, edge.Start, apex)))];
        HandOut(points, faces, tolerance);
        while (faces.Find(face => face.Outside.Count > 0) is { } open)
        {
            Vector3 peak = open.Outside.MaxBy(point => HeightAbove(open.Triangle, point));
            HashSet<Face> covered = [.. faces.Where(face => HeightAbove(face.Triangle, peak) > tolerance)];
            HashSet<Segment> edges = [.. covered.SelectMany(face => face.Edges)];
            List<Face> cone =
            [
                .. edges.Where(edge => !edges.Contains(new Segment(edge.End, edge.Start)))
                    .Select(rim => new Face(new Triangle(rim.Start, rim.End, peak))),
            ];
            HandOut(covered.SelectMany(face => face.Outside).Where(point => point != peak), cone, tolerance);
            faces.RemoveAll(covered.Contains);
            faces.AddRange(cone);
        }

        return faces.ConvertAll(face => face.Triangle);
    }

    private static void HandOut(IEnumerable<Vector3> points, List<Face> faces, float tolerance)
    {
        foreach (Vector3 point in points)
        {
            faces.Find(face => HeightAbove(face.Triangle, point) > tolerance)?.Outside.Add(point);
        }
    }

    private static List<Triangle> WrapFlat(Vector3[] points, Triangle plane)
    {
        Vector3 along = plane.B - plane.A;
        Vector3 across = Vector3.Cross(plane.Normal, along);
        Vector3[] sorted = [.. points.OrderBy(point => Vector3.Dot(point, along)).ThenBy(point => Vector3.Dot(point, across))];
        List<Vector3> outline = [.. HalfOutline(sorted, plane.Normal), .. HalfOutline(Enumerable.Reverse(sorted), plane.Normal)];
        List<Triangle> faces = [];
        for (int i = 2; i < outline.Count; i++)
        {
            faces.Add(new(outline[0], outline[i - 1], outline[i]));
            faces.Add(new(outline[0], outline[i], outline[i - 1]));
        }

        return faces;
    }

    /// <summary>The chain through sorted points that only ever turns one way, without its last point.</summary>
    private static List<Vector3> HalfOutline(IEnumerable<Vector3> sorted, Vector3 normal)
    {
        List<Vector3> chain = [];
        foreach (Vector3 point in sorted)
        {
            while (chain.Count >= 2 && Vector3.Dot(new Triangle(chain[^2], chain[^1], point).Normal, normal) <= 0)
            {
                chain.RemoveAt(chain.Count - 1);
            }

            chain.Add(point);
        }

        return chain[..^1];
    }

    private sealed class Face(Triangle triangle)
    {
        public Triangle Triangle => triangle;

        /// <summary>Points above this face that the hull has yet to take in.</summary>
        public List<Vector3> Outside { get; } = [];

        public Segment[] Edges => [new(triangle.A, triangle.B), new(triangle.B, triangle.C), new(triangle.C, triangle.A)];
    }
}
