using System.Globalization;

namespace VelaFramework;

/// <summary>
/// How long a transfer, or the writing of an update's records, waits after a failure, and which failures are worth a line
/// in the log. Each failure in a row doubles the wait, up to <see cref="LongestWaitSeconds"/>: a million clients must not
/// hammer one broken file.
/// </summary>
internal sealed class DownloadBackOff
{
    public const float LongestWaitSeconds = 30;

    // A wait of nothing would double to nothing.
    private const float ShortestWaitSeconds = 0.001f;

    private int _failuresInARow;
    private DownloadFailure? _lastKind;

    /// <summary>Seconds before the next attempt; 0 until something failed.</summary>
    public float WaitSeconds { get; private set; }

    private static float FirstWaitSeconds =>
        Math.Max(ResourceSettings.instance.downloadRetryInterval / 1000f, ShortestWaitSeconds);

    /// <summary>Counts a failure, and logs it when its kind is new or when it made the wait longer.</summary>
    /// <param name="subject">What failed, as "url:" and the address, or "store:" and the folder.</param>
    public void Fail(DownloadFailure kind, string message, string subject)
    {
        float previous = WaitSeconds;
        WaitSeconds = Math.Min(FirstWaitSeconds * MathF.Pow(2, _failuresInARow++), LongestWaitSeconds);
        bool grew = _failuresInARow > 1 && WaitSeconds > previous;
        if (kind == _lastKind && !grew)
        {
            return;
        }

        _lastKind = kind;
        string line = string.Create(
            CultureInfo.InvariantCulture, $"{message} {subject}, trying again in {WaitSeconds:0.###} s");
        if (kind == DownloadFailure.Data)
        {
            Log.Error(line);
        }
        else
        {
            Log.Warning(line);
        }
    }

    /// <summary>Bytes were stored that no attempt had stored before: whatever failed has mended.</summary>
    public void Reset() => (_failuresInARow, WaitSeconds) = (0, 0);
}

/// <summary>The sorts of failure that a transfer backs off from.</summary>
internal enum DownloadFailure
{
    /// <summary>No answer, an error status, a wrong range or a body that ended early.</summary>
    Request,

    /// <summary>Too few bytes came for too long.</summary>
    Stall,

    /// <summary>A file's bytes did not match its hash.</summary>
    Data,

    /// <summary>The store would not take the bytes, or lost them.</summary>
    Disk,
}
