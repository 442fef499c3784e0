namespace Vela.Lua;

/// <summary>
/// Keeps a Lua value alive for managed code. One value has one handle at a time, so handles compare by reference.
/// There is nothing to dispose: the machine's tick lets go of the value once its handle has been collected.
/// </summary>
public class LuaReference
{
    internal LuaReference(LuaMachine machine, int reference, nint identity)
    {
        Machine = machine;
        Reference = reference;
        Identity = identity;
    }

    ~LuaReference() => Machine.References.ReleaseLater(Reference, Identity);

    /// <summary>The machine that the value lives in. It stays open for as long as this handle is reachable.</summary>
    public LuaMachine Machine { get; }

    /// <summary>The value's key in the registry.</summary>
    internal int Reference { get; }

    /// <summary>The value's address.</summary>
    internal nint Identity { get; }

    public override string ToString() => Machine.Prelude.Describe.Call<string>(this);
}
