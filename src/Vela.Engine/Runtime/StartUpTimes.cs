using System.Diagnostics;
using System.Runtime;

namespace Vela.Engine.Runtime;

/// <summary>
/// Where the time to the first frame goes, for anyone who wants to see it without a profiler. Each entry also tells how
/// long the main thread waited for the runtime to compile code. Recording ends with <see cref="Finish"/>, after the first
/// frame; until then it costs a clock reading at each mark.
/// </summary>
public static class StartUpTimes
{
    /// <summary>The variable that names the file <see cref="Finish"/> writes to; without it nothing is written.</summary>
    public const string FileVariable = "VELA_START_UP_TIMES";

    private static readonly Stopwatch Watch = Stopwatch.StartNew();

    public static StartUpTimeline Timeline { get; } = new(() => Watch.Elapsed, () => JitInfo.GetCompilationTime(currentThread: true));

    /// <summary>Starts the clock, as the first thing the program does.</summary>
    public static void Begin() => Timeline.EndStep("");

    /// <inheritdoc cref="StartUpTimeline.EndStep"/>
    public static void EndStep(string name) => Timeline.EndStep(name);

    /// <summary>Times a piece of work spread over the steps, such as compiling shaders, on the main thread.</summary>
    public static StartUpTimeline.SpreadWork Measure(string name) => MainThread.IsCurrent ? Timeline.Measure(name) : default;

    /// <summary>Stops recording, and writes the entries to the file that <see cref="FileVariable"/> names.</summary>
    public static void Finish()
    {
        if (Timeline.Finish() && Environment.GetEnvironmentVariable(FileVariable) is { Length: > 0 } path)
        {
            File.WriteAllLines(path, Timeline.Format());
        }
    }
}
