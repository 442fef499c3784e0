/*
 * Converts numbers, enums and booleans. Fit sets the price by which an overload is chosen, and
 * Read then converts without testing again. The costs rank across the converters: the integer 5
 * costs 0 as int, 1 as long, 2 as byte, 4 as an enum and 5 as double.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vela.Lua;

/// <summary>Integers travel as Lua integers, never through a double. Those of 32 and 64 bits also fit by bit pattern.</summary>
internal sealed class IntegerConverter<T> : Converter<T>
    where T : struct, IBinaryInteger<T>
{
    private static readonly int OwnCost = typeof(T) == typeof(int) ? Cost.Exact
        : typeof(T) == typeof(long) ? Cost.Near
        : Cost.Narrowed;

    public override int Fit(LuaStack stack, int index)
    {
        if (!stack.TryToInteger(index, out var value))
        {
            return Cost.NoFit;
        }

        // The round trip shows whether T keeps the value: 300 as a byte becomes 44 and is refused,
        // while a ulong keeps all 64 bits, so -1 passes.
        if (long.CreateTruncating(T.CreateTruncating(value)) == value)
        {
            return stack.IsInteger(index) ? OwnCost : Cost.Lossy + OwnCost;
        }

        // Four-byte types also take the range of the other signedness: 4294967295 reads as the int
        // -1, at a cost of 8.
        var wraps = Unsafe.SizeOf<T>() == sizeof(int) && value is >= int.MinValue and <= uint.MaxValue;
        return wraps ? Cost.Lossy : Cost.NoFit;
    }

    public override T Read(LuaStack stack, int index) => T.CreateTruncating(stack.ToInteger(index));

    public override void Push(LuaStack stack, T value) => stack.PushInteger(long.CreateTruncating(value));
}

internal sealed class FloatConverter<T>(int ownCost) : Converter<T>
    where T : struct, INumber<T>
{
    public override LuaType? AlwaysFits => LuaType.Number;

    /// <summary>
    /// An integer costs 5 to 7 here, less than one that wraps, so 3000000000 goes to double before
    /// int.
    /// </summary>
    public override int Fit(LuaStack stack, int index) =>
        stack.TypeAt(index) != LuaType.Number ? Cost.NoFit
        : stack.IsInteger(index) ? Cost.Reinterpreted + Cost.Near + ownCost
        : ownCost;

    /// <summary>
    /// Saturating matters for decimal: 1e30 gives its largest value instead of an
    /// OverflowException.
    /// </summary>
    public override T Read(LuaStack stack, int index) => T.CreateSaturating(stack.ToNumber(index));

    public override void Push(LuaStack stack, T value) => stack.PushNumber(double.CreateSaturating(value));
}

/// <summary>Enums are Lua integers, so they compare and combine as such. A member's name is accepted too.</summary>
internal sealed class EnumConverter<T, TNumber> : Converter<T>
    where T : struct, Enum
    where TNumber : struct, IBinaryInteger<TNumber>
{
    public override int Fit(LuaStack stack, int index)
    {
        // IsDefined wants one exact, case-sensitive name, so a list of names is refused although
        // Enum.Parse could read it.
        var fits = stack.TypeAt(index) == LuaType.String
            ? Enum.IsDefined(typeof(T), stack.ToText(index))
            : Converter<TNumber>.Instance.Fit(stack, index) != Cost.NoFit;
        return !fits ? Cost.NoFit : stack.IsInteger(index) ? Cost.Reinterpreted : Cost.Converted;
    }

    /// <summary>
    /// The bit cast needs equal sizes, which holds because Create passes the enum's own underlying
    /// type as TNumber.
    /// </summary>
    public override T Read(LuaStack stack, int index) => stack.TypeAt(index) == LuaType.String
        ? Enum.Parse<T>(stack.ToText(index))
        : Unsafe.BitCast<TNumber, T>(stack.Read<TNumber>(index));

    public override void Push(LuaStack stack, T value) => stack.Push(Unsafe.BitCast<T, TNumber>(value));
}

internal sealed class BooleanConverter : Converter<bool>
{
    public override LuaType? AlwaysFits => LuaType.Boolean;

    public override int Fit(LuaStack stack, int index) => stack.TypeAt(index) == LuaType.Boolean ? Cost.Exact : Cost.NoFit;

    public override bool Read(LuaStack stack, int index) => stack.ToBoolean(index);

    public override void Push(LuaStack stack, bool value) => stack.PushBoolean(value);
}
