using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vela.Lua;

/// <summary>
/// One Lua 5.4 machine, for one thread at a time. It may simply be dropped, even by a script that is running in it: once
/// nothing refers to it any more, the next tick of any machine closes it.
/// </summary>
public sealed class LuaMachine : IDisposable
{
    /// <summary>Lua's own limit, which it applies to one machine. Scripts that restart each other nest across machines.</summary>
    private const int MaxNesting = 200;

    private static readonly ConcurrentQueue<LuaMachine> Abandoned = new();

    [ThreadStatic]
    private static int _nestingOnThread;

    private readonly nint _mainState;
    private LuaHook? _hook;
    private int _depth;
    private bool _closeRequested;

    /// <param name="catalog">The classes that scripts reach through the global <c>Vela</c>.</param>
    public LuaMachine(LuaCatalog catalog)
    {
        Catalog = catalog;
        CurrentState = _mainState = luaL_newstate();

        // Weak, or the machine could never be abandoned; tracking resurrection, as closing it runs scripts' finalisers.
        ExtraSpace(_mainState) = WeakGCHandle<LuaMachine>.ToIntPtr(new(this, trackResurrection: true));
        luaL_openlibs(_mainState);

        var stack = new LuaStack(this, _mainState);

        // Before anything captures the standard functions.
        Prelude.RunScript(stack, "Confinement.lua", results: 0, new TextChunkLoader());
        Prelude = new Prelude(stack);
        Objects = new ObjectTable(stack);
        Classes = new ClassTables(this);
        stack.PushRegistered(GlobalsReference);
        Globals = (LuaTable)References.HandleOf(stack, stack.Top);
        stack.Pop();
        Classes.Install(stack);
        Prelude.Install.Call(new HostAction("print", call => Print(call.ToText(1))));
    }

    ~LuaMachine() => Abandoned.Enqueue(this);

    public LuaTable Globals { get; }

    /// <summary>Receives each line that a script prints.</summary>
    public Action<string> Print { get; set; } = Console.WriteLine;

    /// <summary>Receives the errors of task callbacks, which have no caller to raise them to.</summary>
    public Action<Exception> ReportError { get; set; } = Console.Error.WriteLine;

    /// <summary>Asked at every entry, so that a callback raised on a worker thread fails instead of corrupting the machine.</summary>
    public Func<bool> IsRightThread { get; init; } = () => true;

    public bool IsClosed { get; private set; }

    /// <summary>
    /// The file and line of the script that is calling managed code right now, such as "Main:3"; null when no script
    /// is, or on another thread.
    /// </summary>
    public string? ScriptPosition() =>
        !IsClosed && IsRightThread() && Prelude.CallerPosition.Call<string>() is { Length: > 0 } position ? position : null;

    /// <summary>The memory that Lua has in use, in KiB.</summary>
    public double MemoryKilobytes => Prelude.Collector.Call<double>("count");

    /// <summary>How far memory grows, in percent, before the collector starts a new cycle.</summary>
    public int CollectorPause
    {
        get => Prelude.CollectorSetting.Call<int>("setpause");
        set => Prelude.Collector.Call("setpause", value);
    }

    /// <summary>The collector's speed relative to allocation.</summary>
    public int CollectorStepMultiplier
    {
        get => Prelude.CollectorSetting.Call<int>("setstepmul");
        set => Prelude.Collector.Call("setstepmul", value);
    }

    /// <summary>
    /// A copy of the list of managed objects that Lua holds, which Lua's collector may shorten at any call. Records are
    /// copied into Lua and do not count.
    /// </summary>
    public IReadOnlyList<object> HandedObjects => [.. Objects.Handed];

    /// <summary>How many objects <see cref="HandedObjects"/> would list.</summary>
    public int HandedObjectCount => Objects.Handed.Count;

    /// <summary>How many Lua values managed code keeps alive.</summary>
    public int ReferenceCount => References.Count;

    /// <summary>The native main state, for calls into Lua's C interface such as setting a debug hook.</summary>
    public nint NativeState => IsClosed ? 0 : _mainState;

    /// <summary>The state that called the running managed function, which may be a coroutine; else the main state.</summary>
    internal nint CurrentState { get; set; }

    /// <summary>
    /// The slot of the object that the member being called is called on, once its check has found it. A number, so that
    /// handing it over costs no write barrier.
    /// </summary>
    internal int CheckedInstance { get; set; }

    internal LuaCatalog Catalog { get; }

    internal Prelude Prelude { get; }

    internal ObjectTable Objects { get; }

    internal ClassTables Classes { get; }

    internal ReferenceTable References { get; } = new();

    internal TextPool Texts { get; } = new();

    internal HostFunctionTable HostFunctions { get; } = new();

    internal PendingTasks Tasks { get; } = new();

