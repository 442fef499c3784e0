namespace Vela.Lua;

/// <summary>How well a Lua value fits a managed type. Of several overloads, the one with the lowest sum is called.</summary>
internal static class Cost
{
    public const int NoFit = int.MaxValue;

    public const int Exact = 0;

    /// <summary>The same value in a neighbouring type, and each step from a class to its base.</summary>
    public const int Near = 1;

    /// <summary>A narrower or unsigned integer type.</summary>
    public const int Narrowed = 2;

    /// <summary>The same value as another kind of thing: an integer as an enum or a float, a table as a list.</summary>
    public const int Reinterpreted = 4;

    /// <summary>Something of the value is lost: a float as an integer, an integer that wraps, binary data as text.</summary>
    public const int Lossy = 8;

    public const int Interface = 12;

    /// <summary>Through an implicit conversion operator, or an enum from its name.</summary>
    public const int Converted = 16;

    /// <summary>A parameter of type object.</summary>
    public const int Anything = 32;

    public static int Add(int first, int second) => first == NoFit || second == NoFit ? NoFit : first + second;
}
