/*
 * Tests the helpers behind the debug pages: size texts, memory statistics from the phone host, and
 * access to the Lua machine. The engine starts with the shared Host, whose MemoryStats the tests
 * set and then read back through DebugToolUtil. Statistics are cached, so time must be stepped
 * before a change shows. The Lua tests use LuaScript and DebugToolUtil on the same machine, and
 * those that set a hook remove it before they end.
 */
using System.Globalization;
using Vela.Client.App;
using Vela.Client.DebugTools;
using Vela.Desktop;
using Vela.Lua;

namespace Vela.Client.Tests.DebugTools;

public sealed class DebugToolUtilTests() : EngineTest(options => options with { PhoneHost = Host })
{
    // Static because the base constructor's argument uses it, where no instance field can be
    // reached. It is therefore shared by the tests of this class, and statistics left by one are
    // still there for the next.
    private static readonly StandInActivity Host = new();

    // The unit is chosen by magnitude before rounding: 1048575 bytes are just short of a megabyte,
    // so they read 1024.00KB and not 1.00MB. Terabytes are the largest unit, so 5 << 50 gives
    // 5120.00TB.
    [Theory]
    [InlineData(0, "0B")]
    [InlineData(1023, "1023B")]
    [InlineData(-1023, "-1023B")]
    [InlineData(1024, "1.00KB")]
    [InlineData(-2048, "-2.00KB")]
    [InlineData(1048575, "1024.00KB")]
    [InlineData(1048576, "1.00MB")]
    [InlineData(3L << 30, "3.00GB")]
    [InlineData(1L << 40, "1.00TB")]
    [InlineData(5L << 50, "5120.00TB")]
    public void SizesReadInTheLargestUnitThatTheyReach(long size, string text) =>
        Assert.Equal(text, DebugToolUtil.GetSizeString(size));

    [Fact]
    public void MemoryStatisticsAreFetchedAtMostOnceASecond()
    {
        Host.MemoryStats = new Dictionary<string, string> { ["summary.total-pss"] = "2048", ["summary.java-heap"] = "1536" };
        Assert.Equal("2048", DebugToolUtil.GetMemoryStat("summary.total-pss"));
        Host.MemoryStats = new Dictionary<string, string> { ["summary.total-pss"] = "4096" };
        Step();
        Assert.Equal("2048", DebugToolUtil.GetMemoryStat("summary.total-pss"));

        StepSeconds(1.5);
        // The whole set is replaced after a second, not merged: the heap figure, missing from the
        // new set, reads "0" and not the old 1536.
        Assert.Equal("4096", DebugToolUtil.GetMemoryStat("summary.total-pss"));
        Assert.Equal("0", DebugToolUtil.GetMemoryStat("summary.java-heap"));
    }

    [Fact]
    public void TheProcessMemoryInformationIsReadThroughTheHostsActivityManager()
    {
        Host.MemoryStats = new Dictionary<string, string> { ["summary.total-pss"] = "3072", ["summary.java-heap"] = "1536" };
        Assert.Equal([System.Environment.ProcessId], DebugToolUtil.processID);
        Assert.NotNull(DebugToolUtil.systemService);
        // The host reports kilobytes and these calls give megabytes: 3072 / 1024 = 3, and 1536 /
        // 1024 = 1.5 for dalvikPss, which is taken from the java-heap figure.
        Assert.Equal(3, DebugToolUtil.CallMemory("getTotalPss"));
        Assert.Equal(1.5f, DebugToolUtil.GetMemory("dalvikPss"));
        Assert.Equal(0, DebugToolUtil.GetMemory("noSuchField"));

        // Left to itself, the stand-in measures this process.
        Host.MemoryStats = null;
        // Steps past the one-second cache, so that the host is asked again.
        StepSeconds(1.5);
        Assert.InRange(int.Parse(DebugToolUtil.GetMemoryStat("summary.total-pss"), CultureInfo.InvariantCulture), 1024, int.MaxValue);
    }

    [Fact]
    public void AHostWithoutStatisticsGivesZeroes()
    {
        // The constructor has already started an engine with a host, so it has to be restarted to
        // run without one.
        RestartEngine(options => options with { PhoneHost = null });
        Assert.Empty(DebugToolUtil.memoryStats);
        Assert.Null(DebugToolUtil.systemService);
        Assert.Equal("0", DebugToolUtil.GetMemoryStat("summary.total-pss"));
        Assert.Equal(0, DebugToolUtil.CallMemory("getTotalPss"));
        Assert.Equal(0, DebugToolUtil.GetMemory("dalvikPss"));
    }

