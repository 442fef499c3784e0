/*
 * Covers the life of the script machine: loading the main script, frame and event callbacks,
 * restarts, module lookup, access to globals and disposal, and also the StartGame component. Files
 * are written to Launcher or Content before Start, which runs the main script and a first frame.
 * Callbacks set on Vela.Main.instance then receive what Step and the Application and Scene calls
 * cause. Restarting swaps in a new machine while old ones live on until nothing refers to them, so
 * several tests force garbage collections and then step a frame.
 */
using Vela.Client.App;
using Vela.Client.Map;
using Vela.Lua;

namespace Vela.Client.Tests.App;

public sealed class StartupTests : GameTest
{
    [Fact]
    public void The_packed_main_script_runs_and_gets_frames_and_events()
    {
        // The dots in a module name become folders, so require("a.b") finds Lua/a/b.lua.
        Launcher.Write("Lua/a/b.lua", "return { caption = 'Frame ' }");
        Start("""
            local caption, main, frames = require("a.b").caption, Vela.Main.instance, 0
            label = Vela.Widgets.Text(main.uiRoot, "")
            function main.updateWithTime(time, unscaledTime)
                frames, scaled, unscaled = frames + 1, time, unscaledTime
                label.Text = caption .. frames
            end
            function main.onLowMemory() print("low memory") end
            function main.onSceneLoaded(name) print("loaded " .. name) end
            """);
        // Exactly these three lines are accepted, in this order. They are also taken out of the
        // log, so the later check sees only new ones.
        Assert.Collection(
            Logs.TakeInformation(),
            line => Assert.Equal("添加计数器", line),
            line => Assert.Equal("Android", line),
            line => Assert.StartsWith("require main:", line));

        // Makes scaled and unscaled time drift apart, so that passing one for the other to
        // updateWithTime would be noticed.
        Clock.TimeScale = 0.5f;
        Scene.Open("Town", [], additive: false);
        Application.RaiseLowMemory();
        // 29 more frames bring the label to "Frame 30", as one frame already ran during Start.
        Step(29);

        Assert.Equal(["Frame 30", (double)Clock.Time, (double)Clock.UnscaledTime], LuaScript.Run("return label.Text, scaled, unscaled"));
        Assert.Equal(["loaded Town", "low memory"], Logs.TakeInformation());
        Assert.Equal((30, false, 1), (Application.TargetFrameRate, Screen.MaySleep, Entry.GetSharedMemoryCount()));
    }

    [Fact]
    public void A_first_scene_in_the_content_replaces_the_standard_one()
    {
        // The scene gives uiRoot as a path, which must resolve to the child object declared in the
        // same file.
        Content.BuiltIn.Write("Main.scene", """
            { "objects": [{ "name": "Entry", "components": { "Main": { "uiRoot": "/Entry/Screens" } }, "children": [{ "name": "Screens" }] }] }
            """);
        Start("root = Vela.Main.instance.uiRoot.Name");

        Assert.Equal("Screens", LuaManager.GetGlobal<string>("root"));
        // The standard scene's UI camera is missing, so that scene was replaced and not merely
        // added to.
        Assert.Null(SceneObject.Find(FirstScene.UiCameraName));
    }

    [Fact]
    public void A_broken_main_script_is_logged_and_the_frames_go_on()
    {
        Start("local x =\n= 1", checksSources: false);
        Logs.ExpectError("Main:2: unexpected symbol");
        Assert.False(Logs.Contains("require main:"));

        // The machine is still usable, so a callback installed afterwards gets its frames.
        LuaScript.Run("function Vela.Main.instance.updateWithTime() ticked = true end");
        Step();
        Assert.True(LuaManager.GetGlobal<bool>("ticked"));
    }

