namespace Vela.Lua;

/// <summary>One protected call of a Lua function: push the arguments, run, read the results, dispose.</summary>
public struct LuaInvocation : IDisposable
{
    private readonly MachineEntry _entry;
    private readonly LuaFunction _function;
    private int _argumentCount;
    private int _resultCount;

    // The stack holds the message handler, the arguments and then the results. The function is called with copies of the
    // arguments, so that a record passed by reference can still be read afterwards.
    internal LuaInvocation(LuaFunction function)
    {
        _function = function;
        _entry = function.Machine.Enter();
        Stack.PushRegistered(function.Machine.Prelude.MessageHandler.Reference);
    }

    private readonly LuaStack Stack => _entry.Stack;

    private readonly int HandlerIndex => _entry.Top + 1;

    public void Push<T>(T value)
    {
        Stack.Reserve(1);
        Stack.Push(value);
        _argumentCount++;
    }

    /// <summary>Pushes a copy of the bytes as a Lua string.</summary>
    public void PushBytes(ReadOnlySpan<byte> bytes)
    {
        Stack.Reserve(1);
        Stack.PushBytes(bytes);
        _argumentCount++;
    }

    /// <summary>Calls the function and returns how many results it gave.</summary>
    /// <exception cref="LuaException">The function raised an error.</exception>
    public int Run()
    {
        var stack = Stack;
        stack.Reserve(_argumentCount + 1);
        stack.PushRegistered(_function.Reference);
        for (var i = 1; i <= _argumentCount; i++)
        {
            stack.PushCopy(HandlerIndex + i);
        }

        if (lua_pcallk(stack.State, _argumentCount, AllResults, HandlerIndex, 0, 0) != StatusOk)
        {
            throw stack.Machine.HostFunctions.ToException(stack);
        }

        _resultCount = stack.Top - HandlerIndex - _argumentCount;
        return _resultCount;
    }

    /// <summary>Converts a result, counted from 0. One that the function did not give is nil.</summary>
    public readonly T Result<T>(int position) => Result<T>(position, key: null);

    public readonly void Dispose() => _entry.Dispose();

    internal void PushAll(ReadOnlySpan<object?> arguments)
    {
        foreach (var argument in arguments)
        {
            Push(argument);
        }
    }

    /// <summary>A by-reference argument after the call: the result given for it, or else what the script made of it.</summary>
    internal readonly T ResultOrArgument<T>(int position, int argument) =>
        position < _resultCount ? Result<T>(position) : Stack.Read<T>(HandlerIndex + 1 + argument);

    internal readonly T Result<T>(int position, object? key)
    {
        var stack = Stack;
        stack.Reserve(1);
        var index = HandlerIndex + _argumentCount + 1 + position;
        if (typeof(T) == typeof(bool))
        {
            // Scripts answer a question with any value, or with none.
            return (T)(object)(position < _resultCount && stack.ToBoolean(index));
        }

        if (position >= _resultCount)
        {
            stack.PushNil();
            index = stack.Top;
        }

        var converter = Converter<T>.Instance;
        if (converter.Fit(stack, index) == Cost.NoFit)
        {
            var subject = key is null ? $"result #{position + 1}" : $"field '{key}'";
            throw new LuaException($"bad {subject} ({converter.Name} expected, got {stack.Describe(index)})");
        }

        return converter.Read(stack, index);
    }
}
