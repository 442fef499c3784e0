using System.Net.Sockets;
using System.Threading.Channels;
using Google.Protobuf;
using Vela.Sample.Servers.Messages;

namespace Vela.Sample.Servers;

/// <summary>One client's connection. Sending only queues, so a slow client holds up nobody; one far behind is dropped.</summary>
internal sealed class Visitor(TcpClient client) : IDisposable
{
    private const int MostQueuedPackets = 20_000;

    private readonly Channel<byte[]> _outbox = Channel.CreateBounded<byte[]>(MostQueuedPackets);
    private readonly NetworkStream _stream = client.GetStream();

    /// <summary>Null until the client has logged in.</summary>
    public Islander? Character { get; set; }

    public void Send(IMessage message) =>
        Send(WireFormat.Write((int)Enum.Parse<Id>(message.Descriptor.Name, ignoreCase: true), message.ToByteArray()));

    /// <summary>Answers heartbeats and passes every other packet on, until the connection ends or the client talks nonsense.</summary>
    public async Task RunAsync(Action<Id, byte[]> onPacket, CancellationToken cancellation)
    {
        Task sending = UntilBroken(SendAllAsync(cancellation));
        await UntilBroken(ReceiveAllAsync(onPacket, cancellation));
        await sending;
    }

    public void Dispose()
    {
        _outbox.Writer.TryComplete();
        client.Dispose();
    }

    private void Send(byte[] packet)
    {
        if (!_outbox.Writer.TryWrite(packet))
        {
            Dispose();
        }
    }

    private async Task SendAllAsync(CancellationToken cancellation)
    {
        await foreach (byte[] packet in _outbox.Reader.ReadAllAsync(cancellation))
        {
            await _stream.WriteAsync(packet, cancellation);
        }
    }

    private async Task ReceiveAllAsync(Action<Id, byte[]> onPacket, CancellationToken cancellation)
    {
        while (true)
        {
            (int id, byte[] body) = await WireFormat.ReadAsync(_stream, cancellation);
            if (id == WireFormat.HeartbeatId)
            {
                Send(WireFormat.Write(id, []));
            }
            else
            {
                onPacket((Id)id, body);
            }
        }
    }

    private async Task UntilBroken(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception error)
            when (error is IOException or InvalidDataException or ObjectDisposedException or OperationCanceledException)
        {
            // The ordinary end of a connection.
        }
        finally
        {
            Dispose();
        }
    }
}
