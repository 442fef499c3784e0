using System.Collections.Concurrent;

namespace Vela.Lua;

/// <summary>The Lua values of one machine that managed code holds.</summary>
internal sealed class ReferenceTable
{
    private readonly Dictionary<nint, (int Reference, WeakReference<LuaReference> Handle)> _byIdentity = [];
    private readonly ConcurrentQueue<(int Reference, nint Identity)> _collected = new();

    /// <summary>How many values are held.</summary>
    public int Count => _byIdentity.Count;

    /// <summary>The handle of a table, function, coroutine or foreign userdata.</summary>
    public LuaReference HandleOf(LuaStack stack, int index)
    {
        var identity = lua_topointer(stack.State, index);
        if (_byIdentity.TryGetValue(identity, out var known) && known.Handle.TryGetTarget(out var handle))
        {
            return handle;
        }

        stack.PushCopy(index);
        var reference = stack.Register();
        handle = stack.TypeAt(index) switch
        {
            LuaType.Table => new LuaTable(stack.Machine, reference, identity),
            LuaType.Function => new LuaFunction(stack.Machine, reference, identity),
            _ => new LuaReference(stack.Machine, reference, identity),
        };
        _byIdentity[identity] = (reference, new WeakReference<LuaReference>(handle));
        return handle;
    }

    /// <summary>Called on the finaliser thread, which must not touch Lua.</summary>
    public void ReleaseLater(int reference, nint identity) => _collected.Enqueue((reference, identity));

    public void ReleaseCollected(LuaStack stack)
    {
        while (_collected.TryDequeue(out var collected))
        {
            luaL_unref(stack.State, RegistryIndex, collected.Reference);

            // The value may have been given a new handle since.
            if (_byIdentity.TryGetValue(collected.Identity, out var known) && known.Reference == collected.Reference)
            {
                _byIdentity.Remove(collected.Identity);
            }
        }
    }
}
