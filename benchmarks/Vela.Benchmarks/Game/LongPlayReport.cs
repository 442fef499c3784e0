using System.Diagnostics;
using Vela.Client.App;
using Vela.Sample.Servers;

namespace Vela.Benchmarks.Game;

/// <summary>
/// Play on the stepped clock with a restart of the scripts and an entry to the island, after a loss of the server, in
/// every round. What a restart or an entry leaves behind shows as growth from one reading to the next. A reading is taken
/// where every entry puts the player, once the player has stood there until the caches of the round have expired: so
/// what it counts is what is kept, and not what the last walk happened to scroll past. The villagers go on with their
/// lives meanwhile, so the titles, bubbles and numbers over their heads are counted as they are.
/// </summary>
public sealed class LongPlayReport : IReport
{
    private const int Rounds = 50;
    private const int RoundsBetweenReadings = 10;
    private const int FramesOfPlay = 300;

    /// <summary>Longer than the caches of textures, atlases and instances keep what nothing uses.</summary>
    private const int FramesBeforeReading = 750;
    private const double Megabyte = 1024 * 1024;

    /// <summary>After the first readings, nothing may grow by more than this share of what it was then.</summary>
    private const double Tolerance = 0.05;

    private const int CollectionPasses = 5;

    public void Run(TextWriter output)
    {
        using var game = new PlayedGame(new Int2(320, 180), new GameServerOptions(BlowsPerSecond: 5));
        output.WriteLine(
            "| round | process MB | managed MB | Lua KB | Lua references | handed objects | Lua machines | scene objects "
            + "| engine objects | GPU objects | threads | open files |");
        output.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|");
        Readings? first = null;
        Dictionary<string, double> largestRise = [];
        int mostMachines = 0;
        for (int round = 1; round <= Rounds; round++)
        {
            game.RestartScripts();
            Play(FramesOfPlay);
            game.ChangeMap();
            if (round % RoundsBetweenReadings == 0)
            {
                StandStill(FramesBeforeReading);
                Readings readings = Readings.Take(game);
                output.WriteLine($"| {round} | {readings} |");
                mostMachines = Math.Max(mostMachines, readings.LuaMachines);
                first ??= readings;
                foreach ((string what, double rise) in first.RiseTo(readings))
                {
                    largestRise[what] = Math.Max(rise, largestRise.GetValueOrDefault(what));
                }
            }

            Play(FramesOfPlay);
        }

        WriteSummary(output, largestRise, mostMachines);

        void Play(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                game.NextFrame();
            }
        }

        void StandStill(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                game.StandStill();
            }
        }
    }

    private static void WriteSummary(TextWriter output, Dictionary<string, double> largestRise, int mostMachines)
    {
        string[] grown = [.. largestRise.Where(rise => rise.Value > Tolerance).Select(rise => $"{rise.Key} by {rise.Value:P0}")];
        output.WriteLine(grown.Length == 0
            ? $"\nLevel: nothing rose by more than {Tolerance:P0} above its reading after round {RoundsBetweenReadings}."
            : $"\n**Rose** by more than {Tolerance:P0} above the reading after round {RoundsBetweenReadings}: {string.Join(", ", grown)}.");
        output.WriteLine($"At most {mostMachines} Lua machines were open at a reading, the current one among them.");
    }

    private sealed record Readings(
        double ProcessMegabytes,
        double ManagedMegabytes,
        double LuaKilobytes,
        int LuaReferences,
        int HandedObjects,
        int LuaMachines,
        int SceneObjects,
        int EngineObjects,
        int GpuObjects,
        int Threads,
        int OpenFiles)
    {
        public static Readings Take(PlayedGame game)
        {
            // The process is read first, as it is: collecting would flatter it.
            using var process = Process.GetCurrentProcess();
            (double resident, int threads, int files) = (process.WorkingSet64 / Megabyte, process.Threads.Count, process.HandleCount);

            // A dropped Lua machine is closed on the frame after it was collected, unless something still holds it. Its
            // handles wait for their own finalisers first, so that takes a few rounds.
            for (int pass = 0; pass < CollectionPasses && LuaManager.OpenMachineCount > 1; pass++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                game.NextFrame();
            }

            LuaManager.lua!.Collect();
            return new Readings(
                resident,
                GC.GetTotalMemory(forceFullCollection: true) / Megabyte,
                LuaManager.lua.MemoryKilobytes,
                LuaManager.lua.ReferenceCount,
                LuaManager.lua.HandedObjectCount,
                LuaManager.OpenMachineCount,
                ObjectRegistry.Count<SceneObject>(),
                ObjectRegistry.Count<EngineObject>(),
                PlayedGame.GpuObjects,
                threads,
                files);
        }

        /// <summary>How much larger each measure is in a later reading, as a share of this one.</summary>
        public IEnumerable<(string What, double Rise)> RiseTo(Readings later)
        {
            (string Name, double Before, double After)[] measures =
            [
                ("the process", ProcessMegabytes, later.ProcessMegabytes),
                ("managed memory", ManagedMegabytes, later.ManagedMegabytes),
                ("Lua memory", LuaKilobytes, later.LuaKilobytes),
                ("Lua references", LuaReferences, later.LuaReferences),
                ("handed objects", HandedObjects, later.HandedObjects),
                ("scene objects", SceneObjects, later.SceneObjects),
                ("engine objects", EngineObjects, later.EngineObjects),
                ("GPU objects", GpuObjects, later.GpuObjects),
            ];
            return measures.Select(measure => (measure.Name, (measure.After - measure.Before) / Math.Max(measure.Before, 1)));
        }

        public override string ToString() =>
            $"{ProcessMegabytes:0} | {ManagedMegabytes:0.0} | {LuaKilobytes:0} | {LuaReferences} | {HandedObjects} | {LuaMachines} "
            + $"| {SceneObjects} | {EngineObjects} | {GpuObjects} | {Threads} | {OpenFiles}";
    }
}
