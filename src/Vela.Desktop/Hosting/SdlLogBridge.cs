using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vela.Desktop;

/// <summary>
/// Sends what SDL itself reports (the sound and video drivers' messages) to the engine's log, so that its notes show
/// only when the log is verbose and its warnings and errors always.
/// </summary>
internal static unsafe class SdlLogBridge
{
    public static void Attach() => SDL_SetLogOutputFunction(&Write, 0);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(nint userData, int category, SDL_LogPriority priority, byte* text)
    {
        string message = $"SDL: {Marshal.PtrToStringUTF8((nint)text)}";
        switch (priority)
        {
            case >= SDL_LogPriority.SDL_LOG_PRIORITY_ERROR:
                Log.Error(message);
                break;
            case SDL_LogPriority.SDL_LOG_PRIORITY_WARN:
                Log.Warning(message);
                break;
            default:
                Log.Info(message);
                break;
        }
    }
}
