using System.Globalization;
using Vela.Client.App;
using Vela.Lua;
using VelaFramework;

namespace Vela.Client.DebugTools;

/// <summary>
/// The debug tools' helpers: Lua text typed into the window, the Lua machine's memory and collector, the phone's
/// process memory statistics (fetched at most once a second), and short texts for sizes and times.
/// </summary>
public static class DebugToolUtil
{
    public const int MB = 1048576;

    // The hook masks of Lua's C interface.
    public const int LUA_MASKCALL = 1;
    public const int LUA_MASKRET = 2;
    public const int LUA_MASKLINE = 4;
    public const int LUA_MASKCOUNT = 8;

    /// <summary>Seconds of unscaled time between two fetches of the process memory statistics.</summary>
    public const float GET_MEMORY_STATES_INTERVAL = 1;

    private const string CHUNK_NAME = "DebugTool";
    private const string MEMORY_PROFILE_INFO = "GetMemory";

    // The host platform's names of the objects and methods behind the process memory figures.
    private const string PROCESS_ID_METHOD = "myPid";
    private const string APPLICATION_METHOD = "getApplication";
    private const string SYSTEM_SERVICE_METHOD = "getSystemService";
    private const string ACTIVITY_SERVICE = "activity";
    private const string MEMORY_INFO_METHOD = "getProcessMemoryInfo";
    private const string MEMORY_STATS_METHOD = "getMemoryStats";
    private const string FOR_EACH_METHOD = "forEach";

    private static readonly string[] SIZE_UNITS = ["KB", "MB", "GB", "TB"];

    private static int[]? m_ProcessID;
    private static IPhoneObject? m_SystemService;
    private static float m_LastGetMemoryStatsTime = -1;
    private static Dictionary<string, string>? m_MemoryStatus;

    // A later session's clock starts again from 0, and may have another host.
    static DebugToolUtil() => EngineSession.Ended += () =>
        (m_ProcessID, m_SystemService, m_MemoryStatus, m_LastGetMemoryStatsTime) = (null, null, null, -1);

    /// <summary>Called by Lua for the events of the hook's mask, with the state that runs and its <see cref="lua_Debug"/>.</summary>
    public delegate void HookFunc(nint L, nint ar);

    /// <summary>The process memory statistics by name, in KiB. Empty where the host has none.</summary>
    public static Dictionary<string, string> memoryStats
    {
        get
        {
            if (m_MemoryStatus is not null && Clock.UnscaledTime - m_LastGetMemoryStatsTime <= GET_MEMORY_STATES_INTERVAL)
            {
                return m_MemoryStatus;
            }

            // Stamped before the fetch, so that one that fails is not tried again sooner.
            m_LastGetMemoryStatsTime = Clock.UnscaledTime;
            m_MemoryStatus ??= [];
            m_MemoryStatus.Clear();
            Dictionary<string, string> table = m_MemoryStatus;
            using (new FunctionProfiler.Scope("Stats", MEMORY_PROFILE_INFO))
            {
                TryFetchMemoryStats(new BiConsumerProxy<string, string>((key, value) => table[key] = value));
            }

            return m_MemoryStatus;
        }
    }

    /// <summary>The process id, fetched from the host once; 0 without one.</summary>
    public static int[] processID => m_ProcessID ??= [FetchProcessID()];

    /// <summary>The host's activity manager, fetched once; null where the host has none.</summary>
    public static IPhoneObject? systemService => m_SystemService ??= FetchSystemService();

    /// <summary>Runs Lua text in the global environment, under the chunk name "DebugTool".</summary>
    /// <exception cref="LuaException">The text does not compile, or raised an error.</exception>
    public static object?[] LuaDoString(string chunk) => LuaMachine.Run(chunk, CHUNK_NAME);

    /// <summary>The memory that the Lua machine uses.</summary>
    public static float GetLuaMemoryMB() => (float)(LuaMachine.MemoryKilobytes / 1024);

    /// <summary>The managed objects that Lua holds.</summary>
    public static int GetLuaTotalObjectCount() => LuaMachine.HandedObjects.Count;

    /// <summary>How many of the objects that Lua holds are engine objects that were destroyed.</summary>
    public static int GetLuaDestroyedObjectCount() =>
        LuaMachine.HandedObjects.Count(handed => handed is EngineObject { IsAlive: false });

    public static void LuaGC() => LuaMachine.Collect();

    public static int luaGCPause
    {
        get => LuaMachine.CollectorPause;
        set => LuaMachine.CollectorPause = value;
    }

    public static int luaGCStepmul
    {
        get => LuaMachine.CollectorStepMultiplier;
        set => LuaMachine.CollectorStepMultiplier = value;
    }

    private static LuaMachine LuaMachine =>
        LuaManager.lua ?? throw new InvalidOperationException("The Lua machine was disposed.");

