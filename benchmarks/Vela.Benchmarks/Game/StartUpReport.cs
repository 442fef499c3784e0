using System.Diagnostics;
using Silk.NET.OpenGL;
using Vela.Desktop;
using Vela.Sample.Game;
using Vela.Sample.Servers;
using Vela.Testing;

namespace Vela.Benchmarks.Game;

/// <summary>A process that plays one frame of the sample game, against one that only opens the window and clears it.</summary>
public sealed class StartUpReport : IReport
{
    /// <summary>Makes the benchmarks' own program the bare one.</summary>
    internal const string BareArgument = "--bare-window";

    private const int Runs = 7;

    public void Run(TextWriter output)
    {
        using var game = new SampleGame(new GameServerOptions());
        using var data = new TempFolder();
        double bare = MedianMilliseconds("Vela.Benchmarks", BareArgument);
        double whole = MedianMilliseconds("Vela.Cli", "play", game.InstallPath, "--headless", "--frames", "1", "--data", data.Root);
        output.WriteLine($"bare window: {bare:0} ms; the game's first frame: {whole:0} ms, {whole / bare:0.0} times as long");
    }

    internal static int ClearBareWindow()
    {
        using var window = new SdlWindow("Bare", 1280, 720, headless: true);
        using var gl = GL.GetApi(SdlWindow.GetProcAddress);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Finish();
        window.SwapBuffers();
        return 0;
    }

    private static double MedianMilliseconds(string program, params string[] arguments) => Enumerable.Range(0, Runs)
        .Select(_ =>
        {
            var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, $"{program}.dll"), .. arguments]);
            start.RedirectStandardOutput = true;
            var watch = Stopwatch.StartNew();
            using Process process = Process.Start(start)!;
            string log = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? watch.Elapsed.TotalMilliseconds : throw new InvalidOperationException($"{program} failed:\n{log}");
        })
        .Order()
        .ElementAt(Runs / 2);
}
