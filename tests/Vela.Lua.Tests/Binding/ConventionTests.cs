/*
 * Checks how .NET types look and behave from Lua scripts. The first theory runs a table of scripts
 * twice, with generated bindings and with reflected ones, and wants the same text from both; the
 * second does the same kind of check on error messages. The remaining tests look at what a
 * script's result does not show: which methods have a generated invoker, whether a method stays
 * the same function, what a warm call allocates and when task callbacks run. Show returns a
 * script's results as text joined by spaces, and ErrorOf the message of its error.
 */
using System.Reflection;

namespace Vela.Lua.Tests;

public sealed class ConventionTests : LuaTest
{
    /// <summary>
    /// Pairs of a script and the text it must show; public and static because xUnit reads it
    /// through MemberData. Out and ref values follow the return value, so `T.Pick(2, 3)` gives "two
    /// 5". Collections count from 0, so `pairs` over the numbers 10 and 20 shows "010120". Records
    /// are copied on reading and writing: after `box.Place = a`, neither `a.X = 5` nor `box.Place.Y
    /// = 7` reaches the stored (1,2). A string that is not valid UTF-8, such as '\xff', picks the
    /// overload for bytes.
    /// </summary>
    public static readonly TheoryData<string, string> Conventions = new()
    {
        // Members
        { "return T.Limit, T.Motto, box.Owner, T.Old()", "7 build nobody 1" },
        { "local dog = Vela.Dog() dog.Name = 'Rex' return dog.Name, dog:Speak(), T.NameOf(dog)", "Rex woof Rex" },
        { "return Vela.Kennel.Ins.Size, rawequal(Vela.Kennel.Ins, Vela.Kennel.Ins)", "3 true" },
        { "local seen; local made = T('Ann', function(b) seen = b end) return made.Owner, rawequal(seen, made)", "Ann true" },
        { "return Vela.type('Vela.Lua.Tests.Toolbox.Parts') == T.Parts, T", "true Toolbox" },
        {
            "local a, b, c = Vela.Dog(), Vela.Dog(), Vela.Creature() a.Name, b.Name, c.Name = 'A', 'B', 'C' "
                + "box.Transform = function(n) b.Name = c.Name .. n return n end "
                + "return box.Transform(1), a.Name, b.Name, c.Name .. a.Name .. c.Name",
            "1 A C1 CAC"
        },

        // Out, ref, optional and variable arguments
        { "return T.Pick(2, 3)", "two 5" },
        { "return T.Double(4, Vela.Spot(3, 0))", "12" },
        { "return T.Defaults(1), T.Defaults(1, nil, 0)", "1aAngry(0,0) 1aCalm(0,0)" },
        { "return T.Format('{0}|{1}|{2}', 1, nil, 2.5), T.Format('none')", "1||2.5 none" },
        { "return T.Sum(), T.Sum(1, 2, 3), T.Sum({4, 5})", "0 6 9" },

        // Overloads
        { "return T.Pick(1), T.Pick(1.0), T.Pick('é'), T.Pick('\\xff'), T.Pick(nil), T.Pick(print)", "int float text bytes text callback" },
        { "return T.Pick(Vela.Dog()), T.Pick(Vela.Creature()), T.Pick(Vela.Spot()), T.Pick(Vela.Dog)", "dog creature spot type Dog" },
        { "return box:Find('a'), box:Find(1), Vela.Dog():Greet()", "own a extension 1 hello woof" },
        { "return Vela.Vector3(1, 2, 3).Sum, Vela.Vector3.Up.Y", "6.0 1.0" },
        {
            "local long = 'NumberOfThingsThat' .. 'ThisToolboxHasEverHeldInIt' "
                + "return box[long], box.NumberOfThingsThatThisToolboxHasEverHeldInIt, box[long] + box[long:sub(1)]",
            "2 2 4"
        },

        // Delegates and events
        { "local f = function(n) return n * 2 end box.Transform = f return box.Transform == f, box.Transform(4)", "true 8" },
        { "box.Transform = print box.Transform = nil return box.Transform", "nil" },
        { "local n = 0 local function f() n = n + 1 end box:add_Opened(f) box:Open() box:remove_Opened(f) box:Open() return n", "1" },
        { "local got local function f(t) got = t end T.add_Announced(f) T.Announce('a') T.remove_Announced(f) T.Announce('b') return got", "a" },
        { "local n = 0 box:add_OnMood(function(m) n = n + m end) box:add_OnMood(function() n = n * 2 end) box.OnMood('Angry') return n", "10" },
        { "return T.Adjusted(function(spot) spot.X = 9 return 1 end)", "1 (9,2) " },
        { "return T.Adjusted(function() return 2, Vela.Spot(3, 4), 'new' end)", "2 (3,4) new" },
        { "local s = '' box:add_Ready(function(when) s = s .. when end) box:Open() return s", "nowopened" },
        { "return T.Deliver(function(body, ...) return #body .. body:byte(2) .. select('#', ...) .. select(7, ...) end, '\\0\\xff\\1', 2)", "2255770" },
        { "local t = {} box.Notes = t return rawequal(box.Notes, t), T.Headers({ a = 'x', b = 'y' })", "true [a, x],[b, y]" },

        // Enums
        { "return Vela.Mood.Angry, Vela.Mood('Angry'), Vela.Mood(0) == Vela.Mood.Calm", "5 5 true" },
        { "return T.Describe(T.Parts.Lid | T.Parts.Handle), T.Describe('Lid')", "Lid, Handle Lid" },

        // Collections
        { "box.Numbers:Add(30) box.Numbers[0] = 5 return #box.Numbers, box.Numbers.Count, box.Numbers[0]", "3 3 5" },
        { "box.Weights[1] = 2 return #box.Weights, box.Weights.Length, box.Weights[1], box:WeightAt(1)", "2 2 2.0 2.0" },
        { "box.Prices.saw = 9 return box.Prices.saw, box.Prices['nail'], box.Prices.glue, box.Prices:TryGetValue('saw')", "9 2 nil true 9" },
        { "local s = '' for _, c in ipairs { box.Numbers, box.Prices } do for k, v in pairs(c) do s = s .. k .. v end end return s", "010120nail2" },

        // Bytes and numbers
        { "box.Data = 'a\\0\\xff' return box.Data == 'a\\0\\xff', T.Tail('\\0\\xfe\\0') == '\\xfe\\0', T().Data", "true true nil" },
        { "return T.Next(9007199254740992), T.Unsigned(-1), T.Signed(3.0), T.Signed(0xFF0000FF), T.Port(65535)", "9007199254740993 15 3 -16776961 65535" },
        { "return T.Version(0xFF0000FF), T.Version(-1), T.Version(7.0)", "4278190335 4294967295 7" },
        { "return T.Maybe(1), T.Maybe(nil)", "2 nil" },

        // Records
        { "local a = Vela.Spot(1, 2) local b = a + 2 * -a b:Swap() return a, b, a == Vela.Spot(1, 2), a == b", "(1,2) (-2,-1) true false" },
        { "local a = Vela.Spot(1, 2) box.Place = a a.X = 5 box.Place.Y = 7 return box.Place, a", "(1,2) (5,2)" },
        { "box.Place = 'four' local l = Vela.Label('a') l.Text = 'b' return box.Place, l.Text", "(4,0) b" },
        { "local small = Vela.Level(3) Vela.Spot().Swap(small) Vela.Spot().Swap('four') return small.Value", "3" },
        { "local day = T.Epoch():AddDays(1) return day.Day, (day - T.Epoch()).TotalHours, T.Epoch() < day", "2 24.0 true" },
        { "return (Vela.Vector3(1, 2, 3) * 2).Z, Vela.Encoding.UTF8:GetString('é')", "6.0 é" },

        // Run-time types
        { "return T.Make(Vela.Dog):Speak(), T.Make(Vela.Spot).X, box:GetType() == T, T.Drive(T.Steps())", "woof 0.0 true first" },
        { "local m = Vela.Mortal() m.IsAlive = false return m ~= nil, m.IsAlive, Vela.Mortal.IsGone(m)", "true false true" },
    };

