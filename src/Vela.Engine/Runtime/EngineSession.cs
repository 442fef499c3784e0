namespace Vela.Engine.Runtime;

/// <summary>
/// One run of the engine, from start to orderly end; <see cref="FrameLoop.Step"/> runs its frames. The engine's state
/// is process-wide, so there is one session at a time. Assets outlive it; scene objects do not.
/// </summary>
public sealed class EngineSession : IDisposable
{
    private static EngineSession? _current;

    private EngineSession()
    {
    }

    /// <summary>Raised when the last scene object is gone, for services to save and to forget the session.</summary>
    public static event Action? Ended;

    public static bool IsRunning => _current is not null;

    /// <summary>Starts the engine, with the calling thread as its main thread.</summary>
    public static EngineSession Start(EngineOptions options)
    {
        if (_current is not null)
        {
            throw new InvalidOperationException("The engine is running already.");
        }

        MainThread.Claim();
        Clock.Restart(options.Time);
        Application.Begin(options);
        Screen.Begin(options.ScreenSize);
        GlyphRasteriser.FindSystemFaceOnWorker();
        return _current = new EngineSession();
    }

    /// <summary>Raises the quit events, then disables and destroys every scene object.</summary>
    public void Dispose()
    {
        if (_current != this)
        {
            return;
        }

        Application.RaiseQuitting();
        Scene.UnloadAll();
        DestructionQueue.FlushWithoutWaiting();
        Log.GuardEach(Ended);
        InputQueue.Reset();
        Application.End();
        MainThread.Release();
        _current = null;
    }
}
