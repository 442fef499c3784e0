using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vela.Client.App;

/// <summary>Appends reports to a file in the persistent-data folder, one JSON record a line. It sends nothing anywhere.</summary>
internal sealed class CrashReportClient
{
    public const string FileName = "CrashReports.jsonl";

    /// <summary>An error that comes every frame must not fill the disk: repeats are dropped, and a run reports this many.</summary>
    private const int MaxReports = 1000;

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Lock _lock = new();
    private readonly HashSet<(string Name, string? Message, string? StackTrace)> _reported = [];
    private string? _appId;
    private bool _isDebug;

    public ReportOrigin Origin { get; set; } = new(null, null, null, 0);

    /// <summary>The least severe log entry that is reported by itself.</summary>
    public LogKind LowestLevel { get; set; } = LogKind.Exception;

    public bool QuitsAfterCrash { get; set; }

    public void Start(string appId, bool isDebug) => (_appId, _isDebug) = (appId, isDebug);

    public void StartCatching()
    {
        StopCatching();
        Log.Written += OnLogEntry;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    public void StopCatching()
    {
        Log.Written -= OnLogEntry;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
    }

    public void Report(Exception exception, string? message) =>
        Report(exception.GetType().Name, $"{message}\n{exception.Message}".Trim(), exception.StackTrace);

    /// <summary>Any thread may call this.</summary>
    public void Report(string name, string? message, string? stackTrace)
    {
        lock (_lock)
        {
            if (_appId is null || _reported.Count >= MaxReports || !_reported.Add((name, message, stackTrace)))
            {
                return;
            }

            var report = new { time = DateTimeOffset.UtcNow, appId = _appId, origin = Origin, name, message, stackTrace };
            if (!TryAppend(JsonSerializer.Serialize(report, Format) + "\n"))
            {
                return;
            }
        }

        if (_isDebug)
        {
            Log.Info($"Crash report written: {name}");
        }
    }

    private void OnLogEntry(string message, string stackTrace, LogKind kind)
    {
        if (kind >= LowestLevel)
        {
            Report(kind.ToString(), message, stackTrace);
        }

        if (kind == LogKind.Exception && QuitsAfterCrash && _appId is not null)
        {
            Application.Quit();
        }
    }

    // A full disk or a refused folder must not turn a report into a failure of its own. The warning cannot loop back
    // here: the log does not hand its handlers what they write themselves.
    private static bool TryAppend(string line)
    {
        string path = Path.Combine(Application.PersistentDataPath, FileName);
        try
        {
            using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
            string start = EndsInAPartLine(file) ? "\n" : "";
            file.Seek(0, SeekOrigin.End);
            file.Write(Encoding.UTF8.GetBytes(start + line));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A crash report could not be written to {path}: {error.Message}");
            return false;
        }
    }

    // A run that was killed while it wrote leaves half a line; the next report starts on a line of its own, or it
    // would be lost with that half.
    private static bool EndsInAPartLine(FileStream file)
    {
        if (file.Length == 0)
        {
            return false;
        }

        file.Seek(-1, SeekOrigin.End);
        return file.ReadByte() != '\n';
    }

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs unhandled) =>
        Report((Exception)unhandled.ExceptionObject, "Unhandled");

    /// <summary>Who and what a report comes from, and how long whoever collects the file is asked to hold it back.</summary>
    internal sealed record ReportOrigin(string? Channel, string? Version, string? User, long Delay);
}
