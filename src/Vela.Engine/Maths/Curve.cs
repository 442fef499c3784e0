namespace Vela.Engine.Maths;

/// <summary>What a curve gives before its first key or after its last.</summary>
public enum CurveWrap
{
    Clamp,
    Loop,
    PingPong,
}

/// <summary>A point of a curve. Slopes are in value per unit of time; an infinite one makes a step.</summary>
public record struct CurveKey(float Time, float Value, float InSlope = 0f, float OutSlope = 0f)
{
    public float Time = Time;
    public float Value = Value;
    public float InSlope = InSlope;
    public float OutSlope = OutSlope;
}

/// <summary>A value over time, as cubic Hermite segments between keys.</summary>
public sealed class Curve
{
    [Stored]
    public CurveWrap WrapBefore;

    [Stored]
    public CurveWrap WrapAfter;

    [Stored]
    private CurveKey[] _keys = [];

    public Curve()
    {
    }

    public Curve(params CurveKey[] keys) => _keys = [.. keys.OrderBy(key => key.Time)];

    public int KeyCount => _keys.Length;

    /// <summary>A key by position. Setting one leaves it at that position whatever its time.</summary>
    public CurveKey this[int index]
    {
        get => _keys[index];
        set => _keys[index] = value;
    }

    /// <summary>A straight line between two keys.</summary>
    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = startTime == endTime ? 0f : (endValue - startValue) / (endTime - startTime);
        return new Curve(new CurveKey(startTime, startValue, 0f, slope), new CurveKey(endTime, endValue, slope, 0f));
    }

    public CurveKey[] GetKeys() => [.. _keys];

    /// <summary>Inserts a key in time order and gives its position, or -1 when there is one at that time already.</summary>
    public int AddKey(CurveKey key)
    {
        if (Array.Exists(_keys, other => other.Time == key.Time))
        {
            return -1;
        }

        int index = Array.FindLastIndex(_keys, other => other.Time < key.Time) + 1;
        _keys = [.. _keys[..index], key, .. _keys[index..]];
        return index;
    }

    /// <summary>The value at a time; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return 0f;
        }

        time = Wrap(time);
        int next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
        {
            next++;
        }

        // The segment found starts at or before the time and ends after it, so its length is never 0.
        return next == 0 ? _keys[0].Value
            : next == _keys.Length ? _keys[^1].Value
            : Interpolate(_keys[next - 1], _keys[next], time);
    }

    private static float Interpolate(in CurveKey from, in CurveKey to, float time)
    {
        if (!float.IsFinite(from.OutSlope) || !float.IsFinite(to.InSlope))
        {
            return from.Value;
        }

        float length = to.Time - from.Time;
        float t = (time - from.Time) / length;
        float rest = 1f - t;
        return from.Value
            + (to.Value - from.Value) * t * t * (3f - 2f * t)
            + length * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }

    private float Wrap(float time)
    {
        float start = _keys[0].Time, end = _keys[^1].Time;
        CurveWrap wrap = end <= start ? CurveWrap.Clamp : time < start ? WrapBefore : time > end ? WrapAfter : CurveWrap.Clamp;
        return wrap switch
        {
            CurveWrap.Loop => start + Scalar.Repeat(time - start, end - start),
            CurveWrap.PingPong => start + Scalar.PingPong(time - start, end - start),
            _ => time,
        };
    }
}
