using System.Globalization;
using System.Runtime.InteropServices;

namespace Vela.Client.DebugTools;

/// <summary>The record that Lua's C interface hands a debug hook, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707", Justification = "The names of Lua's C interface.")]
public struct lua_Debug
{
    // The size of the short source text of Lua's C interface.
    private const int LUA_IDSIZE = 60;

    public int @event;
    public nint name;
    public nint namewhat;
    public nint what;
    public nint source;
    public nuint srclen;
    public int currentline;
    public int linedefined;
    public int lastlinedefined;
    public byte nups;
    public byte nparams;
    public byte isvararg;
    public byte istailcall;
    public ushort ftransfer;
    public ushort ntransfer;

    [MarshalAs(UnmanagedType.ByValTStr, SizeConst = LUA_IDSIZE)]
    public string short_src;

    public nint i_ci;

    public override readonly string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "{0}|{1}|{2}|{3}|{4}|{5}|{6}|{7}",
        @event,
        currentline,
        linedefined,
        lastlinedefined,
        nups,
        nparams,
        isvararg,
        istailcall);
}
