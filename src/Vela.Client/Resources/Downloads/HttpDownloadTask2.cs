using System.Globalization;

namespace VelaFramework;

/// <summary>
/// Fetches one byte range of a package file, going on from the first missing byte after a failure, a stall or a pause.
/// Failures in a row wait longer and longer, and each sort of failure is logged once, not once an attempt.
/// </summary>
public sealed class HttpDownloadTask2 : ICustomUpdateObject, IDisposable
{
    /// <summary>The most transfers that the process runs at once. A paused transfer keeps its place among them.</summary>
    internal const int s_MaxDownloading = 8;
    internal const string DisposedError = "disposed";
    private const string EndedEarlyError = "The answer ended before its range did";

    // In effect no limit: it is the speed check that ends a hung request.
    private const int TimeoutSeconds = 120000;
    private const float SpeedCheckSeconds = 10;
    private const int MinBytesPerCheck = 1024;

    private readonly Action<byte[], int, int> _onData;
    private readonly Action<string> _onError;
    private readonly DownloadBackOff _backOff = new();
    private WebRequest? _request;
    private RangeDownloadHandler? _handler;
    private bool m_Running;
    private float m_CheckTime;
    private long m_CheckSize;
    private float _nextAttemptTime;
    private int _failures;

    /// <summary>The offset after the furthest byte that any attempt has handed on and not taken back.</summary>
    private int _storedUpTo;

    /// <param name="retryCount">Attempts in all; 0 or less means no limit.</param>
    /// <param name="onData">Gets each piece with the offsets of its first and last byte in the package file.</param>
    /// <param name="onError">Gets the last failure when the attempts are used up.</param>
    public HttpDownloadTask2(
        string url, int from, int to, int retryCount, bool paused, Action<byte[], int, int> onData, Action<string> onError)
    {
        (this.url, this.from, this.to, this.retryCount) = (url, from, to, retryCount);
        (_onData, _onError, _storedUpTo) = (onData, onError, from);
        ResourceLog.Info($"HttpDownloadTask:{url}:{from}-{to}");
        isPaused = paused;
    }

    public enum State
    {
        NotStarted = 0,

        /// <summary>Waiting for a place among the running transfers.</summary>
        Started = 1,
        Downloading = 2,
        Done = 3,
    }

    public string url { get; }

    public int from { get; private set; }

    /// <summary>The offset of the last byte, inclusive.</summary>
    public int to { get; }

    public int retryCount { get; private set; }

    /// <summary>The bytes received since <see cref="from"/>.</summary>
    public int currentSize { get; private set; }

    public int totalSize => to - from + 1;

    public string? error { get; private set; }

    public bool isDone => state == State.Done;

    public State state
    {
        get;
        private set
        {
            s_Downloading += (value == State.Downloading ? 1 : 0) - (field == State.Downloading ? 1 : 0);
            field = value;
        }
    }

    public bool isPaused
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                Abort();
            }
            else if (!m_Running && !isDone)
            {
                Download();
            }
        }
    }

    int ICustomUpdateObject.updatePriority => 0;

    internal static int s_Downloading { get; private set; }

    /// <summary>Drops the running request; the next one asks from the given offset.</summary>
    public void Restart(int from)
    {
        (this.from, currentSize) = (from, 0);
        Abort();
    }

    /// <summary>Drops the running request, which costs no attempt.</summary>
    public void Abort()
    {
        _request?.Dispose();
        (_request, _handler) = (null, null);
    }

    public void Dispose() => End(DisposedError);

    void ICustomUpdateObject.OnUpdate()
    {
        if (isDone || isPaused)
        {
            m_Running = false;
            CustomUpdateManager.instance.RemoveObject(this);
        }
        else if (_request is null)
        {
            SendWhenDue();
        }
        else if (_request.IsDone)
        {
            OnRequestDone(_request);
        }
        else
        {
            CheckSpeed();
        }
    }

    /// <summary>Ends the transfer without calling anyone; a null error is success.</summary>
    internal void End(string? failure)
    {
        if (!isDone)
        {
            (state, error) = (State.Done, failure);
        }

        Abort();
    }

    /// <summary>
    /// Drops the running request and waits longer than after the failure before. Any failure but a stall uses up one
    /// attempt, and ends the transfer when it was the last.
    /// </summary>
    internal void Fail(DownloadFailure kind, string failure)
    {
        Abort();
        _failures++;
        if (kind != DownloadFailure.Stall && retryCount > 0 && --retryCount == 0)
        {
            End(failure);
            _onError(failure);
            return;
        }

        _backOff.Fail(kind, failure, "url:" + url);
        _nextAttemptTime = Clock.RealTime + _backOff.WaitSeconds;
    }

    private void Download()
    {
        m_Running = true;
        if (state == State.NotStarted)
        {
            state = State.Started;
        }

        CustomUpdateManager.instance.AddObject(this);
    }

    private void SendWhenDue()
    {
        if (state == State.Started ? s_Downloading >= s_MaxDownloading : Clock.RealTime < _nextAttemptTime)
        {
            return;
        }

        state = State.Downloading;
        int firstMissing = from + currentSize;
        if (firstMissing > to)
        {
            End(null);
            return;
        }

        try
        {
            _handler = new RangeDownloadHandler(firstMissing, totalSize, currentSize, OnPiece);
            _request = WebRequest.Get(url, _handler);
        }
        catch (UriFormatException malformed)
        {
            Fail(DownloadFailure.Request, malformed.Message);
            return;
        }

        _request.TimeoutSeconds = TimeoutSeconds;
        _request.SetHeader("Range", string.Create(CultureInfo.InvariantCulture, $"bytes={firstMissing}-{to}"));
        _request.Send();
        (m_CheckTime, m_CheckSize) = (Clock.RealTime, 0);
    }

    private void OnPiece(byte[] data, int length)
    {
        int first = from + currentSize;
        int failuresBefore = _failures;
        // Counted first, because the callback may restart the transfer and so set the count back.
        currentSize += length;
        _onData(data, first, (int)Math.Min((long)first + length - 1, int.MaxValue));

        // Bytes that went as far as before, only to be taken back again, are no sign that the fault has gone.
        if (!isDone && _failures == failuresBefore && from + currentSize > _storedUpTo)
        {
            _storedUpTo = from + currentSize;
            _backOff.Reset();
        }
    }

    private void OnRequestDone(WebRequest request)
    {
        if (currentSize >= totalSize)
        {
            End(null);
        }
        else
        {
            Fail(DownloadFailure.Request, request.IsError() ? _handler!.WrongRange ?? request.Error! : EndedEarlyError);
        }
    }

    private void CheckSpeed()
    {
        float seconds = Clock.RealTime - m_CheckTime;
        if (seconds <= SpeedCheckSeconds)
        {
            return;
        }

        // A server that ignores ranges sends bytes that are skipped, and is not stalling while it does.
        long arrived = _handler!.BytesArrived;
        long received = arrived - m_CheckSize;
        (m_CheckTime, m_CheckSize) = (Clock.RealTime, arrived);
        if (received < MinBytesPerCheck)
        {
            int bytesPerSecond = (int)(received / seconds);
            ResourceLog.Info($"Low Speed Detected:{bytesPerSecond}B, Restart Download.");
            Fail(DownloadFailure.Stall, $"The download stalled at {bytesPerSecond} bytes a second");
        }
    }
}