    private const string Setup = "local T = Vela.Toolbox local box = T() ";

    /// <summary>
    /// Covers the same assembly and takes its Lifetime from Catalog, so that a differing result can
    /// only come from UsesGeneratedBindings. Being static, it is built once for the whole table and
    /// not for each row.
    /// </summary>
    private static readonly LuaCatalog ReflectedCatalog = new(typeof(Toolbox).Assembly)
    {
        Lifetime = Catalog.Lifetime,
        UsesGeneratedBindings = false,
    };

    [Theory]
    [MemberData(nameof(Conventions))]
    public void GeneratedAndReflectedBindingsFollowTheSameConventions(string script, string expected)
    {
        Assert.Equal(expected, Show(Setup + script));

        // A new machine for each row keeps globals and handlers of one script away from the next.
        using var reflected = new LuaMachine(ReflectedCatalog);
        Assert.Equal(expected, Show(reflected, Setup + script));
    }

    /// <summary>
    /// The expected text is only a part of the message, so a row names just what it is about.
    /// Arguments are counted from 1 and without self, while indices count from 0. Values are
    /// checked against the range as well as the kind: `1 &lt;&lt; 32` is a whole number, but
    /// 4294967296 does not fit int32. In `box.Move(1, 2)` the dot passes 1 as self, which is why
    /// the message speaks of a bad self and not of a missing argument.
    /// </summary>
    [Theory]
    [InlineData("T.Signed('1')", "chunk:1: Toolbox.Signed(int32 value): argument 1 is a string, expected int32")]
    [InlineData("T.Signed(1.5)", "argument 1 is a number 1.5, expected int32")]
    [InlineData("T.Signed(1 << 32)", "is a number 4294967296, expected int32")]
    [InlineData("T.Port(-1)", "is a number -1, expected uint16")]
    [InlineData("T.NameOf(nil)", "Toolbox.NameOf(INamed named): argument 1 is nil, expected INamed")]
    [InlineData("T.NameOf(io.stdout)", "is a userdata, expected INamed")]
    [InlineData("T.Sum(1, {})", "argument 2 is a table, expected int32")]
    [InlineData("T.Describe('Wheel')", "is a string, expected Parts")]
    [InlineData("T.Headers({ a = 1 })", "is a table, expected Dictionary<string, string>")]
    [InlineData("T.Pick(true)", "argument 1 is a boolean, expected int32 (the closest of")]
    [InlineData("box:Move(1)", "Toolbox.Move(number x, number y): given (number 1)")]
    [InlineData("box.Move(1, 2)", "Toolbox.Move: bad self (Toolbox expected, got number 1)")]
    [InlineData("box.Open()", "call it with a colon")]
    [InlineData("box.Place = 1", "chunk:1: Toolbox.Place(Spot value): argument 1 is a number 1, expected Spot")]
    [InlineData("local _ = box.Colour", "chunk:1: Toolbox has no member 'Colour'")]
    [InlineData("local _ = box.Numbers.Size", "List<int32> has no member 'Size'")]
    [InlineData("local _ = box.Numbers[2]", "ArgumentOutOfRangeException")]
    [InlineData("local _ = box.Weights[2]", "chunk:1: number[].[]: index 2 is outside the 2 items, which count from 0")]
    [InlineData("box.Weights[-1] = 1", "chunk:1: number[].[]: index -1 is outside the 2 items, which count from 0")]
    [InlineData("T.Fill({})", "Toolbox has no member 'Fill'")]
    [InlineData("box.Owner = 'me'", "Toolbox.Owner cannot be assigned")]
    [InlineData("box.Opened = print", "is an event; call add_Opened")]
    [InlineData("local _ = box.Motto", "Toolbox.Motto belongs to the class")]
    [InlineData("local _ = Vela.Process", "there is no class 'Process'")]
    [InlineData("Vela.type('System.IO.File')", "there is no class 'System.IO.File'")]
    [InlineData("Vela.INamed()", "INamed cannot be constructed")]
    [InlineData("T.Fail('no')", "chunk:1: Toolbox.Fail: InvalidOperationException: no")]
    [InlineData("local _ = box.Broken", "chunk:1: Toolbox.Broken: InvalidOperationException: broken")]
    [InlineData("box.Transform = function() return 'x' end box:add_Transform(print) box.Transform(1)", "bad result #1 (int32 expected, got string)")]
    [InlineData("local m = Vela.Mortal() m.Age = 0 m.IsAlive = false m.Age = 1", "Mortal.Age: bad self (Mortal expected, got a destroyed Mortal)")]
    [InlineData("local m = Vela.Mortal() m.IsAlive = false Vela.Mortal.AgeOf(m)", "Mortal.AgeOf(Mortal mortal): argument 1 is a destroyed Mortal, expected Mortal")]
    public void MisuseIsACatchableErrorThatSaysWhatWasExpected(string script, string expected) =>
        Assert.Contains(expected, ErrorOf(Setup + script));

