/*
 * Checks the clock of a timeline and the lifetime of a play. Some tests move an ActionPlayer by
 * hand with absolute times, others hand the play to the ActionManager and step frames.
 * RecordingData items write each call into the shared journal, whose exact order is the expected
 * result. A play ends when its actions are done, when it is stopped or destroyed, or when its
 * timeline is missing or lost, and the manager then tears it down and takes its arguments back.
 */
using Vela.Client.Models;
using Vela.Client.Tests.Support;

namespace Vela.Client.Tests.Models.Actions;

public sealed class ActionTimelineTests : ResourceTest
{
    private readonly List<string> _journal = [];

    /// <summary>
    /// Start and update times are local to the window and clamped to it. In the first row the tick
    /// at 0.6 enters a window opening at 0.5, so the local time is 0.1; the tick at 1.6 is past the
    /// end at 1.5 and only completes. In the third row the clock jumps back from 2.0 to 0.2 across
    /// the whole window, so the action starts again with a step of -1 and ends at local time 0.
    /// </summary>
    public static TheoryData<float, float, float[], string[]> Windows => new()
    {
        { 0.5f, 1, [0.4f, 0.6f, 1.2f, 1.6f], ["start 0.1", "update 0.1 0.1", "update 0.7 0.6", "complete"] },
        { 0.5f, 1, [0.2f, 2.0f], ["start 1", "update 1 1", "complete"] },
        { 0.5f, 1, [2.0f, 0.2f], ["start 1", "update 1 1", "complete", "start -1", "update 0 -1", "complete"] },
        // A window that opens at the play's start is entered on the first tick, even when that tick passes it whole.
        { 0, 0, [0.5f, 1], ["start 0", "update 0 0", "complete"] },
        { 0, 1, [1.5f, 2], ["start 1", "update 1 1", "complete"] },
        { 0, 1, [0.5f, 0, 1.5f], ["start 0.5", "update 0.5 0.5", "update 0 -0.5", "complete"] },
        { 0.5f, 0, [0.4f, 0.6f], ["start 0", "update 0 0", "complete"] },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_clock_starts_updates_and_completes_an_action_once_per_window_it_crosses(
        float startTime, float duration, float[] ticks, string[] expected)
    {
        ActionPlayer player = PlayerOf(RecordingData.At(startTime, duration, _journal));

        foreach (float tick in ticks)
        {
            player.Update(tick);
        }

        Assert.Equal(expected, _journal);
    }

    [Theory]
    [InlineData(true, "update 0.8 0.8")]
    [InlineData(false, "update 0.4 0.4")]
    public void Speed_drives_the_player_clock_and_the_local_time_of_items_that_use_it(bool useSpeed, string update)
    {
        PlayActionArgs args = PlayActionArgs.Alloc();
        args.SetFloat("speed", 2);
        var data = RecordingData.At(0, 1, _journal, useSpeed: useSpeed);
        ActionPlayer player = ActionManager.instance.Play(Timeline(data), args);

        // The speed counts twice for items that use it: 0.2 seconds move the player's clock to
        // 0.4, and the item reads that as 0.8. Other items see the clock's 0.4 as it is.
        StepSeconds(0.2, 0.2);

        Assert.Equal(update, _journal[^1]);
        Assert.Equal(0.4f, player.currentTime, 3);
    }

    [Fact]
    public void Stopping_only_what_runs_lets_the_actions_ahead_finish_the_play()
    {
        ActionPlayer player = PlayerOf(RecordingData.At(0, 1, _journal, "a "), RecordingData.At(2, 1, _journal, "b "));
        player.Update(0.5f);

        // Action a is inside its window and is stopped, then completed. Action b has not started,
        // gets no call and still runs at its own time.
        player.Stop(onlyRunning: true);

        Assert.Equal(["a start 0.5", "a update 0.5 0.5", "a stop", "a complete"], _journal);
        Assert.False(player.Update(2.5f));
        Assert.Equal("b update 0.5 0.5", _journal[^1]);
        // Update returns true once nothing is left to play: false at 2.5 inside b's window, true
        // at 3 where it closes.
        Assert.True(player.Update(3));
        Assert.Equal(3, player.currentTime);
    }

    [Fact]
    public void Stopping_everything_ends_the_play_and_teardown_completes_without_stopping()
    {
        ActionPlayer stopped = PlayerOf(RecordingData.At(0, 1, _journal, "a "), RecordingData.At(2, 1, _journal, "b "));
        stopped.Update(0.5f);
        stopped.Stop();
        // After a full stop the next update reports the end at once, and b never appears in the
        // journal although its window lay ahead.
        Assert.True(stopped.Update(0.6f));
        Assert.Equal(["a start 0.5", "a update 0.5 0.5", "a stop", "a complete"], _journal);

        _journal.Clear();
        ActionPlayer torn = PlayerOf(RecordingData.At(0, 1, _journal));
        torn.Update(0.5f);
        torn.DispatchEvent(7);
        // Destroy completes a running action but does not call its OnStop, unlike Stop, which does
        // both.
        torn.Destroy();
        Assert.Equal(["start 0.5", "update 0.5 0.5", "event 7", "complete"], _journal);
        Assert.True(torn.destroyed);
    }

    [Fact]
    public void The_manager_tears_down_a_finished_play_and_returns_its_arguments_to_the_pool()
    {
        PlayActionArgs args = PlayActionArgs.Create(new RecordingRole(), Vector3.One);
        args.direction = Vector3.UnitX;
        ActionPlayer empty = ActionManager.instance.Play(Timeline(), args);
        ActionPlayer later = ActionManager.instance.Play(Timeline(RecordingData.At(0.1f, 0.1f, _journal)), PlayActionArgs.Alloc());

        // A timeline without items is finished on its first tick, while the other play still waits
        // for its start at 0.1.
        Step();

        Assert.True(empty.destroyed);
        Assert.False(later.destroyed);
        PlayActionArgs reused = PlayActionArgs.Alloc();
        Assert.Same(args, reused);
        Assert.True(reused is { self: null, targets: null, targetPoses: null });
        // Returning a record clears its role, targets and positions but leaves the direction. Code
        // that takes one from the pool must not expect a default direction.
        Assert.Equal(Vector3.UnitX, reused.direction);

        StepSeconds(0.3);
        Assert.True(later.destroyed);
        Assert.Equal("complete", _journal[^1]);
    }

    [Fact]
    public void A_later_play_takes_over_the_finished_actions_that_allow_it_and_the_old_player_reaches_none_of_them()
    {
        var first = new RecordingRole();
        var second = new RecordingRole();
        var reused = RecordingData.At(0, 1, _journal, "reused ", reusable: true);
        var renewed = RecordingData.At(0, 1, _journal, "renewed ");
        var bow = new ActionRoleAnimationData { animation = "Bow", duration = 2, fadeLength = 0 };
        ActionDataAsset timeline = Timeline(reused, renewed, bow);
        ActionPlayer old = ActionManager.instance.Play(timeline, PlayActionArgs.Create(first));
        // The longest item, the bow, lasts 2 seconds, so the first play has ended and been torn
        // down before the second begins.
        StepSeconds(2.1);
        Assert.True(old.destroyed);
        _journal.Clear();

        PlayActionArgs args = PlayActionArgs.Create(second);
        args.SetFloat("speed", 2);
        ActionPlayer player = ActionManager.instance.Play(timeline, args);
        // At speed 2 the clock value 0.25 becomes the local time 0.5. No frame is stepped in
        // between, so the manager adds no time of its own.
        player.Update(0.25f);
        // The old player still exists as an object. None of these three calls may reach the
        // actions that now serve the new play, or the journal or the second role would show extra
        // entries.
        old.Stop();
        old.DispatchEvent(7);
        old.Update(0.5f);

        // The reusable item made one action for both plays, the other one made an action for each.
        Assert.Equal((1, 2), (reused.Made, renewed.Made));
        Assert.Equal(["reused start 0.5", "reused update 0.5 0.5", "renewed start 0.5", "renewed update 0.5 0.5"], _journal);
        Assert.Equal(["play Bow 1 0"], first.Calls);
        Assert.Equal(["play Bow 2 0"], second.Calls);
        Assert.True(old.destroyed);

        player.Stop();
        Assert.Equal(["play Bow 2 0", "stop Bow"], second.Calls);
    }

    [Fact]
    public void A_record_made_directly_is_never_pooled_and_holds_no_values()
    {
        var direct = new PlayActionArgs();
        // The second argument is the fallback that is returned when no value of that name was set.
        Assert.Equal(1, direct.GetFloat("speed", 1));
        direct.Recycle();

        Assert.NotSame(direct, PlayActionArgs.Alloc());
    }

    [Fact]
    public void A_timeline_named_by_path_plays_once_loaded_and_a_missing_one_ends_with_an_error()
    {
        // The timeline names its items by path, so the items have to be loaded as well before the
        // play can start. Lower opens at 0.2, where Raise closes, which fixes the order of the
        // calls.
        Content.Write("Skills/Wave.asset", """{ "$type": "ActionDataAsset", "actions": ["Skills/Raise.asset", "Skills/Lower.asset"] }""");
        Content.Write("Skills/Raise.asset", """{ "$type": "ActionRoleAnimationData", "animation": "Raise", "duration": 0.2 }""");
        Content.Write("Skills/Lower.asset", """{ "$type": "ActionRoleAnimationData", "animation": "Lower", "startTime": 0.2, "fadeLength": 0 }""");
        Content.Mount();
        var role = new RecordingRole();

        ActionPlayer wave = ActionManager.instance.Play("Skills/Wave.asset", PlayActionArgs.Create(role));
        ActionPlayer missing = ActionManager.instance.Play("Skills/Missing.asset", PlayActionArgs.Create(role));
        StepUntil(() => wave.destroyed, "the wave to end");

        Assert.Equal(["play Raise 1 0.3", "play Lower 1 0"], role.Calls);
        Logs.ExpectError("Skills/Missing.asset");
        Step();
        Assert.True(missing.destroyed);
        // A play whose load failed also has to give up its arguments, even though it never started
        // an action.
        Assert.True(missing.args is null, "The arguments went back to the pool.");
    }

    [Fact]
    public void A_play_that_can_never_go_on_ends_once_and_leaves_the_manager()
    {
        Content.Write("Skills/Raise.asset", """{ "$type": "ActionRoleAnimationData", "animation": "Raise" }""");
        Content.Mount();
        // Three ways to fail are run together: an asset that is not a timeline, a timeline
        // destroyed while it plays, and a player destroyed by its caller.
        ActionPlayer wrongType = ActionManager.instance.Play("Skills/Raise.asset", PlayActionArgs.Alloc());
        var shortLived = Timeline(RecordingData.At(0, 5, _journal, "gone "));
        ActionPlayer lost = ActionManager.instance.Play(shortLived, PlayActionArgs.Alloc());
        ActionPlayer torn = ActionManager.instance.Play(Timeline(RecordingData.At(0, 5, _journal, "torn ")), PlayActionArgs.Alloc());
        Step();
        // The step of 0.03 is one frame's time, rounded by the journal. The first play adds
        // nothing, since its asset yields no timeline.
        Assert.Equal(["gone start 0.03", "gone update 0.03 0.03", "torn start 0.03", "torn update 0.03 0.03"], _journal);

        shortLived.DestroyNow();
        torn.Destroy();
        StepUntil(() => wrongType.destroyed, "the load to end");
        Step();
        Logs.ExpectError("Skills/Raise.asset");

        Assert.True(lost.destroyed && torn.destroyed);
        // Each action must be completed once, not a second time when the manager later drops the
        // player.
        Assert.Equal(1, _journal.Count(entry => entry == "gone complete"));
        Assert.Equal(1, _journal.Count(entry => entry == "torn complete"));
        Assert.Equal(0, ActionManager.instance.PlayerCount);
    }

    private static ActionDataAsset Timeline(params ActionBaseData?[] items) => new() { actions = items };

    private static ActionPlayer PlayerOf(params ActionBaseData?[] items) => new(Timeline(items), PlayActionArgs.Alloc());
}