    [Fact]
    public void A_button_restarts_the_scripts_with_fresh_globals_and_kept_switches()
    {
        // The first assert fails if globals survive a restart. Switch 1 counts the starts: it
        // reads -1 while unset, so the first run makes it 0 and enters the branch, and later runs
        // do not. Switch 2 and the low-memory callback are therefore set by the first machine
        // alone. The old button is removed before a new one is made.
        Start("""
            assert(button == nil)
            local control, main = Vela.LuaBridgeCtl, Vela.Main.instance
            control.setSwitch(1, control.getSwitch(1) + 1)
            if control.getSwitch(1) == 0 then
                main:SetModulesSwitch(2, 7)
                main.onLowMemory = function() print("the first machine runs") end
            end
            Vela.LuaHelper.removeAllChildren(main.uiRoot)
            button = Vela.Widgets.Button(main.uiRoot, "Restart", function()
                control.Restart()
                print("the old machine goes on with " .. button.Name)
            end)
            """);

        for (int restart = 0; restart < 20; restart++)
        {
            // The global is read anew in each round, because each restart creates another button.
            TestInput.Click(LuaManager.GetGlobal<UiButton>("button")!);
            Step(2);
            // Collecting in each round would expose a machine that is released while its callbacks
            // are still in use.
            GC.Collect();
        }

        // Twenty restarts after the first run, which left 0, give 20; the 7 was set once and has
        // survived them all.
        Assert.Equal((20, 7), (LuaBridgeCtl.getSwitch(1), Entry.GetModulesSwitch(2)));
        Assert.Equal(20, Logs.TakeInformation().Count(line => line.StartsWith("the old machine", StringComparison.Ordinal)));
        Assert.Contains("KeyNotFoundException", LuaScript.ErrorOf("Vela.Main.instance:GetModulesSwitch(3)"));

        // Calling InitLua again must not run the main script a second time, or the count would
        // become 21.
        Entry.InitLua();
        Assert.Equal(20, LuaBridgeCtl.getSwitch(1));

        // Once the old buttons are gone, nothing holds the old machines, and each is closed with all that it held.
        for (int pass = 0; pass < 3; pass++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            // A frame follows each collection so that machines found unreachable can be closed on
            // the main thread.
            Step();
        }

        Assert.Equal(1, LuaManager.OpenMachineCount);

        // A callback that the old scripts left behind runs no old code: it fails, and the frames go on.
        Application.RaiseLowMemory();
        Assert.DoesNotContain("the first machine runs", Logs.TakeInformation());
        Logs.ExpectError("disposed");
    }

    [Fact]
    public void A_destroyed_screen_is_collected_although_its_handlers_refer_to_it()
    {
        // The screen refers to its button and the handlers refer back to the screen, a cycle
        // across Lua and C#. The weak table lets the test see the screen without keeping it alive.
        Start("""
            local screen = {}
            screen.button = Vela.Widgets.Button(Vela.Main.instance.uiRoot, "Close", function() print(screen) end)
            screen.callbacks = screen.button.SceneObject:AddComponent(Vela.MonoCallback)
            screen.callbacks.update = function() screen.hasTicked = true end
            screen.button.SceneObject:Destroy()
            open = setmetatable({ screen }, { __mode = "v" })
            """);
        Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Step();

        // Lua's own collector runs last, after the C# side has let go of its references; only then
        // does the weak entry vanish.
        Assert.Equal(0, LuaScript.Get<int>("collectgarbage() return #open"));
    }

    [Fact]
    public void Require_takes_the_name_as_data_and_reloads_on_request()
    {
        Launcher.Write("Lua/it's.lua", "runs = (runs or 0) + 1");
        Start();

        // The first call runs the file, the second finds it loaded, and the third runs it again on
        // request, hence 2 runs.
        LuaManager.Require("it's", reload: false);
        LuaManager.Require("it's", reload: false);
        LuaManager.Require("it's", reload: true);

        Assert.Equal(2, LuaManager.GetGlobal<int>("runs"));
        // The quote in this name would end a string if the name were pasted into Lua source, and
        // runs would become 9. Taken as data, it is just a module that does not exist.
        Assert.Contains("not found", Assert.Throws<LuaException>(() => LuaManager.Require("x' runs = 9 --", false)).Message);
        Assert.Equal((true, "Lua/cfg/a.txt"), (LuaManager.Exists("it's"), LuaManager.GetFullPath("cfg/a.txt")));
    }