    /// <summary>
    /// Looks up the signature of each callable method among the generated invokers and lists those
    /// that have none. This catches a generated signature that no longer matches the reflected one,
    /// which the scripts would not show, since a method without an invoker still works: `T.Old()`
    /// returns 1 in the table above.
    /// </summary>
    [Fact]
    public void EveryCallableMethodOfABoundTypeFindsItsGeneratedInvoker()
    {
        // DeclaredOnly leaves out what the types inherit, such as the methods of object.
        const BindingFlags Flags = BindingFlags.Public | BindingFlags.DeclaredOnly | BindingFlags.Static | BindingFlags.Instance;
        var unbound = new[] { typeof(Toolbox), typeof(Creature), typeof(Lone<Kennel>) }
            .SelectMany(type => type.GetMethods(Flags))
            .Where(method => Passing.IsCallable(method))
            .Where(method => Catalog.FindGenerated(
                method.DeclaringType!, Signature.Of(method.Name, method.GetParameters().Select(p => p.ParameterType))) is null);

        // Exactly these two are expected without an invoker, so a new entry here means a binding
        // was lost. Sorting makes the result independent of the order in which reflection lists
        // the methods.
        Assert.Equal(["Old", "set_Owner"], unbound.Select(method => method.Name).Order());
    }

