using System.Diagnostics;
using Vela.Client.App;
using Vela.Sample.Servers;

namespace Vela.Benchmarks.Game;

/// <summary>
/// The frames of the sample game at 1280 x 720 with 100 combat numbers a second, among 200 characters and among 1,000: what
/// the scripts and the client take, apart from the drawing, and what the main thread allocates.
/// </summary>
public sealed class CrowdedGameReport : IReport
{
    private const int WarmUpFrames = 300;
    private const int Frames = 900;

    /// <summary>The player and one more are characters too.</summary>
    private const int OthersThanVillagers = 2;

    public void Run(TextWriter output)
    {
        foreach (int characters in (int[])[200, 1000])
        {
            output.WriteLine($"{characters} characters:");
            Measure(output, characters);
        }
    }

    private static void Measure(TextWriter output, int characters)
    {
        var options = new GameServerOptions(Villagers: characters - OthersThanVillagers, BlowsPerSecond: 100);
        using var game = new PlayedGame(new Int2(1280, 720), options);
        var watch = new Stopwatch();
        double scripts = 0, drawingFrom = 0;
        Action<float, float> frameFunction = Main.instance!.updateWithTime!;
        Main.instance.updateWithTime = (time, unscaledTime) =>
        {
            double from = watch.Elapsed.TotalMilliseconds;
            frameFunction(time, unscaledTime);
            scripts = watch.Elapsed.TotalMilliseconds - from;
        };
        Application.BeforeRender += () => drawingFrom = watch.Elapsed.TotalMilliseconds;

        // Made before the frames, so that what they allocate is the game's alone.
        var frames = new List<Frame>(WarmUpFrames + Frames);
        for (int frame = 0; frame < WarmUpFrames + Frames; frame++)
        {
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            game.NextFrame();
            double whole = watch.Elapsed.TotalMilliseconds;
            frames.Add(new Frame(whole, scripts, drawingFrom - scripts, whole - drawingFrom, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore));
        }

        frames.RemoveRange(0, WarmUpFrames);
        Print("whole frame", frames.Select(frame => frame.Whole));
        Print("scripts, with what they call", frames.Select(frame => frame.Scripts));
        Print("client", frames.Select(frame => frame.Client));
        Print("scripts and client", frames.Select(frame => frame.Scripts + frame.Client));
        Print("drawing", frames.Select(frame => frame.Drawing));
        long[] allocated = [.. frames.Select(frame => frame.Allocated).Order()];
        output.WriteLine($"  allocated on the main thread: median {allocated[Frames / 2]} bytes a frame; "
            + $"{allocated.Count(bytes => bytes == 0)} of {Frames} frames none, {allocated.Sum() / Frames} bytes on average");

        void Print(string what, IEnumerable<double> milliseconds)
        {
            double[] sorted = [.. milliseconds.Order()];
            output.WriteLine($"  {what}: median {sorted[Frames / 2]:0.0} ms, slowest hundredth from {sorted[Frames * 99 / 100]:0.0} ms");
        }
    }

    private readonly record struct Frame(double Whole, double Scripts, double Client, double Drawing, long Allocated);
}
