using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vela.Lua;

/// <summary>One value that a script passes to a member.</summary>
internal sealed class Parameter
{
    private readonly Converter _converter;
    private readonly Converter? _restItem;
    private readonly Converter _argumentConverter;
    private readonly LuaLifetime? _lifetime;
    private readonly bool _acceptsNil;
    private readonly bool _watchesForNil;
    private readonly int _extraCost;
    private readonly object? _default;
    private readonly int _alwaysFittingTypes;
    private int _lastFittingClassId = -1;

    private Parameter(string name, Type type, bool acceptsNil, LuaLifetime? lifetime, ParameterInfo? declared = null, bool isInstance = false)
    {
        var carrier = Passing.CarrierOf(type);
        Name = name;
        // A record can be passed where an object or a value is expected, and then it is read as a copy.
        IsInstance = isInstance && carrier.IsClass && carrier != typeof(object) && carrier != typeof(ValueType);
        _converter = Converter.For(carrier);
        _acceptsNil = acceptsNil;
        _lifetime = !acceptsNil && lifetime is not null && carrier.IsAssignableTo(lifetime.Root) ? lifetime : null;
        _extraCost = type.IsByRefLike ? Cost.Near : Cost.Exact;
        _restItem = declared is not null && Passing.IsRest(declared) ? Converter.For(carrier.GetElementType()!) : null;
        IsOptional = declared is { HasDefaultValue: true };
        _argumentConverter = _restItem ?? _converter;
        _alwaysFittingTypes = _argumentConverter.AlwaysFits is { } sure ? 1 << (int)sure : 0;

        // The converter of a value type refuses nil by itself.
        _watchesForNil = !acceptsNil && !IsRest && (IsOptional || !carrier.IsValueType);
        _default = IsOptional ? DefaultOf(declared!, carrier) : null;
    }

    public string Name { get; }

    public bool IsOptional { get; }

    /// <summary>Whether it is the object that an instance member of a class is called on, which is never a record.</summary>
    public bool IsInstance { get; }

    /// <summary>Whether it takes all remaining arguments.</summary>
    public bool IsRest => _restItem is not null;

    public string Expected => _argumentConverter.Name;

    public static Parameter Self(Type type, LuaLifetime? lifetime) => new("self", type, acceptsNil: false, lifetime, isInstance: true);

    public static Parameter Of(ParameterInfo declared, bool isAssigned, LuaLifetime? lifetime)
    {
        var acceptsNil = AcceptsNil(declared.ParameterType, new NullabilityInfoContext().Create(declared), isAssigned);
        return new Parameter(declared.Name ?? "value", declared.ParameterType, acceptsNil, lifetime, declared);
    }

    public static Parameter ValueOf(FieldInfo field, LuaLifetime? lifetime) =>
        new("value", field.FieldType, AcceptsNil(field.FieldType, new NullabilityInfoContext().Create(field), true), lifetime);

    /// <summary>Whether the one argument given for a variable list is the list itself.</summary>
    public static bool PassesWholeList(LuaStack stack, int index, Converter list, Converter item) =>
        stack.Top == index && !stack.IsNil(index) && list.Fit(stack, index) < item.Fit(stack, index);

    public bool IsGivenWholeList(LuaStack stack, int index) =>
        _restItem is not null && PassesWholeList(stack, index, _converter, _restItem);

    public int Fit(LuaStack stack, int index)
    {
        if (_watchesForNil && stack.IsNil(index))
        {
            return IsOptional ? Cost.Reinterpreted : Cost.NoFit;
        }

        return IsDestroyed(stack, index) ? Cost.NoFit : Cost.Add(_argumentConverter.Fit(stack, index), _extraCost);
    }

    /// <summary>
    /// Whether an argument is sure to fit, without a closer look: by its Lua type, or as a live object of the class that
    /// fitted last time. The slot of such an object comes out as <paramref name="slot"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public unsafe bool SurelyFits(LuaStack stack, int index, out int slot)
    {
        slot = ObjectHeader.NoSlot;

        // An object is never a plain Lua value, so its type need not be asked.
        if (_alwaysFittingTypes != 0 && (_alwaysFittingTypes & (1 << (int)stack.TypeAt(index))) != 0)
        {
            return true;
        }

        var header = ObjectHeader.At(stack, index);
        if (header == null || header->ClassId != _lastFittingClassId || header->IsReleased
            || (_lifetime is not null && _lifetime.IsDestroyed(stack.Machine.Objects.ObjectOf(header)!)))
        {
            return false;
        }

        slot = header->Slot;
        return true;
    }

    /// <summary>Whether the argument fits at all, which is all that matters when there is no choice of overload.</summary>
    public unsafe bool Accepts(LuaStack stack, int index)
    {
        var fits = Fit(stack, index) != Cost.NoFit;
        var header = ObjectHeader.At(stack, index);
        if (fits && header != null && !header->IsReleased)
        {
            _lastFittingClassId = header->ClassId;
        }

        return fits;
    }

    /// <summary>Puts the default in the place of an argument that is missing, or nil where nil is no value.</summary>
    public void ApplyDefault(LuaStack stack, int index)
    {
        if (index > stack.Top)
        {
            _converter.PushBoxed(stack, _default);
        }
        else if (!_acceptsNil && stack.IsNil(index))
        {
            _converter.PushBoxed(stack, _default);
            stack.Replace(index);
        }
    }

    /// <summary>Says why the argument at an index does not fit.</summary>
    public string Complaint(LuaStack stack, int index) =>
        $"{Expected} expected, got {(IsDestroyed(stack, index) ? "a destroyed " : "")}{stack.Describe(index)}";

    /// <summary>Says what is wrong with the argument at an index, such as "is a string, expected int32".</summary>
    public string Mismatch(LuaStack stack, int index)
    {
        string given = index > stack.Top ? "missing"
            : stack.IsNil(index) ? "nil"
            : $"{(IsDestroyed(stack, index) ? "a destroyed" : "a")} {stack.Describe(index)}";
        return $"is {given}, expected {Expected}";
    }

    /// <summary>As a signature shows it, such as "[boolean loop]".</summary>
    public string Declaration => IsRest ? $"{Expected} {Name}..." : IsOptional ? $"[{Expected} {Name}]" : $"{Expected} {Name}";

    public override string ToString() => IsRest ? $"{Expected}..." : IsOptional ? $"[{Expected}]" : Expected;

    // Assigning nil always clears a callback. A span cannot be null, and nil passes as an empty one.
    private static bool AcceptsNil(Type type, NullabilityInfo nullability, bool isAssigned) =>
        nullability.WriteState != NullabilityState.NotNull || (isAssigned && type.IsAssignableTo(typeof(Delegate)))
        || Passing.IsSpan(Passing.Dereferenced(type));

    // Metadata holds the default of a nullable enum as a bare number.
    private static object? DefaultOf(ParameterInfo declared, Type type) =>
        declared.DefaultValue is { } value && Nullable.GetUnderlyingType(type) is { IsEnum: true } enumType
            ? Enum.ToObject(enumType, value)
            : declared.DefaultValue;

    private bool IsDestroyed(LuaStack stack, int index) =>
        _lifetime is not null && stack.Machine.Objects.ObjectAt(stack, index) is { } value && _lifetime.IsDestroyed(value);
}
