/*
 * Runs Prelude.lua when an instance is made and keeps the fields of the table that it returns as
 * typed handles, through which managed code reaches the Lua helpers. The constructor puts the
 * stack back to its earlier height, because the handles hold their values through the machine's
 * References, which must exist by then. RunScript serves any embedded script: it loads the text,
 * pushes host functions as arguments and makes a protected call, and turns a failure of either
 * step into a LuaException.
 */
using System.Text;

namespace Vela.Lua;

/// <summary>The helpers of Prelude.lua in one machine.</summary>
internal sealed class Prelude
{
    public Prelude(LuaStack stack)
    {
        RunScript(stack, "Prelude.lua", results: 1);
        var table = stack.Top;
        MessageHandler = Field<LuaFunction>("messageHandler"u8);
        Failure = Field<LuaTable>("failure"u8);
        Describe = Field<LuaFunction>("describe"u8);
        Get = Field<LuaFunction>("get"u8);
        Set = Field<LuaFunction>("set"u8);
        Length = Field<LuaFunction>("length"u8);
        CreateTable = Field<LuaFunction>("createTable"u8);
        Collector = Field<LuaFunction>("collector"u8);
        CollectorSetting = Field<LuaFunction>("collectorSetting"u8);
        Compile = Field<LuaFunction>("compile"u8);
        AddLoader = Field<LuaFunction>("addLoader"u8);
        AddModule = Field<LuaFunction>("addModule"u8);
        Install = Field<LuaFunction>("install"u8);
        CallerPosition = Field<LuaFunction>("callerPosition"u8);
        // Drops the script's table. The values stay alive through their registry references, not
        // through the stack.
        stack.Top = table - 1;

        T Field<T>(ReadOnlySpan<byte> name)
            where T : LuaReference
        {
            stack.PushField(table, name);
            // HandleOf registers a copy or finds the existing handle, so the field can be popped
            // at once. A missing field, or one of another Lua type, fails the cast.
            var handle = (T)stack.Machine.References.HandleOf(stack, stack.Top);
            stack.Pop();
            return handle;
        }
    }

    public LuaFunction MessageHandler { get; }

    public LuaFunction CallerPosition { get; }

    /// <summary>The metatable of the value by which a managed function raises an error.</summary>
    public LuaTable Failure { get; }

    public LuaFunction Describe { get; }

    public LuaFunction Get { get; }

    public LuaFunction Set { get; }

    public LuaFunction Length { get; }

    public LuaFunction CreateTable { get; }

    public LuaFunction Collector { get; }

    public LuaFunction CollectorSetting { get; }

    public LuaFunction Compile { get; }

    public LuaFunction AddLoader { get; }

    public LuaFunction AddModule { get; }

    public LuaFunction Install { get; }

    /// <summary>The text of one of this library's own scripts.</summary>
    public static string ReadScript(string name)
    {
        // An unknown name gives a null stream, on which the reader's constructor throws. The
        // reader also drops a byte order mark, which Lua's buffer loader would not skip.
        using var reader = new StreamReader(typeof(Prelude).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    /// <summary>Runs one of this library's own scripts, which sees the arguments as <c>...</c>, and leaves its results.</summary>
    public static unsafe void RunScript(LuaStack stack, string name, int results, params ReadOnlySpan<HostFunction> arguments)
    {
        var bytes = Encoding.UTF8.GetBytes(ReadScript(name));

        // The "[vela" prefix keeps error positions pointing past these scripts, at the script that called them.
        var chunkName = Encoding.UTF8.GetBytes($"=[vela {Path.GetFileNameWithoutExtension(name).ToLowerInvariant()}]\0");
        fixed (byte* start = bytes, chunk = chunkName)
        {
            if (luaL_loadbufferx(stack.State, start, (nuint)bytes.Length, chunk, null) != StatusOk)
            {
                throw new LuaException(stack.ToText(-1));
            }

            // The arguments must lie in order above the loaded function, since the call finds the
            // function beneath them.
            foreach (var argument in arguments)
            {
                stack.Machine.HostFunctions.Push(stack, argument);
            }

            // It runs without a message handler, as the constructor comes here before
            // MessageHandler is set.
            if (lua_pcallk(stack.State, arguments.Length, results, 0, 0, 0) != StatusOk)
            {
                throw new LuaException(stack.ToText(-1));
            }
        }
    }
}
