using System.Globalization;
using System.Net.Sockets;
using Dns = System.Net.Dns;
using IPAddress = System.Net.IPAddress;

namespace Vela.Client.Net;

/// <summary>
/// A TCP connection that carries packets. It is used from the main thread, where packets and failures arrive during
/// <see cref="Update"/>. Each socket has a receiver and a sender of its own, so nothing of an old one reaches the next.
/// </summary>
public sealed class TcpConnection
{
    public const int RECEIVE_BUFFER_SIZE = 0xA00000;

    private const int SendTimeoutMilliseconds = 1000;

    private readonly byte[] _receiveBuffer = GC.AllocateUninitializedArray<byte>(RECEIVE_BUFFER_SIZE);
    private Socket? _socket;
    private PacketReceiver? _incoming;
    private PacketSender? _outgoing;
    private Action<bool>? _connectCallback;
    private float _lastCheckTime;

    ~TcpConnection() => Close();

    public enum State
    {
        Closed = 0,
        Connecting = 1,
        Connected = 2,
    }

    public State state { get; private set; }

    public INetPackagePool packagePool { get; set; } = new NetPackagePool<netPackage>();

    public INetReceiver? receiver { get; set; }

    /// <summary>Runs after a loss that the connection found itself, not after <see cref="Close"/>.</summary>
    public Action? onDisconnect { get; set; }

    /// <summary>Seconds between two looks at the socket and the device's network.</summary>
    public float checkConnectInterval { get; set; } = 1;

    /// <summary>Further packets wait, in order, for the next update.</summary>
    public int maxReceiveCountPerFrame { get; set; } = 100;

    public bool logEnabled { get; set; }

    /// <summary>
    /// Closes any earlier connection and connects to the host's first address; resolving the name blocks. The callback
    /// gets the outcome on the main thread, unless the attempt is closed first.
    /// </summary>
    /// <param name="timeout">In seconds.</param>
    public void Connect(string host, int port, Action<bool>? callback, float timeout)
    {
        Trace($"Connect {host}:{port}");
        Close();
        _connectCallback = callback;
        if (Resolve(host) is not { } address || !TryBeginConnect(address, port, timeout))
        {
            OnConnectFailed();
        }
    }

    /// <summary>Ends both threads. Packets that were not handed on yet are dropped.</summary>
    public void Close()
    {
        state = State.Closed;
        if (_socket is not null)
        {
            ShutDown(_socket);
        }

        _outgoing?.Stop();
        _incoming?.Stop();
        (_socket, _outgoing, _incoming) = (null, null, null);
    }

    /// <summary>Hands on the packets that have arrived, and acts on a lost connection.</summary>
    public void Update()
    {
        // Read before the packets, so that a server's last words are not lost to the failure that follows them.
        Socket? socket = _socket;
        Exception? failure = _incoming?.Failure ?? _outgoing?.Failure;
        CheckConnect();
        UpdateReceive();
        if (failure is not null && socket == _socket)
        {
            OnTransferFailed(failure);
        }
    }

    /// <summary>Writes the packet at once, and leaves it to its owner. Does nothing unless connected.</summary>
    /// <exception cref="SocketException">The write failed or took over a second. The next update disconnects.</exception>
    public void Send(INetPackage package)
    {
        if (_outgoing is not null)
        {
            // Built only when logged: this runs for every message.
            if (logEnabled)
            {
                Trace($"TcpConnection.Send id={package.id} length={package.bodyLength}");
            }

            _outgoing.Send(package);
        }
    }

    public void Send(int id, byte[]? bytes)
    {
        if (state == State.Connected)
        {
            INetPackage package = packagePool.Get();
            (package.id, package.body, package.bodyLength) = (id, bytes, bytes?.Length ?? 0);
            Send(package);
            packagePool.Recycle(package);
        }
    }

    private static IPAddress? Resolve(string host)
    {
        try
        {
            return Dns.GetHostAddresses(host).FirstOrDefault();
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            Log.Info(error.Message);
            return null;
        }
    }

    private static void ShutDown(Socket socket)
    {
        try
        {
            // This is what wakes a thread that is blocked in a read.
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // It never was connected, the peer was first, or its finaliser ran before this connection's.
        }

        socket.Dispose();
    }

    private bool TryBeginConnect(IPAddress address, int port, float timeout)
    {
        try
        {
            Socket socket = _socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp)
            {
                NoDelay = true,
                SendTimeout = SendTimeoutMilliseconds,
            };
            state = State.Connecting;
            socket.ConnectAsync(address, port).WaitAsync(TimeSpan.FromSeconds(timeout)).ContinueWith(
                attempt => MainThread.Post(() => OnAttemptEnded(socket, attempt.Exception is null && !attempt.IsCanceled)),
                TaskScheduler.Default);
            return true;
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            Trace(error.Message);
            return false;
        }
    }

    private void OnAttemptEnded(Socket socket, bool connected)
    {
        if (socket != _socket)
        {
            return;
        }

        if (connected)
        {
            OnConnectSuccess(socket);
        }
        else
        {
            OnConnectFailed();
        }
    }

    private void OnConnectSuccess(Socket socket)
    {
        state = State.Connected;
        _outgoing = new PacketSender(socket, packagePool);
        _incoming = new PacketReceiver(socket, _receiveBuffer, packagePool);
        ReportOutcome(true);
    }

    private void OnConnectFailed()
    {
        Close();
        ReportOutcome(false);
    }

    private void ReportOutcome(bool connected)
    {
        // Taken first: the callback may connect again, with a callback of its own.
        Action<bool>? callback = _connectCallback;
        _connectCallback = null;
        if (callback is not null)
        {
            Log.Guard(callback, connected);
        }
    }

    private void CheckConnect()
    {
        if (state != State.Connected || Clock.UnscaledTime - _lastCheckTime <= checkConnectInterval)
        {
            return;
        }

        _lastCheckTime = Clock.UnscaledTime;
        // A socket that has failed reads as not connected, but its queued packets come first and its failure follows.
        string? loss = !_socket!.Connected && _incoming!.Failure is null ? "not connected"
            : Application.Reachability == Reachability.None ? "internet not reachable"
            : null;
        if (loss is not null)
        {
            Trace("TcpConnection.CheckConnect:" + loss);
            OnDisconnect();
        }
    }

    private void UpdateReceive()
    {
        // A handler may close the connection, which takes the receiver away.
        for (int budget = maxReceiveCountPerFrame; budget > 0 && _incoming?.Take() is { } package; budget--)
        {
            Receive(package);
        }
    }

    private void Receive(INetPackage package)
    {
        if (logEnabled)
        {
            Log.Info(string.Create(
                CultureInfo.InvariantCulture,
                $"TcpConnection.ReceiveThread id={package.id} length={package.bodyLength} {DateTime.Now:mm:ss.fffff}"));
        }

        try
        {
            receiver?.OnReceive(package);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }

        packagePool.Recycle(package);
    }

    private void OnTransferFailed(Exception failure)
    {
        if (logEnabled)
        {
            Log.Error(failure.Message);
        }

        OnDisconnect();
    }

    private void OnDisconnect()
    {
        Close();
        onDisconnect?.Invoke();
    }

    private void Trace(string message)
    {
        if (logEnabled)
        {
            Log.Info(message);
        }
    }
}
