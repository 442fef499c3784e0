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

    // One for good: a frame that hands memory back allocates nothing.
    private static readonly Returning Work = new();

    private static float _nextReturn = SecondsBetweenReturns;
    private static bool _canReturn = OperatingSystem.IsLinux();
    private static volatile bool _isReturning;

    static FreedMemory() => EngineSession.Ended += () => _nextReturn = SecondsBetweenReturns;

    /// <summary>Whether a return is under way on a worker.</summary>
    internal static bool IsReturning => _isReturning;

    /// <summary>The returns that have ended, since the process started.</summary>
    internal static int Returns { get; private set; }

    /// <summary>Called at the end of every frame.</summary>
    public static void ReturnWhenDue()
    {
        if (_canReturn && Clock.RealTime >= _nextReturn && !_isReturning)
        {
            _nextReturn = Clock.RealTime + SecondsBetweenReturns;
            _isReturning = true;
            ThreadPool.UnsafeQueueUserWorkItem(Work, preferLocal: false);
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
        finally
        {
            Returns++;
            _isReturning = false;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);

    private sealed class Returning : IThreadPoolWorkItem
    {
        public void Execute() => Return();
    }
}
