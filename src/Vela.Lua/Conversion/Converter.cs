using System.Collections.Concurrent;

namespace Vela.Lua;

/// <summary>Carries the values of one managed type to and from Lua. Stack indexes given to it are absolute.</summary>
internal abstract class Converter
{
    private static readonly ConcurrentDictionary<Type, Converter> ByType = new();

    /// <summary>What a script is told was expected.</summary>
    public abstract string Name { get; }

    /// <summary>The Lua type of which every value fits, if there is one. Such an argument needs no closer look.</summary>
    public virtual LuaType? AlwaysFits => null;

    public static Converter For(Type type) => ByType.GetOrAdd(type, Create);

    /// <summary>The <see cref="Cost"/> of reading the value at an index.</summary>
    public abstract int Fit(LuaStack stack, int index);

    /// <summary>Reads a value that fits.</summary>
    public abstract object? ReadBoxed(LuaStack stack, int index);

    /// <summary>Pushes a boxed value; null stands for the type's default.</summary>
    public abstract void PushBoxed(LuaStack stack, object? value);

    private static Converter Create(Type type) => type switch
    {
        { IsEnum: true } => Make(typeof(EnumConverter<,>), type, type.GetEnumUnderlyingType()),
        _ when type == typeof(bool) => new BooleanConverter(),
        _ when type == typeof(float) => new FloatConverter<float>(Cost.Near),
        _ when type == typeof(double) => new FloatConverter<double>(Cost.Exact),
        _ when type == typeof(decimal) => new FloatConverter<decimal>(Cost.Narrowed),
        _ when type == typeof(char) => new CharacterConverter(),
        { IsPrimitive: true } => Make(typeof(IntegerConverter<>), type),
        _ when Nullable.GetUnderlyingType(type) is { } value => Make(typeof(NullableConverter<>), value),
        { IsValueType: true } => Make(typeof(RecordConverter<>), type),
        _ when type == typeof(string) => new TextConverter(),
        _ when type == typeof(byte[]) => new BytesConverter(),
        _ when type == typeof(object) => new AnyConverter(),
        _ when type.IsAssignableTo(typeof(Type)) => new TypeValueConverter(),
        _ when type.IsAssignableTo(typeof(HostFunction)) => new HostFunctionConverter(),
        _ when type.IsAssignableTo(typeof(LuaReference)) => Make(typeof(HandleConverter<>), type),
        _ when type.IsSubclassOf(typeof(MulticastDelegate)) => Make(typeof(DelegateConverter<>), type),
        { IsSZArray: true } => Make(typeof(SequenceConverter<,>), type, type.GetElementType()!),
        { GenericTypeArguments: [var item] } when Accepts(type, typeof(List<>)) => Make(typeof(SequenceConverter<,>), type, item),
        { GenericTypeArguments: [var key, var value] } when Accepts(type, typeof(Dictionary<,>)) =>
            Make(typeof(MapConverter<,,>), type, key, value),
        _ => Make(typeof(ObjectConverter<>), type),
    };

    private static bool Accepts(Type type, Type collection) =>
        !type.GenericTypeArguments.Any(argument => argument.IsByRefLike)
        && type.IsAssignableFrom(collection.MakeGenericType(type.GenericTypeArguments));

    private static Converter Make(Type definition, params Type[] arguments) =>
        (Converter)Activator.CreateInstance(definition.MakeGenericType(arguments))!;
}

/// <inheritdoc/>
internal abstract class Converter<T> : Converter
{
    public static Converter<T> Instance => Shared.Value;

    public override string Name => TypeNames.Of(typeof(T));

    /// <summary>Reads a value that fits.</summary>
    public abstract T Read(LuaStack stack, int index);

    public abstract void Push(LuaStack stack, T value);

    public sealed override object? ReadBoxed(LuaStack stack, int index) => Read(stack, index);

    public sealed override void PushBoxed(LuaStack stack, object? value) => Push(stack, value is null ? default! : (T)value);

    // A class of its own, as creating the converter would otherwise run into its own base class's initialiser.
    private static class Shared
    {
        public static readonly Converter<T> Value = (Converter<T>)For(typeof(T));
    }
}
