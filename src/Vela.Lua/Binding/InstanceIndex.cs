namespace Vela.Lua;

/// <summary>
/// The <c>__index</c> of one class's instances, pushed once. Written in C#, so that reading a property crosses into .NET
/// once: a member found before is known by the address of its name, which Lua keeps unique while the name lives, and the
/// closures of the first methods found are kept in the index's own upvalues.
/// </summary>
internal sealed unsafe class InstanceIndex(LuaMachine machine, int classId, string className) : HostFunction(className)
{
    /// <summary>Lua interns strings up to this length; a longer one can be made again at another address.</summary>
    private const int InternedLength = 40;

    /// <summary>Methods past these live in the registry.</summary>
    private const int MethodSlots = 32;

    private readonly AddressTable<Member> _byAddress = new();
    private readonly Dictionary<string, Member> _byName = [];
    private int _methodsInSlots;
    private ScriptClass? _owner;
    private (HostFunction? Getter, bool HasTextKeys)? _indexer;

    public override int OwnUpvalues => MethodSlots;

    private ScriptClass Owner => _owner ??= machine.Catalog.ClassOf(machine.Classes[classId].Type);

    // Only a string's address can be a key: numbers and booleans have none, and the one light userdata, JSON's null, is 0.
    public override int Invoke(LuaStack stack) => _byAddress.TryGetValue(lua_topointer(stack.State, 2), out var member)
        ? Use(stack, member)
        : Find(stack);

    /// <summary>Pushes the method, or what the getter reads from the instance.</summary>
    private static int Use(LuaStack stack, Member member)
    {
        if (member.Getter is { } getter)
        {
            return Run(stack, getter, onInstanceAlone: true);
        }

        if (member.IsRegistered)
        {
            stack.PushRegistered(member.Method);
        }
        else
        {
            stack.PushCopy(FirstUpvalueIndex - member.Method);
        }

        return 1;
    }

    /// <summary>Runs a member in this call, failing in its name as it would have if Lua had called it.</summary>
    private static int Run(LuaStack stack, HostFunction function, bool onInstanceAlone)
    {
        try
        {
            // The key above the instance may stay where it is for a member that looks no further.
            if (onInstanceAlone && function is OverloadSet overloads)
            {
                return overloads.Invoke(stack, count: 1);
            }

            if (onInstanceAlone)
            {
                stack.Top = 1;
            }

            return function.Invoke(stack);
        }
        catch (Exception exception)
        {
            stack.Machine.HostFunctions.RaiseOnReturn(stack, function, exception);
            return 0;
        }
    }

    private int Find(LuaStack stack)
    {
        var isText = stack.TypeAt(2) == LuaType.String;
        if (isText && FindMember(stack, stack.ToText(2)) is { } member)
        {
            if (stack.ToBytes(2).Length <= InternedLength)
            {
                // Kept alive, so that its address stays its own.
                _byAddress.Add(lua_topointer(stack.State, 2), member);
                stack.PushCopy(2);
                _ = stack.Register();
            }

            return Use(stack, member);
        }

        var (getItem, hasTextKeys) = _indexer ??= (Owner.IndexGetter(), Owner.HasTextKeys);
        if (getItem is not null && (!isText || hasTextKeys))
        {
            return Run(stack, getItem, onInstanceAlone: false);
        }

        throw new LuaException(Owner.Missing($"{stack.Read<object>(2) ?? "nil"}", isStatic: false, isAssigned: false))
        {
            NamesMember = true,
        };
    }

    /// <summary>A getter, else a method, whose closure is then kept for as long as the machine lives.</summary>
    private Member? FindMember(LuaStack stack, string name)
    {
        if (_byName.TryGetValue(name, out var known))
        {
            return known;
        }

        var getter = Owner.Getter(name, isStatic: false);
        var method = getter is null ? Owner.Method(name, isStatic: false) : null;
        if (method is not null)
        {
            stack.Machine.HostFunctions.Push(stack, method);
            return _byName[name] = _methodsInSlots < MethodSlots
                ? new Member(Method: KeepInSlot(stack, ++_methodsInSlots), IsRegistered: false, Getter: null)
                : new Member(Method: stack.Register(), IsRegistered: true, Getter: null);
        }

        return getter is null ? null : _byName[name] = new Member(Method: 0, IsRegistered: false, getter);
    }

    /// <summary>Pops a value into one of this function's own upvalues, counted from 1.</summary>
    private static int KeepInSlot(LuaStack stack, int slot)
    {
        stack.Replace(FirstUpvalueIndex - slot);
        return slot;
    }

    /// <summary>A getter, or a method by its upvalue or its registry key.</summary>
    private readonly record struct Member(int Method, bool IsRegistered, HostFunction? Getter);
}
