using System.Net.Sockets;

namespace Vela.Client.Net;

/// <summary>
/// Writes packets to one socket, on the caller's thread or through a send thread. The game always sends at once, so that
/// thread only waits to be stopped.
/// </summary>
internal sealed class PacketSender
{
    private readonly Socket _socket;
    private readonly INetPackagePool _pool;
    private readonly MemoryStream _wire = new();
    private readonly BinaryWriter _writer;
    private readonly Thread _thread;
    private readonly NetSemaphore _work = new();
    private readonly Queue<INetPackage> _queue = new();
    private volatile bool _running = true;
    private volatile Exception? _failure;

    public PacketSender(Socket socket, INetPackagePool pool)
    {
        (_socket, _pool) = (socket, pool);
        _writer = new BinaryWriter(_wire);
        _thread = new Thread(Run) { Name = "Game server sender", IsBackground = true };
        _thread.Start();
    }

    /// <summary>The error of the first write that failed.</summary>
    public Exception? Failure => _failure;

    /// <summary>
    /// Writes the packet in one call. A failed write may have left part of a packet, and the stream has no delimiter to
    /// recover by, so nothing is written after one.
    /// </summary>
    public void Send(INetPackage package)
    {
        lock (_wire)
        {
            if (_failure is not null)
            {
                return;
            }

            _wire.Position = 0;
            package.Write(_writer);
            try
            {
                if (_socket.Send(_wire.GetBuffer().AsSpan(0, (int)_wire.Position)) < _wire.Position)
                {
                    throw new SocketException((int)SocketError.TimedOut);
                }
            }
            catch (SocketException error)
            {
                _failure = error;
                throw;
            }
        }
    }

    /// <summary>Has the send thread write a packet of the pool and recycle it.</summary>
    public void Enqueue(INetPackage package)
    {
        lock (_queue)
        {
            _queue.Enqueue(package);
        }

        _work.ProduceResrouce();
    }

    /// <summary>Ends the thread; what is still queued is dropped.</summary>
    public void Stop()
    {
        _running = false;
        _work.ProduceResrouce();
        _thread.Join();
    }

    private void Run()
    {
        try
        {
            for (_work.WaitResource(); _running; _work.WaitResource())
            {
                INetPackage package = Dequeue();
                Send(package);
                _pool.Recycle(package);
            }
        }
        catch (Exception error)
        {
            _failure = error;
        }
    }

    private INetPackage Dequeue()
    {
        lock (_queue)
        {
            return _queue.Dequeue();
        }
    }
}
