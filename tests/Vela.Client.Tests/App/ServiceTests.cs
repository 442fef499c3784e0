/*
 * Covers the small services around the game: the Schedule timer, crash reports, the freeze
 * watchdog, the test menu and the tint test. Scripts set up the first two, and stepping frames
 * drives the timer and the reports of failing updates. Crash reports are appended as one JSON
 * object per line under the data folder. The watchdog runs on a thread of its own, so its tests
 * wait for that thread before they read what it wrote.
 */
using System.Text.Json.Nodes;
using Vela.Client.App;
using VelaFramework;

namespace Vela.Client.Tests.App;

public sealed class ServiceTests : EngineTest
{
    /// <summary>
    /// Kept short so that tests which wait for the watchdog finish quickly.
    /// </summary>
    private static readonly TimeSpan ShortInterval = TimeSpan.FromMilliseconds(10);

    /// <summary>
    /// With interval 0.25 and frames of 0.1, the sum tested is 0, 0.1, 0.2 and then 0.3 in frame 4,
    /// which fires. The sum restarts from zero, so the next calls come in frames 7 and 10; carrying
    /// over the extra 0.05 would bring the second call to frame 6. An interval of 0 fires on every
    /// frame until the loop count is used up. A loop of -1 has no limit, while 0 and -2 give no
    /// call.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "1 2 3")]
    [InlineData(0, 0, "")]
    [InlineData(0.25, 2, "4 7")]
    [InlineData(0.25, -1, "4 7 10")]
    [InlineData(0, -2, "")]
    public void A_schedule_tests_before_it_adds_the_frame_and_drops_the_overshoot(double interval, int loop, string frames)
    {
        LuaScript.Run(
            """
            frames = {}
            local first = Vela.Clock.FrameCount
            Vela.SceneObject():AddComponent(Vela.Schedule):SetTimer(function() table.insert(frames, Vela.Clock.FrameCount - first) end, ...)
            """,
            interval, loop);
        Step(10, secondsEach: 0.1);

        Assert.Equal(frames, LuaScript.Get<string>("return table.concat(frames, ' ')"));
    }

    [Fact]
    public void A_call_that_fails_still_uses_its_turn()
    {
        LuaScript.Run("""
            calls = 0
            schedule = Vela.SceneObject():AddComponent(Vela.Schedule):SetTimer(function() calls = calls + 1 error("broken") end, 0, 2)
            """);
        // Five frames for a limit of two, so that a failed call which did not count would show up
        // as a third one.
        Step(5);

        Assert.Equal((2L, 2L), (LuaScript.Get<long>("return calls"), LuaScript.Get<long>("return schedule.currentLoop")));
        Assert.Equal(2, Logs.TakeErrors().Count(message => message.Contains("broken", StringComparison.Ordinal)));
    }

