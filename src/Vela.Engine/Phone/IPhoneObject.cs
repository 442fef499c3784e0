namespace Vela.Engine.Phone;

/// <summary>An object of the phone's host platform, whose methods and fields are reached by name.</summary>
public interface IPhoneObject
{
    /// <returns>The method's result: a number, a text, another such object, an array of them, or null.</returns>
    /// <exception cref="MissingMethodException">The object has no such method, or none that takes these arguments.</exception>
    object? Call(string method, params object?[] arguments);

    /// <exception cref="MissingFieldException">The object has no such field.</exception>
    object? Get(string field);
}

/// <summary>What the host calls back with each key and value of a map that it walks.</summary>
public interface IPhoneBiConsumer
{
    void Accept(object? key, object? value);
}
