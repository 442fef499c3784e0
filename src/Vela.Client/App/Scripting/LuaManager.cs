using System.Text;
using Vela.Lua;
using VelaFramework;

namespace Vela.Client.App;

/// <summary>The host of the process's one Lua machine, whose modules come from the resource system. Main thread only.</summary>
[LuaBound]
public static class LuaManager
{
    private const string ChunkName = "chunk";
    private const string ScriptExtension = ".lua";

    // Weakly, to tell how many are still open: a dropped machine that stays open keeps all that its scripts held.
    private static readonly List<WeakReference<LuaMachine>> Made = [];

    private static LuaMachine? _machine;
    private static bool _isDisposed;

    // The next session in this process starts as the first did.
    static LuaManager()
    {
        EngineSession.Ended += () =>
        {
            (_machine, _isDisposed) = (null, false);
            Made.Clear();
        };
        RequestOrigin.Find = () => _machine?.ScriptPosition();
    }

    /// <summary>The current machine, created on first use; null after <see cref="Dispose"/>.</summary>
    public static LuaMachine? lua => _isDisposed ? null : _machine ??= CreateMachine();

    private static LuaMachine Current => lua ?? throw new InvalidOperationException("The Lua machine was disposed; call Init.");

    /// <summary>Makes a new machine current.</summary>
    public static void Init() => (_machine, _isDisposed) = (CreateMachine(), false);

    /// <summary>
    /// Drops the machine, which closes as soon as no script runs in it: a script may be running in it right now. Closing
    /// lets go of all that its scripts held, which would otherwise stay for as long as any callback of theirs is stored.
    /// </summary>
    public static void Dispose()
    {
        _machine?.Dispose();
        (_machine, _isDisposed) = (null, true);
    }

    /// <summary>The machines made in this session that are not yet closed, the current one among them.</summary>
    internal static int OpenMachineCount
    {
        get
        {
            Made.RemoveAll(made => !made.TryGetTarget(out LuaMachine? machine) || machine.IsClosed);
            return Made.Count;
        }
    }

    public static void Tick() => lua?.Tick();

    /// <summary>Whether a machine is the current one, rather than one dropped by a restart; it makes no machine.</summary>
    internal static bool IsCurrent(LuaMachine machine) => !_isDisposed && _machine == machine;

    /// <summary>Requires a module; with <paramref name="reload"/>, runs it even if it has run before.</summary>
    /// <exception cref="LuaException">The module is missing, or raised an error.</exception>
    public static void Require(string filepath, bool reload)
    {
        if (reload)
        {
            Current.Compile("package.loaded[...] = nil", ChunkName).Call(filepath);
        }

        Current.Compile("require(...)", ChunkName).Call(filepath);
    }

    /// <summary>The path below the scripts' folder. One without any "." gets the extension.</summary>
    public static string GetFullPath(string path) => Global.stringBuilder
        .Append(FrameworkSettings.instance.luaDir)
        .Append('/')
        .Append(path)
        .Append(path.Contains('.') ? "" : ScriptExtension)
        .ToString();

    public static byte[]? LoadFile(string path) => ResourceManager.LoadFile(GetFullPath(path));

    public static string? LoadFileText(string path, Encoding? encoding = null) =>
        ResourceManager.LoadFileText(GetFullPath(path), encoding);

    public static bool Exists(string path) => ResourceManager.FileExists(GetFullPath(path));

    /// <inheritdoc cref="GetGlobal{T}(string)"/>
    public static void GetGlobal<T>(string path, out T? value) => value = GetGlobal<T>(path);

    /// <summary>Reads a value by a path such as "a.b:c". A table missing on the way gives the default.</summary>
    /// <exception cref="LuaException">The value is not a <typeparamref name="T"/>.</exception>
    public static T? GetGlobal<T>(string path)
    {
        string[] parts = path.Split('.', ':');
        LuaTable? table = Current.Globals;
        foreach (string part in parts.AsSpan(..^1))
        {
            table = table?.Get<LuaTable>(part);
        }

        return table is null ? default : table.Get<T>(parts[^1]);
    }

    private static string ModulePath(string module) => module.Replace('.', '/');

    /// <summary>Where <c>require</c> looked for a module that no group holds, for its "not found" error.</summary>
    private static string DescribeSearch(string module)
    {
        string path = GetFullPath(ModulePath(module));
        string[] groups = [.. ResourceManager.SearchOrder];
        return groups.Length == 0
            ? $"no file '{path}': no resource group is open"
            : $"no file '{path}' in the resource groups '{string.Join("', '", groups)}'";
    }

    private static LuaMachine CreateMachine()
    {
        var machine = new LuaMachine(ScriptBindings.Catalog)
        {
            Print = Log.Print,
            ReportError = Log.Exception,
            IsRightThread = () => MainThread.IsCurrent || !EngineSession.IsRunning,
        };
        machine.AddLoader(module => LoadFile(ModulePath(module)), DescribeSearch);
        machine.AddModule("pb", LuaModules.Protobuf);
        machine.AddModule("pb_unsafe", LuaModules.ProtobufRanges);
        machine.AddModule("cjson", LuaModules.Json);
        machine.AddModule("cjson_safe", LuaModules.SafeJson);
        Made.Add(new WeakReference<LuaMachine>(machine));
        return machine;
    }
}