    [Fact]
    public void Require_runs_only_text_from_the_resource_groups_and_says_where_it_looked()
    {
        // Another machine produces precompiled bytes, stored as a module to show that require
        // takes only source text.
        using (var other = new LuaMachine(ScriptBindings.Catalog))
        {
            Launcher.Write("Lua/compiled.lua", other.Compile("return string.dump(function() return 'ran' end)").Call<byte[]>());
        }

        Launcher.Write("Lua/lib/shared.lua", "return 'from the group'");
        // Search paths set by a script must have no effect on where require looks.
        Start("package.path = './?.lua;/usr/local/share/lua/5.4/?.lua'", checksSources: false);

        // Each dot becomes a slash, so "..lib.shared" turns into "//lib/shared" and cannot climb
        // to a parent folder.
        string message = LuaScript.ErrorOf("require '..lib.shared'");

        Assert.Equal("from the group", LuaScript.Get<string>("return require 'lib.shared'"));
        Assert.StartsWith(
            "test:1: module '..lib.shared' not found:\n\tno file 'Lua///lib/shared.lua' in the resource groups 'mod_launcher'\n\t" +
            "no field package.preload['..lib.shared']\n",
            message);
        Assert.DoesNotContain("/usr/local", message);
        Assert.StartsWith("compiled: attempt to load a binary chunk", LuaScript.ErrorOf("require 'compiled'"));
    }

    [Fact]
    public void GetGlobal_walks_a_path_and_converts_its_end()
    {
        Start("A = { b = { twice = function(n) return n * 2 end }, [''] = { c = 'empty piece' } }");

        // The colon works like a dot here: the function receives 3 as n and not the table, and
        // returns 6.
        Assert.Equal(6, LuaManager.GetGlobal<Func<int, int>>("A.b:twice")!(3));
        // Two dots in a row enclose an empty key, which is looked up like any other.
        Assert.Equal("empty piece", LuaManager.GetGlobal<string>("A..c"));
        // A path that breaks off early gives null, whereas an existing value of the wrong type
        // throws, as the next check shows.
        Assert.Null(LuaManager.GetGlobal<Action>("Missing.table.name"));
        Assert.Throws<LuaException>(() => LuaManager.GetGlobal<Action>("A.b"));

        LuaManager.Dispose();
        // A frame must still pass without a machine.
        Step();
        Assert.Null(LuaManager.lua);
        Assert.Throws<InvalidOperationException>(() => LuaManager.GetGlobal<LuaTable>("A"));
    }

    [Fact]
    public void A_script_function_refuses_to_run_on_another_thread()
    {
        Action callback = LuaScript.Get<Action>("return function() end");
        // Recorded inside the worker, since an exception that escaped a thread would end the
        // process.
        Exception? error = null;
        var worker = new Thread(() => error = Record.Exception(callback));
        worker.Start();
        worker.Join();

        Assert.IsType<InvalidOperationException>(error);
    }

    [Fact]
    public void The_pre_scene_component_makes_a_new_map_on_its_first_frame()
    {
        Start();
        // May be null or a map left from earlier; the last check needs it to tell a new map from
        // the old one.
        CSPreScene? before = CSPreScene.Sington;
        new SceneObject("PreScene").AddComponent<StartGame>();
        Step();

        Assert.NotNull(CSPreScene.Sington);
        Assert.NotSame(before, CSPreScene.Sington);
    }

    [Fact]
    public void Directions_run_clockwise_from_up()
    {
        // One offset for each direction, clockwise from up, so the expected results are simply 0
        // to 7.
        Vector3[] offsets = [new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), new(1, -1, 0), new(0, -1, 0), new(-1, -1, 0), new(-1, 0, 0), new(-1, 1, 0)];
        // Angles are in degrees, with 0 to the right and 90 up. A border belongs to the sector on
        // the side nearer to 0: 67.5 gives 1, not 0, and -157.5 gives 5, not 6. NaN gives 8, the
        // value for no direction.
        float[] borders = [22.5f, 67.5f, 112.5f, 157.5f, -180, -157.5f, -112.5f, -67.5f, -22.5f, float.NaN];

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], offsets.Select(StartGame.GetDirection));
        Assert.Equal([2, 1, 0, 7, 6, 5, 4, 3, 2, 8], borders.Select(StartGame.DirectionAt));
        // An offset too short to have a direction gives 8. With a y of negative zero the angle
        // comes out as -180 instead of 180, and it must still count as left, 6.
        Assert.Equal((8, 6), (StartGame.GetDirection(new(1e-6f, 0, 0)), StartGame.GetDirection(new(-1, -0f, 0))));
    }
}
