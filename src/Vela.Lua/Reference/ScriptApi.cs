/*
 * Builds a reflection-based description of the types in a LuaCatalog, with names and signatures as
 * a Lua script sees them. The constructor does all the work: it filters the catalog's types, runs
 * Describe on those outside the core library, then links each result to its base once all of them
 * exist. Describe gathers a type's members and hands them to the ValuesOf, MethodsOf and
 * ConstructorsOf helpers, which turn signatures into ApiCall and types into ApiType through CallOf
 * and TypeOf. The helpers share the type and assembly sets, so those must be filled before the
 * first Describe.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vela.Lua.Reference;

/// <summary>
/// Everything that scripts can reach through a catalog, by the same rules by which the machine binds it: for the
/// reference pages and the editor's definitions.
/// </summary>
public sealed class ScriptApi
{
    /// <summary>
    /// DeclaredOnly matters because LevelsOf walks the base types itself; inherited members would
    /// otherwise be listed again at each level.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static;

    private readonly LuaCatalog _catalog;
    /// <summary>
    /// May hold core library types. They get no entry in Classes, but DefinitionOf still refers to
    /// them by name.
    /// </summary>
    private readonly HashSet<Type> _types;
    /// <summary>
    /// Assemblies whose base types LevelsOf may fold into a derived type. The core library is left
    /// out, so members of object are not listed on each class.
    /// </summary>
    private readonly HashSet<Assembly> _assemblies;
    private readonly DocSummaries _summaries;
    private readonly NullabilityInfoContext _nullability = new();
    /// <summary>
    /// Filled by Describe and read when bases are linked. A type in _types but not in here has no
    /// description to link to.
    /// </summary>
    private readonly Dictionary<Type, ApiClass> _classes = [];

    public ScriptApi(LuaCatalog catalog)
    {
        _catalog = catalog;
        _types = [.. catalog.Types.Where(IsWorthDescribing)];
        _assemblies = [.. _types.Select(type => type.Assembly).Where(assembly => assembly != typeof(object).Assembly)];
        _summaries = new DocSummaries(_assemblies);
        // The list is built in full here, so _classes is complete before the loop below looks up
        // any base.
        Classes = [.. _types.Where(type => type.Assembly != typeof(object).Assembly).Select(Describe).OrderBy(item => item.LuaName, StringComparer.Ordinal)];
        foreach (ApiClass item in Classes)
        {
            // Linked in a second pass, since a base may be described after the types that derive
            // from it.
            item.Base = BaseInCatalog(item.Type) is { } baseType ? _classes[baseType] : null;
        }
    }

    public IReadOnlyList<ApiClass> Classes { get; }

    // Attributes and the containers of extension members are reached only through what they add.
    private static bool IsWorthDescribing(Type type) =>
        !type.IsAssignableTo(typeof(Attribute)) && !type.IsDefined(typeof(LuaHiddenAttribute)) && !type.IsDefined(typeof(ExtensionAttribute));

    /// <summary>
    /// Order matters: an enum is also IFormattable, so it must be caught first. Reflection reports
    /// null for a struct's default, which gives "default", while int? or a class gives "nil". A
    /// flags value of 3 with no name of its own prints as "3". The invariant culture keeps 0.5 from
    /// becoming "0,5".
    /// </summary>
    private static string? DefaultText(ParameterInfo parameter, Type type) => parameter.DefaultValue switch
    {
        null when type.IsValueType && Nullable.GetUnderlyingType(type) is null => "default",
        null => "nil",
        bool flag => flag ? "true" : "false",
        string text => $"\"{text}\"",
        Enum value => Enum.IsDefined(value.GetType(), value) ? $"{value.GetType().Name}.{value}" : Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        var other => other.ToString(),
    };

    private ApiClass Describe(Type type)
    {
        var levels = LevelsOf(type).ToList();
        // Reflection promises no order, so the metadata token fixes one within each level; the
        // type's own members come before those of folded bases.
        var members = levels.SelectMany(level => level.GetMembers(Declared).OrderBy(member => member.MetadataToken))
            .Where(member => !member.IsDefined(typeof(LuaHiddenAttribute), inherit: false))
            .ToList();

        var item = new ApiClass(
            type,
            TypeNames.Of(type),
            LuaNameOf(type),
            DefinitionNameOf(type),
            KindOf(type),
            Base: null,
            _summaries.Of(type),
            ConstructorsOf(type),
            [.. ValuesOf(type, members)],
            [.. MethodsOf(type, members)],
            type.IsEnum ? [.. EnumValuesOf(type)] : [],
            type.IsSubclassOf(typeof(MulticastDelegate)) ? CallOf(type.GetMethod("Invoke")!) : null);
        _classes[type] = item;
        return item;
    }

    /// <summary>The type and those of its bases that are not described on their own, such as generic ones of ours.</summary>
    private IEnumerable<Type> LevelsOf(Type type)
    {
        yield return type;
        // Stops, rather than skips, at the first base that is in the catalog or in a foreign
        // assembly. With Door : Part<Door> : Item and only Door and Item in the catalog, Door gets
        // the members of Part<Door>, and Item is reached as its base.
        for (var current = type.BaseType; current is not null && !_types.Contains(current) && _assemblies.Contains(current.Assembly); current = current.BaseType)
        {
            yield return current;
        }
    }

    private Type? BaseInCatalog(Type type)
    {
        for (var current = type.BaseType; current is not null; current = current.BaseType)
        {
            // The second test is needed because the constructor indexes _classes with the result,
            // and a core library type can be in _types without being described.
            if (_types.Contains(current) && _classes.ContainsKey(current))
            {
                return current;
            }
        }

        return null;
    }

    /// <summary>
    /// Enums are value types and delegates are classes, so each is tested before the broader kind.
    /// Metadata marks a static class as both abstract and sealed.
    /// </summary>
    private static ApiKind KindOf(Type type) => type switch
    {
        { IsEnum: true } => ApiKind.Enum,
        { IsInterface: true } => ApiKind.Interface,
        { IsValueType: true } => ApiKind.Struct,
        _ when type.IsSubclassOf(typeof(MulticastDelegate)) => ApiKind.Function,
        { IsAbstract: true, IsSealed: true } => ApiKind.StaticClass,
        _ => ApiKind.Class,
    };

    /// <summary>
    /// An expression that a script can evaluate. The recursion ends at the outermost type, and only
    /// that one needs a unique name: Door gives Vela.Door, or Vela.type("Game.Door") when another
    /// type shares the name. Nested names are appended to it.
    /// </summary>
    private string LuaNameOf(Type type)
    {
        if (type.DeclaringType is { } outer)
        {
            return $"{LuaNameOf(outer)}.{TypeNames.Of(type)}";
        }

        return _catalog.IsUniquelyNamed(type) ? $"Vela.{type.Name}" : $"Vela.type(\"{type.FullName}\")";
    }

    /// <summary>
    /// Follows the same path as LuaNameOf, but a definition needs a plain dotted name, not a call,
    /// so an ambiguous Door becomes Game.Door.
    /// </summary>
    private string DefinitionNameOf(Type type)
    {
        if (type.DeclaringType is { } outer)
        {
            return $"{DefinitionNameOf(outer)}.{type.Name}";
        }

        return _catalog.IsUniquelyNamed(type) ? $"Vela.{type.Name}" : type.FullName!;
    }

    private List<ApiCall> ConstructorsOf(Type type)
    {
        // IsVisible also rejects a public type nested in a non-public one; IsAbstract covers
        // interfaces and static classes too.
        if (!type.IsVisible || type.IsAbstract || type.IsSubclassOf(typeof(MulticastDelegate)) || type.IsEnum)
        {
            return [];
        }

        List<ApiCall> calls = [.. type.GetConstructors().Where(IsCallable).Select(CallOf)];
        // Reflection does not list a struct's implicit parameterless constructor, so it is added
        // in front unless a listed call already takes no arguments.
        if (type.IsValueType && !calls.Any(call => call.Parameters.Count == 0))
        {
            calls.Insert(0, new ApiCall([], [TypeOf(type)], Summary: null));
        }

        return calls;
    }

    private IEnumerable<ApiValue> ValuesOf(Type type, List<MemberInfo> members)
    {
        foreach (MemberInfo member in members)
        {
            switch (member)
            {
                case FieldInfo field when Passing.IsPlain(field.FieldType) && !field.IsSpecialName:
                    // A const is literal but not init-only in metadata, so both flags have to be
                    // tested before a field counts as writable.
                    yield return new ApiValue(
                        field.Name, TypeOf(field.FieldType, _nullability.Create(field)), field.IsStatic,
                        !field.IsInitOnly && !field.IsLiteral, _summaries.Of(field));
                    break;
                // A property is found when either accessor is public, so each accessor is checked
                // by itself. Without a public getter it is left out, even if it can be set.
                case PropertyInfo property
                    when property.GetIndexParameters().Length == 0 && property.GetMethod is { IsPublic: true } getter && Passing.IsCallable(getter):
                    yield return new ApiValue(
                        property.Name, TypeOf(property.PropertyType, _nullability.Create(property)), getter.IsStatic,
                        property.SetMethod is { IsPublic: true } setter && !ScriptClass.IsInitOnly(setter), _summaries.Of(property));
                    break;
            }
        }

        // Extension getters appear as methods: get_Health is listed as the read-only value Health.
        foreach (MethodInfo getter in ExtensionsOf(type).Where(method => method.Name.StartsWith("get_", StringComparison.Ordinal)))
        {
            yield return new ApiValue(getter.Name[4..], TypeOf(getter.ReturnType), IsStatic: false, CanWrite: false, _summaries.Of(getter));
        }
    }

    private IEnumerable<ApiMethod> MethodsOf(Type type, List<MemberInfo> members)
    {
        // Dropping special names removes property and event accessors; properties come from
        // ValuesOf, and events are added back below.
        var methods = members.OfType<MethodInfo>()
            .Where(method => !method.IsSpecialName && IsCallable(method) && !ScriptClass.IsOverride(method))
            .Select(method => (method.Name, method.IsStatic, Call: CallOf(method)));
        // Static in C#, but called on an object by scripts, hence IsStatic: false and no receiver
        // among the parameters. Getters are left to ValuesOf.
        var extensions = ExtensionsOf(type)
            .Where(method => !method.IsSpecialName && !method.Name.StartsWith("get_", StringComparison.Ordinal) && !method.Name.StartsWith("op_", StringComparison.Ordinal))
            .Select(method => (method.Name, IsStatic: false, Call: CallOf(method, skipsReceiver: true)));
        var events = members.OfType<EventInfo>()
            .Where(@event => @event.AddMethod is { IsPublic: true } && @event.EventHandlerType is not null)
            .SelectMany(@event => EventMethods(@event));

        // Overloads merge into one entry: two instance Move methods and an extension Move give one
        // ApiMethod with three calls, while a static Move stays separate.
        return methods.Concat(extensions).Concat(events)
            .GroupBy(method => (method.Name, method.IsStatic))
            .Select(group => new ApiMethod(group.Key.Name, group.Key.IsStatic, [.. group.Select(method => method.Call)]));
    }

    /// <summary>
    /// An event Opened becomes add_Opened and remove_Opened, which share one call: a handler in, no
    /// results.
    /// </summary>
    private IEnumerable<(string Name, bool IsStatic, ApiCall Call)> EventMethods(EventInfo @event)
    {
        var handler = new ApiParameter("handler", TypeOf(@event.EventHandlerType!), IsOptional: false, Default: null, IsRest: false);
        var call = new ApiCall([handler], [], _summaries.Of(@event));
        bool isStatic = @event.AddMethod!.IsStatic;
        return [("add_" + @event.Name, isStatic, call), ("remove_" + @event.Name, isStatic, call)];
    }

    /// <summary>The instance extension members whose receiver is exactly this type, so that they are listed once.</summary>
    private IEnumerable<MethodInfo> ExtensionsOf(Type type) => _catalog.Extensions.DeclaredFor(type);

    /// <summary>
    /// Goes by name, not by value, so two names for the same number each keep their own entry and
    /// summary.
    /// </summary>
    private IEnumerable<ApiEnumValue> EnumValuesOf(Type type) => Enum.GetNames(type)
        .Select(name => new ApiEnumValue(
            name,
            Convert.ToInt64(Enum.Parse(type, name), CultureInfo.InvariantCulture),
            _summaries.Of(type.GetField(name)!)));

    private ApiCall CallOf(MethodBase method) => CallOf(method, skipsReceiver: false);

    private ApiCall CallOf(MethodBase method, bool skipsReceiver)
    {
        var declared = method.GetParameters().Skip(skipsReceiver ? 1 : 0).ToList();
        // A script does not pass out parameters, so they are dropped here.
        var parameters = declared.Where(parameter => !Passing.IsOut(parameter))
            .Select(parameter => new ApiParameter(
                parameter.Name ?? "value",
                TypeOf(Passing.IsRest(parameter) ? Passing.CarrierOf(parameter.ParameterType).GetElementType()! : parameter.ParameterType, _nullability.Create(parameter)),
                parameter.HasDefaultValue,
                parameter.HasDefaultValue ? DefaultText(parameter, Passing.Dereferenced(parameter.ParameterType)) : null,
                Passing.IsRest(parameter)));
        // A constructor has no return type in reflection, so its result is the declaring type;
        // void gives no result.
        List<ApiType> results = method is MethodInfo { ReturnType: var result } && result != typeof(void)
            ? [TypeOf(result, _nullability.Create(((MethodInfo)method).ReturnParameter))]
            : method.IsConstructor ? [TypeOf(method.DeclaringType!)] : [];
        // Lua can return several values, so returned parameters follow the return value in
        // declared order. Where Passing counts an out parameter as returned, bool TryGet(string
        // key, out int value) takes key and gives a boolean, then an integer.
        results.AddRange(declared.Where(Passing.IsReturned).Select(parameter => TypeOf(parameter.ParameterType)));
        return new ApiCall([.. parameters], results, _summaries.Of(method));
    }

    private static bool IsCallable(MethodBase method) => method.IsPublic && Passing.IsCallable(method) && !ScriptClass.IsInitOnly(method);

    private ApiType TypeOf(Type type, NullabilityInfo? nullability = null)
    {
        Type carrier = Passing.CarrierOf(type);
        // The type itself shows int?, but string? exists only as an annotation. Without
        // nullability information, a reference type is therefore written without "?".
        bool isNullable = Nullable.GetUnderlyingType(carrier) is not null || nullability?.ReadState == NullabilityState.Nullable;
        string suffix = isNullable ? "?" : "";
        return new ApiType(TypeNames.Of(carrier) + suffix, DefinitionOf(carrier) + suffix);
    }

    private string DefinitionOf(Type type)
    {
        // The "?" is added by TypeOf, so nullability inside an array or a function signature is
        // not shown.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The first match wins. byte[] must precede arrays, and float and double must precede the
        // primitives, or they would become integers. Delegates come before the catalog test, so
        // they are spelled out as signatures; a catalogued collection keeps its name instead of
        // becoming an array.
        return type switch
        {
            _ when type == typeof(bool) => "boolean",
            _ when type == typeof(string) || type == typeof(byte[]) => "string",
            _ when type == typeof(float) || type == typeof(double) || type == typeof(decimal) => "number",
            { IsPrimitive: true } => "integer",
            _ when type == typeof(LuaTable) || type == typeof(Type) => "table",
            _ when type == typeof(LuaFunction) => "function",
            { IsArray: true } => DefinitionOf(type.GetElementType()!) + "[]",
            _ when type.IsSubclassOf(typeof(MulticastDelegate)) => FunctionOf(type.GetMethod("Invoke")!),
            _ when _types.Contains(type) => DefinitionNameOf(type),
            _ when ItemTypeOf(type) is { } item => DefinitionOf(item) + "[]",
            _ => "any",
        };
    }

    /// <summary>
    /// For example, a delegate bool Check(int count, string name) becomes fun(count: integer, name:
    /// string): boolean.
    /// </summary>
    private string FunctionOf(MethodInfo invoke)
    {
        var parameters = invoke.GetParameters().Select(parameter => $"{parameter.Name}: {DefinitionOf(Passing.Dereferenced(parameter.ParameterType))}");
        string result = invoke.ReturnType == typeof(void) ? "" : $": {DefinitionOf(invoke.ReturnType)}";
        return $"fun({string.Join(", ", parameters)}){result}";
    }

    /// <summary>
    /// Exactly one type argument is required: List&lt;int&gt; becomes integer[], while a
    /// Dictionary, having two, falls through to "any" unless it is in the catalog.
    /// </summary>
    private static Type? ItemTypeOf(Type type) =>
        type.IsConstructedGenericType && type.GenericTypeArguments is [var item] && type.IsAssignableTo(typeof(System.Collections.IEnumerable))
            ? item
            : null;
}
