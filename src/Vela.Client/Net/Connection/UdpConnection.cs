/*
 * Connect gives each socket a background thread that blocks in Receive and adds datagrams to a
 * list. Update empties that list and hands the datagrams, in order of arrival, to the callback on
 * its caller's thread. The list is shared under its own lock, and Close ends the thread by
 * disposing its socket.
 */
using System.Net.Sockets;
using Dns = System.Net.Dns;
using IPEndPoint = System.Net.IPEndPoint;

namespace Vela.Client.Net;

/// <summary>A datagram client for one peer. Datagrams reach <see cref="onReceive"/> during <see cref="Update"/>.</summary>
public sealed class UdpConnection
{
    private readonly List<byte[]> _received = [];
    private volatile UdpClient? _client;

    public Action<byte[]>? onReceive { get; set; }

    /// <summary>False when the host has no address or cannot be reached.</summary>
    public bool Connect(string host, int port)
    {
        Close();
        try
        {
            if (Dns.GetHostAddresses(host) is not [var address, ..])
            {
                return false;
            }

            UdpClient client = _client = new UdpClient(address.AddressFamily);
            client.Connect(address, port);
            // The thread is given its client rather than reading the field, so after a reconnect
            // an old thread cannot take the new socket's datagrams.
            new Thread(() => ReceiveAll(client)) { Name = "Datagram receiver", IsBackground = true }.Start();
            return true;
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            Log.Info(error.Message);
            Close();
            return false;
        }
    }

    public void Send(byte[] data) => _client?.Send(data);

    public void Update()
    {
        byte[][] datagrams;
        lock (_received)
        {
            // Copied so that callbacks run outside the lock and a slow one does not hold up the
            // receive thread.
            datagrams = [.. _received];
            _received.Clear();
        }

        foreach (byte[] datagram in datagrams)
        {
            onReceive?.Invoke(datagram);
        }
    }

    public void Close()
    {
        _client?.Dispose();
        _client = null;
    }

    private void ReceiveAll(UdpClient client)
    {
        try
        {
            IPEndPoint? sender = null;
            while (true)
            {
                byte[] datagram = client.Receive(ref sender);
                lock (_received)
                {
                    _received.Add(datagram);
                }
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // Disposal by Close lands here too, as the normal end of the thread.
            Log.Info(error.Message);
        }
    }
}
