/*
 * Times a frame of the debug window with its console filled beforehand, on its first page, on its
 * last page, or folded away. Build fills the console before it starts the logging threads, which
 * then run through every benchmark until Stop cancels them. The benchmarks differ only in the
 * state that Frame sets before it draws.
 */
using BenchmarkDotNet.Attributes;
using Vela.Client.DebugTools;

namespace Vela.Benchmarks.DebugTools;

/// <summary>
/// A frame at 1280 × 720 with the debug window's console open on 50,000 messages of 500 kinds, every class shown and
/// repeats collapsed, while four threads go on logging; beside the same frame with the window folded into its icon.
/// </summary>
public class ConsoleBenchmarks
{
    private const int Messages = 50_000;
    private const int Kinds = 500;
    private const int LoggingThreads = 4;

    private static readonly LogType[] Types = [LogType.Log, LogType.Warning, LogType.Error];

    private readonly CancellationTokenSource _stop = new();
    private DrawingEngine _engine = null!;
    private DebugTool _tool = null!;
    private DebugConsolePanel _console = null!;
    private Thread[] _loggers = [];

    [GlobalSetup]
    public void Build()
    {
        _engine = new DrawingEngine(new Int2(1280, 720));
        DebugTool.visible = true;
        _tool = DebugTool.instance;
        _console = _tool.console;
        for (int i = 0; i < Messages; i++)
        {
            // The class follows from the kind, not from the message number, so repeats agree in
            // both text and class: message 501 is kind 1 and a warning, just like message 1. Each
            // kind occurs 100 times.
            _console.OnLog($"message {i % Kinds}: the crate at {i % Kinds} is open", "", Types[i % Kinds % Types.Length]);
        }

        _loggers = [.. Enumerable.Range(0, LoggingThreads).Select(StartLogger)];
    }

    [GlobalCleanup]
    public void Stop()
    {
        // The threads are cancelled and joined first, so none of them is still logging while the
        // engine is disposed.
        _stop.Cancel();
        Array.ForEach(_loggers, logger => logger.Join());
        _engine.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void FoldedWindow() => Frame(minimised: true, page: 0);

    [Benchmark]
    public void FirstPage() => Frame(minimised: false, page: 0);

    /// <summary>
    /// Pages count from zero, so without the - 1 a last page that is exactly full would give an
    /// index one too high.
    /// </summary>
    [Benchmark]
    public void LastPage() => Frame(minimised: false, page: (_console.count - 1) / DebugConsolePanel.ONE_PAGE_COUNT);

    private void Frame(bool minimised, int page)
    {
        _tool.minimize = minimised;
        _console.Show(page, collapse: true, info: true, warning: true, error: true);
        _engine.NextFrame();
    }

    private Thread StartLogger(int number)
    {
        var thread = new Thread(() =>
        {
            for (int i = 0; !_stop.IsCancellationRequested; i++)
            {
                Log.Info($"message {i % Kinds}: the crate at {i % Kinds} is open");
                Thread.Sleep(1);
            }
        })
        { IsBackground = true, Name = $"Logger {number}" };
        thread.Start();
        return thread;
    }
}
