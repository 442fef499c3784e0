namespace Vela.Engine.Web;

/// <summary>
/// One HTTP request that never blocks the frame. Its state changes only on the main thread, at the start of a frame. A
/// routine waits for it with <c>yield return request.Send()</c>, an asynchronous method with <c>await request.SendAsync()</c>.
/// </summary>
public sealed class WebRequest : IWaitable, IDisposable
{
    private const int FirstErrorStatus = 400;

    private readonly HttpRequestMessage _message;
    private readonly WebReceiver _receiver;
    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private WebTransfer? _transfer;
    private WebTransfer.ResponseHead? _head;
    private long _received;
    private float _spanStart;
    private long _spanBytes;

    private WebRequest(HttpMethod method, string url, byte[]? body, WebReceiver? receiver)
    {
        if (!IsValidUrl(url))
        {
            throw new UriFormatException($"\"{url}\" is not an http or https address.");
        }

        Url = url;
        _message = new HttpRequestMessage(method, url) { Content = body is null ? null : new ByteArrayContent(body) };
        _receiver = receiver ?? new MemoryReceiver();
    }

    public string Url { get; }

    /// <summary>The limit for the whole request, its body included; 0 for none.</summary>
    public int TimeoutSeconds { get; set; }

    /// <summary>
    /// The request fails when fewer than <see cref="StallBytes"/> of its body have arrived for this long; 0 for no limit.
    /// </summary>
    public float StallSeconds { get; set; }

    /// <summary>
    /// How much of the body must arrive within <see cref="StallSeconds"/>, over and over, for the answer not to have
    /// stalled: one byte unless set, so that a server that trickles can be told from one that is merely slow.
    /// </summary>
    public int StallBytes { get; set; } = 1;

    /// <summary>The request fails when its body grows beyond this many bytes.</summary>
    public long MaxBodyLength { get; set; } = long.MaxValue;

    public bool IsDone { get; private set; }

    /// <summary>0 while there is no response.</summary>
    public long StatusCode => _head?.StatusCode ?? 0;

    /// <summary>The offset at which the response says its body begins, if it names a range.</summary>
    public long? RangeStart => _head?.RangeStart;

    /// <summary>The offset at which the response says its body ends, inclusive, if it names a range.</summary>
    public long? RangeEnd => _head?.RangeEnd;

    /// <summary>The server answered with a status of 400 or above.</summary>
    public bool IsHttpError => StatusCode >= FirstErrorStatus;

    /// <summary>The request failed otherwise: no connection, a timeout, a cut or refused body, an abort.</summary>
    public bool IsNetworkError => Error is not null && !IsHttpError;

    /// <summary>Null unless the request has failed.</summary>
    public string? Error { get; private set; }

    /// <summary>The body, for a request made without a receiver of its own.</summary>
    public byte[] Bytes => Memory.ToBytes();

    /// <summary>The body as UTF-8, for a request made without a receiver of its own.</summary>
    public string Text => Memory.ToText();

    private MemoryReceiver Memory =>
        _receiver as MemoryReceiver ?? throw new InvalidOperationException("The body went to the request's own receiver.");

    /// <exception cref="UriFormatException">The address is malformed.</exception>
    public static WebRequest Get(string url, WebReceiver? receiver = null) => new(HttpMethod.Get, url, null, receiver);

    /// <exception cref="UriFormatException">The address is malformed.</exception>
    public static WebRequest Post(string url, byte[] body, WebReceiver? receiver = null) => new(HttpMethod.Post, url, body, receiver);

