using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;
using IPAddress = System.Net.IPAddress;

namespace Vela.Testing;

/// <summary>A real HTTP server on a free loopback port. It serves a folder with ranges, and misbehaves on demand.</summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private const int PieceSize = 64 << 10;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<SeenRequest> _requests = new();
    private readonly TaskCompletionSource _release = new();
    private readonly CancellationTokenSource _disposed = new();
    private readonly string? _root;

    /// <param name="root">The folder to serve. Without one, whatever <see cref="Intercept"/> leaves alone is a 404.</param>
    public LoopbackHttpServer(string? root = null)
    {
        _root = root;
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}/";
        new Thread(AcceptAll) { IsBackground = true }.Start();
    }

    /// <summary>An address at which nobody listens.</summary>
    public static string RefusingUrl => "http://127.0.0.1:1/";

    /// <summary>Ends in "/".</summary>
    public string Url { get; }

    /// <summary>Gets each request with the answer from the folder, on the connection's thread, and gives the answer to send.</summary>
    public Func<SeenRequest, Answer, Answer>? Intercept { get; set; }

    /// <summary>In the order of arrival.</summary>
    public SeenRequest[] Requests => [.. _requests];

    public void ForgetRequests() => _requests.Clear();

    /// <summary>Lets every stalled answer go on, and no later one stalls.</summary>
    public void ReleaseStalled() => _release.TrySetResult();

    public void Dispose()
    {
        _listener.Dispose();
        ReleaseStalled();
        _disposed.Cancel();
    }

    private void Copy(Stream from, Stream to, long count, Answer answer)
    {
        byte[] piece = new byte[Math.Min(count, answer.Trickle is null ? PieceSize : 1)];
        for (int length; (length = from.Read(piece, 0, (int)Math.Min(count, piece.Length))) > 0; count -= length)
        {
            to.Write(piece, 0, length);
            if (answer.Trickle is { } pause)
            {
                Wait(pause, answer.Clock);
            }
        }
    }

    /// <summary>Waits by a clock that may be stepped, which moves only while the test runs: after it, nothing waits.</summary>
    private void Wait(TimeSpan pause, TimeProvider clock)
    {
        long start = clock.GetTimestamp();
        while (clock.GetElapsedTime(start) < pause && !_disposed.Token.WaitHandle.WaitOne(1))
        {
        }
    }

    private void AcceptAll()
    {
        try
        {
            while (true)
            {
                TcpClient client = _listener.AcceptTcpClient();
                new Thread(() => Serve(client)) { IsBackground = true }.Start();
            }
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException)
        {
            // The server was disposed.
        }
    }

    private void Serve(TcpClient client)
    {
        try
        {
            client.NoDelay = true;
            NetworkStream connection = client.GetStream();
            SeenRequest request = SeenRequest.Read(new BufferedStream(connection));
            _requests.Enqueue(request);
            Answer answer = FromFolder(request);
            answer = Intercept?.Invoke(request, answer) ?? answer;
            Send(answer, connection);
            if (answer.Resets)
            {
                client.Client.LingerState = new LingerOption(true, 0);
            }
        }
        catch (Exception error) when (error is IOException or SocketException or InvalidOperationException)
        {
            // The client has gone, or the test and its folder have.
        }
        finally
        {
            client.Dispose();
        }
    }

    private Answer FromFolder(SeenRequest request)
    {
        if (_root is null || new FileInfo(_root + request.Path) is not { Exists: true } file)
        {
            return Answer.Of("There is no such file.", 404);
        }

        if (request.Range is not var (from, to))
        {
            return new Answer(200, file.Length, file.OpenRead);
        }

        to = Math.Min(to, file.Length - 1);
        return from > to
            ? Answer.Of("There is no such range.", 416)
            : new Answer(206, to - from + 1, OpenAtRange) { Headers = [$"Content-Range: bytes {from}-{to}/{file.Length}"] };

        Stream OpenAtRange()
        {
            FileStream stream = file.OpenRead();
            stream.Position = from;
            return stream;
        }
    }

    private void Send(Answer answer, Stream connection)
    {
        string[] head =
            [$"HTTP/1.1 {answer.Status} Test", $"Content-Length: {answer.Length}", "Connection: close", .. answer.Headers];
        connection.Write(Encoding.ASCII.GetBytes(string.Join("\r\n", head) + "\r\n\r\n"));

        using Stream body = answer.OpenBody();
        long total = Math.Min(answer.Length, answer.DropAfter ?? long.MaxValue);
        long beforeStall = Math.Min(total, answer.StallAfter ?? long.MaxValue);
        Copy(body, connection, beforeStall, answer);
        if (beforeStall < total)
        {
            _release.Task.Wait();
            Copy(body, connection, total - beforeStall, answer);
        }
    }
}
