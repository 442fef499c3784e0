namespace Vela.Engine.Tweens;

/// <summary>How a tween's progress speeds up ("in") and slows down ("out").</summary>
public enum Ease
{
    Linear,
    QuadraticIn,
    QuadraticOut,
    QuadraticInOut,
    CubicIn,
    CubicOut,
    CubicInOut,
    SineIn,
    SineOut,
    SineInOut,

    /// <summary>Passes the end value a little and settles back.</summary>
    Overshoot,
}

internal static class Easing
{
    /// <summary>Gives an overshoot of a tenth of the way.</summary>
    private const float OvershootTension = 1.70158f;

    /// <summary>Maps 0 to 0 and 1 to 1.</summary>
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.QuadraticIn => t * t,
        Ease.QuadraticOut => Out(Ease.QuadraticIn, t),
        Ease.QuadraticInOut => InOut(Ease.QuadraticIn, t),
        Ease.CubicIn => t * t * t,
        Ease.CubicOut => Out(Ease.CubicIn, t),
        Ease.CubicInOut => InOut(Ease.CubicIn, t),
        Ease.SineIn => 1 - float.CosPi(t / 2),
        Ease.SineOut => Out(Ease.SineIn, t),
        Ease.SineInOut => InOut(Ease.SineIn, t),
        Ease.Overshoot => 1 - ((1 - t) * (1 - t) * (1 - t - (OvershootTension * t))),
        _ => t,
    };

    private static float Out(Ease easeIn, float t) => 1 - Apply(easeIn, 1 - t);

    private static float InOut(Ease easeIn, float t) =>
        t < 0.5f ? Apply(easeIn, 2 * t) / 2 : (1 + Out(easeIn, (2 * t) - 1)) / 2;
}
