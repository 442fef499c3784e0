namespace Vela.Engine.Phone;

/// <summary>The way to the host activity, and its way back.</summary>
public static class PhoneHost
{
    static PhoneHost() => EngineSession.Ended += () => MessageReceived = null;

    /// <summary>Gets each text that the host sends, on the main thread.</summary>
    public static event Action<string>? MessageReceived;

    /// <exception cref="InvalidOperationException">The engine was started without one.</exception>
    public static IPhoneHost Current => Application.PhoneHost ?? throw new InvalidOperationException("There is no phone host.");

    /// <summary>The activity's object, through which the phone's services are reached; null without a host or without one.</summary>
    public static IPhoneObject? Activity => Application.PhoneHost?.Activity;

    /// <summary>The sensors that the device has; none without a host.</summary>
    public static PhoneSensors Sensors => Application.PhoneHost?.Sensors ?? PhoneSensors.None;

    /// <summary>For the host, from any thread: delivers a text at the start of a later frame.</summary>
    public static void Send(string message) => MainThread.Post(() => MessageReceived?.Invoke(message));
}
