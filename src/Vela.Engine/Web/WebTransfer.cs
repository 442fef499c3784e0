using System.Buffers;
using System.IO.Pipelines;

namespace Vela.Engine.Web;

/// <summary>
/// The half of a request that runs on the thread pool: it sends the message and reads the body a bounded way ahead of
/// the main thread, which calls everything public here.
/// </summary>
internal sealed class WebTransfer : IDisposable
{
    private const int ReadAhead = 2 * WebReceiver.MaxPieceSize;
    private const int SegmentSize = 64 << 10;

    // The handler's defaults check certificates and decompress nothing, so a range stays a range of the stored bytes.
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        UseCookies = false,
        MaxResponseDrainSize = 0,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private static readonly PipeOptions BodyOptions = new(
        pauseWriterThreshold: ReadAhead,
        resumeWriterThreshold: ReadAhead - SegmentSize,
        minimumSegmentSize: SegmentSize,
        useSynchronizationContext: false);

    private readonly Pipe _body = new(BodyOptions);
    private readonly CancellationTokenSource _cancellation = new();
    private volatile ResponseHead? _head;
    private volatile string? _failure;

    public WebTransfer(HttpRequestMessage message, int timeoutSeconds)
    {
        if (timeoutSeconds > 0)
        {
            _cancellation.CancelAfter((int)Math.Min(timeoutSeconds * 1000L, int.MaxValue));
        }

        CancellationToken token = _cancellation.Token;
        _ = Task.Run(() => RunAsync(message, token), CancellationToken.None);
    }

    /// <summary>Null until the response's headers are in.</summary>
    public ResponseHead? Head => _head;

    /// <summary>What went wrong on the network. Final once <see cref="Read"/> has reported the end.</summary>
    public string? Failure => _failure;

    /// <summary>Takes what has arrived, without waiting.</summary>
    /// <param name="ended">Nothing follows the bytes taken.</param>
    public int Read(Span<byte> buffer, out bool ended)
    {
        if (!_body.Reader.TryRead(out ReadResult result))
        {
            ended = false;
            return 0;
        }

        ReadOnlySequence<byte> piece = result.Buffer.Slice(0, Math.Min(result.Buffer.Length, buffer.Length));
        int length = (int)piece.Length;
        ended = result.IsCompleted && length == result.Buffer.Length;
        piece.CopyTo(buffer);
        _body.Reader.AdvanceTo(piece.End);
        return length;
    }

    public void Dispose()
    {
        _cancellation.Cancel();
        _cancellation.Dispose();
        _body.Reader.Complete();
    }

    private async Task RunAsync(HttpRequestMessage message, CancellationToken token)
    {
        try
        {
            using HttpResponseMessage response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token);
            _head = new ResponseHead(response);
            await using Stream source = await response.Content.ReadAsStreamAsync(token);
            await source.CopyToAsync(_body.Writer, token);
        }
        catch (Exception error)
        {
            // After an abort nobody reads this, so a cancellation can only be the timeout.
            _failure = token.IsCancellationRequested ? "Request timeout" : error.GetBaseException().Message;
        }
        finally
        {
            message.Dispose();
            await _body.Writer.CompleteAsync();
        }
    }

    /// <summary>What a response says before its body.</summary>
    internal sealed class ResponseHead(HttpResponseMessage response)
    {
        public int StatusCode { get; } = (int)response.StatusCode;

        public string StatusLine { get; } = $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd();

        public long? RangeStart { get; } = response.Content.Headers.ContentRange?.From;

        public long? RangeEnd { get; } = response.Content.Headers.ContentRange?.To;
    }
}
