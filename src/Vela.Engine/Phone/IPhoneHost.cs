namespace Vela.Engine.Phone;

/// <summary>The phone's activity that hosts the game: it owns the login, the social features and the device queries.</summary>
public interface IPhoneHost
{
    /// <summary>Calls one of its methods by name. Later answers come through <see cref="PhoneHost.Send"/>.</summary>
    /// <param name="method">The method's name.</param>
    /// <param name="argument">Null for a method that takes none.</param>
    /// <exception cref="MissingMethodException">It has no such method.</exception>
    object? Call(string method, string? argument);

    /// <summary>Ends the process as if the main thread had failed with this error. Any thread may call this.</summary>
    void FailMainThread(Exception error);

    /// <summary>The activity as an object of the host's platform, through which its system services are reached.</summary>
    IPhoneObject? Activity => null;

    PhoneSensors Sensors => PhoneSensors.None;
}
