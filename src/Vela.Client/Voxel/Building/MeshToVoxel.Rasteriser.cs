namespace Vela.Client.Voxel;

public static partial class MeshToVoxel
{
    /// <summary>Vertices of a polygon view: a triangle cut by two parallel lines and then by two more has at most 7.</summary>
    private const int ViewSize = 7;

    /// <summary>The distances to a cutting line that one split keeps.</summary>
    private const int MaxSplitVertices = 12;

    private const int AxisX = 0;
    private const int AxisY = 1;
    private const int AxisZ = 2;

    /// <summary>How many triangles pass between two looks at the cancellation.</summary>
    private const int TrianglesBetweenCancelChecks = 256;

    /// <summary>The triangle being rasterised, by whichever thread wrote last; for a debugger's eyes only.</summary>
    public static int currentTriangle;

    /// <summary>The row being clipped, by whichever thread wrote last; for a debugger's eyes only.</summary>
    public static int currentRow;

    /// <summary>Rasterises every triangle of an indexed list into the grid's columns.</summary>
    /// <param name="cancellation">Stops the work between triangles with <see cref="OperationCanceledException"/>.</param>
    /// <returns>Always true: rasterising never fails.</returns>
    public static bool FillFromTriangles(
        IList<Vector3> positions, IList<int> indices, int triangleCount, SpanGrid grid, CancellationToken cancellation = default)
    {
        float invCs = 1 / grid.cs;
        float invCh = 1 / grid.ch;
        for (int i = 0; i < triangleCount; i++)
        {
            if (i % TrianglesBetweenCancelChecks == 0)
            {
                cancellation.ThrowIfCancellationRequested();
            }

            // Plain 32-bit stores are atomic; the last writer wins, as nothing reads them.
            currentTriangle = i;
            FillFromTriangle(
                positions[indices[3 * i]], positions[indices[(3 * i) + 1]], positions[indices[(3 * i) + 2]], grid, grid.bmin, grid.bmax, grid.cs, invCs, invCh);
        }

        return true;
    }

    /// <summary>
    /// Cuts one triangle along the rows and then the columns of the grid and adds a span from the lowest to the
    /// highest point of each piece to its column. What lies before the first row or column counts in it; what lies
    /// past the last is dropped.
    /// </summary>
    public static void FillFromTriangle(
        Vector3 A, Vector3 B, Vector3 C, SpanGrid grid, Vector3 bmin, Vector3 bmax, float cs, float invCs, float invCh)
    {
        Vector3 triLow = ComponentMin(ComponentMin(A, B), C);
        Vector3 triHigh = ComponentMax(ComponentMax(A, B), C);
        if (!BoxesMeet(bmin, bmax, triLow, triHigh))
        {
            return;
        }

        float rangeY = bmax.Y - bmin.Y;
        int z0 = Math.Clamp((int)((triLow.Z - bmin.Z) * invCs), 0, grid.widthZ - 1);
        int z1 = Math.Clamp((int)((triHigh.Z - bmin.Z) * invCs), 0, grid.widthZ - 1);
        var scratch = new Vector3[4 * ViewSize];
        var rest = new IndexArray<Vector3>(scratch, 0);
        var strip = new IndexArray<Vector3>(scratch, ViewSize);
        var cellPiece = new IndexArray<Vector3>(scratch, 2 * ViewSize);
        var stripRest = new IndexArray<Vector3>(scratch, 3 * ViewSize);
        (rest[0], rest[1], rest[2]) = (A, B, C);
        int restCount = 3;
        for (int z = z0; z <= z1; z++)
        {
            currentRow = z;
            SplitPolygon(rest, restCount, strip, out int stripCount, cellPiece, out restCount, bmin.Z + (z * cs) + cs, AxisZ);
            Exchange(ref rest, ref cellPiece);
            if (stripCount < 3)
            {
                continue;
            }

            (float minX, float maxX) = RangeOf(strip, stripCount, AxisX);
            int x0 = Math.Clamp((int)((minX - bmin.X) * invCs), 0, grid.widthX - 1);
            int x1 = Math.Clamp((int)((maxX - bmin.X) * invCs), 0, grid.widthX - 1);
            int stripLeft = stripCount;
            for (int x = x0; x <= x1; x++)
            {
                SplitPolygon(strip, stripLeft, cellPiece, out int cellCount, stripRest, out stripLeft, bmin.X + (x * cs) + cs, AxisX);
                Exchange(ref strip, ref stripRest);
                if (cellCount >= 3)
                {
                    AddPiece(grid, x, z, cellPiece, cellCount, bmin.Y, rangeY, invCh);
                }
            }
        }
    }

    /// <summary>
    /// Splits a convex polygon at coordinate[<paramref name="axis"/>] = <paramref name="x"/> into the part at or below
    /// it and the part at or above it; a vertex on the line goes to both.
    /// </summary>
    public static void SplitPolygon(
        IndexArray<Vector3> polygon, int count, IndexArray<Vector3> lowSide, out int lowCount, IndexArray<Vector3> highSide, out int highCount, float x, int axis)
    {
        Span<float> distance = stackalloc float[MaxSplitVertices];
        for (int i = 0; i < count; i++)
        {
            distance[i] = x - Coordinate(polygon[i], axis);
        }

        (int m, int n) = (0, 0);
        for (int i = 0, j = count - 1; i < count; j = i, i++)
        {
            if (distance[j] >= 0 != distance[i] >= 0)
            {
                float s = distance[j] / (distance[j] - distance[i]);
                Vector3 crossing = polygon[j] + ((polygon[i] - polygon[j]) * s);
                lowSide[m++] = crossing;
                highSide[n++] = crossing;
                if (distance[i] > 0)
                {
                    lowSide[m++] = polygon[i];
                }
                else if (distance[i] < 0)
                {
                    highSide[n++] = polygon[i];
                }
            }
            else if (distance[i] >= 0)
            {
                lowSide[m++] = polygon[i];
                if (distance[i] == 0)
                {
                    highSide[n++] = polygon[i];
                }
            }
            else
            {
                highSide[n++] = polygon[i];
            }
        }

        (lowCount, highCount) = (m, n);
    }