    [Fact]
    public void Crash_reports_go_to_a_file_once_each_and_only_after_starting()
    {
        // The first report comes before InitCrashReport and is dropped. Log.Error does not reach
        // the file, being below the level. Automatic quitting is turned on only after the manual
        // report, so the failing update is what triggers it.
        LuaScript.Run("""
            local C = Vela.CrashReport
            C.ReportException("Early", "dropped", "")
            C.ConfigDefault("store", "1.0", "guest", 1 << 40)
            C.InitCrashReport("app", false)
            C.SetUserId("ann")
            C.EnableExceptionHandler()
            C.ReportException("Manual", "by hand", "trace")
            Vela.Log.Error("below the level")
            C.ConfigAutoQuitApplication(true)
            Vela.SceneObject():AddComponent(Vela.MonoCallback).update = function() error("every frame") end
            """);
        // The update has not run yet, so nothing has asked to quit so far.
        Assert.False(Application.IsQuitRequested);
        Step(3);
        Logs.TakeErrors();

        JsonNode[] reports = [.. File.ReadLines(Folder.PathOf("data/" + CrashReportClient.FileName)).Select(line => JsonNode.Parse(line)!)];
        // The update fails in each of the three frames with the same message but is written once,
        // after the manual report.
        Assert.Equal(["Manual", "Exception"], reports.Select(report => (string?)report["name"]));
        Assert.Contains("every frame", (string?)reports[1]["message"]);
        Assert.Equal(("app", "ann"), ((string?)reports[1]["appId"], (string?)reports[1]["origin"]!["user"]));
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void A_line_cut_short_by_an_earlier_run_costs_only_itself()
    {
        // The file ends in the middle of a line with no line feed, as a run that stopped while
        // writing would leave it.
        string file = Folder.Write("data/" + CrashReportClient.FileName, "{\"name\":\"Earlier\"}\n{\"name\":\"Cut");
        LuaScript.Run("""
            local C = Vela.CrashReport
            C.InitCrashReport("app", false)
            C.ReportException("Manual", "by hand", "trace")
            """);

        string[] lines = File.ReadAllLines(file);
        // The filter removes the cut line only if it stands alone. Had the new report been joined
        // to it, the line would remain and fail to parse.
        Assert.Equal(["Earlier", "Manual"], lines.Where(line => line != "{\"name\":\"Cut").Select(line => (string?)JsonNode.Parse(line)!["name"]));
    }

    [Fact]
    public void A_report_that_cannot_be_written_is_a_warning_and_the_script_goes_on()
    {
        // A folder with the report file's name makes opening the file for writing fail.
        Folder.Create("data/" + CrashReportClient.FileName);
        LuaScript.Run("""
            local C = Vela.CrashReport
            C.InitCrashReport("app", false)
            C.ReportException("Manual", "by hand", "trace")
            after = true
            """);

        // The global is set after the report, so it shows that the failure did not raise into the
        // script.
        Assert.True(LuaScript.Get<bool>("return after"));
        Assert.Contains(Logs.TakeWarnings(), warning => warning.Contains("could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void A_freeze_is_written_down_with_the_method_that_the_main_thread_reported()
    {
        string file = Folder.PathOf("freezes.txt");
        string? culprit = null;
        // The callback stores the reported method in a local, which may be read only after the
        // watch thread has ended.
        var watch = new FreezeWatch(file, ShortInterval, method => culprit = method);
        watch.OnMethod("X");
        // Reports a method from another thread; it must not replace "X", which came from the main
        // thread.
        var worker = new Thread(() => watch.OnMethod("worker"));
        worker.Start();
        // Joined first, so that the worker's report is surely made before a check is requested.
        worker.Join();

        // Twice, so that one whole check lies after the report.
        for (int check = 0; check < 2; check++)
        {
            watch.IsCrashRequested = true;
            // The watch clears the flag once it has dealt with the request, which makes it the
            // signal to wait for.
            StepUntil(() => !watch.IsCrashRequested);
        }

        watch.Stop();
        // Stop only asks the thread to end. Joining it ensures that the last write and the
        // callback are complete before both are read.
        watch.Thread.Join();

        Assert.Equal(("X", "X"), (File.ReadLines(file).Last(), culprit));
    }

    [Fact]
    public void A_failing_write_ends_only_the_watchdog()
    {
        // The folder "missing" does not exist, so the write fails. Join returns only if the thread
        // ends, and an exception that escaped it would bring the process down.
        new FreezeWatch(Folder.PathOf("missing/freezes.txt"), ShortInterval, _ => { }).Thread.Join();

        Logs.ExpectError("freezes.txt");
    }

    [Fact]
    public void The_test_menu_shows_one_object_at_a_time()
    {
        MainTest menu = new SceneObject().AddComponent<MainTest>();
        SceneObject[] tests = [new(), new(), new()];
        (menu.m_CustomPlayEffectsTest, menu.m_PlayTransformTest, menu.m_ColorSpaceTest) = (tests[0], tests[1], tests[2]);
        Step();

        foreach (int row in new[] { 0, 1 })
        {
            // Rows are 100 apart and counted from the top, while y grows upwards: row 0 is at
            // Height - 40 and row 1 at Height - 140.
            TestInput.Click(new Vector2(100, Screen.Height - 40 - (100 * row)));
            Step(2);
            // Choosing the second row must also switch the first object off again; the third is
            // never chosen and stays inactive.
            Assert.Equal([row == 0, row == 1, false], tests.Select(test => test.IsActive));
        }
    }

    [Fact]
    public void The_tint_test_colours_its_renderer_and_clears_keywords_on_both_materials()
    {
        var shared = new Material(shader: null);
        // Set before the renderer is created, so there is a keyword to clear.
        shared.SetKeyword("GLOW", true);
        MeshRenderer renderer = MeshRenderer.Create("Tinted", Shapes.Quad(), shared);
        Test1006 test = renderer.SceneObject.AddComponent<Test1006>();
        test.color = Color.Red;
        Material own = renderer.Material!;
        Step();
        test.Test2(shared);

        var block = new PropertyBlock();
        renderer.GetPropertyBlock(block);
        // The colour is read from the property block, so it belongs to this renderer and not to a
        // material that others may share.
        Assert.Equal(Color.Red, block.GetColor(ShaderId.Of("_TintColor")));
        // The two lists are joined so that a keyword left on either material fails the check.
        Assert.Empty(own.Keywords.Concat(renderer.SharedMaterial!.Keywords));
    }
}
