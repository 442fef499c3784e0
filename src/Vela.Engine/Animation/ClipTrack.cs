namespace Vela.Engine.Animation;

/// <summary>The part of a transform's local pose that a track drives.</summary>
public enum PoseProperty
{
    Position,
    Rotation,
    Scale,
}

/// <summary>How a track gets from one key to the next.</summary>
public enum KeyInterpolation
{
    Step,
    Linear,

    /// <summary>Each key has three values: its incoming slope (per second), its value and its outgoing slope.</summary>
    Cubic,
}

/// <summary>The keys of one property of one transform. A value is a vector in xyz, or a quaternion.</summary>
public sealed class ClipTrack
{
    /// <summary>Between rotations closer than this cosine, a straight blend cannot be told from the arc.</summary>
    private const float NearRotation = 0.999f;

    private readonly float[] _times;
    private readonly Vector4[] _values;

    /// <param name="path">The names from the animated object down to the transform, joined by "/"; empty for its own.</param>
    /// <param name="property">What the track drives.</param>
    /// <param name="times">The keys' times in seconds, rising.</param>
    /// <param name="values">The keys' values.</param>
    /// <param name="interpolation">What lies between the keys.</param>
    public ClipTrack(
        string path, PoseProperty property, float[] times, Vector4[] values, KeyInterpolation interpolation = KeyInterpolation.Linear)
    {
        if (!Enum.IsDefined(property) || !Enum.IsDefined(interpolation))
        {
            throw new ArgumentException($"The track of '{path}' is of an unknown kind.");
        }

        if (times.Length == 0 || values.Length != times.Length * (interpolation == KeyInterpolation.Cubic ? 3 : 1))
        {
            throw new ArgumentException($"The track of '{path}' has {values.Length} values for {times.Length} keys.");
        }

        if (!times.All(float.IsFinite) || !times.SequenceEqual(times.Order()))
        {
            throw new ArgumentException($"The keys of '{path}' are not in order of time.");
        }

        (Path, Property, Interpolation) = (path, property, interpolation);
        (_times, _values) = (times, values);
    }

    public string Path { get; }

    public PoseProperty Property { get; }

    public KeyInterpolation Interpolation { get; }

    public ReadOnlySpan<float> Times => _times;

    public ReadOnlySpan<Vector4> Values => _values;

    /// <summary>The value at a time; before the first key and after the last, theirs. A rotation may need normalising.</summary>
    /// <param name="time">Seconds into the clip.</param>
    /// <param name="key">Where the last search ended. Playback mostly stays at the same key or moves to the next.</param>
    internal Vector4 Evaluate(float time, ref int key)
    {
        key = FindKey(time, key);
        bool isCubic = Interpolation == KeyInterpolation.Cubic;
        int at = isCubic ? (key * 3) + 1 : key;
        if (Interpolation == KeyInterpolation.Step || key == _times.Length - 1 || time <= _times[key])
        {
            return _values[at];
        }

        float duration = _times[key + 1] - _times[key];
        float t = (time - _times[key]) / duration;
        if (isCubic)
        {
            return Hermite(_values[at], _values[at + 1] * duration, _values[at + 2] * duration, _values[at + 3], t);
        }

        (Vector4 from, Vector4 to) = (_values[at], _values[at + 1]);
        return Property == PoseProperty.Rotation ? Turn(from, to, t) : Vector4.Lerp(from, to, t);
    }

    private static Vector4 Hermite(Vector4 from, Vector4 leaving, Vector4 arriving, Vector4 to, float t)
    {
        float rest = 1 - t;
        return Vector4.Lerp(from, to, t * t * (3 - (2 * t))) + (((leaving * rest) - (arriving * t)) * (t * rest));
    }

    private static Vector4 Turn(Vector4 from, Vector4 to, float t) => Vector4.Dot(from, to) > NearRotation
        ? Vector4.Lerp(from, to, t)
        : Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), t).AsVector4();

    /// <summary>The last key that is not after the time, or the first key.</summary>
    private int FindKey(float time, int hint)
    {
        int key = _times[hint] <= time ? hint : 0;
        while (key + 1 < _times.Length && _times[key + 1] <= time)
        {
            key++;
        }

        return key;
    }
}
