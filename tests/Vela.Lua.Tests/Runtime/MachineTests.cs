/*
 * Tests the Lua machine from C#: how values, errors and callbacks cross between the two, and when
 * objects on either side are released. Many scripts go through Vela.Toolbox.Through, which calls a
 * Lua function from C#, so that Lua and managed frames alternate on one stack. Release takes
 * several steps in a fixed order: the managed collector finds dropped holders, Tick lets go of
 * what they held, and only then can Lua's collector free it. The long error test uses the script
 * at the end of the class, whose attempts cover each pair of raiser and catcher at many depths.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Vela.Lua.Tests;

public sealed class MachineTests : LuaTest
{
    [Fact]
    public void RunGivesAllResultsAndPrintGivesLines()
    {
        List<string> lines = [];
        Machine.Print = lines.Add;

        // Lua integers arrive as long and floats as double. A string that is not valid UTF-8, such
        // as the single byte 255, arrives as a byte array instead of a string.
        Assert.Equal([1L, 2.5, "é", null, true, new byte[] { 255 }], Run("print('a', nil, 1) return 1, 2.5, 'é', nil, true, '\\xff'"));
        Assert.Equal(["a\tnil\t1"], lines);
    }

    [Theory]
    [InlineData("error('boom')", "named:1: boom")]
    [InlineData("error(setmetatable({}, { __tostring = function() return 'object' end }))", "object")]
    [InlineData("return +", "named:1: unexpected symbol")]
    [InlineData("Vela.Toolbox.Through(function() error('inner') end)", "named:1: inner")]
    [InlineData("Vela.Toolbox.Through(function() error({}) end)", "table: ")]
    public void AScriptErrorIsAnExceptionWithOneTraceback(string script, string start)
    {
        var message = Assert.Throws<LuaException>(() => Machine.Run(script, "named")).Message;

        Assert.StartsWith(start, message);
        // Two pieces mean that the heading occurs exactly once, even where the error passed
        // through C# and back and each crossing could have added its own.
        Assert.Equal(2, message.Split("\nstack traceback:").Length);
    }

    /// <summary>
    /// The value is made once and kept in raised, so rawequal tests identity and not likeness. Each
    /// error crosses C# twice in the pcall route, and once in the route where it ends a coroutine.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("42")]
    [InlineData("2.5")]
    [InlineData("false")]
    [InlineData("nil")]
    [InlineData("Vela.Dog()")]
    [InlineData("Vela.Toolbox")]
    public void AValueThatIsNotTextCrossesCSharpAsItself(string value) => Assert.Equal("true true", Show($$"""
        local raised = {{value}}
        local function raise() return Vela.Toolbox.Through(function() error(raised) end) end
        local _, caught = pcall(Vela.Toolbox.Through, raise)
        local _, inCoroutine = coroutine.resume(coroutine.create(raise))
        return rawequal(caught, raised), rawequal(inCoroutine, raised)
        """));

    [Fact]
    public void AManagedExceptionSurvivesNestedCalls()
    {
        // dive(40) down to dive(0) makes 41 nested calls through C# before Fail throws. The first
        // exception must still be the direct inner one, not buried under a wrapper for each level.
        var error = Assert.Throws<LuaException>(() => Run("""
            local function dive(depth)
                return Vela.Toolbox.Through(function() return depth == 0 and Vela.Toolbox.Fail('deep') or dive(depth - 1) end)
            end
            dive(40)
            """));

        Assert.Equal("deep", Assert.IsType<InvalidOperationException>(error.InnerException).Message);
    }

    [Theory]
    [InlineData("local function f() return Vela.Toolbox.Through(f) end f()", "overflow")]
    [InlineData("local function f() return Vela.Toolbox.Through(coroutine.wrap(f)) end f()", "overflow")]
    [InlineData("coroutine.wrap(function() Vela.Toolbox.Fail('in coroutine') end)()", "in coroutine")]
    [InlineData("coroutine.wrap(function() Vela.Toolbox.Through(coroutine.yield) end)()", "yield across")]
    [InlineData("local _ = setmetatable({}, { __index = function() Vela.Toolbox.Fail('in index') end }).x", "in index")]
    [InlineData("table.sort({ 2, 1 }, function() Vela.Toolbox.Fail('in sort') end)", "in sort")]
    public void ErrorsCrossEveryKindOfFrame(string script, string expected)
    {
        Assert.Contains(expected, ErrorOf(script));
        // The same machine must still work after the error; a stack left unbalanced or a depth
        // count left raised could show here.
        Assert.Equal("2", Show("return 1 + 1"));
    }

    [Fact]
    public void EndlessRecursionThroughFreshMachinesIsAnError()
    {
        // Each level opens a machine of its own and calls back into this method, so no single Lua
        // stack gets deep. The error must come before the process runs out of its native stack,
        // which .NET cannot catch.
        Assert.Contains("stack overflow", Assert.Throws<LuaException>(Restart).Message);

        static void Restart()
        {
            using var machine = new LuaMachine(Catalog);
            machine.Compile("(...)()").Call((Action)Restart);
        }
    }

    /// <summary>
    /// Lua runs finalisers in the reverse order of marking, so the holder's runs before the dog's
    /// own and puts the dog into ghost. The userdata is then reachable again but already released.
    /// The assert beforehand shows that the same method accepts a live dog.
    /// </summary>
    [Fact]
    public void AnObjectThatAFinaliserBringsBackAfterItsReleaseIsRefused() => Assert.Contains("bad self", ErrorOf("""
        local speak = Vela.Dog().Speak
        assert(speak(Vela.Dog()) == 'woof')
        setmetatable({ Vela.Dog() }, { __gc = function(holder) ghost = holder[1] end })
        collectgarbage()
        speak(ghost)
        """));

    /// <summary>
    /// The failed pcall comes first on purpose: an error from C# must not change which coroutine
    /// the next callback runs on. The variable failed holds pcall's success flag, hence the
    /// expected false.
    /// </summary>
    [Fact]
    public void ACallbackRunsOnTheCoroutineThatCalled() => Assert.Equal("true false", Show("""
        return coroutine.wrap(function()
            local failed = pcall(Vela.Toolbox.Fail, 'x')
            return Vela.Toolbox.Through(coroutine.running) == coroutine.running(), failed
        end)()
        """));

    [Fact]
    public void ErrorsCrossingBothWaysDeepAndInCoroutinesLeaveTheMachineAsItWas()
    {
        const int Errors = 100_000;
        const int RaisedToManagedCode = 1_000;
        // The script returns two functions, kept as handles for the whole test. They count among
        // the references, so they must exist before the baseline is taken.
        var (attempt, expected) = Machine.Compile(ErrorCrossings).Call() is [LuaFunction first, LuaFunction second] ? (first, second) : default;
        var repeat = Machine.Compile("local attempt, count = ... for i = 1, count do attempt(i) end");
        // Attempt i belongs to block i // 8. Each tenth block takes depth block // 10 % 51, the
        // others depth 0 to 2, so 510 blocks or 4,080 attempts reach each depth from 0 to 50. For
        // example, i = 2005 is in block 250: depth 25, raised in Lua (2005 // 4 % 2 is 1), caught
        // by pcall in a coroutine (2005 % 4 is 1).
        repeat.Call(attempt, ErrorCrossingsWarmUp);
        // The order matters: collecting managed handles lets Tick drop their references, and
        // without those Lua's collector can free the values. The same three calls precede the
        // second measurement, so that the two compare.
        CollectManaged();
        Machine.Tick();
        Machine.Collect();
        // Taken after the warm-up, so that stacks and tables which grow once to their working size
        // are not mistaken for a leak.
        var (memory, references, objects) = (Machine.MemoryKilobytes, Machine.References.Count, Machine.HandedObjectCount);

        // That is 100,000 - 1,000 - 4,080 = 94,920 attempts, all caught inside the script. The
        // script itself checks each message and raises an error if one is wrong.
        repeat.Call(attempt, Errors - RaisedToManagedCode - ErrorCrossingsWarmUp);
        // These errors leave Lua altogether and end as exceptions. With i below 1,000 the block
        // stays below 125, so the depth goes up to 12.
        for (var i = 0; i < RaisedToManagedCode; i++)
        {
            var message = Assert.Throws<LuaException>(() => attempt.Call(i, true)).Message;
            var placeAndText = expected.Call(i);
            Assert.StartsWith((string)placeAndText[0]!, message, StringComparison.Ordinal);
            Assert.Contains((string)placeAndText[1]!, message, StringComparison.Ordinal);
        }

        CollectManaged();
        Machine.Tick();
        Machine.Collect();
        // Each call must take its arguments, results and error values off the native stack again.
        Assert.Equal(0, LuaApi.lua_gettop(Machine.NativeState));
        Assert.Equal((references, objects), (Machine.References.Count, Machine.HandedObjectCount));

        // Anything kept for each error would come to megabytes. The registry may keep the size that it grew to while many
        // handles waited for the managed collector.
        Assert.InRange(Machine.MemoryKilobytes, 0, memory + 64);
    }

    [Fact]
    public void TablesAreReadThroughTheirMetamethodsAndWalked()
    {
        // The __index function gives nil for missing keys but raises an error for 'bad', which
        // shows that Get honours metamethods and passes their errors on.
        var table = Machine.Compile("""
            return setmetatable({ 'one', name = 'x' }, { __index = function(_, key) return key == 'bad' and error('no') or nil end })
            """).Call<LuaTable>();
        table.Set("count", 3);

        Assert.Equal((1, 3, "one", null), (table.Length, table.Get<int>("count"), table.Get<string>(1), table.Get<LuaTable>("none")));
        // Sorted before comparing, because Lua does not define the order in which a table is
        // walked.
        Assert.Equal(["1=one", "count=3", "name=x"], table.Pairs().Select(pair => $"{pair.Key}={pair.Value}").Order());
        Assert.Contains("no", Assert.Throws<LuaException>(() => table.Get<string>("bad")).Message);
        // A missing field read as a table gives null, as 'none' did above, but a field of another
        // type is an error that names the field.
        Assert.Contains("bad field 'name' (table expected", Assert.Throws<LuaException>(() => table.Get<LuaTable>("name")).Message);
    }

    [Fact]
    public void TheLoaderComesFirstAndMayPass()
    {
        Machine.AddLoader(name => name switch
        {
            "a.b" => [.. Encoding.UTF8.Preamble, .. "return 'loaded ' .. ..."u8],
            "broken" => "\nreturn +"u8.ToArray(),
            "locked" => throw new IOException("locked file"),
            _ => null,
        });
        // Preloading 'a.b' as error makes the order visible: if package.preload were asked first,
        // the require would fail.
        Run("package.preload['a.b'] = error package.preload.other = function() return 'preloaded' end");

        // The brackets cut the second require to one value, since Lua 5.4 returns the loader data
        // after the module.
        Assert.Equal("loaded a.b preloaded", Show("return require 'a.b', (require 'other')"));
        Assert.Contains("broken:2:", ErrorOf("require 'broken'"));
        Assert.Contains("locked file", ErrorOf("require 'locked'"));
        Assert.Contains("module 'absent' not found", ErrorOf("require 'absent'"));
    }

    [Fact]
    public void AnObjectIsOneLuaValueUntilLuaLetsGo()
    {
        var dog = new Dog();
        Machine.Globals.Set("first", dog);
        Machine.Globals.Set("second", dog);
        // Handing over the same object twice must give the same userdata, or Lua code could not
        // compare objects or use them as table keys.
        Assert.Equal("true", Show("return rawequal(first, second)"));
        Assert.Same(dog, Assert.Single(Machine.HandedObjects));

        // Handed over again between the collection of its userdata and that userdata's finaliser.
        Machine.Globals.Set("again", (Func<Dog>)(() => dog));
        // The assignment clears both globals, since second gets nil for want of a value. The
        // finaliser of the empty table then calls again() while the dog's old userdata is on its
        // way out.
        Run("first, second = nil setmetatable({}, { __gc = function() kept = again() end }) collectgarbage()");
        // The old userdata's finaliser must not take the new entry with it: kept still works, and
        // a further handover gives the same value.
        Assert.Equal("woof true", Show("return kept:Speak(), rawequal(kept, again())"));

        Run("kept, again = nil");
        Machine.Collect();
        Assert.Equal(0, Machine.HandedObjectCount);
    }

    [Fact]
    public void TheTickReleasesValuesWhoseHoldersWereCollected()
    {
        // The table seen holds its values weakly, so seen[1] lasts only while something else keeps
        // the Notes table. Setting box.Notes to nil drops the managed holder, and its reference
        // into Lua remains.
        Run("seen = setmetatable({}, { __mode = 'v' }) box = Vela.Toolbox() box.Notes = {} seen[1] = box.Notes box.Notes = nil");
        CollectManaged();
        // The holder is gone, yet the value survives a full Lua collection, because the reference
        // is released by Tick and not by the managed collector.
        Assert.Equal("true", Show("collectgarbage() return seen[1] ~= nil"));

        Machine.Tick();
        Assert.Equal("nil", Show("collectgarbage() return seen[1]"));
    }

    [Fact]
    public void ADroppedMachineStaysOpenWhileACallbackRefersToItAndIsThenClosed()
    {
        List<string> lines = [];
        var box = new Toolbox();
        // From here on only the delegate in box.Transform leads to the other machine, so that
        // delegate has to keep it open.
        DropMachineWithCallback(box, lines);

        CollectManaged();
        Machine.Tick();
        // Calling with 4 gives 8, which proves that the state still runs after a collection and a
        // tick.
        Assert.Equal(8, CallAndClear(box));
        Assert.Empty(lines);

        CollectManaged();
        Machine.Tick();
        // Closing a Lua state runs the pending finalisers, so the guard's print shows that the
        // state was really closed. The Tick that precedes it is that of another machine.
        Assert.Equal(["closed"], lines);
    }

    [Fact]
    public void DisposingFromInsideAScriptWaitsForItToReturn()
    {
        var function = Machine.Compile("(...)() return Vela.Dog():Speak()");

        // The script goes on after Dispose returns and still creates and uses an object, so the
        // state may be closed only once the outermost call has ended.
        Assert.Equal("woof", function.Call<string>((Action)Machine.Dispose));
        Assert.True(Machine.IsClosed);
        Assert.Throws<ObjectDisposedException>(() => function.Call());
    }

    [Fact]
    public void MachinesKeepTheirOwnCallbacks()
    {
        using var other = new LuaMachine(Catalog);
        var box = new Toolbox();
        // The callback keeps the globals of the machine that made it: factor is 3 there and 100 in
        // the other, so Transform(2) must give 6 and not 200.
        other.Compile("factor = 3; (...).Transform = function(n) return n * factor end; (...).Notes = {}").Call(box);
        Machine.Globals.Set("box", box);

        Assert.Equal("6", Show("factor = 100 return box.Transform(2)"));
        // A table is a reference into one Lua state and means nothing in another, so it is
        // refused, whereas the callback above can be called from either.
        Assert.Contains("belongs to another Lua machine", ErrorOf("return box.Notes"));
    }

    [Fact]
    public void CollectorSettingsReadBack()
    {
        (Machine.CollectorPause, Machine.CollectorStepMultiplier) = (160, 400);

        // The pause is read a second time because reading a setting must not change it.
        Assert.Equal((160, 400, 160), (Machine.CollectorPause, Machine.CollectorStepMultiplier, Machine.CollectorPause));
    }

    [Fact]
    public unsafe void ADebugHookSeesEachLineAndWhatItThrowsIsOnlyReported()
    {
        // Where Lua 5.4's record keeps these, on a 64-bit machine.
        const int LineEvent = 2;
        const int CurrentLineOffset = 48;
        List<(int Event, int Line)> events = [];
        List<Exception> errors = [];
        Machine.ReportError = errors.Add;
        var script = Machine.Compile("local a = 1\nlocal b = coroutine.wrap(function()\nreturn a\nend)\nreturn b()");
        // The record pointer is read at once, inside the hook, as Lua fills the record only for
        // the time of the call. The event number is its first field.
        Machine.SetHook((_, record) => events.Add((*(int*)record, *(int*)(record + CurrentLineOffset))), LuaHookMask.Line);
        script.Call();
        Assert.Equal([1, 2, 3, 4, 5], events.Select(e => e.Line).Distinct().Order());
        Assert.Equal([LineEvent], events.Select(e => e.Event).Distinct());

        // With a count of 1 the hook fires at each instruction and throws each time. The script
        // must still give 3, and the exceptions go to ReportError.
        Machine.SetHook((_, _) => throw new InvalidOperationException("in hook"), LuaHookMask.Count, count: 1);
        Assert.Equal("3", Show("return 1 + 2"));
        Assert.Contains("in hook", errors[0].Message);

        Machine.SetHook(null, 0);
        events.Clear();
        Run("local a = 1");
        Assert.Empty(events);
    }

    /// <summary>
    /// Kept out of line so that no register or stack slot of the calling test still holds the
    /// machine when the collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DropMachineWithCallback(Toolbox box, List<string> lines) => new LuaMachine(Catalog) { Print = lines.Add }
        .Compile("guard = setmetatable({}, { __gc = function() print('closed') end }); (...).Transform = function(n) return n * 2 end")
        .Call(box);

    /// <summary>
    /// Kept out of line for the same reason: a copy of the delegate left in the caller's frame
    /// would keep the machine open.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int CallAndClear(Toolbox box)
    {
        var result = box.Transform!(4);
        box.Transform = null;
        return result;
    }

    /// <summary>Attempts enough to have been at every depth once.</summary>
    private const int ErrorCrossingsWarmUp = 8 * 10 * 51;

    // attempt(i) raises one error, thrown in C# or raised in Lua, under up to 50 levels of Lua callbacks that C# calls,
    // and sees it caught by pcall, by pcall in a coroutine, by the end of a coroutine or by C#; or, when asked, lets it
    // go. Each block of eight attempts is every such pair at one depth. expected(i) is where its message must begin, and
    // a text that it must hold.
    private const string ErrorCrossings = """
        local Toolbox = Vela.Toolbox
        local function fromManaged() Toolbox.Fail("thrown in C#") end
        local function fromScript() error("raised in Lua") end
        local raisers = {
            { raise = fromManaged, text = "thrown in C#", line = debug.getinfo(fromManaged, "S").linedefined },
            { raise = fromScript, text = "raised in Lua", line = debug.getinfo(fromScript, "S").linedefined },
        }

        -- raiser.chain[depth] raises under that many levels.
        for _, raiser in ipairs(raisers) do
            raiser.chain = { [0] = raiser.raise }
            for depth = 1, 50 do
                local inner = raiser.chain[depth - 1]
                raiser.chain[depth] = function() return Toolbox.Through(inner) end
            end
        end

        local function raiserOf(i)
            return raisers[i // 4 % 2 + 1]
        end

        local function expected(i)
            local raiser = raiserOf(i)
            return "chunk:" .. raiser.line .. ": ", raiser.text
        end

        local function check(i, ok, message)
            local place, text = expected(i)
            if ok or message:sub(1, #place) ~= place or not message:find(text, 1, true) then
                error(string.format("attempt %d: %s", i, tostring(message)), 0)
            end
        end

        local function attempt(i, uncaught)
            local block = i // 8
            local dive = raiserOf(i).chain[block % 10 == 0 and block // 10 % 51 or block % 3]
            local way = i % 4
            if uncaught then
                return dive()
            elseif way == 0 then
                check(i, pcall(dive))
            elseif way == 1 then
                coroutine.wrap(function() check(i, pcall(dive)) end)()
            elseif way == 2 then
                check(i, coroutine.resume(coroutine.create(dive)))
            else
                check(i, false, Toolbox.Caught(dive))
            end
        end

        return attempt, expected
        """;
}
