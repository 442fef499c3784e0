using System.Runtime.InteropServices;
using Vela.Client.App;
using Vela.Client.Hud;
using Vela.Lua;

namespace Vela.Benchmarks.Game;

/// <summary>
/// Where a diagnostic run's frames allocate: each C# member that the scripts call, by the script line that calls it, and
/// each late callback of the HUD. A Lua hook on calls and returns brackets every call into C#; what the hook allocates
/// itself is kept out, and so is what a call's own calls into C# allocate. It slows the frames severalfold.
/// </summary>
internal sealed unsafe class ScriptCallAllocations
{
    /// <summary>Set to anything, it has the crowded report list the sites.</summary>
    public const string Variable = "VELA_CROWD_ALLOCATIONS";

    private const int Listed = 20;
    private const int CallEvent = 0, ReturnEvent = 1, TailCallEvent = 4;

    // Offsets in Lua 5.4's lua_Debug on a 64-bit system.
    private const int NameOffset = 8, WhatOffset = 24, CurrentLineOffset = 48, ShortSourceOffset = 68, RecordSize = 256;

    private static ScriptCallAllocations? _current;

    private readonly Dictionary<string, (long Bytes, int Frames)> _totals = [];
    private readonly Dictionary<string, long> _thisFrame = [];
    private readonly Stack<OpenCall> _open = new();
    private long _hookBytes;
    private long _hookEnteredAt;

    private ScriptCallAllocations()
    {
    }

    public static bool IsWanted => Environment.GetEnvironmentVariable(Variable) is not null;

    /// <summary>Bytes allocated so far on this thread, without what the hook took.</summary>
    private long Now => GC.GetAllocatedBytesForCurrentThread() - _hookBytes;

    public static ScriptCallAllocations Start()
    {
        var sites = _current = new ScriptCallAllocations();
        LuaManager.lua!.SetHook(static (state, record) => _current!.OnHook(state, record), LuaHookMask.Call | LuaHookMask.Return);
        List<HUDManager.UpdateEntry> late = HUDManager.instance.mOnLate;
        for (int i = 0; i < late.Count; i++)
        {
            late[i] = sites.Measured(late[i]);
        }

        return sites;
    }

    public void EndFrame()
    {
        foreach ((string site, long bytes) in _thisFrame)
        {
            (long total, int frames) = _totals.GetValueOrDefault(site);
            _totals[site] = (total + bytes, frames + 1);
        }

        _thisFrame.Clear();
    }

    public void Print(TextWriter output, int frames)
    {
        LuaManager.lua!.SetHook(null, 0);
        output.WriteLine("  where the frames allocate (with the hook, whose own allocations are left out):");
        foreach ((string site, (long bytes, int inFrames)) in _totals.OrderByDescending(pair => pair.Value.Bytes).Take(Listed))
        {
            output.WriteLine($"    {site}: {bytes / frames} bytes a frame on average, in {inFrames} frames");
        }
    }

    [DllImport("lua54")]
    private static extern int lua_getinfo(nint state, byte* what, nint record);

    [DllImport("lua54")]
    private static extern int lua_getstack(nint state, int level, nint record);

    /// <summary>The first line of the game's own scripts on the stack, past the binding's Lua.</summary>
    private static string CallingLine(nint state)
    {
        byte* record = stackalloc byte[RecordSize];
        for (int level = 1; lua_getstack(state, level, (nint)record) != 0; level++)
        {
            fixed (byte* sourceAndLine = "Sl"u8)
            {
                _ = lua_getinfo(state, sourceAndLine, (nint)record);
            }

            string source = Marshal.PtrToStringUTF8((nint)(record + ShortSourceOffset))!;
            int line = *(int*)(record + CurrentLineOffset);
            if (line > 0 && !source.StartsWith("[vela", StringComparison.Ordinal))
            {
                return $"{source}:{line}";
            }
        }

        return "?";
    }

    private void Add(string site, long bytes)
    {
        if (bytes != 0)
        {
            _thisFrame[site] = _thisFrame.GetValueOrDefault(site) + bytes;
        }
    }

    private HUDManager.UpdateEntry Measured(HUDManager.UpdateEntry entry)
    {
        HUDManager.OnUpdate inner = entry.func;
        string site = $"late pass: {inner.Method.DeclaringType!.Name}.{inner.Method.Name}";
        return new HUDManager.UpdateEntry(delta =>
        {
            long before = Now;
            inner(delta);
            Add(site, Now - before);
        })
        { index = entry.index, mb = entry.mb, hasOwner = entry.hasOwner };
    }

    private void OnHook(nint state, nint record)
    {
        long entered = GC.GetAllocatedBytesForCurrentThread();
        _hookEnteredAt = entered - _hookBytes;
        Note(state, record);
        _hookBytes += GC.GetAllocatedBytesForCurrentThread() - entered;
    }

    private void Note(nint state, nint record)
    {
        int kind = *(int*)record;
        fixed (byte* nameAndSource = "nS"u8)
        {
            _ = lua_getinfo(state, nameAndSource, record);
        }

        byte* what = *(byte**)(record + WhatOffset);
        if (what is null || *what != (byte)'C')
        {
            return;
        }

        if (kind is CallEvent or TailCallEvent)
        {
            nint name = *(nint*)(record + NameOffset);
            string member = name == 0 ? "?" : Marshal.PtrToStringUTF8(name)!;
            _open.Push(new OpenCall($"{member} at {CallingLine(state)}", _hookEnteredAt, 0));
        }
        else if (kind == ReturnEvent && _open.TryPop(out OpenCall call))
        {
            long all = _hookEnteredAt - call.Since;
            Add(call.Site, all - call.InCalls);
            if (_open.TryPop(out OpenCall caller))
            {
                _open.Push(caller with { InCalls = caller.InCalls + all });
            }
        }
    }

    private readonly record struct OpenCall(string Site, long Since, long InCalls);
}
