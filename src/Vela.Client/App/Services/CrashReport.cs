using Vela.Lua;
using VelaFramework;

namespace Vela.Client.App;

/// <summary>The scripts' front of crash reporting. Nothing is reported until they call <see cref="InitCrashReport"/>.</summary>
[LuaBound]
public static class CrashReport
{
    public static string m_APPID = "";
    public static bool m_IsInit;

    private static CrashReportClient _client = new();

    static CrashReport() => EngineSession.Ended += () =>
    {
        _client.StopCatching();
        (_client, m_APPID, m_IsInit) = (new CrashReportClient(), "", false);
    };

    /// <param name="appID">Goes into every report.</param>
    /// <param name="debug">Notes each report in the log.</param>
    public static void InitCrashReport(string appID, bool debug)
    {
        if (!Platform.isEditor)
        {
            (m_APPID, m_IsInit) = (appID, true);
            _client.Start(appID, debug);
        }
    }

    public static bool IsInit() => m_IsInit;

    /// <summary>From now on, unhandled errors and log entries of the configured level are reported by themselves.</summary>
    public static void EnableExceptionHandler() => _client.StartCatching();

    public static void ConfigAutoReportLogLevel(LogKind level) => _client.LowestLevel = level;

    public static void ReportException(Exception exception, string? message) => _client.Report(exception, message);

    public static void ReportException(string name, string? message, string? stackTrace) =>
        _client.Report(name, message, stackTrace);

    public static void SetUserId(string? userId) => _client.Origin = _client.Origin with { User = userId };

    public static void ConfigDefault(string? channel, string? version, string? user, long delay) =>
        _client.Origin = new CrashReportClient.ReportOrigin(channel, version, user, delay);

    public static void ConfigAutoQuitApplication(bool autoQuit) => _client.QuitsAfterCrash = autoQuit;
}
