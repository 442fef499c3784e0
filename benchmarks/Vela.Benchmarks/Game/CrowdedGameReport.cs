using System.Diagnostics;
using Vela.Client.App;
using Vela.Sample.Servers;

namespace Vela.Benchmarks.Game;

/// <summary>The frames of the sample game at 1280 x 720 with 200 characters and 100 combat numbers a second.</summary>
public sealed class CrowdedGameReport : IReport
{
    private const int WarmUpFrames = 300;
    private const int Frames = 900;

    public void Run(TextWriter output)
    {
        using var game = new PlayedGame(new Int2(1280, 720), new GameServerOptions(Villagers: 198, BlowsPerSecond: 100));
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

        var frames = new List<(double Whole, double Scripts, double Client, double Drawing)>();
        for (int frame = 0; frame < WarmUpFrames + Frames; frame++)
        {
            watch.Restart();
            game.NextFrame();
            double whole = watch.Elapsed.TotalMilliseconds;
            frames.Add((whole, scripts, drawingFrom - scripts, whole - drawingFrom));
        }

        frames.RemoveRange(0, WarmUpFrames);
        Print("whole frame", frames.Select(frame => frame.Whole));
        Print("scripts, with what they call", frames.Select(frame => frame.Scripts));
        Print("client", frames.Select(frame => frame.Client));
        Print("drawing", frames.Select(frame => frame.Drawing));

        void Print(string what, IEnumerable<double> milliseconds)
        {
            double[] sorted = [.. milliseconds.Order()];
            output.WriteLine($"{what}: median {sorted[Frames / 2]:0.0} ms, slowest hundredth from {sorted[Frames * 99 / 100]:0.0} ms");
        }
    }
}
