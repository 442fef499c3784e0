using System.Diagnostics;

namespace Vela.Engine.Profiling;

/// <summary>
/// Times named, nested samples of the main thread's work, frame by frame, counts what each allocates, and can write
/// each frame's samples to a binary log. Off by default, and cheap enough to leave in place: see
/// <see cref="ProfilerMarker"/>. It also reports the engine's memory figures.
/// </summary>
public static class Profiler
{
    private const int MaxDepth = 64;

    private static readonly Dictionary<string, int> Ids = [];
    private static readonly Lock NamesLock = new();
    private static readonly List<ProfilerSample> Published = [];
    private static readonly int[] Open = new int[MaxDepth];

    private static Entry[] _entries = new Entry[256];
    private static int _count;
    private static int _depth;
    // Counted from 1, so that 0 names no frame.
    private static long _frame = 1;
    private static ProfilerLogWriter? _log;

    // What the profiler allocated itself on the main thread, which no sample is charged with.
    private static long _ownBytes;

    // Replaced whole when a name is added, so that it is read without the lock.
    private static volatile string[] _names = [];

    static Profiler() => EngineSession.Ended += EndSession;

    /// <summary>This build can take samples.</summary>
    public static bool IsSupported => true;

    /// <summary>Whether samples are taken. A sample that is open when this changes is closed as it was opened.</summary>
    public static bool Enabled { get; set; }

    /// <summary>Whether the samples of each frame that ends go to <see cref="LogFile"/>.</summary>
    public static bool BinaryLogEnabled
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                CloseLog();
            }
        }
    }

    /// <summary>The binary log's file. Empty for none; a new name starts a new file.</summary>
    public static string LogFile
    {
        get;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value != field)
            {
                CloseLog();
                field = value;
            }
        }
    } = "";

    /// <summary>The samples of the last whole frame, parents before their children.</summary>
    public static IReadOnlyList<ProfilerSample> LastFrame => Published;

    /// <summary>The memory that the process holds.</summary>
    public static long UsedHeapSize => Environment.WorkingSet;

    /// <summary>What every engine object holds, as each counts its own, idle ones kept for reuse included.</summary>
    public static long TotalReservedMemory => ObjectRegistry.TotalSizeInBytes();

    /// <summary>What the engine keeps for reuse without using it: idle render targets.</summary>
    public static long TotalUnusedReservedMemory => TargetPool.IdleBytes;

    /// <summary>What the engine objects in use hold.</summary>
    public static long TotalAllocatedMemory => TotalReservedMemory - TotalUnusedReservedMemory;

    /// <summary>The render targets on loan for a pass or a frame.</summary>
    public static long TempAllocatorSize => TargetPool.LeasedBytes;

    /// <summary>Gives a name its id; markers of one name share it.</summary>
    internal static int Register(string name)
    {
        lock (NamesLock)
        {
            if (!Ids.TryGetValue(name, out int id))
            {
                Ids[name] = id = _names.Length;
                _names = [.. _names, name];
            }

            return id;
        }
    }

    internal static string NameOf(int id) => _names[id];

    /// <summary>What the main thread has allocated so far, less the profiler's own share.</summary>
    private static long WorkBytes => GC.GetAllocatedBytesForCurrentThread() - _ownBytes;

    /// <returns>The frame in which a sample was opened, or 0 when none was: samples are taken on the main thread only.</returns>
    internal static long Begin(int marker)
    {
        if (!Enabled || !MainThread.IsCurrent || _depth == MaxDepth)
        {
            return 0;
        }

        if (_count == _entries.Length)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Array.Resize(ref _entries, _count * 2);
            _ownBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        _entries[_count] = new Entry(marker, _depth, Stopwatch.GetTimestamp(), 0, WorkBytes);
        Open[_depth++] = _count++;
        return _frame;
    }

    /// <param name="openedIn">The frame that the sample was opened in: one that outlived its frame was closed with it.</param>
    internal static void End(long openedIn)
    {
        if (openedIn == _frame && _depth > 0)
        {
            CloseInnermost();
        }
    }

    private static void CloseInnermost()
    {
        ref Entry entry = ref _entries[Open[--_depth]];
        entry.End = Stopwatch.GetTimestamp();
        entry.AllocatedBytes = WorkBytes - entry.AllocatedBytes;
    }

    /// <summary>Closes the frame that ends now: what is still open ends here, and the frame is published and logged.</summary>
    internal static void EndFrame()
    {
        while (_depth > 0)
        {
            CloseInnermost();
        }

        long ended = _frame++;
        if (_count == 0 && Published.Count == 0)
        {
            return;
        }

        Published.Clear();
        for (int i = 0; i < _count; i++)
        {
            ref Entry entry = ref _entries[i];
            Published.Add(new ProfilerSample(NameOf(entry.Marker), entry.Depth, entry.Start, entry.End - entry.Start)
            {
                AllocatedBytes = entry.AllocatedBytes,
            });
        }

        if (_count > 0 && BinaryLogEnabled && LogFile.Length > 0)
        {
            WriteLog(ended);
        }

        _count = 0;
    }

    private static void WriteLog(long frame)
    {
        try
        {
            (_log ??= new ProfilerLogWriter(LogFile)).WriteFrame(frame, _entries.AsSpan(0, _count), NameOf);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The profiler's log \"{LogFile}\" cannot be written, so it is switched off: {error.Message}");
            BinaryLogEnabled = false;
        }
    }

    private static void CloseLog()
    {
        ProfilerLogWriter? log = _log;
        _log = null;
        log?.Dispose();
    }

    private static void EndSession()
    {
        (Enabled, BinaryLogEnabled, LogFile) = (false, false, "");
        (_count, _depth, _frame) = (0, 0, 1);
        Published.Clear();
    }

    /// <summary>
    /// A sample as it is taken; its end is 0 while it is open. The bytes are the thread's count at the start while it
    /// is open, and what was allocated in between once it is closed.
    /// </summary>
    internal record struct Entry(int Marker, int Depth, long Start, long End, long AllocatedBytes);
}
