using System.Runtime.InteropServices;

namespace Vela.Lua;

/// <summary>The managed functions of one machine, and the one gate through which Lua calls them.</summary>
internal sealed unsafe class HostFunctionTable
{
    // An array, not a list, so that a call reaches its function in one read fewer.
    private HostFunction[] _functions = new HostFunction[64];
    private int _count;
    private (string Message, Exception Cause)? _lastFailure;

    /// <summary>Pushes the function as a Lua closure. The machine keeps it for good.</summary>
    public void Push(LuaStack stack, HostFunction function)
    {
        stack.Reserve(1 + function.OwnUpvalues);
        if (_count == _functions.Length)
        {
            Array.Resize(ref _functions, 2 * _count);
        }

        stack.PushInteger(_count);
        _functions[_count++] = function;
        for (var i = 0; i < function.OwnUpvalues; i++)
        {
            stack.PushNil();
        }

        lua_pushcclosure(stack.State, &Dispatch, 1 + function.OwnUpvalues);
    }

    /// <summary>The exception for the error on top of the stack, with the managed exception behind it, if there is one.</summary>
    public LuaException ToException(LuaStack stack)
    {
        var lastFailure = _lastFailure;
        _lastFailure = null;

        // The message handler leaves text, or a value that is not text boxed with its description.
        if (stack.TypeAt(-1) == LuaType.Table)
        {
            stack.PushItem(-1, 1);
            stack.PushItem(-2, 2);
            return new LuaException(stack.ToText(-2)) { RaisedByScript = true, HasValue = true, Value = stack.Read<object?>(-1) };
        }

        var message = stack.TypeAt(-1) == LuaType.String ? stack.ToText(-1) : "error while handling an error";
        var cause = lastFailure is { } failure && message.Contains(failure.Message, StringComparison.Ordinal)
            ? failure.Cause
            : null;
        return new LuaException(message, cause) { RaisedByScript = true };
    }

    [UnmanagedCallersOnly]
    private static int Dispatch(nint state)
    {
        var machine = LuaMachine.Of(state);
        var stack = new LuaStack(machine, state);
        var function = machine.HostFunctions._functions[(int)stack.ToInteger(FirstUpvalueIndex)];
        var outerState = machine.CurrentState;
        machine.CurrentState = state;
        int results;
        try
        {
            results = function.Invoke(stack);
        }
        catch (Exception exception)
        {
            machine.HostFunctions.RaiseOnReturn(stack, function, exception);
            results = 0;
        }

        machine.CurrentState = outerState;
        return results;
    }

    // Raising here would jump across this frame. Instead a value is left to be closed, and its __close, written in Lua,
    // raises once the function has returned.
    internal void RaiseOnReturn(LuaStack stack, HostFunction function, Exception exception)
    {
        var (message, cause, isPlaced) = exception switch
        {
            LuaException { RaisedByScript: true } => (exception.Message, exception.InnerException, true),
            LuaException { NamesMember: true } => (exception.Message, null, false),
            LuaException => ($"{function.Name}: {exception.Message}", null, false),
            _ => ($"{function.Name}: {exception.GetType().Name}: {exception.Message}", exception, false),
        };
        _lastFailure = cause is null ? null : (message, cause);

        stack.Top = 0;
        stack.PushTable(items: 2);
        // A value of another machine, whose error crossed into this one, goes on as its description.
        if (exception is LuaException { HasValue: true } raised
            && (raised.Value is not LuaReference reference || reference.Machine == stack.Machine))
        {
            stack.Push(raised.Value);
        }
        else
        {
            stack.PushText(message);
        }

        stack.SetItem(1, 1);
        stack.PushBoolean(isPlaced);
        stack.SetItem(1, 2);
        stack.PushRegistered(stack.Machine.Prelude.Failure.Reference);
        _ = lua_setmetatable(stack.State, 1);
        lua_toclose(stack.State, 1);
    }
}