    /// <summary>
    /// Sets or, with no hook, removes the debug hook of the scripts' machine, in its main state and in the coroutines
    /// made after. What the hook throws is reported by the machine, since an error cannot cross Lua's native frames.
    /// </summary>
    /// <param name="L">The machine's native main state.</param>
    /// <param name="mask">Made of the <c>LUA_MASK</c> constants.</param>
    /// <param name="count">The instructions between two count events.</param>
    /// <exception cref="ArgumentException"><paramref name="L"/> is not the scripts' machine.</exception>
    public static void lua_sethook(nint L, HookFunc? hook, int mask, int count)
    {
        LuaMachine machine = LuaMachine;
        if (L == 0 || L != machine.NativeState)
        {
            throw new ArgumentException("The state is not the scripts' Lua machine.", nameof(L));
        }

        machine.SetHook(hook is null ? null : (state, record) => hook(state, record), mask, count);
    }

    /// <returns>The entry's text, or "0" when there is none.</returns>
    public static string GetMemoryStat(string key) => memoryStats.GetValueOrDefault(key, "0");

    /// <summary>The process memory information of this process, as the host's activity manager gives it.</summary>
    /// <exception cref="MissingMethodException">The host has no such information.</exception>
    public static IPhoneObject GetProcessMemoryInfo() =>
        systemService?.Call(MEMORY_INFO_METHOD, processID) is object?[] { Length: > 0 } infos && infos[0] is IPhoneObject info
            ? info
            : throw new MissingMethodException("The host gives no process memory information.");

    /// <summary>A whole-number field of the process memory information, in MiB; 0 when it cannot be read.</summary>
    public static float GetMemory(string field)
    {
        using var scope = new FunctionProfiler.Scope(field, MEMORY_PROFILE_INFO);
        return ReadMegabytes(() => GetProcessMemoryInfo().Get(field));
    }

    /// <summary>What a method of the process memory information gives, in MiB; 0 when it cannot be read.</summary>
    public static float CallMemory(string method)
    {
        using var scope = new FunctionProfiler.Scope(method, MEMORY_PROFILE_INFO);
        return ReadMegabytes(() => GetProcessMemoryInfo().Call(method));
    }

    /// <summary>"1023B", "1.00KB", "-2.00MB" and so on up to terabytes.</summary>
    public static string GetSizeString(long size)
    {
        long magnitude = Abs(size);
        if (magnitude < 1024)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}B", size);
        }

        float scaled = size * (1f / 1024);
        int unit = 0;
        for (long limit = 1024L * 1024; unit < SIZE_UNITS.Length - 1 && magnitude >= limit; limit *= 1024)
        {
            scaled *= 1f / 1024;
            unit++;
        }

        return string.Format(CultureInfo.InvariantCulture, "{0:0.00}{1}", scaled, SIZE_UNITS[unit]);
    }

    public static float ToMB(long size) => size * (1f / MB);

    public static long Abs(long size) => Math.Abs(size);

    /// <summary>Seconds as milliseconds with two decimals.</summary>
    public static string GetTimeTextMS(float seconds) => GetTimeTextMS((double)seconds);

    /// <inheritdoc cref="GetTimeTextMS(float)"/>
    public static string GetTimeTextMS(double seconds) => string.Format(CultureInfo.InvariantCulture, "{0:0.00}", seconds * 1000);

    /// <summary>Hands each statistic that the host reports to the consumer. A host without them leaves it untouched.</summary>
    private static void TryFetchMemoryStats(BiConsumerProxy<string, string> consumer)
    {
        try
        {
            if (GetProcessMemoryInfo().Call(MEMORY_STATS_METHOD) is IPhoneObject stats)
            {
                stats.Call(FOR_EACH_METHOD, consumer);
            }
        }
        catch (Exception)
        {
            // The statistics are a convenience: a host that lacks them, or fails on the way, leaves what was read.
        }
    }

    private static int FetchProcessID()
    {
        try
        {
            return Convert.ToInt32(PhoneHost.Current.Call(PROCESS_ID_METHOD, argument: null), CultureInfo.InvariantCulture);
        }
        catch (Exception)
        {
            return 0;
        }
    }

    private static IPhoneObject? FetchSystemService()
    {
        try
        {
            return (PhoneHost.Activity?.Call(APPLICATION_METHOD) as IPhoneObject)?.Call(SYSTEM_SERVICE_METHOD, ACTIVITY_SERVICE) as IPhoneObject;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>A number of KiB that the host gives, in MiB; 0 when it gives none.</summary>
    private static float ReadMegabytes(Func<object?> read)
    {
        try
        {
            return Convert.ToInt64(read(), CultureInfo.InvariantCulture) / 1024f;
        }
        catch (Exception)
        {
            return 0;
        }
    }

    /// <summary>Receives the entries of a map that the host walks, one key and value at a time.</summary>
    public sealed class BiConsumerProxy<T1, T2>(Action<T1, T2>? onAccept) : IPhoneBiConsumer
    {
        private readonly Action<T1, T2>? m_OnAccept = onAccept;

        public void accept(T1 t, T2 u) => m_OnAccept?.Invoke(t, u);

        /// <exception cref="InvalidCastException">The host handed a key or a value of another type.</exception>
        void IPhoneBiConsumer.Accept(object? key, object? value) => accept((T1)key!, (T2)value!);
    }
}
