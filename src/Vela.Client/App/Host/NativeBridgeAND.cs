using VelaFramework;

namespace Vela.Client.App;

/// <summary>The phone's half of <see cref="NativeBridge"/>: it holds the host activity and makes the calls.</summary>
internal sealed class NativeBridgeAND : Singleton<NativeBridgeAND>
{
    private readonly IPhoneHost _javaObj = PhoneHost.Current;

    static NativeBridgeAND() => EngineSession.Ended += ClearInstance;

    /// <param name="method">The host's name for the method.</param>
    /// <param name="argument">Null for a method that takes none.</param>
    public T Call<T>(string method, string? argument) => (T)_javaObj.Call(method, argument)!;
}
