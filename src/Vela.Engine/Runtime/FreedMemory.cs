using System.Runtime.InteropServices;

namespace Vela.Engine.Runtime;

/// <summary>
/// Hands the native memory that was freed back to the system now and then. The C library's allocator keeps what was
/// freed for reuse, and what a restart of the scripts or a new map frees (closed Lua machines, the textures of a software
/// driver, decoded pictures) rarely fits what comes next: without this the process only ever grows, though nothing that
/// it holds does.
/// </summary>
internal static partial class FreedMemory
{
    /// <summary>Seconds of real time between two returns. One takes a few milliseconds, on a worker.</summary>
    private const float SecondsBetweenReturns = 30;

    private static float _nextReturn = SecondsBetweenReturns;
    private static bool _canReturn = OperatingSystem.IsLinux();
    private static Task _returning = Task.CompletedTask;

    static FreedMemory() => EngineSession.Ended += () => _nextReturn = SecondsBetweenReturns;

    /// <summary>Called at the end of every frame.</summary>
    public static void ReturnWhenDue()
    {
        if (_canReturn && Clock.RealTime >= _nextReturn && _returning.IsCompleted)
        {
            _nextReturn = Clock.RealTime + SecondsBetweenReturns;
            _returning = Task.Run(Return);
        }
    }

    private static void Return()
    {
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than the GNU one returns freed memory by itself.
            _canReturn = false;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
