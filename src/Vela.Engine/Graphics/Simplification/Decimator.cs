using static Vela.Engine.Graphics.Surface;

namespace Vela.Engine.Graphics;

/// <summary>Thins out a surface by merging points into their neighbours, the least visible merge first.</summary>
/// <param name="surface">It is changed in place.</param>
/// <param name="bendDifference">How differently two vertices follow the skeleton, from 0 to 1.</param>
// The neighbour stays exactly as it is, so texture coordinates and bone weights never need blending.
internal sealed class Decimator(Surface surface, Func<int, int, float> bendDifference) : IDisposable
{
    /// <summary>Where the shape does not care, short edges go first, which keeps the faces even.</summary>
    private const double EvennessWeight = 1e-3;

    /// <summary>A merge may turn no face further than the angle with this cosine.</summary>
    private const float MinTurnCosine = 0.25f;

    private readonly MergeQueue _plans = new(surface.PointCount);
    private readonly List<int> _neighbours = [];
    private readonly List<int> _affected = [];

    /// <summary>For each face on the edge in question, its corner at the point that would go.</summary>
    private readonly List<int> _edgeCorners = [];

    /// <summary>Stops early when every merge that is left would tear or fold the surface.</summary>
    public void ReduceTo(int faceCount)
    {
        for (int point = 0; point < surface.PointCount; point++)
        {
            Plan(point, checkSafety: false);
        }

        while (surface.FaceCount > faceCount && _plans.TryTake(out Merge merge))
        {
            // Most plans are replaced before their turn, so safety is only checked now.
            if (IsSafe(merge.From, merge.To))
            {
                Collapse(merge.From, merge.To);
            }
            else
            {
                Plan(merge.From, checkSafety: true);
            }
        }
    }

    public void Dispose() => _plans.Dispose();

    private void Plan(int from, bool checkSafety)
    {
        if (surface.PointAt(from).IsPinned)
        {
            return;
        }

        var best = new Merge(from, None, double.PositiveInfinity);
        CollectNeighbours(from, _neighbours);
        float bend = BendAround(from);
        foreach (int to in _neighbours)
        {
            double cost = Cost(from, to, bend);
            if (cost < best.Cost && (!checkSafety || IsSafe(from, to)))
            {
                best = new Merge(from, to, cost);
            }
        }

        if (best.To == None)
        {
            _plans.Remove(from);
        }
        else
        {
            _plans.Set(best);
        }
    }

    // A straight limb looks the same without its middle rings, but it needs them to bend, also those where the bend begins.
    private float BendAround(int point)
    {
        float most = 0;
        foreach (int neighbour in _neighbours)
        {
            most = Math.Max(most, bendDifference(point, neighbour));
        }

        return most;
    }

    private double Cost(int from, int to, float bend)
    {
        ref Point source = ref surface.PointAt(from);
        Vector3 target = surface.PointAt(to).Position;
        double stretch = source.Quadric.Weight * Vector3.DistanceSquared(source.Position, target);
        return source.Quadric.ErrorAt(target) + (stretch * (EvennessWeight + bend));
    }

    private bool IsSafe(int from, int to)
    {
        CollectEdgeCorners(from, to);
        ref Point source = ref surface.PointAt(from);
        ref Point target = ref surface.PointAt(to);
        bool leavesBorder = source.IsOnBorder && _edgeCorners.Count != 1;
        bool erasesPart = source.FaceCount == _edgeCorners.Count && target.FaceCount == _edgeCorners.Count;
        bool flattensSolid = !source.IsOnBorder && source.FaceCount <= 3 && target.FaceCount <= 3;
        if (leavesBorder || erasesPart || flattensSolid)
        {
            return false;
        }

        foreach (int corner in surface.Around(from))
        {
            if (!_edgeCorners.Contains(corner)
                && (!KeepsFacing(corner, target.Position) || WouldPinch(After(corner), to) || WouldPinch(Before(corner), to)))
            {
                return false;
            }
        }

        return true;
    }

    private bool KeepsFacing(int corner, Vector3 movedTo)
    {
        Vector3 before = surface.NormalOf(corner);
        Vector3 after = surface.NormalOf(corner, movedTo);
        return before == Vector3.Zero || Vector3.Dot(before, after) > MinTurnCosine * before.Length() * after.Length();
    }

    /// <summary>The ends of an edge may share no neighbours but the tips of the faces on it.</summary>
    private bool WouldPinch(int neighbourCorner, int to)
    {
        int neighbour = surface.CornerAt(neighbourCorner).Point;
        foreach (int corner in _edgeCorners)
        {
            if (surface.Beside(corner, neighbour) != None)
            {
                return false;
            }
        }

        foreach (int corner in surface.Around(to))
        {
            if (surface.Beside(corner, neighbour) != None)
            {
                return true;
            }
        }

        return false;
    }

    private void Collapse(int from, int to)
    {
        CollectNeighbours(from, _affected);
        CollectEdgeCorners(from, to);

        // Along a hard edge each end has a vertex for either side, and a face stays on its own side.
        int firstSide = surface.CornerAt(_edgeCorners[0]).Vertex;
        int firstTarget = surface.CornerAt(surface.Beside(_edgeCorners[0], to)).Vertex;
        int lastTarget = surface.CornerAt(surface.Beside(_edgeCorners[^1], to)).Vertex;
        foreach (int corner in surface.Around(from))
        {
            if (_edgeCorners.Contains(corner))
            {
                surface.RemoveFace(corner);
            }
            else
            {
                surface.MoveCorner(corner, surface.CornerAt(corner).Vertex == firstSide ? firstTarget : lastTarget);
            }
        }

        surface.PointAt(to).Quadric.Add(surface.PointAt(from).Quadric);
        foreach (int point in _affected)
        {
            Plan(point, checkSafety: false);
        }
    }

    private void CollectNeighbours(int point, List<int> neighbours)
    {
        neighbours.Clear();
        foreach (int corner in surface.Around(point))
        {
            foreach (int other in (ReadOnlySpan<int>)[surface.CornerAt(After(corner)).Point, surface.CornerAt(Before(corner)).Point])
            {
                if (!neighbours.Contains(other))
                {
                    neighbours.Add(other);
                }
            }
        }
    }

    private void CollectEdgeCorners(int from, int to)
    {
        _edgeCorners.Clear();
        foreach (int corner in surface.Around(from))
        {
            if (surface.Beside(corner, to) != None)
            {
                _edgeCorners.Add(corner);
            }
        }
    }
}
