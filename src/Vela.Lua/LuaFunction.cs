namespace Vela.Lua;

/// <summary>A Lua function held by managed code.</summary>
public sealed class LuaFunction : LuaReference
{
    private Dictionary<Type, Delegate>? _delegates;

    internal LuaFunction(LuaMachine machine, int reference, nint identity)
        : base(machine, reference, identity)
    {
    }

    /// <summary>Calls the function and returns all its results.</summary>
    /// <exception cref="LuaException">The function raised an error.</exception>
    public object?[] Call(params ReadOnlySpan<object?> arguments)
    {
        using var call = BeginCall();
        call.PushAll(arguments);
        var results = new object?[call.Run()];
        for (var i = 0; i < results.Length; i++)
        {
            results[i] = call.Result<object?>(i);
        }

        return results;
    }

    /// <summary>Calls the function and converts its first result.</summary>
    /// <exception cref="LuaException">The function raised an error, or its result is not a <typeparamref name="T"/>.</exception>
    public T Call<T>(params ReadOnlySpan<object?> arguments)
    {
        using var call = BeginCall();
        call.PushAll(arguments);
        call.Run();
        return call.Result<T>(0);
    }

    /// <summary>Starts a call whose arguments are pushed one by one, without boxing. Dispose it when done.</summary>
    public LuaInvocation BeginCall() => new(this);

    /// <summary>The function as a delegate. It is the same instance each time, so it can be removed from an event.</summary>
    public T ToDelegate<T>()
        where T : Delegate
    {
        _delegates ??= [];
        if (!_delegates.TryGetValue(typeof(T), out var result))
        {
            _delegates[typeof(T)] = result = DelegateAdapter.Create(typeof(T), this);
        }

        return (T)result;
    }
}
