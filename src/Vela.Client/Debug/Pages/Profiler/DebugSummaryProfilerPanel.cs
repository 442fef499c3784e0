using System.Globalization;
using VelaFramework;
using static Vela.Client.DebugTools.InfoText;

namespace Vela.Client.DebugTools;

/// <summary>
/// The profiler's state and memory figures, with its binary log switched on and off here; the Lua machine's objects,
/// memory and collector; the string pool; the phone's process memory statistics; and buttons that free memory.
/// </summary>
public sealed class DebugSummaryProfilerPanel : DebugScrollPanel
{
    private const string LAUNCHER_PATH = "/Profiler_Launcher";
    private const string MB_FORMAT = "{0:0.000} MB";

    private readonly SceneObject? m_Launcher;

    public DebugSummaryProfilerPanel() => m_Launcher = SceneObject.Find(LAUNCHER_PATH);

    /// <summary>Starts a binary log in a new file, or stops it; the profiler stays on after a log is stopped.</summary>
    public void EnableBinaryLog(bool enable)
    {
        if (enable == Profiler.BinaryLogEnabled)
        {
            return;
        }

        if (enable)
        {
            SetLogFile();
            Profiler.BinaryLogEnabled = true;
            Profiler.Enabled = true;
        }
        else
        {
            Profiler.BinaryLogEnabled = false;
        }
    }

    /// <summary>Names a new log file, stamped with the local time, in the dump folder.</summary>
    public void SetLogFile() =>
        Profiler.LogFile = debugDir + "Profiler_" + DateTime.Now.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture) + ".raw";

    public override void OnDisable() => Profiler.LogFile = "";

    protected override void DrawContent()
    {
        Section("<b>Profiler Information</b>", DrawProfiler);
        Section("<b>Lua</b>", DrawLua);
        Section("<b>StringPool</b>", () =>
        {
            DrawItem("Count", StringPool.count);
            DrawItem("Memory", DebugToolUtil.GetSizeString(StringPool.memory));
        });
        Section("<b>Android</b>", () =>
        {
            foreach ((string name, string value) in DebugToolUtil.memoryStats)
            {
                DrawItem(name, FromKilobytes(value));
            }
        });
        if (AutoGui.Button("Clear Memory", new GuiSize(Height: SWITCH_HEIGHT, FillsWidth: true)))
        {
            ClearMemory();
        }
    }

    /// <summary>A statistic in KiB as megabytes, or its text as it stands when it is no whole number.</summary>
    internal static string FromKilobytes(string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int kilobytes)
            ? Format(MB_FORMAT, kilobytes * (1f / 1024))
            : value;

    private static string Megabytes(long bytes) => Format(MB_FORMAT, bytes * (1f / DebugToolUtil.MB));

    /// <summary>Collects Lua's garbage and the managed heap's, then lets go of the assets that nothing holds.</summary>
    internal static void ClearMemory()
    {
        DebugToolUtil.LuaGC();
        GC.Collect();

        // What nothing holds any longer: each group's assets and archives. The instances parked in the pools hold theirs,
        // and stay for reuse.
        foreach (ResourceGroup group in ResourceManager.groups.Values.ToArray())
        {
            group.ClearMemory();
        }
    }

    private void DrawProfiler()
    {
        DrawItem("Supported:", Of(Profiler.IsSupported));
        DrawItem("Enabled:", Of(Profiler.Enabled));
        EnableBinaryLog(DrawToggle("Enable Binary Log", Profiler.BinaryLogEnabled));
        if (DrawItemButton("Managed Used Size:", Megabytes(GC.GetTotalMemory(false)), "GC Collect"))
        {
            GC.Collect();
        }

        // The collector counts the heap at each collection; before the first the heap holds at least what is used.
        DrawItem("Managed Heap Size:", Megabytes(Math.Max(GC.GetGCMemoryInfo().TotalCommittedBytes, GC.GetTotalMemory(false))));
        DrawItem("Used Heap Size:", Megabytes(Profiler.UsedHeapSize));
        DrawItem("Total Allocated Memory:", Megabytes(Profiler.TotalAllocatedMemory));
        DrawItem("Total Reserved Memory:", Megabytes(Profiler.TotalReservedMemory));
        DrawItem("Total Unused Reserved Memory:", Megabytes(Profiler.TotalUnusedReservedMemory));
        DrawItem("Temp Allocator Size:", Megabytes(Profiler.TempAllocatorSize));
        if (m_Launcher.Exists())
        {
            m_Launcher.IsActive = DrawToggle("Outside Profiler Enabled", m_Launcher.IsActive);
        }
    }

    private static void DrawLua()
    {
        DrawItem("Lua Destroyed Objects", Format("{0}/{1}", DebugToolUtil.GetLuaDestroyedObjectCount(), DebugToolUtil.GetLuaTotalObjectCount()));
        if (DrawItemButton("Lua Memory Size", Format(MB_FORMAT, DebugToolUtil.GetLuaMemoryMB()), "GC Collect"))
        {
            DebugToolUtil.LuaGC();
        }

        DebugToolUtil.luaGCPause = IntSlider("Lua GC Pause", DebugToolUtil.luaGCPause, 100, 200);
        DebugToolUtil.luaGCStepmul = IntSlider("Lua GC Stepmul", DebugToolUtil.luaGCStepmul, 100, 1000);
    }
}
