namespace Vela.Engine.Tweens;

/// <summary>How a path joins its points.</summary>
public enum PathType
{
    Linear,

    /// <summary>A Catmull-Rom curve through the points.</summary>
    Smooth,
}

/// <summary>Which coordinates of its points a path follows; the other stays where it started.</summary>
public enum PathMode
{
    Full3D,

    /// <summary>Only x and z.</summary>
    GroundPlane,

    /// <summary>Only x and y.</summary>
    UprightPlane,
}

/// <summary>A line from a start through a list of points, travelled at an even speed.</summary>
internal sealed class TweenPath
{
    private readonly Vector3[] _corners;

    /// <summary>The length of the line up to each corner.</summary>
    private readonly float[] _distances;

    /// <param name="resolution">The straight pieces that stand in for each curved stretch.</param>
    public TweenPath(Vector3 start, Vector3[] points, PathType type, PathMode mode, int resolution)
    {
        Vector3[] stops = [start, .. points.Select(point => Confine(point, start, mode))];
        _corners = type == PathType.Smooth ? [.. Smooth(stops, Math.Max(resolution, 1))] : stops;
        _distances = new float[_corners.Length];
        for (int i = 1; i < _corners.Length; i++)
        {
            _distances[i] = _distances[i - 1] + Vector3.Distance(_corners[i - 1], _corners[i]);
        }
    }

    public Vector3 PointAt(float progress)
    {
        float distance = Math.Clamp(progress, 0, 1) * _distances[^1];
        int found = Array.BinarySearch(_distances, distance);
        if (found >= 0)
        {
            return _corners[found];
        }

        int next = Math.Min(~found, _corners.Length - 1);
        int previous = Math.Max(next - 1, 0);
        float along = (distance - _distances[previous]) / (_distances[next] - _distances[previous]);
        return Vector3.Lerp(_corners[previous], _corners[next], along);
    }

    private static Vector3 Confine(Vector3 point, Vector3 start, PathMode mode) => mode switch
    {
        PathMode.GroundPlane => point with { Y = start.Y },
        PathMode.UprightPlane => point with { Z = start.Z },
        _ => point,
    };

    private static IEnumerable<Vector3> Smooth(Vector3[] stops, int resolution)
    {
        for (int i = 0; i < stops.Length - 1; i++)
        {
            Vector3 from = stops[i];
            Vector3 to = stops[i + 1];
            Vector3 leaving = (to - stops[Math.Max(i - 1, 0)]) / 2;
            Vector3 arriving = (stops[Math.Min(i + 2, stops.Length - 1)] - from) / 2;
            for (int piece = 0; piece < resolution; piece++)
            {
                float t = (float)piece / resolution;
                yield return Vector3.Lerp(from, to, t * t * (3 - (2 * t))) + (t * (1 - t) * ((leaving * (1 - t)) - (arriving * t)));
            }
        }

        yield return stops[^1];
    }
}
