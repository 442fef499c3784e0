/*
 * Copies structs between Lua and managed code, and wraps any value type as nullable. When the Lua
 * value is not a T, ConversionAt looks for an implicit operator: by the class of a userdata, or
 * else by trying the plain source types in turn. Fit and Read both ask it, so they agree on the
 * operator used.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vela.Lua;

/// <summary>Structs, which are copied each way. Their implicit conversions apply, as they do in C#.</summary>
internal sealed unsafe class RecordConverter<T> : Converter<T>
    where T : struct
{
    private readonly MethodInfo[] _fromPlainValues = [.. ConversionsOn(typeof(T)).Where(method => IsPlain(SourceOf(method)))];
    /// <summary>
    /// Keyed by the class of the value found. A null answer is kept too, so a failed search by
    /// reflection is not repeated.
    /// </summary>
    private readonly ConcurrentDictionary<Type, MethodInfo?> _fromClasses = new();

    public override int Fit(LuaStack stack, int index) =>
        TypeAt(stack, index) == typeof(T) ? Cost.Exact : ConversionAt(stack, index) is null ? Cost.NoFit : Cost.Converted;

    public override T Read(LuaStack stack, int index)
    {
        if (TypeAt(stack, index) == typeof(T))
        {
            return stack.Machine.Objects.ReadRecord<T>(ObjectHeader.At(stack, index));
        }

        var conversion = ConversionAt(stack, index)!;
        var source = For(SourceOf(conversion)).ReadBoxed(stack, index);
        // DoNotWrapExceptions lets an exception from the operator through as itself, not inside a
        // TargetInvocationException.
        return (T)conversion.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [source], null)!;
    }

    public override void Push(LuaStack stack, T value) => stack.Machine.Objects.PushRecord(stack, value);

    private static Type? TypeAt(LuaStack stack, int index)
    {
        var header = ObjectHeader.At(stack, index);
        return header == null ? null : stack.Machine.Classes[header->ClassId].Type;
    }

    /// <summary>
    /// C# compiles an implicit operator to a static method named op_Implicit. The return type test
    /// drops the operators that lead away from T.
    /// </summary>
    private static IEnumerable<MethodInfo> ConversionsOn(Type type) => type
        .GetMethods(BindingFlags.Public | BindingFlags.Static)
        .Where(method => method.Name == "op_Implicit" && method.ReturnType == typeof(T));

    private static Type SourceOf(MethodInfo conversion) => conversion.GetParameters()[0].ParameterType;

    private static bool IsPlain(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(byte[]);

    /// <summary>
    /// C# allows the operator on either the source or the target type, so both are searched, T
    /// first. The source must match exactly; a base class does not count.
    /// </summary>
    private static MethodInfo? ConversionFrom(Type source) =>
        ConversionsOn(typeof(T)).Concat(ConversionsOn(source)).FirstOrDefault(method => SourceOf(method) == source);

    private MethodInfo? ConversionAt(LuaStack stack, int index)
    {
        if (TypeAt(stack, index) is { } source)
        {
            return _fromClasses.GetOrAdd(source, ConversionFrom);
        }

        // The first source that fits is taken, without comparing costs. With operators from string
        // and int, the integer 5 skips the string and uses the int.
        foreach (var conversion in _fromPlainValues)
        {
            if (For(SourceOf(conversion)).Fit(stack, index) != Cost.NoFit)
            {
                return conversion;
            }
        }

        return null;
    }
}

internal sealed class NullableConverter<T> : Converter<T?>
    where T : struct
{
    /// <summary>
    /// The extra 1 makes an overload taking plain T win. Cost.Add is needed because NoFit is
    /// int.MaxValue, and adding 1 to it would wrap to a negative, cheapest cost.
    /// </summary>
    public override int Fit(LuaStack stack, int index) =>
        stack.IsNil(index) ? Cost.Near : Cost.Add(Converter<T>.Instance.Fit(stack, index), Cost.Near);

    public override T? Read(LuaStack stack, int index) => stack.IsNil(index) ? null : stack.Read<T>(index);

    public override void Push(LuaStack stack, T? value)
    {
        if (value is { } present)
        {
            stack.Push(present);
        }
        else
        {
            stack.PushNil();
        }
    }
}
