/*
 * Runs Lua scripts against the test machine to show what they are denied: starting processes,
 * reaching files and running compiled chunks. A missing function is checked by its value being
 * nil, while require and load stay and are judged by the message they give. Loaders added from C#
 * are covered too, since they are the way by which require gets a module here. Other tests hold
 * the harmless remainder of the library in place, so that removing too much fails as well.
 */
namespace Vela.Lua.Tests;

public sealed class ConfinementTests : LuaTest
{
    [Theory]
    [InlineData("os.execute")]
    [InlineData("os.exit")]
    [InlineData("os.remove")]
    [InlineData("os.rename")]
    [InlineData("os.tmpname")]
    [InlineData("io.popen")]
    [InlineData("io.open")]
    [InlineData("io.lines")]
    [InlineData("io.input")]
    [InlineData("io.output")]
    [InlineData("io.tmpfile")]
    [InlineData("dofile")]
    [InlineData("loadfile")]
    [InlineData("package.loadlib")]
    [InlineData("package.searchpath")]
    [InlineData("debug.getregistry")]
    public void WhatReachesTheSystemIsAbsent(string name) => Assert.Equal("nil", Show($"return {name}"));

    /// <summary>
    /// The "!" in the date format asks for UTC; in local time, second 0 would still be 1969 to the
    /// west of Greenwich.
    /// </summary>
    [Fact]
    public void TheRestOfTheStandardLibraryStays() => Assert.Equal("true", Show("""
        return os.time() > 0 and os.clock() >= 0 and os.date("!%Y", 0) == "1970" and io.type(io.stdout) == "file"
            and #string.dump(function() end) > 0 and load("return 1")() == 1 and debug.traceback("x"):find("^x\nstack traceback:") ~= nil
        """));

    [Fact]
    public void RequireReadsNoFilesEvenWhereThePathsPoint()
    {
        // A real module file is needed here: with an empty folder the require would fail even if
        // it did search the disk.
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "nearby.lua"), "return 'read from disk'");
            Machine.Globals.Set("folder", folder.FullName);

            var message = ErrorOf("package.path = folder .. '/?.lua' package.cpath = folder .. '/?.so' require 'nearby'");
            // The whole message is compared because a file searcher would add a line for each path
            // it tried. Only the preload line may appear.
            Assert.Equal("chunk:1: module 'nearby' not found:\n\tno field package.preload['nearby']", message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("load(compiled)")]
    [InlineData("load(compiled, 'named', 'bt')")]
    [InlineData("load(compiled, 'named', 'b')")]
    [InlineData("load(function() local piece = compiled compiled = nil return piece end)")]
    [InlineData("load('return 1', 'named', 'b')")]
    public void LoadRefusesCompiledChunks(string call)
    {
        // The chunk goes into a global because the next call is a separate script, which could not
        // see a local of this one.
        Run("compiled = string.dump(function() return 'ran' end)");

        // A refusal is nil plus a message, not a raised error. The find is a plain one and must
        // match at position 1, so nothing may stand before the text.
        Assert.Equal("nil true", Show($"local chunk, problem = {call} return chunk, problem:find('attempt to load a binary chunk', 1, true) == 1"));
    }

    // The debug library reaches the upvalues of load and, from a reader, the functions on the call stack.
    [Fact]
    public void NoFunctionThatTheDebugLibraryReachesFromLoadRunsACompiledChunk()
    {
        // Walks from load through upvalues, then from inside a reader through each function on the
        // stack. The seen table ends cycles, and only C functions are collected. Each one is then
        // called with the compiled chunk, and counts as a run if it returns a function that can be
        // called without error.
        var results = Run("""
            local compiled = string.dump(function() return 'ran' end)
            local reached, seen = {}, {}
            local function reach(value)
                if type(value) ~= "function" or seen[value] then
                    return
                end
                seen[value] = true
                if debug.getinfo(value, "S").what == "C" then
                    reached[#reached + 1] = value
                end
                for i = 1, math.huge do
                    local name, upvalue = debug.getupvalue(value, i)
                    if not name then
                        break
                    end
                    reach(upvalue)
                end
            end
            reach(load)
            load(function()
                for level = 1, math.huge do
                    local frame = debug.getinfo(level, "f")
                    if not frame then
                        break
                    end
                    reach(frame.func)
                end
            end)
            local runs = 0
            for _, candidate in ipairs(reached) do
                local ok, chunk = pcall(candidate, compiled)
                if ok and type(chunk) == "function" and pcall(chunk) then
                    runs = runs + 1
                end
            end
            return runs, #reached
            """);

        Assert.Equal(0L, results[0]);
        // Guards against an empty pass: if the walk found nothing, zero runs would prove nothing.
        Assert.InRange((long)results[1]!, 3, long.MaxValue);
    }

    /// <summary>
    /// The four results in turn: x from the table given as environment, the chunk name without its
    /// "=", a text joined from pieces until table.remove gives nil, and the shared globals when no
    /// environment is given.
    /// </summary>
    [Fact]
    public void LoadOfTextKeepsItsNameEnvironmentAndReader() => Assert.Equal("5 named:1: boom 1 true", Show("""
        local fromEnvironment = load("return x", "=named", "t", { x = 5 })()
        local _, problem = pcall(load("error('boom')", "=named"))
        local pieces = { "return ", "1" }
        local fromReader = load(function() return table.remove(pieces, 1) end)()
        return fromEnvironment, problem, fromReader, load("return type")() == type
        """));

    [Fact]
    public void ALoaderThatGivesACompiledChunkFailsTheRequire()
    {
        // Taken as bytes, since a compiled chunk is not text that a string could carry unchanged.
        var compiled = Machine.Compile("return string.dump(function() return 'ran' end)").Call<byte[]>();
        Machine.AddLoader(name => name == "compiled" ? compiled : null);

        Assert.Contains("compiled: attempt to load a binary chunk", ErrorOf("require 'compiled'"));
    }

    [Fact]
    public void ALoaderSaysWhereItLookedWhenNothingHasTheModule()
    {
        // The second delegate supplies this loader's line in the message, which comes before the
        // line for package.preload.
        Machine.AddLoader(_ => null, name => $"no file 'Lua/{name}.lua' in the test's folder");

        Assert.Equal(
            "chunk:1: module 'absent' not found:\n\tno file 'Lua/absent.lua' in the test's folder\n\tno field package.preload['absent']",
            ErrorOf("require 'absent'"));
    }
}
