/*
 * Turns a name used by a script into a callable HostFunction for one managed type. The constructor
 * gathers the visible members by name; Method, Getter and Setter then go through Find, which
 * builds an overload set on first use and keeps it in _found. Constructor and the index accessors
 * bypass that store. Missing repeats the same lookups to explain a failure. The order in which
 * members are gathered carries through to the overload sets, where it settles ties.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vela.Lua;

/// <summary>What scripts see of one type. Each member is looked up when a script first uses it.</summary>
internal sealed class ScriptClass
{
    private readonly Type _type;
    private readonly LuaCatalog _catalog;
    private readonly string _name;
    /// <summary>
    /// An absent name gives an empty group, so callers need no check. Within a group, the order of
    /// VisibleMembers is kept.
    /// </summary>
    private readonly ILookup<string, MemberInfo> _members;
    /// <summary>
    /// Access and staticness belong to the key because one name can stand for different functions,
    /// such as the getter and the setter of a property.
    /// </summary>
    private readonly Dictionary<(Access Access, string Name, bool IsStatic), HostFunction> _found = [];

    public ScriptClass(Type type, LuaCatalog catalog)
    {
        _type = type;
        _catalog = catalog;
        _name = TypeNames.Of(type);
        _members = VisibleMembers(type).ToLookup(member => member.Name);
    }

    private enum Access
    {
        Call,
        Read,
        Write,
    }

    /// <summary>Whether a string that names no member may be meant for the indexer.</summary>
    public bool HasTextKeys => IndexerProperties.Any(
        indexer => indexer.GetIndexParameters()[0].ParameterType is { IsPrimitive: false } key && key != typeof(Index));

    /// <summary>
    /// Indexers with two or more parameters are left out, which also lets HasTextKeys look at the
    /// first parameter without a check.
    /// </summary>
    private IEnumerable<PropertyInfo> IndexerProperties =>
        _members.SelectMany(group => group).OfType<PropertyInfo>().Where(property => property.GetIndexParameters().Length == 1);

    /// <summary>A method or an operator; or "add_" or "remove_" and the name of an event or a callback field.</summary>
    public HostFunction? Method(string name, bool isStatic) => Find(Access.Call, name, isStatic);

    public HostFunction? Getter(string name, bool isStatic) => Find(Access.Read, name, isStatic);

    public HostFunction? Setter(string name, bool isStatic) => Find(Access.Write, name, isStatic);

    /// <summary>
    /// A derived class comes first in the group, so its nested type wins over one of the same name
    /// in a base.
    /// </summary>
    public Type? NestedType(string name) => _members[name].OfType<Type>().FirstOrDefault(LuaCatalog.IsNameable);

    public HostFunction? IndexGetter() =>
        CollectionMembers.IndexGetter(_type, _catalog) ?? Combine("[]", isStatic: false, Indexers(property => property.GetMethod));

    public HostFunction? IndexSetter() =>
        CollectionMembers.IndexSetter(_type, _catalog) ?? Combine("[]", isStatic: false, Indexers(property => property.SetMethod));

    public HostFunction? Constructor()
    {
        // Abstract types, delegates and types not visible outside their assembly offer no
        // constructors here.
        List<Overload> overloads = _type.IsVisible && !_type.IsAbstract && !_type.IsAssignableTo(typeof(Delegate))
            ? [.. OverloadsOf(_type.GetConstructors().Where(IsOffered), ConstructorInfo.ConstructorName)]
            : [];
        // Reflection lists no constructor for a struct that declares none, so one without
        // parameters is added. A parameterless constructor that the struct does declare stands
        // earlier in the list and wins the tie.
        if (_type.IsValueType)
        {
            overloads.Add(new Overload([], () => stack => Converter.For(_type).PushBoxed(stack, null), returns: true));
        }

        // An enum is a value type and has the overload added above, so this test must come before
        // the count.
        return _type.IsEnum ? new HostAction(_name, ConvertToEnum)
            : overloads.Count > 0 ? new OverloadSet(_name, [.. overloads], hasSelf: false)
            : null;
    }

    /// <summary>Says why a script cannot read or assign a name.</summary>
    public string Missing(string name, bool isStatic, bool isAssigned) =>
        _members[name].OfType<EventInfo>().Any() ? $"{_name}.{name} is an event; call add_{name} or remove_{name}"
        : isAssigned && Has(name, isStatic) ? $"{_name}.{name} cannot be assigned"
        : Has(name, !isStatic) ? $"{_name}.{name} belongs to {(isStatic ? "an instance, not to the class" : "the class")}"
        : $"{_name} has no member '{name}'";

    /// <summary>The public members along the class's public bases, the most derived first, then those of its interfaces.</summary>
    private static IEnumerable<MemberInfo> VisibleMembers(Type type)
    {
        // Static is left out here and added only for classes, so static members of interfaces are
        // not gathered from the type's interface list.
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.DeclaredOnly | BindingFlags.Instance;
        List<MemberInfo> members = [];
        for (var current = type; current is not null; current = current.BaseType)
        {
            // A base that is not visible is skipped, but the walk goes on to the visible ones
            // above it.
            if (current.IsVisible)
            {
                // GetMembers promises no order; sorting by token makes the choice among equal
                // overloads repeatable.
                members.AddRange(current.GetMembers(Declared | BindingFlags.Static).OrderBy(member => member.MetadataToken));
            }
        }

        // Interface members are added only under names the class lacks, which brings in explicit
        // implementations. Names are taken before hidden members are filtered out, so a class
        // member marked LuaHidden does not reappear through its interface.
        var taken = members.Select(member => member.Name).ToHashSet();
        var ofInterfaces = type.GetInterfaces().Where(face => face.IsVisible).SelectMany(face => face.GetMembers(Declared));
        return members.Concat(ofInterfaces.Where(member => !taken.Contains(member.Name))).Where(IsOffered);
    }

    private static bool IsOffered(MemberInfo member) => !member.IsDefined(typeof(LuaHiddenAttribute), inherit: false);

    // An override is reached through the method that it overrides.
    internal static bool IsOverride(MethodBase method) =>
        method is MethodInfo info && info.GetBaseDefinition().DeclaringType != info.DeclaringType;

    /// <summary>
    /// The compiler marks an init accessor with this modifier on its return value. It may run only
    /// during construction, so scripts get no setter from it.
    /// </summary>
    internal static bool IsInitOnly(MethodBase method) =>
        method is MethodInfo info && info.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));

    private bool Has(string name, bool isStatic) => (Getter(name, isStatic) ?? Method(name, isStatic)) is not null;

    private void ConvertToEnum(LuaStack stack)
    {
        var converter = Converter.For(_type);
        var fits = converter.Fit(stack, 1) != Cost.NoFit;
        // The throw is evaluated before PushBoxed runs, so a bad argument leaves no result on the
        // stack.
        converter.PushBoxed(stack, fits ? converter.ReadBoxed(stack, 1) : throw stack.BadArgument(1, converter.Name));
    }

    private HostFunction? Find(Access access, string name, bool isStatic)
    {
        if (_found.TryGetValue((access, name, isStatic), out var function))
        {
            return function;
        }

        // The first source that answers wins. On a task instance, "Wait" therefore gives the
        // action that points to OnDone and not the task's own method, while callback members are
        // tried only when no method has the name.
        function = access switch
        {
            Access.Call => TaskMembers.Method(_type, name, isStatic)
                ?? Combine(name, isStatic, Methods(name, isStatic))
                ?? CallbackMembers.Method($"{_name}.{name}", name, isStatic, this, _members),
            Access.Read => TaskMembers.Getter(_type, name, isStatic) ?? Combine(name, isStatic, Getters(name, isStatic)),
            _ => Combine(name, isStatic, Setters(name, isStatic)),
        };

        // Misses are not kept: the keys of a map come through here too.
        if (function is not null)
        {
            _found[(access, name, isStatic)] = function;
        }

        return function;
    }

    /// <summary>
    /// Null for an empty set is what lets callers fall through to their next source with ??.
    /// </summary>
    private OverloadSet? Combine(string name, bool isStatic, IEnumerable<Overload> overloads) =>
        overloads.ToArray() is { Length: > 0 } all ? new OverloadSet($"{_name}.{name}", all, hasSelf: !isStatic) : null;

    /// <summary>
    /// OfType drops the nulls that stand for absent accessors, and the IsPublic test drops a
    /// private setter of a public property.
    /// </summary>
    private IEnumerable<Overload> OverloadsOf(IEnumerable<MethodBase?> methods, string name) => methods
        .OfType<MethodBase>()
        .Where(method => method.IsPublic && Passing.IsCallable(method) && !IsOverride(method) && !IsInitOnly(method))
        .Select(method => Overload.Of(method, name, _catalog));

    private IEnumerable<Overload> Methods(string name, bool isStatic) => OverloadsOf(
        _members[name].OfType<MethodInfo>()
            .Where(method => method.IsStatic == isStatic && !IsAccessorOfHiddenMember(method))
            .Concat(_catalog.Extensions.Find(_type, name, isStatic)),
        name);

    /// <summary>
    /// An accessor is offered only while its property or event is. "get_max_speed" splits once,
    /// into "get" and "max_speed", and is refused if "max_speed" was filtered out. Operators, which
    /// start with "op", have no owner to look for.
    /// </summary>
    private bool IsAccessorOfHiddenMember(MethodInfo method) =>
        method.IsSpecialName && method.Name.Split('_', 2) is [not "op", var owner] && !_members.Contains(owner);

    /// <summary>
    /// An extension method can act as a getter: for "Size", the catalog is asked for "get_Size".
    /// </summary>
    private IEnumerable<Overload> Getters(string name, bool isStatic) => Fields(name, isStatic)
        .Select(field => Overload.Reading(field, _catalog))
        .Concat(Accessors(name, "get_", isStatic, property => property.GetMethod));

    /// <summary>
    /// Read-only fields and constants get no overload, so assigning to them ends in Missing's
    /// "cannot be assigned".
    /// </summary>
    private IEnumerable<Overload> Setters(string name, bool isStatic) => Fields(name, isStatic)
        .Where(field => !field.IsInitOnly && !field.IsLiteral)
        .Select(field => Overload.Writing(field, _catalog))
        .Concat(Accessors(name, "set_", isStatic, property => property.SetMethod));

    private IEnumerable<FieldInfo> Fields(string name, bool isStatic) =>
        _members[name].OfType<FieldInfo>().Where(field => field.IsStatic == isStatic && Passing.IsPlain(field.FieldType));

    /// <summary>
    /// A property without the wanted accessor yields null, and null equals neither true nor false,
    /// so it drops out whichever kind is asked for.
    /// </summary>
    private IEnumerable<Overload> Accessors(string name, string prefix, bool isStatic, Func<PropertyInfo, MethodInfo?> accessor) =>
        OverloadsOf(
            _members[name].OfType<PropertyInfo>()
                .Where(property => property.GetIndexParameters().Length == 0)
                .Select(accessor)
                .Where(method => method?.IsStatic == isStatic)
                .Concat(_catalog.Extensions.Find(_type, prefix + name, isStatic)),
            name);

    private IEnumerable<Overload> Indexers(Func<PropertyInfo, MethodInfo?> accessor) =>
        OverloadsOf(IndexerProperties.Select(accessor), "[]");
}
