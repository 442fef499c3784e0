using System.Diagnostics;
using Vela.Client.App;
using Vela.Sample.Servers;

namespace Vela.Benchmarks.Game;

/// <summary>
/// The frames of the sample game at 1280 x 720 with 100 combat numbers a second, among 200 characters and among 1,000: what
/// the scripts and the client take, apart from the drawing, and what the main thread allocates, in all and by stage. With
/// <see cref="ScriptCallAllocations.Variable"/> set, the run also lists the profiler's samples that allocate, and a second
/// run of each lists the script calls that do; with VELA_PICTURES naming a folder, the last frame of each is left there.
/// </summary>
public sealed class CrowdedGameReport : IReport
{
    /// <summary>
    /// A minute of play on the stepped clock: the number of speech bubbles shown at once settles after about 15 s and then
    /// wanders between 35 and 46, so that frames counted sooner see the bubbles' pool still growing towards it.
    /// </summary>
    private const int WarmUpFrames = 1800;
    private const int Frames = 900;

    /// <summary>The player and one more are characters too.</summary>
    private const int OthersThanVillagers = 2;

    public void Run(TextWriter output)
    {
        foreach (int characters in (int[])[200, 1000])
        {
            output.WriteLine($"{characters} characters:");
            Measure(output, characters, listSites: false);
            if (ScriptCallAllocations.IsWanted)
            {
                Measure(output, characters, listSites: true);
            }
        }
    }

    private static void Measure(TextWriter output, int characters, bool listSites)
    {
        var options = new GameServerOptions(Villagers: characters - OthersThanVillagers, BlowsPerSecond: 100);
        using var game = new PlayedGame(new Int2(1280, 720), options);
        var watch = new Stopwatch();
        Stage scripts = default, drawingFrom = default;
        Action<float, float> frameFunction = Main.instance!.updateWithTime!;
        Main.instance.updateWithTime = (time, unscaledTime) =>
        {
            Stage from = Stage.Now(watch);
            frameFunction(time, unscaledTime);
            scripts = Stage.Now(watch) - from;
        };
        Application.BeforeRender += () => drawingFrom = Stage.Now(watch);

        // Made before the frames, so that what they allocate is the game's alone. The profiler is on from the start,
        // so that its own lists have grown before the frames that count.
        var frames = new List<Frame>(WarmUpFrames + Frames);
        long[] drawingBytes = new long[(WarmUpFrames + Frames) * DrawingSteps.Names.Length];
        using var drawingSteps = new DrawingSteps();
        ScriptCallAllocations? sites = null;
        StageAllocations? stages = !listSites && ScriptCallAllocations.IsWanted ? StageAllocations.Start() : null;
        for (int frame = 0; frame < WarmUpFrames + Frames; frame++)
        {
            sites = listSites && frame == WarmUpFrames ? ScriptCallAllocations.Start() : sites;
            watch.Restart();
            Stage start = Stage.Now(watch);
            game.NextFrame();
            Stage end = Stage.Now(watch);
            frames.Add(new Frame(end - start, scripts, drawingFrom - start - scripts, end - drawingFrom));
            drawingSteps.Split(drawingFrom.Bytes, end.Bytes, drawingBytes.AsSpan(frame * DrawingSteps.Names.Length, DrawingSteps.Names.Length));
            sites?.EndFrame();

            // The profiler publishes a frame when the next one starts.
            if (frame > WarmUpFrames)
            {
                stages?.AddFrame(frames[frame - 1].Whole.Bytes);
            }
        }

        if (stages is not null)
        {
            game.StandStill();
            stages.AddFrame(frames[^1].Whole.Bytes);
        }

        frames.RemoveRange(0, WarmUpFrames);
        if (sites is not null)
        {
            sites.Print(output, Frames);
            return;
        }

        Print("whole frame", frames.Select(frame => frame.Whole.Milliseconds));
        Print("scripts, with what they call", frames.Select(frame => frame.Scripts.Milliseconds));
        Print("client", frames.Select(frame => frame.Client.Milliseconds));
        Print("scripts and client", frames.Select(frame => frame.Scripts.Milliseconds + frame.Client.Milliseconds));
        Print("drawing", frames.Select(frame => frame.Drawing.Milliseconds));
        PrintAllocations(output, frames, drawingBytes[(WarmUpFrames * DrawingSteps.Names.Length)..]);
        stages?.Print(output, Frames);
        game.SavePicture($"crowd-{characters}");

        void Print(string what, IEnumerable<double> milliseconds)
        {
            double[] sorted = [.. milliseconds.Order()];
            output.WriteLine($"  {what}: median {sorted[Frames / 2]:0.0} ms, slowest hundredth from {sorted[Frames * 99 / 100]:0.0} ms");
        }
    }

    /// <param name="drawingSteps">The bytes of each step of the drawing, frame after frame.</param>
    private static void PrintAllocations(TextWriter output, List<Frame> frames, long[] drawingSteps)
    {
        long[] whole = [.. frames.Select(frame => frame.Whole.Bytes).Order()];
        output.WriteLine($"  allocated on the main thread a frame: median {whole[Frames / 2]} bytes, 90th percentile "
            + $"{whole[Frames * 9 / 10]}, most {whole[^1]}; {whole.Count(bytes => bytes == 0)} of {Frames} frames none, "
            + $"{whole.Sum() / Frames} bytes on average");
        foreach ((string stage, Func<Frame, Stage> of) in (ReadOnlySpan<(string, Func<Frame, Stage>)>)[
            ("scripts", frame => frame.Scripts), ("client", frame => frame.Client), ("drawing", frame => frame.Drawing)])
        {
            PrintStage("    ", stage, [.. frames.Select(frame => of(frame).Bytes)]);
        }

        int steps = DrawingSteps.Names.Length;
        for (int step = 0; step < steps; step++)
        {
            PrintStage("      ", DrawingSteps.Names[step], [.. Enumerable.Range(0, Frames).Select(frame => drawingSteps[(frame * steps) + step])]);
        }

        void PrintStage(string indent, string stage, long[] bytes) =>
            output.WriteLine($"{indent}{stage}: {bytes.Count(amount => amount > 0)} frames allocate, {bytes.Sum() / Frames} bytes a frame on average");
    }

    /// <summary>A point in a frame, or the stretch between two: the time and the bytes that the main thread allocated.</summary>
    private readonly record struct Stage(double Milliseconds, long Bytes)
    {
        public static Stage Now(Stopwatch watch) => new(watch.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread());

        public static Stage operator -(Stage end, Stage start) => new(end.Milliseconds - start.Milliseconds, end.Bytes - start.Bytes);
    }

    private readonly record struct Frame(Stage Whole, Stage Scripts, Stage Client, Stage Drawing);
}
