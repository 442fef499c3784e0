using System.Runtime.InteropServices;
using System.Text.Json;

namespace Vela.Desktop;

/// <summary>
/// Plays the phone's host activity on a desktop. There is one account, always verified; what would go to another app or to
/// a publisher is only noted in the log, and never with its argument, which may hold a token. Its battery, sensors and
/// memory figures are stand-ins that can be set, or taken away to play a device that lacks them.
/// </summary>
public sealed class StandInActivity : IPhoneHost
{
    public StandInActivity() => Activity = new StandInServices.Activity(this);

    /// <summary>The exit code of a process that <see cref="FailMainThread"/> ended.</summary>
    public const int CrashExitCode = 70;

    private const string GameInfoFile = "HostGameInfo.txt";
    private const int LandscapeRotation = 1;
    private const long BytesPerMegabyte = 1024 * 1024;

    private static readonly HashSet<string> Notices =
    [
        "GN_initNativeFunc", "GN_selectGameMod", "GN_onCallOF", "GN_onUserIDUpdated", "GN_onSelectServer", "GN_onNewRole",
        "GN_onEnterGame", "GN_onLevelChanged", "GN_startQQ", "GN_joinQQ", "GN_joinQQGroup", "GN_startWX", "GN_joinWXGroup",
        "NG_RealNameInfo",
    ];

    public IPhoneObject Activity { get; }

    public PhoneSensors Sensors { get; set; } = StandInSensors.Create();

    /// <summary>The battery that the activity's battery service reports; null for a device without one.</summary>
    public StandInBattery? Battery { get; set; } = new();

    /// <summary>The process memory statistics, in KiB by name; null to measure this process.</summary>
    public IReadOnlyDictionary<string, string>? MemoryStats { get; set; }

    private static string GameInfoPath => Path.Combine(Application.PersistentDataPath, GameInfoFile);

    private static string NativeData => JsonSerializer.Serialize(new { channel = "desktop", platform = Application.PlatformName });

    public object? Call(string method, string? argument) => argument is null ? Query(method) : Request(method, argument);

    public void FailMainThread(Exception error)
    {
        Log.Exception(error);
        Log.Output.Flush();
        Environment.Exit(CrashExitCode);
    }

    internal IReadOnlyDictionary<string, string> ReadMemoryStats() => MemoryStats ?? StandInServices.MeasureMemoryStats();

    private static object Query(string method) => method switch
    {
        "myPid" => Environment.ProcessId,
        "hasNotch" => false,
        "getDeviceRotation" => LandscapeRotation,
        "GN_getTotalMemorySizeInByte" => int.CreateSaturating(Application.SystemMemoryInMegabytes * BytesPerMegabyte),
        "GN_getCpuInfo" => $"{RuntimeInformation.ProcessArchitecture}, {Environment.ProcessorCount} cores",
        "GN_isEmulator" => true,
        "GN_getNativeData" => NativeData,
        _ => throw Missing(method),
    };

    private static string? Request(string method, string argument)
    {
        switch (method)
        {
            case "GN_getClipboardText":
                return Clipboard.Text;
            case "GN_setClipboardText":
                Clipboard.Text = argument;
                break;
            case "GN_SendGameInfo":
                File.WriteAllText(GameInfoPath, argument);
                break;

            // Nothing would start the process again, so a restart is an end too.
            case "GN_finishGame" or "GN_restartGame":
                Application.Quit();
                break;
            case var _ when Notices.Contains(method):
                Log.Info($"Host activity: {method}");
                break;
            default:
                PhoneHost.Send($"{method}/{AnswerTo(method)}");
                break;
        }

        return null;
    }

    private static string AnswerTo(string method) => method switch
    {
        "GN_accountLogin" => """{"success":true,"userId":"desktop/player"}""",
        "GN_accountLogout" => """{"success":true}""",
        "GN_checkApkUpdate" => """{"hasUpdate":false}""",
        "GN_requestAllowLaunch" => """{"allowed":true}""",
        "GN_requestRealName" => """{"verified":true}""",
        "GN_requestNativeData" => NativeData,
        "GN_LoadGameInfo" => File.Exists(GameInfoPath) ? File.ReadAllText(GameInfoPath) : "",
        _ => throw Missing(method),
    };

    private static MissingMethodException Missing(string method) => new($"The host activity has no method \"{method}\".");
}
