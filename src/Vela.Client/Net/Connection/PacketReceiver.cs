using System.Net.Sockets;

namespace Vela.Client.Net;

/// <summary>The receive thread of one socket: it cuts the byte stream into packets and queues them for the main thread.</summary>
internal sealed class PacketReceiver
{
    /// <summary>
    /// With this many bytes queued the thread waits for the main thread, and TCP holds the server back. Without a limit, a
    /// megabyte of compressed bodies could take a gigabyte.
    /// </summary>
    private const int MaxQueuedBytes = 32 << 20;

    /// <summary>About what a packet takes beside its body.</summary>
    private const int PacketOverhead = 128;

    private readonly Socket _socket;
    private readonly byte[] _buffer;
    private readonly INetPackagePool _pool;
    private readonly Thread _thread;
    private readonly object _queueLock = new();
    private List<INetPackage> _filling = [];
    private long _fillingBytes;
    private bool _isStopping;
    private volatile Exception? _failure;

    // The main thread's side of the double buffer, and how much of it was taken.
    private List<INetPackage> _draining = [];
    private int _taken;

    public PacketReceiver(Socket socket, byte[] buffer, INetPackagePool pool)
    {
        (_socket, _buffer, _pool) = (socket, buffer, pool);
        _thread = new Thread(Run) { Name = "Game server receiver", IsBackground = true };
        _thread.Start();
    }

    /// <summary>What ended the thread. Every packet that came before it is queued by the time this is set.</summary>
    public Exception? Failure => _failure;

    /// <summary>The next packet in the order of arrival, or null. Main thread only.</summary>
    public INetPackage? Take()
    {
        if (_taken == _draining.Count)
        {
            _draining.Clear();
            _taken = 0;
            lock (_queueLock)
            {
                (_draining, _filling) = (_filling, _draining);
                _fillingBytes = 0;
                Monitor.Pulse(_queueLock);
            }
        }

        return _taken < _draining.Count ? _draining[_taken++] : null;
    }

    /// <summary>Ends the thread. The socket must have been closed, which is what ends a read.</summary>
    public void Stop()
    {
        lock (_queueLock)
        {
            _isStopping = true;
            Monitor.Pulse(_queueLock);
        }

        _thread.Join();
    }

    private void Run()
    {
        try
        {
            using var unread = new MemoryStream();
            using var reader = new BinaryReader(unread);
            INetPackage current = _pool.Get();
            while (true)
            {
                int length = _socket.Receive(_buffer);
                unread.Write(_buffer, 0, length > 0 ? length : throw new IOException("readLength <= 0"));
                unread.Position = 0;
                while (current.Read(reader, (int)(unread.Length - unread.Position)))
                {
                    Queue(current);
                    current = _pool.Get();
                }

                DropConsumed(unread);
            }
        }
        catch (Exception error)
        {
            _failure = error;
        }
    }

    private void Queue(INetPackage package)
    {
        lock (_queueLock)
        {
            _filling.Add(package);
            _fillingBytes += PacketOverhead + package.bodyLength;
            while (_fillingBytes >= MaxQueuedBytes && !_isStopping)
            {
                Monitor.Wait(_queueLock);
            }

            // Or closing would wait for all that the last read brought to be inflated.
            ObjectDisposedException.ThrowIf(_isStopping, this);
        }
    }

    /// <summary>Leaves only the unread bytes, with the position behind them. A body that is still arriving is not moved.</summary>
    private static void DropConsumed(MemoryStream stream)
    {
        int consumed = (int)stream.Position;
        int remaining = (int)stream.Length - consumed;
        if (consumed > 0)
        {
            byte[] bytes = stream.GetBuffer();
            bytes.AsSpan(consumed, remaining).CopyTo(bytes);
            stream.SetLength(remaining);
        }

        stream.Position = remaining;
    }
}