    /// <summary>Runs Lua text in the global environment and returns all its results.</summary>
    /// <exception cref="LuaException">The text does not compile, or raised an error.</exception>
    public object?[] Run(string text, string chunkName = "chunk") => Compile(text, chunkName).Call();

    /// <summary>Turns Lua text into a function, whose arguments the text sees as <c>...</c>.</summary>
    public LuaFunction Compile(string text, string chunkName = "chunk") => Prelude.Compile.Call<LuaFunction>(text, chunkName);

    public LuaTable CreateTable() => Prelude.CreateTable.Call<LuaTable>();

    /// <summary>Makes <c>require</c> ask the loader first. It gives a module's text, or null to let the search go on.</summary>
    /// <param name="describeSearch">Where the loader looked for a module that it did not find, for the error that lists them.</param>
    public void AddLoader(Func<string, byte[]?> loader, Func<string, string>? describeSearch = null) => Prelude.AddLoader.Call(
        new HostAction("loader", call => call.Push(loader(call.Argument<string>(1)))),
        describeSearch is null ? null : new HostAction("loader", call => call.Push(describeSearch(call.Argument<string>(1)))));

    /// <summary>Offers a module to <c>require</c>. It is opened when a script first asks for it.</summary>
    public void AddModule(string name, Func<LuaMachine, LuaTable> open) =>
        Prelude.AddModule.Call(name, new HostAction(name, call => call.Push(open(call.Machine))));

    /// <summary>
    /// Has Lua call <paramref name="hook"/> on the events that <paramref name="mask"/> chooses, in the main state and in
    /// the coroutines created after; null removes it. A hook cannot raise an error: what it throws goes to
    /// <see cref="ReportError"/>.
    /// </summary>
    /// <param name="mask">Lua's own bits: <see cref="LuaHookMask"/>.</param>
    /// <param name="count">With <see cref="LuaHookMask.Count"/>, the number of instructions between two calls.</param>
    public unsafe void SetHook(LuaHook? hook, int mask, int count = 0)
    {
        ObjectDisposedException.ThrowIf(IsClosed, this);
        _hook = hook;
        lua_sethook(_mainState, hook is null ? null : &RunHook, hook is null ? 0 : mask, count);
    }

    /// <summary>Runs a full collection.</summary>
    public void Collect() => Prelude.Collector.Call("collect");

    /// <summary>
    /// Housekeeping, once a frame: lets go of values whose managed holders were collected, runs the callbacks of finished
    /// tasks, retires destroyed objects and closes abandoned machines.
    /// </summary>
    public void Tick()
    {
        using (var entry = Enter())
        {
            References.ReleaseCollected(entry.Stack);
            Tasks.RunFinished(ReportError);
            if (Catalog.Lifetime is { } lifetime)
            {
                Objects.Sweep(lifetime);
            }
        }

        while (Abandoned.TryDequeue(out var machine))
        {
            machine.Dispose();
        }
    }

    /// <summary>Closes the machine: at once, or when the scripts now running in it have returned.</summary>
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        _closeRequested = true;
        CloseIfIdle();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static LuaMachine Of(nint state) =>
        WeakGCHandle<LuaMachine>.FromIntPtr(ExtraSpace(state)).TryGetTarget(out var machine) ? machine : null!;

    /// <summary>Begins a use of the machine from managed code.</summary>
    internal MachineEntry Enter()
    {
        ObjectDisposedException.ThrowIf(IsClosed, this);
        if (!IsRightThread())
        {
            throw new InvalidOperationException("The Lua machine was used from a thread that is not its own.");
        }

        if (_nestingOnThread >= MaxNesting)
        {
            throw new LuaException("stack overflow: calls between Lua and C# are nested too deeply");
        }

        var stack = new LuaStack(this, CurrentState);
        stack.Reserve(2);
        _depth++;
        _nestingOnThread++;
        return new MachineEntry(stack, stack.Top);
    }

    internal void Leave()
    {
        _depth--;
        _nestingOnThread--;
        if (_closeRequested)
        {
            CloseIfIdle();
        }
    }

    [UnmanagedCallersOnly]
    private static void RunHook(nint state, nint debugRecord)
    {
        var machine = Of(state);
        var outerState = machine.CurrentState;
        machine.CurrentState = state;
        try
        {
            machine._hook?.Invoke(state, debugRecord);
        }
        catch (Exception exception)
        {
            try
            {
                machine.ReportError(exception);
            }
            catch (Exception)
            {
                // Nothing may leave this frame, which Lua called.
            }
        }

        machine.CurrentState = outerState;
    }

    private void CloseIfIdle()
    {
        if (_depth > 0 || IsClosed)
        {
            return;
        }

        // Closing runs the scripts' finalisers, which may still call in and out.
        _depth++;
        var handle = WeakGCHandle<LuaMachine>.FromIntPtr(ExtraSpace(_mainState));
        lua_close(_mainState);
        handle.Dispose();
        IsClosed = true;
    }
}
