namespace Vela.Engine.Maths;

/// <summary>A colour at a place from 0 to 1 along a gradient.</summary>
public record struct GradientKey(float Time, Color Color)
{
    public float Time = Time;
    public Color Color = Color;
}

/// <summary>Colours blended between keys, and held beyond the first and the last.</summary>
public sealed class Gradient
{
    [Stored]
    private readonly GradientKey[] _keys = [];

    public Gradient()
    {
    }

    public Gradient(params GradientKey[] keys) => _keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>The colour at a place; white for a gradient without keys.</summary>
    public Color Evaluate(float time)
    {
        for (int next = 0; next < _keys.Length; next++)
        {
            if (time < _keys[next].Time)
            {
                GradientKey from = _keys[Math.Max(next - 1, 0)], to = _keys[next];
                return Color.Lerp(from.Color, to.Color, Scalar.InverseLerp(from.Time, to.Time, time));
            }
        }

        return _keys.Length == 0 ? Color.White : _keys[^1].Color;
    }
}
