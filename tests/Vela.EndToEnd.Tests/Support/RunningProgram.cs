using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vela.EndToEnd.Tests;

/// <summary>One of our programs, or a tool, in a process of its own. Disposing ends it if it still runs.</summary>
internal sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = [];
    private readonly ConcurrentQueue<string> _errors = [];
    private int _linesSeen;

    /// <summary>Starts a command. It may begin with arguments for env, such as NAME=value.</summary>
    public RunningProgram(params string[] command)
    {
        // A test run that was started in the background ignores Ctrl+C, and its children would inherit that.
        var start = new ProcessStartInfo("env", ["--default-signal=INT", .. command])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Keep(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(_errors, line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static string[] Cli => CommandOf("Vela.Cli");

    public static string[] Sample => CommandOf("Vela.Sample");

    public int Id => _process.Id;

    public string[] Output => [.. _output];

    public string[] Errors => [.. _errors];

    /// <summary>Runs a tool to its successful end and gives its output.</summary>
    public static string[] Run(params string[] command)
    {
        using var tool = new RunningProgram(command);
        tool.AssertExit(0);
        return tool.Output;
    }

    /// <summary>Waits for a line with this text, after the line that was last waited for.</summary>
    public void WaitFor(string text)
    {
        int Find() => Array.FindIndex(Output, _linesSeen, line => line.Contains(text, StringComparison.Ordinal));
        WaitUntil(() => Find() >= 0, $"\"{text}\"");
        _linesSeen = Find() + 1;
    }

    public void WaitUntil(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < Patience, $"Gave up waiting for {what}.\n{this}");
            Thread.Sleep(10);
        }
    }

    /// <summary>Ends it at once, as a power cut would.</summary>
    public void Kill() => _process.Kill();

    public void Signal(string name) => Run("sh", "-c", $"kill -{name} {Id}");

    public void AssertExit(int expectedCode)
    {
        Assert.True(_process.WaitForExit(Patience), $"The program did not end.\n{this}");

        // Only the wait without a limit also waits for the last of the output.
        _process.WaitForExit();
        Assert.True(_process.ExitCode == expectedCode, $"The exit code is {_process.ExitCode}, not {expectedCode}.\n{this}");
    }

    public override string ToString() => string.Join('\n', [.. _output.TakeLast(40), .. _errors]);

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    private static string[] CommandOf(string project) => ["dotnet", Path.Combine(AppContext.BaseDirectory, $"{project}.dll")];

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
        {
            lines.Enqueue(line);
        }
    }
}