    [Fact]
    public void ConsoleTextRunsInTheScriptsOwnMachine()
    {
        LuaScript.Run("crate = 7");
        Assert.Equal([8L], DebugToolUtil.LuaDoString("return crate + 1"));
        // The text runs as a chunk named "DebugTool", so messages give that name and the line
        // within the text.
        Assert.StartsWith("DebugTool:1: no lid", Assert.Throws<LuaException>(() => DebugToolUtil.LuaDoString("error('no lid')")).Message, StringComparison.Ordinal);
        DebugToolUtil.LuaDoString("Vela.LuaProfiler.BeginSample('lid') Vela.LuaProfiler.EndSample()");
    }

    [Fact]
    public void DestroyedEngineObjectsThatLuaHoldsAreCounted()
    {
        var kept = new SceneObject("Kept");
        var gone = new SceneObject("Gone");
        // The global table keeps the three objects referenced from Lua. The plain object is there
        // to show that only engine objects can count as destroyed.
        LuaScript.Run("held = { ... }", kept, gone, new object());
        int total = DebugToolUtil.GetLuaTotalObjectCount();
        Assert.Equal(0, DebugToolUtil.GetLuaDestroyedObjectCount());

        gone.DestroyNow();
        Assert.Equal(1, DebugToolUtil.GetLuaDestroyedObjectCount());
        Assert.InRange(total, 3, int.MaxValue);
        // Destroying an object does not release Lua's reference to it, so the total stays the
        // same.
        Assert.Equal(total, DebugToolUtil.GetLuaTotalObjectCount());
    }

    [Fact]
    public void TheCollectorsSettingsAreReadAndWritten()
    {
        (DebugToolUtil.luaGCPause, DebugToolUtil.luaGCStepmul) = (200, 300);
        Assert.Equal((200, 300), (DebugToolUtil.luaGCPause, DebugToolUtil.luaGCStepmul));

        // Leaves 20,000 unreachable tables, so that the collection has enough to free for memory
        // to fall by at least a fifth.
        LuaScript.Run("garbage = {} for i = 1, 20000 do garbage[i] = { i } end garbage = nil");
        float before = DebugToolUtil.GetLuaMemoryMB();
        DebugToolUtil.LuaGC();
        Assert.InRange(DebugToolUtil.GetLuaMemoryMB(), 0, before * 0.8f);
    }

    [Fact]
    public void ACountHookIsCalledWhileScriptsRun()
    {
        int calls = 0;
        nint state = LuaManager.lua!.NativeState;
        DebugToolUtil.lua_sethook(state, (_, record) => calls++, DebugToolUtil.LUA_MASKCOUNT, 100);
        LuaScript.Run("local n = 0 for i = 1, 10000 do n = n + i end");
        DebugToolUtil.lua_sethook(state, null, 0, 0);
        int counted = calls;
        LuaScript.Run("local n = 0 for i = 1, 10000 do n = n + i end");

        // The hook fires once per 100 instructions, and each of the 10,000 rounds takes at least
        // one, so there must be 100 calls or more.
        Assert.InRange(counted, 100, 10000);
        // The second run happened after the hook was removed, so it must not have added to the
        // count.
        Assert.Equal(counted, calls);
        Assert.Throws<ArgumentException>(() => DebugToolUtil.lua_sethook(0, null, 0, 0));
    }

    [Fact]
    public void AHookThatFailsIsReportedAndTheScriptGoesOn()
    {
        nint state = LuaManager.lua!.NativeState;
        DebugToolUtil.lua_sethook(state, (_, _) => throw new InvalidOperationException("hook fault"), DebugToolUtil.LUA_MASKCALL, 0);
        // The exception thrown in the hook must not reach the script: it is logged, and the call
        // still returns 3.
        Assert.Equal(3L, LuaScript.Get<long>("local function f() return 3 end return f()"));
        DebugToolUtil.lua_sethook(state, null, 0, 0);
        Logs.ExpectError("hook fault");
    }
}