    [Fact]
    public void AnObjectWithManyMethodsKeepsEachOneTheSameFunction()
    {
        // More methods than an instance's index keeps closest at hand; some of List's need type arguments and are left out.
        const string Names = "Add AddRange AsReadOnly BinarySearch Clear Contains CopyTo EnsureCapacity Exists Find FindAll "
            + "FindIndex FindLast FindLastIndex ForEach GetEnumerator GetRange IndexOf Insert InsertRange LastIndexOf Remove "
            + "RemoveAll RemoveAt RemoveRange Reverse Slice Sort ToArray TrimExcess TrueForAll Equals GetHashCode GetType ToString";
        // The two dollar signs make `{{Names}}` the inserted part and leave single braces to Lua.
        // Reading a missing member is an error, hence the pcall. Of the 35 names at least 33 must
        // be found, and reading a name a second time must give the very same function. The call to
        // IndexOf comes last, to show that a method still works after so many others were looked
        // up.
        var shown = Show($$"""
            local list, found, same = Vela.Toolbox().Numbers, 0, 0
            for name in ("{{Names}}"):gmatch("%a+") do
                local ok, method = pcall(function() return list[name] end)
                if ok and type(method) == "function" then
                    found = found + 1
                    same = same + (rawequal(method, list[name]) and 1 or 0)
                end
            end
            return found > 32 and found == same, list:IndexOf(20), list:ToString()
            """);

        Assert.Equal("true 1 System.Collections.Generic.List`1[System.Int32]", shown);
    }

