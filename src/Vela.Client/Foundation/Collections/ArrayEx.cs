using System.Diagnostics.CodeAnalysis;

namespace VelaFramework;

/// <summary>Array helpers that accept null.</summary>
public static class ArrayEx
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this T[]? array) => array is not { Length: > 0 };

    /// <summary>Replaces the array with one that is longer by <paramref name="item"/>.</summary>
    public static void Add<T>([NotNull] ref T[]? array, T item) => array = [.. array ?? [], item];

    /// <summary>Compares element by element. Null equals only null, not an empty array.</summary>
    public static bool ArrayEquals<T>(T[]? lhs, T[]? rhs) =>
        lhs == null || rhs == null ? lhs == rhs : new ReadOnlySpan<T>(lhs).SequenceEqual(rhs);

    public static int IndexOf<T>(T[]? array, T item) => ItemSpans.IndexOf(array, item);

    public static bool Contains<T>(T[]? array, T item) => IndexOf(array, item) != -1;
}
