/*
 * Runs a packed Lua script that never returns in a separate process and checks the traces it
 * leaves: the exit code, the method name on disk and the crash report.
 */
using Vela.Desktop;
using Vela.Packer;

namespace Vela.EndToEnd.Tests;

public sealed class WatchdogTests
{
    [Fact]
    public void AFrozenScriptIsWrittenDownAndEndsTheProcessWithACrashReport()
    {
        using var folder = new TempFolder();
        // The endless loop comes last, since no later line would run; the name "X" given before it
        // is what both files must show.
        folder.Write("content/groups/mod_launcher/Lua/Main.lua", """
            Vela.CrashReport.InitCrashReport("test", false)
            Vela.CrashReport.EnableExceptionHandler()
            Vela.MainThreadDeadDetector.OnMethod("X")
            Vela.MainThreadDeadDetector.clickCrash = true
            while true do end
            """);
        string install = ContentPacker.Pack(new PackOptions(folder.PathOf("content"), folder.Root)).InstallDirectory;

        using var program = new RunningProgram([.. RunningProgram.Cli, "play", install, "--headless", "--data", folder.PathOf("data")]);

        // The files are read only after the process has ended, when nothing writes to them any
        // more.
        program.AssertExit(StandInActivity.CrashExitCode);
        Assert.Equal(["X"], File.ReadAllLines(folder.PathOf("data/MainThreadDeadDetector.txt")));
        Assert.Contains("Freeze on method X", File.ReadAllText(folder.PathOf("data/CrashReports.jsonl")));
    }
}
