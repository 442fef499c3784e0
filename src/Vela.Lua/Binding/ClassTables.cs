using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vela.Lua;

/// <summary>A type in one machine: the metatable of its instances and the table that stands for the class.</summary>
internal sealed record ClassEntry(int Id, Type Type, LuaTable Metatable, LuaTable Table)
{
    public bool IsRecord { get; } = Type.IsValueType;
}

/// <summary>The classes that one machine has met, and the host's side of Classes.lua.</summary>
internal sealed class ClassTables(LuaMachine machine)
{
    private readonly List<ClassEntry?> _entries = [];
    private readonly Dictionary<Type, ClassEntry> _byType = [];
    private readonly Dictionary<nint, Type> _byTable = [];
    private LuaFunction _createClass = null!;
    private LuaFunction _finaliser = null!;

    public ClassEntry this[int id] => _entries[id]!;

    /// <summary>Runs Classes.lua, once the machine is able to convert values.</summary>
    public void Install(LuaStack stack)
    {
        ObjectTable.PushFinaliser(stack);
        _finaliser = stack.Read<LuaFunction>(stack.Top);
        stack.Pop();
        _createClass = machine.Compile(Prelude.ReadScript("Classes.lua"), "[vela classes]").Call<LuaFunction>(CreateHost());
    }

    /// <summary>The type whose class table is at an index; null for any other value.</summary>
    public Type? TypeAt(LuaStack stack, int index) => _byTable.GetValueOrDefault(lua_topointer(stack.State, index));

    public ClassEntry EntryOf(Type type) => _byType.TryGetValue(type, out var entry) ? entry : Add(type);

    /// <summary>Whether values of the type live outside their userdata, and so need a finaliser.</summary>
    private static bool TakesSlot(Type type)
    {
        if (!type.IsValueType || type.IsByRefLike || type.ContainsGenericParameters || type == typeof(void))
        {
            return true;
        }

        var test = typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!;
        return (bool)test.MakeGenericMethod(type).Invoke(null, null)!;
    }

    private ClassEntry Add(Type type)
    {
        var id = machine.Catalog.IdOf(type);
        CollectionsMarshal.SetCount(_entries, Math.Max(_entries.Count, id + 1));
        using var call = _createClass.BeginCall();
        var name = TypeNames.Of(type);
        call.PushAll([id, name, TakesSlot(type) ? _finaliser : null, new InstanceIndex(machine, id, name)]);
        call.Run();
        var entry = new ClassEntry(id, type, call.Result<LuaTable>(0), call.Result<LuaTable>(1));
        _byTable[entry.Table.Identity] = type;
        return _entries[id] = _byType[type] = entry;
    }

    private LuaTable CreateHost()
    {
        var catalog = machine.Catalog;
        var host = machine.CreateTable();
        Offer("findByName", "Vela", stack => stack.Push(catalog.FindByName(stack.Argument<string>(1))));
        Offer("findByFullName", "Vela.type", stack => stack.Push(catalog.FindByFullName(stack.Argument<string>(1))));
        Offer("findMember", "member", PushMember);
        Offer("findSetter", "member", stack => stack.Push(ClassAt(stack).Setter(stack.ToText(2), stack.ToBoolean(3))));
        Offer("findConstructor", "constructor", stack => stack.Push(ClassAt(stack).Constructor()));
        Offer("findIndexer", "indexer", PushIndexers);
        Offer("missing", "member", stack =>
            stack.Push(ClassAt(stack).Missing($"{stack.Read<object>(2) ?? "nil"}", stack.ToBoolean(3), stack.ToBoolean(4))));
        Offer("equals", "==", stack => stack.Push(Equals(stack.Read<object>(1), stack.Read<object>(2))));
        Offer("describe", "tostring", stack => stack.Push(Describe(stack)));
        Offer("beginWalk", "pairs", CollectionMembers.BeginWalk);
        Offer("continueWalk", "pairs", CollectionMembers.ContinueWalk);
        return host;

        void Offer(string key, string name, Action<LuaStack> body) => host.Set(key, new HostAction(name, body));
    }

    // A script's finaliser can bring back a userdata whose object has been released.
    private static string Describe(LuaStack stack) => stack.Read<object>(1) is var value and not LuaReference
        ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""
        : "released object";

    private ScriptClass ClassAt(LuaStack stack) => machine.Catalog.ClassOf(this[(int)stack.ToInteger(1)].Type);

    /// <summary>Pushes a method or nested class, or else nil and a getter.</summary>
    private void PushMember(LuaStack stack)
    {
        var (owner, name, isStatic) = (ClassAt(stack), stack.ToText(2), stack.ToBoolean(3));
        var getter = owner.Getter(name, isStatic);
        stack.Push(getter is not null ? null : owner.Method(name, isStatic) ?? (isStatic ? owner.NestedType(name) : null) as object);
        stack.Push(getter);
    }

    /// <summary>Pushes the getter and setter of the indexer, and whether a string may be meant as its key.</summary>
    private void PushIndexers(LuaStack stack)
    {
        var owner = ClassAt(stack);
        stack.Push(owner.IndexGetter());
        stack.Push(owner.IndexSetter());
        stack.Push(owner.HasTextKeys);
    }
}