    /// <summary>Whether two boxes overlap; touching counts.</summary>
    public static bool BoxesMeet(Vector3 lowA, Vector3 highA, Vector3 lowB, Vector3 highB) =>
        !(lowA.X > highB.X || highA.X < lowB.X || lowA.Y > highB.Y || highA.Y < lowB.Y || lowA.Z > highB.Z || highA.Z < lowB.Z);

    /// <summary>Adds [<paramref name="bottom"/>, <paramref name="top"/>) to a column, merging every span it overlaps or touches.</summary>
    public static void InsertSpan(SpanGrid grid, int x, int z, int bottom, int top)
    {
        int column = x + (z * grid.widthX);
        SolidSpan added = TakeSpan(grid);
        (added.bottom, added.top, added.next) = (bottom, top, null);
        SolidSpan? previous = null;
        SolidSpan? current = grid.spans[column];
        while (current != null && current.bottom <= added.top)
        {
            SolidSpan? following = current.next;
            if (current.top < added.bottom)
            {
                previous = current;
            }
            else
            {
                (added.bottom, added.top) = (Math.Min(added.bottom, current.bottom), Math.Max(added.top, current.top));
                if (previous == null)
                {
                    grid.spans[column] = following;
                }
                else
                {
                    previous.next = following;
                }

                DropSpan(grid, current);
            }

            current = following;
        }

        if (previous == null)
        {
            (added.next, grid.spans[column]) = (grid.spans[column], added);
        }
        else
        {
            (added.next, previous.next) = (previous.next, added);
        }
    }

    /// <summary>A free span; a new pool is made while fewer than two are free.</summary>
    public static SolidSpan TakeSpan(SpanGrid grid)
    {
        if (grid.spare?.next == null)
        {
            var batch = new SolidSpanBatch { next = grid.batches };
            grid.batches = batch;

            // From the last member down, so that the first ends at the head.
            for (int i = SPAN_BATCH_SIZE - 1; i >= 0; i--)
            {
                (batch.members[i].next, grid.spare) = (grid.spare, batch.members[i]);
            }
        }

        SolidSpan taken = grid.spare!;
        grid.spare = taken.next;
        return taken;
    }

    /// <summary>Does nothing: merged spans stay with their pool, which lives as long as the grid.</summary>
    public static void DropSpan(SpanGrid grid, SolidSpan span)
    {
    }

    public static Vector3 ComponentMin(Vector3 a, Vector3 b) => new(Lesser(a.X, b.X), Lesser(a.Y, b.Y), Lesser(a.Z, b.Z));

    public static Vector3 ComponentMax(Vector3 a, Vector3 b) => new(Greater(a.X, b.X), Greater(a.Y, b.Y), Greater(a.Z, b.Z));

    /// <summary><paramref name="a"/> when it is less, else <paramref name="b"/>.</summary>
    public static T Lesser<T>(T a, T b)
        where T : IComparable<T> => a.CompareTo(b) < 0 ? a : b;

    /// <summary><paramref name="b"/> when <paramref name="a"/> is not greater, else <paramref name="a"/>.</summary>
    public static T Greater<T>(T a, T b)
        where T : IComparable<T> => a.CompareTo(b) <= 0 ? b : a;

    public static void Exchange<T>(ref T a, ref T b) => (a, b) = (b, a);

    private static float Coordinate(Vector3 point, int axis) => axis switch
    {
        AxisX => point.X,
        AxisY => point.Y,
        _ => point.Z,
    };

    private static (float Min, float Max) RangeOf(IndexArray<Vector3> polygon, int count, int axis)
    {
        (float min, float max) = (Coordinate(polygon[0], axis), Coordinate(polygon[0], axis));
        for (int i = 1; i < count; i++)
        {
            (min, max) = (Math.Min(min, Coordinate(polygon[i], axis)), Math.Max(max, Coordinate(polygon[i], axis)));
        }

        return (min, max);
    }

    /// <summary>One span from the lowest to the highest point of a piece, cut to the window's height and to 14 bits.</summary>
    private static void AddPiece(SpanGrid grid, int x, int z, IndexArray<Vector3> piece, int count, float baseY, float rangeY, float invCh)
    {
        (float low, float high) = RangeOf(piece, count, AxisY);
        (low, high) = (low - baseY, high - baseY);
        if (high < 0 || low > rangeY)
        {
            return;
        }

        (low, high) = (Math.Max(low, 0), Math.Min(high, rangeY));
        int bottom = Math.Clamp((int)MathF.Floor(low * invCh), 0, HEIGHT_UNIT_LIMIT);

        // A flat piece is still one unit thick; at the limit the top passes it by one.
        int top = Math.Max(Math.Min((int)MathF.Ceiling(high * invCh), HEIGHT_UNIT_LIMIT), bottom + 1);
        InsertSpan(grid, x, z, bottom, top);
    }
}