    public static bool IsValidUrl(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https";

    /// <summary>Adds a header as it is written, before the request is sent.</summary>
    /// <exception cref="ArgumentException">The name is not a header's, or the value holds a line break.</exception>
    /// <exception cref="InvalidOperationException">The request has been sent, and its headers are on their way.</exception>
    public void SetHeader(string name, string value)
    {
        // Once sent, the headers belong to the transfer's worker.
        if (IsPastSending)
        {
            throw new InvalidOperationException($"The header \"{name}\" comes too late: the request has been sent.");
        }

        bool added = !value.AsSpan().ContainsAny('\r', '\n', '\0')
            && (_message.Headers.TryAddWithoutValidation(name, value)
                || _message.Content?.Headers.TryAddWithoutValidation(name, value) == true);
        if (!added)
        {
            throw new ArgumentException($"The header \"{name}\" cannot be sent with this request or this value.", nameof(name));
        }
    }

    public WebRequest Send()
    {
        if (IsPastSending)
        {
            throw new InvalidOperationException("A web request can be sent only once.");
        }

        _transfer = new WebTransfer(_message, TimeoutSeconds);
        _spanStart = Clock.RealTime;
        WebRequestPump.Add(this);
        return this;
    }

    /// <summary>Completes when the request is done, whether or not it failed.</summary>
    public Task SendAsync() => Send()._completion.Task;

    /// <summary>Ends the request as failed. No piece follows, even when this is called from the receiver.</summary>
    public void Abort() => Finish("Request aborted");

    public void Dispose() => Abort();

    /// <summary>Sent, or ended without being sent.</summary>
    private bool IsPastSending => _transfer is not null || IsDone;

    /// <summary>Bytes of the answer's body have been handed on, or the request is done.</summary>
    internal bool HasAnswered => _received > 0 || IsDone;

    /// <summary>Hands the receiver the next piece, if one has arrived, and tells whether one had.</summary>
    internal bool Deliver()
    {
        try
        {
            return !IsDone && DeliverPiece(_transfer!);
        }
        catch (Exception error)
        {
            // A receiver's trouble with the disk is the request's failure; anything else is a bug besides.
            if (error is not (IOException or UnauthorizedAccessException))
            {
                Log.Exception(error);
            }

            Finish(error.Message);
            return false;
        }
    }

    private bool DeliverPiece(WebTransfer transfer)
    {
        // Read before looking at the head: once there are bytes, or an end, the head is final.
        byte[] buffer = _receiver.Buffer;
        int length = transfer.Read(buffer.AsSpan(0, Math.Min(buffer.Length, WebReceiver.MaxPieceSize)), out bool ended);
        if (ExceededLimit(length, ended) is { } limit)
        {
            Finish(limit);
            return false;
        }

        bool accepted = true;
        if (_head is null && transfer.Head is { } head)
        {
            _head = head;
            accepted = _receiver.OnResponse(this);
        }

        if (accepted && length > 0 && !IsDone)
        {
            accepted = _receiver.OnPiece(buffer, length);
        }

        if (!accepted || ended)
        {
            Finish(IsHttpError ? _head!.StatusLine : accepted ? transfer.Failure : "The response was refused by its receiver");
        }

        return length > 0;
    }

    private string? ExceededLimit(int arrived, bool ended)
    {
        _received += arrived;
        if (_received > MaxBodyLength)
        {
            return $"The response is longer than {MaxBodyLength} bytes";
        }

        return !ended && HasStalled(arrived) ? "The response has stalled" : null;
    }

    /// <summary>A span of the stall's length begins anew each time <see cref="StallBytes"/> have arrived within it.</summary>
    private bool HasStalled(int arrived)
    {
        _spanBytes += arrived;
        if (_spanBytes >= StallBytes)
        {
            (_spanStart, _spanBytes) = (Clock.RealTime, 0);
            return false;
        }

        return StallSeconds > 0 && Clock.RealTime - _spanStart > StallSeconds;
    }

    private void Finish(string? error)
    {
        if (IsDone)
        {
            return;
        }

        if (error is null)
        {
            _receiver.OnSuccess();
        }

        (IsDone, Error) = (true, error);
        _transfer?.Dispose();
        _completion.SetResult();
        if (error is not null)
        {
            _receiver.OnFailure();
        }
    }
}
