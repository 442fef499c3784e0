namespace Vela.Client.Models;

/// <summary>The curves that a new effect player starts with, before its author sets them.</summary>
internal static class EffectCurves
{
    /// <summary>The same value at times 0 and 1, and so everywhere.</summary>
    public static Curve Constant(float value) => Curve.Linear(0, value, 1, value);
}
