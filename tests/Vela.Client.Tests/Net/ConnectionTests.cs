/*
 * Tests the connection classes against real sockets on the loopback address. Most tests share one
 * TcpConnection: Connect steps the engine until it is open and then accepts it on the server,
 * which gives the test a peer to read from and write to. Received messages and disconnections
 * surface when Update is called, so tests call it themselves. The sending thread and the datagram
 * connection get sockets of their own.
 */
using System.Net.Sockets;
using Vela.Client.Net;
using IPAddress = System.Net.IPAddress;
using IPEndPoint = System.Net.IPEndPoint;

namespace Vela.Client.Tests.Net;

public sealed class ConnectionTests : EngineTest
{
    private readonly LoopbackGameServer _server = new();
    private readonly TcpConnection _connection;
    private int _disconnects;

    public ConnectionTests() => _connection = new TcpConnection
    {
        packagePool = new NetPackagePool<DefaultNetPackage>(),
        onDisconnect = () => _disconnects++,
    };

    [Fact]
    public void Each_attempt_reports_once_unless_it_is_replaced_and_a_failing_callback_is_only_logged()
    {
        List<string> outcomes = [];

        // A name of 300 characters is too long for a host name, so this fails, and is reported
        // although another attempt follows at once. The second attempt is replaced before it has
        // an outcome, so its callback stays silent.
        _connection.Connect(new string('x', 300), 1, connected => outcomes.Add($"bad name {connected}"), 5);
        _connection.Connect(LoopbackGameServer.Host, 1, connected => outcomes.Add("replaced"), 5);
        _connection.Connect(LoopbackGameServer.Host, _server.Port, Fail, 5);
        StepUntil(() => outcomes.Count > 1);

        Assert.Equal(["bad name False", "good True"], outcomes);
        Assert.Equal(TcpConnection.State.Connected, _connection.state);
        // The exception from the callback ends up in the log and leaves the connection open.
        Logs.ExpectError("callback failed");

        void Fail(bool connected)
        {
            outcomes.Add($"good {connected}");
            throw new InvalidOperationException("callback failed");
        }
    }

    [Fact]
    public void An_attempt_that_gets_no_answer_times_out()
    {
        // Once its queue of unaccepted clients is full, a listener no longer answers.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start(backlog: 0);
        using var queued = new TcpClient();
        // This client takes the place in the listener's queue and is never accepted, so the next
        // one waits in vain.
        queued.Connect((IPEndPoint)listener.LocalEndpoint);
        bool? outcome = null;

        _connection.Connect(LoopbackGameServer.Host, ((IPEndPoint)listener.LocalEndpoint).Port, connected => outcome = connected, 0.1f);
        StepUntil(() => outcome is not null);

        Assert.Equal((false, TcpConnection.State.Closed), (outcome, _connection.state));
    }

    [Fact]
    public void The_plain_framing_round_trips_and_refuses_an_absurd_length()
    {
        List<(int, string)> received = [];
        _connection.receiver = new LuaNetReceiver
        {
            onReceive = (id, _, address, size) =>
                received.Add((id, address == 0 ? "none" : System.Runtime.InteropServices.Marshal.PtrToStringUTF8(address, size))),
        };
        Connect();
        // The id 258 is 0x0102, so its bytes 0, 0, 1, 2 reveal the byte order.
        _connection.Send(258, "abc"u8.ToArray());
        _connection.Send(1, null);
        // The length field counts itself and the id: 4 + 4 + 3 = 11 for the first message and 8
        // for the one without a body, 19 together.
        byte[] wire = new byte[19];
        new NetworkStream(_server.Peer).ReadExactly(wire);

        // The server echoes both messages and then claims a length of 0x7F000000, about 2 GB. The
        // two good ones must still be delivered before the connection closes.
        _server.Peer.Send([.. wire, 0x7F, 0, 0, 0]);
        UpdateUntilClosed();

        Assert.Equal([0, 0, 0, 11, 0, 0, 1, 2, .. "abc"u8, 0, 0, 0, 8, 0, 0, 0, 1], wire);
        Assert.Equal([(258, "abc"), (1, "none")], received);
    }

    [Fact]
    public void After_a_send_that_timed_out_nothing_more_is_written_and_the_next_update_disconnects()
    {
        Connect();
        // The peer reads nothing, so 32 MiB fill the socket's buffers and the send runs into its
        // time limit.
        byte[] body = new byte[32 << 20];

        Assert.Throws<SocketException>(() => _connection.Send(1, body));
        // Must return without writing: part of the first message may be on the wire, and the peer
        // would take further bytes for the rest of it.
        _connection.Send(2, body);
        _connection.Update();
        // A second update shows that the disconnection is reported once.
        _connection.Update();

        Assert.Equal((TcpConnection.State.Closed, 1), (_connection.state, _disconnects));
    }

    [Fact]
    public void Losing_the_network_disconnects()
    {
        Connect();
        Application.Reachability = Reachability.None;
        Step(1, 1.1);

        _connection.Update();

        Assert.Equal((TcpConnection.State.Closed, 1), (_connection.state, _disconnects));
    }

    [Fact]
    public void The_send_thread_writes_what_is_queued()
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(LoopbackGameServer.Host, _server.Port);
        _server.Accept();
        var sender = new PacketSender(socket, _connection.packagePool);
        // Two messages without a body take 8 bytes each, and bytes 7 and 15 are the low bytes of
        // their ids.
        byte[] wire = new byte[16];

        sender.Enqueue(new DefaultNetPackage { id = 1 });
        sender.Enqueue(new DefaultNetPackage { id = 2 });
        new NetworkStream(_server.Peer).ReadExactly(wire);
        // Stopping waits until both messages have been read, so that neither can be lost in the
        // queue.
        sender.Stop();

        Assert.Equal((1, 2), (wire[7], wire[15]));
    }

    [Fact]
    public void Datagrams_go_both_ways()
    {
        using var peer = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        byte[]? received = null;
        var connection = new UdpConnection { onReceive = datagram => received = datagram };
        Assert.True(connection.Connect(LoopbackGameServer.Host, ((IPEndPoint)peer.Client.LocalEndPoint!).Port));

        connection.Send([1, 2]);
        IPEndPoint? client = null;
        // The peer learns the client's address from this datagram, so the client has to send
        // first.
        byte[] request = peer.Receive(ref client);
        peer.Send([.. request, 3], client);
        StepUntil(() =>
        {
            connection.Update();
            return received is not null;
        });
        connection.Close();

        Assert.Equal([1, 2, 3], received);
    }

    protected override void OnEngineStopped()
    {
        _connection.Close();
        _server.Dispose();
    }

    /// <summary>
    /// The system completes the handshake before the server accepts, so it is fine to wait for the
    /// client's state first. Accepting then sets the server's Peer, which tests use.
    /// </summary>
    private void Connect()
    {
        _connection.Connect(LoopbackGameServer.Host, _server.Port, null, 5);
        StepUntil(() => _connection.state == TcpConnection.State.Connected);
        _server.Accept();
    }

    private void UpdateUntilClosed() => StepUntil(() =>
    {
        _connection.Update();
        return _connection.state == TcpConnection.State.Closed;
    });
}
