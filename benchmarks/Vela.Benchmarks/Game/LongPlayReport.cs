using System.Diagnostics;
using Vela.Client.App;
using Vela.Sample.Servers;

namespace Vela.Benchmarks.Game;

/// <summary>Half an hour of play on the stepped clock, with a change of map and a restart of the scripts every minute.</summary>
public sealed class LongPlayReport : IReport
{
    private const int Minutes = 30;
    private const int MinutesBetweenReadings = 5;
    private const int FramesInHalfAMinute = 900;
    private const double Megabyte = 1024 * 1024;

    public void Run(TextWriter output)
    {
        using var game = new PlayedGame(new Int2(320, 180), new GameServerOptions(BlowsPerSecond: 5));
        output.WriteLine("| minute | managed MB | Lua KB | engine objects | GPU objects | threads | open files | process MB |");
        output.WriteLine("|---|---|---|---|---|---|---|---|");
        for (int minute = 1; minute <= Minutes; minute++)
        {
            game.RestartScripts();
            PlayHalfAMinute();
            game.ChangeMap();
            PlayHalfAMinute();
            if (minute == 1 || minute % MinutesBetweenReadings == 0)
            {
                output.WriteLine($"| {minute} | {TakeReadings()} |");
            }
        }

        void PlayHalfAMinute()
        {
            for (int frame = 0; frame < FramesInHalfAMinute; frame++)
            {
                game.NextFrame();
            }
        }
    }

    private static string TakeReadings()
    {
        // The process is read first, as it is: collecting would flatter it.
        using var process = Process.GetCurrentProcess();
        string system = $"{process.Threads.Count} | {process.HandleCount} | {process.WorkingSet64 / Megabyte:0}";
        LuaManager.lua!.Collect();
        return $"{GC.GetTotalMemory(forceFullCollection: true) / Megabyte:0.0} | {LuaManager.lua.MemoryKilobytes:0} | "
            + $"{ObjectRegistry.Count<EngineObject>()} | {PlayedGame.GpuObjects} | {system}";
    }
}