    [Fact]
    public void CallsPropertiesAndCallbacksAllocateNothing()
    {
        // One round covers a method call, a property read and written, a static method taking an
        // object, and a record copied out and back in. The loop runs inside Lua, so a single call
        // from .NET measures a hundred rounds.
        var loop = Machine.Compile("""
            local box, mortal = Vela.Toolbox(), Vela.Mortal()
            return function(count)
                for i = 1, count do
                    box:Move(1, 2)
                    mortal.Age = Vela.Mortal.AgeOf(mortal) + (mortal.IsAlive and 1 or 0)
                    box.Place = box.Place
                end
                return true
            end
            """).Call<Func<int, bool>>();
        // Here the chunk itself becomes the delegate and finds its arguments in `...`, whereas the
        // chunk above returns a function. This measures the other direction, .NET calling Lua with
        // a number and an object.
        var callback = Machine.Compile("local time, box = ... return time > 0 and box ~= nil").ToDelegate<Func<float, Toolbox, bool>>();
        var box = new Toolbox();
        // A global keeps the object referenced from Lua, so that a collection between calls cannot
        // drop it there.
        Machine.Globals.Set("known", box);
        // The first calls may allocate while members are looked up and code is compiled, so they
        // must come before the measurement.
        loop(1);
        callback(1, box);

        // Counts managed bytes of this thread only, so work on other threads does not disturb the
        // comparison.
        var before = GC.GetAllocatedBytesForCurrentThread();
        loop(100);
        for (var i = 0; i < 100; i++)
        {
            callback(i, box);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ARecordWithReferencesIsCopiedIntoAKeptBoxOnceWarm()
    {
        Machine.Globals.Set("labels", new List<Label> { new("a") });
        // Reading `labels[0]` gives a fresh copy, so Text becomes "a!" in every round and does not
        // grow. Collecting in each round frees the last copy, whose box can then serve the next
        // one. The two copies at the end are alive together and must not share a box: changing the
        // first may reach neither the second nor the list.
        var loop = Machine.Compile("""
            return function(count)
                for i = 1, count do
                    local copy = labels[0]
                    copy.Text = copy.Text .. "!"
                    collectgarbage()
                end
                local first, second = labels[0], labels[0]
                first.Text = "changed"
                return second.Text == "a" and labels[0].Text == "a"
            end
            """).Call<Func<int, bool>>();
        // Run twice before measuring, so that the boxes to be used again already exist.
        loop(10);
        loop(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var copiesAreTheirOwn = loop(100);

        // The count is read before the assertion itself runs, so what xUnit allocates is not
        // included.
        Assert.Equal((before, true), (GC.GetAllocatedBytesForCurrentThread(), copiesAreTheirOwn));
    }

    [Fact]
    public void TaskCallbacksRunInTheTickWithTheResultOrTheError()
    {
        var (good, bad) = (new TaskCompletionSource<int>(), new TaskCompletionSource());
        List<Exception> errors = [];
        // Errors thrown by callbacks land in this list, as there is no caller left to catch them.
        Machine.ReportError = errors.Add;
        // The names are set without `local`, so the later scripts can read them. The failing
        // callback is registered first on `good`, to show that it does not keep the next one from
        // running.
        Machine.Compile("""
            good, bad = ...
            log = ''
            good:OnDone(function() error('oops') end)
            for _, task in ipairs { good, bad } do
                task:OnDone(function(result, problem) log = log .. tostring(result) .. '/' .. tostring(problem) .. ' ' end)
            end
            """).Call(good.Task, bad.Task);
        // Neither task is done yet, so this tick must call nothing. Reading Result now has to be
        // an error and must not wait, which would block the thread that is to finish the task.
        Machine.Tick();
        Assert.Contains("has not finished", ErrorOf("return good.Result"));

        good.SetResult(4);
        bad.SetException(new IOException("lost"));
        // Finishing a task calls nothing by itself: the properties already show the outcome, but
        // the log, the empty last value, is filled only by a tick.
        Assert.Equal("true 4 lost ", Show("return good.IsCompleted, good.Result, bad.Error, log"));

        Machine.Tick();
        // A second tick must not run the callbacks again; otherwise the log would hold its entries
        // twice and there would be two errors.
        Machine.Tick();
        // A callback gets the result and the error, one of them nil. The second task has no result
        // type, so its failure shows as "nil/lost".
        Assert.Equal("4/nil nil/lost ", Show("return log"));
        Assert.Contains("oops", Assert.Single(errors).Message);
    }
}
