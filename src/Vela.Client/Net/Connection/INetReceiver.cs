namespace Vela.Client.Net;

/// <summary>Gets a connection's packets on the main thread. A packet and its body are valid only during the call.</summary>
public interface INetReceiver
{
    void OnReceive(INetPackage package);

    void OnReceive(int id, short sequence, byte[]? buffer, int size);
}
