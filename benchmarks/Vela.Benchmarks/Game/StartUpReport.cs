using System.Diagnostics;
using Silk.NET.OpenGL;
using Vela.Desktop;
using Vela.Sample.Game;
using Vela.Sample.Servers;
using Vela.Testing;

namespace Vela.Benchmarks.Game;

/// <summary>
/// A process that plays one frame of the sample game, against one that only opens the window and clears it: the build that
/// run.sh plays, compiled ahead of time, and the plain build beside it. Each is timed from its launch to its first frame on
/// the screen, and to its exit, the three taking turns. Then where the played build's time goes, from its median run.
/// </summary>
public sealed class StartUpReport : IReport
{
    /// <summary>Makes the benchmarks' own program the bare one.</summary>
    internal const string BareArgument = "--bare-window";

    private const int Runs = 11;

    /// <summary>Where run.sh puts the build that it plays, from the benchmarks' own folder.</summary>
    private const string PlayedBuild = "../../../played/publish/Vela.Cli/release_linux-x64";

    public void Run(TextWriter output)
    {
        using var game = new SampleGame(new GameServerOptions());
        using var data = new TempFolder();
        string played = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, PlayedBuild, "Vela.Cli"));
        if (!File.Exists(played))
        {
            output.WriteLine("The build that run.sh plays is missing; './run.sh bench' makes it.");
            return;
        }

        string[] playOneFrame = ["play", game.InstallPath, "--headless", "--frames", "1", "--data", data.Root];
        Launch[] medians = MediansOfRounds(
            () => Start(Beside("Vela.Benchmarks"), [BareArgument], data),
            () => Start(Beside("Vela.Cli"), playOneFrame, data),
            () => Start(played, playOneFrame, data));
        (Launch bare, Launch plain, Launch ahead) = (medians[0], medians[1], medians[2]);
        output.WriteLine($"bare window: first frame {bare.FirstFrame:0} ms, exit {bare.Milliseconds:0} ms");
        Compare("the game, played build", ahead);
        Compare("the game, plain build", plain);
        PrintBreakdown(output, ahead);

        void Compare(string what, Launch launch) => output.WriteLine(
            $"{what}: first frame {launch.FirstFrame:0} ms, {launch.FirstFrame / bare.FirstFrame:0.0} times as long; "
            + $"exit {launch.Milliseconds:0} ms, {launch.Milliseconds / bare.Milliseconds:0.0} times");
    }

    internal static int ClearBareWindow()
    {
        StartUpTimes.Begin();
        using var window = new SdlWindow("Bare", 1280, 720, headless: true);
        using var gl = GL.GetApi(SdlWindow.GetProcAddress);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Finish();
        window.SwapBuffers();
        StartUpTimes.EndStep("the window, cleared");
        StartUpTimes.Finish();
        return 0;
    }

    /// <summary>
    /// Each program's median launch by its first frame. The programs take turns, one launch each a round, so that a load
    /// that comes and goes during the report weighs on all of them alike.
    /// </summary>
    private static Launch[] MediansOfRounds(params Func<Launch>[] programs)
    {
        var launches = Array.ConvertAll(programs, _ => new List<Launch>(Runs));
        for (int round = 0; round < Runs; round++)
        {
            for (int program = 0; program < programs.Length; program++)
            {
                launches[program].Add(programs[program]());
            }
        }

        return Array.ConvertAll(launches, runs => runs.OrderBy(run => run.FirstFrame).ElementAt(Runs / 2));
    }

    /// <param name="program">A program of its own, or an assembly for dotnet.</param>
    /// <param name="timesIn">Where the program writes its start-up times.</param>
    private static Launch Start(string program, string[] arguments, TempFolder timesIn)
    {
        string timesFile = Path.Combine(timesIn.Root, "start-up-times.txt");
        var start = program.EndsWith(".dll", StringComparison.Ordinal)
            ? new ProcessStartInfo("dotnet", [program, .. arguments])
            : new ProcessStartInfo(program, arguments);
        start.RedirectStandardOutput = true;
        start.Environment[StartUpTimes.FileVariable] = timesFile;

        DateTime launched = DateTime.UtcNow;
        var watch = Stopwatch.StartNew();
        using Process process = Process.Start(start)!;
        string log = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        double milliseconds = watch.Elapsed.TotalMilliseconds;
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} failed:\n{log}");
        }

        return new Launch(milliseconds, launched, StartUpTimeline.Parse(File.ReadAllLines(timesFile)));
    }

    /// <summary>Each step and each kind of spread work, with its share of the whole run and the compiling that held it up.</summary>
    private static void PrintBreakdown(TextWriter output, Launch run)
    {
        (DateTime began, List<StartUpEntry> entries) = run.Times;
        double runtime = (began - run.Launched).TotalMilliseconds;
        double ending = run.Milliseconds - runtime - entries.Sum(entry => entry.Time.TotalMilliseconds);
        var rows = new List<(string What, double Milliseconds, double? Jit)> { ("the runtime's start, until our code runs", runtime, null) };
        rows.AddRange(entries.Where(entry => entry.Kind == StartUpEntryKind.Step)
            .Select(entry => (entry.Name, entry.Time.TotalMilliseconds, (double?)entry.Jit.TotalMilliseconds)));
        rows.AddRange(entries.Where(entry => entry.Kind == StartUpEntryKind.Spread)
            .Select(entry => ($"{entry.Name}, wherever it falls", entry.Time.TotalMilliseconds, (double?)entry.Jit.TotalMilliseconds)));
        rows.Add(("closing down after the first frame", ending, null));

        double jit = entries.Sum(entry => entry.Jit.TotalMilliseconds);
        output.WriteLine($"where the median run's {run.Milliseconds:0} ms go; the main thread waited {jit:0} ms "
            + "of it for the runtime to compile code:");
        int width = rows.Max(row => row.What.Length);
        foreach ((string what, double milliseconds, double? compiling) in rows)
        {
            string waited = compiling is { } value ? $", {value:0} ms of it compiling code" : "";
            output.WriteLine($"  {what.PadRight(width)} {milliseconds,6:0} ms {milliseconds / run.Milliseconds,4:0%}{waited}");
        }
    }

    private static string Beside(string program) => Path.Combine(AppContext.BaseDirectory, $"{program}.dll");

    /// <param name="Milliseconds">From the launch to the exit.</param>
    private sealed record Launch(double Milliseconds, DateTime Launched, (DateTime Began, List<StartUpEntry> Entries) Times)
    {
        /// <summary>From the launch until the first frame was on the screen: the entries fill the time from the first mark.</summary>
        public double FirstFrame =>
            (Times.Began - Launched).TotalMilliseconds + Times.Entries.Sum(entry => entry.Time.TotalMilliseconds);
    }
}
