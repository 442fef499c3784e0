namespace Vela.Lua;

/// <summary>An error raised by a script, or a Lua value that is not what managed code asked for.</summary>
public sealed class LuaException(string message, Exception? innerException = null) : Exception(message, innerException)
{
    /// <summary>Whether the error came out of Lua, so that its message already says where it was raised.</summary>
    internal bool RaisedByScript { get; init; }

    /// <summary>Whether the message begins with the member's name already, so that it needs no prefix.</summary>
    internal bool NamesMember { get; init; }

    /// <summary>Whether the script raised a value other than text, which <see cref="Value"/> holds.</summary>
    internal bool HasValue { get; init; }

    /// <summary>What the script raised, when it was not text; the message only describes it.</summary>
    internal object? Value { get; init; }
}
