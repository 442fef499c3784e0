using System.Net.Sockets;
using IPAddress = System.Net.IPAddress;
using IPEndPoint = System.Net.IPEndPoint;

namespace Vela.Testing;

/// <summary>The far end of a TCP connection on a free loopback port, which a test works by hand.</summary>
public sealed class LoopbackGameServer : IDisposable
{
    public const string Host = "127.0.0.1";

    private const int PatienceMilliseconds = 20_000;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private Socket? _peer;

    public LoopbackGameServer() => _listener.Start();

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>The client that was accepted last.</summary>
    public Socket Peer => _peer ?? throw new InvalidOperationException("No client was accepted yet.");

    /// <summary>Takes the next client, which must have connected already, and drops the one before.</summary>
    public void Accept()
    {
        _peer?.Dispose();
        _peer = _listener.AcceptSocket();
        (_peer.NoDelay, _peer.ReceiveTimeout, _peer.SendTimeout) = (true, PatienceMilliseconds, PatienceMilliseconds);
    }

    public void Send(params IEnumerable<GameMessage> messages) =>
        Peer.Send(messages.SelectMany(message => message.ToWire()).ToArray());

    public GameMessage Receive() => GameMessage.Read(new NetworkStream(Peer));

    /// <summary>Breaks the connection off without the orderly goodbye.</summary>
    public void Reset()
    {
        Peer.LingerState = new LingerOption(true, 0);
        Peer.Dispose();
    }

    public void Dispose()
    {
        _peer?.Dispose();
        _listener.Dispose();
    }
}
