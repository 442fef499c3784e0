using Face = Vela.Engine.Graphics.Surface.Face;
using Point = Vela.Engine.Graphics.Surface.Point;

namespace Vela.Engine.Graphics;

/// <summary>Thins out a surface by merging points into their neighbours, the least visible merge first.</summary>
/// <param name="surface">It is changed in place.</param>
/// <param name="bendDifference">How differently two vertices follow the skeleton, from 0 to 1.</param>
// The neighbour stays exactly as it is, so texture coordinates and bone weights never need blending.
internal sealed class Decimator(Surface surface, Func<int, int, float> bendDifference)
{
    /// <summary>Where the shape does not care, short edges go first, which keeps the faces even.</summary>
    private const double EvennessWeight = 1e-3;

    /// <summary>A merge may turn no face further than the angle with this cosine.</summary>
    private const float MinTurnCosine = 0.25f;

    private readonly PriorityQueue<Point, double> _plans = new(surface.Points.Count);
    private readonly List<Point> _neighbours = [];
    private readonly List<Point> _affected = [];
    private readonly List<Face> _edgeFaces = [];

    /// <summary>Stops early when every merge that is left would tear or fold the surface.</summary>
    public void ReduceTo(int faceCount)
    {
        foreach (Point point in surface.Points)
        {
            Plan(point, checkSafety: false);
        }

        int remaining = surface.Faces.Count;
        while (remaining > faceCount && _plans.TryDequeue(out Point? from, out double cost))
        {
            if (from.PlannedTarget is not { } to || cost != from.PlannedCost)
            {
                continue;
            }

            // Most plans are outdated before their turn, so safety is only checked now.
            from.PlannedTarget = null;
            if (IsSafe(from, to))
            {
                remaining -= Merge(from, to);
            }
            else
            {
                Plan(from, checkSafety: true);
            }
        }
    }

    private static void CollectNeighbours(Point point, List<Point> neighbours)
    {
        neighbours.Clear();
        foreach (Face face in point.Faces)
        {
            foreach (Point other in face.Points)
            {
                if (other != point && !neighbours.Contains(other))
                {
                    neighbours.Add(other);
                }
            }
        }
    }

    private static bool KeepsFacing(Face face, Point from, Point to)
    {
        int corner = face.CornerAt(from);
        Vector3 before = face.Normal;
        Vector3 after = Vector3.Cross(
            face.Points[(corner + 1) % 3].Position - to.Position, face.Points[(corner + 2) % 3].Position - to.Position);
        return before == Vector3.Zero || Vector3.Dot(before, after) > MinTurnCosine * before.Length() * after.Length();
    }

    private static bool AnyHas(List<Face> faces, Point point)
    {
        foreach (Face face in faces)
        {
            if (face.Has(point))
            {
                return true;
            }
        }

        return false;
    }

    private void Plan(Point from, bool checkSafety)
    {
        if (from.IsPinned)
        {
            return;
        }

        Point? best = null;
        double lowest = double.PositiveInfinity;
        CollectNeighbours(from, _neighbours);
        foreach (Point to in _neighbours)
        {
            double cost = Cost(from, to);
            if (cost < lowest && (!checkSafety || IsSafe(from, to)))
            {
                (best, lowest) = (to, cost);
            }
        }

        if (best is not null && (from.PlannedTarget is null || lowest != from.PlannedCost))
        {
            _plans.Enqueue(from, lowest);
        }

        (from.PlannedTarget, from.PlannedCost) = (best, lowest);
    }

    // A straight limb looks the same without its middle rings, but it needs them to bend.
    private double Cost(Point from, Point to)
    {
        double stretch = from.Quadric.Weight * Vector3.DistanceSquared(from.Position, to.Position);
        return from.Quadric.ErrorAt(to.Position) + (stretch * (EvennessWeight + bendDifference(from.Vertex, to.Vertex)));
    }

    private bool IsSafe(Point from, Point to)
    {
        CollectEdgeFaces(from, to);
        bool leavesBorder = from.IsOnBorder && _edgeFaces.Count != 1;
        bool erasesPart = from.Faces.Count == _edgeFaces.Count && to.Faces.Count == _edgeFaces.Count;
        bool flattensSolid = !from.IsOnBorder && from.Faces.Count <= 3 && to.Faces.Count <= 3;
        if (leavesBorder || erasesPart || flattensSolid)
        {
            return false;
        }

        foreach (Face face in from.Faces)
        {
            if (!face.Has(to) && (!KeepsFacing(face, from, to) || WouldPinch(face, from, to)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The ends of an edge may share no neighbours but the tips of the faces on it.</summary>
    private bool WouldPinch(Face face, Point from, Point to)
    {
        foreach (Point point in face.Points)
        {
            if (point != from && AnyHas(to.Faces, point) && !AnyHas(_edgeFaces, point))
            {
                return true;
            }
        }

        return false;
    }

    private void CollectEdgeFaces(Point from, Point to)
    {
        _edgeFaces.Clear();
        foreach (Face face in from.Faces)
        {
            if (face.Has(to))
            {
                _edgeFaces.Add(face);
            }
        }
    }

    /// <summary>Gives the number of faces that went.</summary>
    private int Merge(Point from, Point to)
    {
        CollectNeighbours(from, _affected);
        CollectEdgeFaces(from, to);
        foreach (Face face in _edgeFaces)
        {
            face.IsRemoved = true;
            foreach (Point point in face.Points)
            {
                point.Faces.Remove(face);
            }
        }

        foreach (Face face in from.Faces)
        {
            int corner = face.CornerAt(from);
            // Along a hard edge the point has a vertex for each side; take the one on this face's side.
            Face sameSide = _edgeFaces[0].VertexAt(from) == face.Vertices[corner] ? _edgeFaces[0] : _edgeFaces[^1];
            face.Vertices[corner] = sameSide.VertexAt(to);
            face.Points[corner] = to;
            to.Faces.Add(face);
        }

        int removed = _edgeFaces.Count;
        to.Quadric.Add(from.Quadric);
        from.Faces.Clear();
        foreach (Point point in _affected)
        {
            Plan(point, checkSafety: false);
        }

        return removed;
    }
}
