using System.Runtime.CompilerServices;

namespace VelaFramework;

/// <summary>The check of a part of an array or a text, given by its start and its count, that callers hand in.</summary>
internal static class Slice
{
    /// <summary>Refuses a start and a count that do not lie within <paramref name="length"/> items, naming the caller's argument.</summary>
    public static void Check(
        int length,
        int start,
        int count,
        [CallerArgumentExpression(nameof(start))] string startName = "",
        [CallerArgumentExpression(nameof(count))] string countName = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start, startName);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(start, length, startName);
        ArgumentOutOfRangeException.ThrowIfNegative(count, countName);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, length - start, countName);
    }
}
