/*
 * Checks how the animator turns clip time into frame positions in an animation texture, and how it
 * cross-fades between clips. Play only asks for a fade; Update moves the time, starts the fade
 * when the current frame ends and later makes the new clip the current one. During a fade both
 * poses are held and only the blend weight changes. The stateless calls set clip, time and weight
 * directly. The texture itself is never read, so the tests compare plain start indices.
 */
using Vela.Client.Models;

namespace Vela.Client.Tests.Models.GpuAnimation;

public sealed class GPUAnimatorControllerTests
{
    private const int Fps = 30;
    private const int BoneSize = 40;
    /// <summary>
    /// Texels taken by one frame's bones. The cases below put frame 15 at 1800, which makes 120
    /// texels a frame.
    /// </summary>
    private const int RecordTexels = BoneSize * GPUAnimatorController.ANIMATOR_BONE_SIZE;

    /// <summary>
    /// At 30 frames a second, 0.51 s is frame 15.3: frame 15 and a blend of 0.3. 0.65 s is 19.5,
    /// the last of 20 frames, so the next is frame 0. 1.51 s is 45.3, which wraps round twice to
    /// 5.3.
    /// </summary>
    [Theory]
    [InlineData(0.51f, 15, 1800, 1920, 0.3f)]
    [InlineData(0.65f, 19, 2280, 0, 0.5f)]
    [InlineData(1.51f, 5, 600, 720, 0.3f)]
    public void A_clip_shows_the_frame_of_its_time_and_blends_towards_the_next_looping_at_its_end(
        float seconds, int frame, int nowStart, int nextStart, float transition)
    {
        var player = new GPUAnimatorController(Config(), "Idle");
        player.Update(seconds);

        Assert.Equal((frame, nowStart, nextStart), (player.nowAnimatorFrame, player.nowFrameStartIndex, player.nextFrameStartIndex));
        Assert.Equal(transition, player.transition, 0.01f);
    }

    [Fact]
    public void A_cross_fade_waits_for_the_next_frame_then_blends_from_a_held_pose_to_frame_ten_of_the_new_clip()
    {
        var player = new GPUAnimatorController(Config(), "Idle");
        player.Update(0.51f);
        player.Play(2, 10);
        // The second argument of Play is a frame count as well as a frame number: the fade lasts
        // 10 frames at 30 a second, a third of a second, and aims at frame 10 of the new clip.
        Assert.Equal(1f / 3, player.transitionTimeMax, 0.0001f);

        // The time is now 0.52 s, frame 15.6, so the fade still waits. The next 0.02 s brings it
        // to 16.2, and frame 16 becomes the held pose.
        player.Update(0.01f);
        Assert.False(player.isTransition, "Frame 15 has not ended yet.");

        player.Update(0.02f);
        Assert.True(player.isTransition);
        int heldFrame = player.nowFrameStartIndex;
        Assert.Equal(16 * RecordTexels, heldFrame);
        Assert.Equal(2000 + (10 * RecordTexels), player.nextFrameStartIndex);
        // The full step of 0.02 s counts towards the fade: 0.02 / (1/3) = 0.06.
        Assert.Equal(0.06f, player.transition, 0.01f);

        float last = player.transition;
        // With the first step these make 0.34 s, just over the fade's third of a second. The
        // weight still rises on the last of them, and the update after the loop closes the fade.
        for (int step = 0; step < 16; step++)
        {
            player.Update(0.02f);
            Assert.True(player.transition > last, "The blend only rises during the fade.");
            Assert.Equal((heldFrame, 2000 + (10 * RecordTexels)), (player.nowFrameStartIndex, player.nextFrameStartIndex));
            last = player.transition;
        }

        player.Update(0.02f);
        Assert.False(player.isTransition);
        Assert.Equal((2, "Run"), (player.nowAnimatorId, player.nowAnimatorName));
        player.Update(0.02f);
        // The new clip carries on from the frame the fade aimed at, so the pose does not jump.
        Assert.Equal(10, player.nowAnimatorFrame);
        Assert.Equal(2000, player.nowStartIndex);
    }

    [Fact]
    public void A_play_during_a_fade_starts_its_own_after_that_fade_without_going_back_to_the_old_pose()
    {
        var player = new GPUAnimatorController(Config(), "Idle");
        player.Play(2, 10);
        // 0.04 s is 1.2 frames, enough to end frame 0 and start the fade.
        player.Update(0.04f);
        Assert.True(player.isTransition);

        (float weight, float left, float length) = (player.transition, player.transitionTime, player.transitionTimeMax);
        // The new request must leave the running fade's weight, time and length alone; it is kept
        // until that fade is over.
        player.Play(1, 5);
        Assert.Equal((weight, left, length), (player.transition, player.transitionTime, player.transitionTimeMax));
        float last = 0;
        while (player.isTransition)
        {
            player.Update(0.02f);
            Assert.True(player.transition >= last, "The running fade goes on as it was.");
            last = player.transition;
        }

        // Run is now the current clip and Walk is the one waiting, so the second fade begins from
        // Run and not from Idle.
        Assert.Equal((2, 1), (player.nowAnimatorId, player.nextAnimatorId));
        Assert.True(player.wating);
        StepUntil(player, () => player.isTransition);
        Assert.Equal(1000 + (5 * RecordTexels), player.nextFrameStartIndex);
    }

    [Fact]
    public void A_fade_from_a_clip_of_one_frame_starts_when_that_frame_ends()
    {
        var player = new GPUAnimatorController(Config(extra: new("Pose", Fps, 1, 3000, 3)), "Pose");
        player.Update(0.01f);
        player.Play(2, 10);

        // The pose has been shown for 0.02 s, 0.6 of its only frame. The next update reaches 1.2
        // frames, which ends it. With one frame the clip loops onto itself, so the held start
        // stays at 3000.
        player.Update(0.01f);
        Assert.False(player.isTransition, "The frame has a third of its time left.");
        player.Update(0.02f);
        Assert.True(player.isTransition);
        Assert.Equal((3000, 2000 + (10 * RecordTexels)), (player.nowFrameStartIndex, player.nextFrameStartIndex));
        StepUntil(player, () => !player.isTransition);
        Assert.Equal("Run", player.nowAnimatorName);
    }

    [Fact]
    public void Clips_are_found_by_name_and_the_later_of_two_with_one_name_wins()
    {
        SkinningAnimationConfig config = Config(extra: new("Walk", Fps, 20, 3000, 3));

        // Walk stands at index 1 and again at 3, and 3 is returned. An unknown name gives -1 here
        // and null from the indexer.
        Assert.Equal((3, -1), (config.GetAnimatorId("Walk"), config.GetAnimatorId("Fly")));
        Assert.Equal(3000, config["Walk"]!.startIndex);
        Assert.Null(config["Fly"]);
    }

    [Fact]
    public void Bad_clips_and_fades_are_refused_with_a_clear_error()
    {
        SkinningAnimationConfig config = Config();
        var player = new GPUAnimatorController(config, "Idle");

        Assert.Contains("no clip \"Fly\"", Assert.Throws<ArgumentException>(() => new GPUAnimatorController(config, "Fly")).Message);
        // Clip ids run from 0 to 2 and Walk's frames from 0 to 19, so 3, -1 and frame 20 each fall
        // just outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => player.Play(3, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => player.Play(-1, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => player.Play(1, 20));
        // A refused Play must not leave a fade waiting.
        Assert.False(player.wating);
    }

    [Fact]
    public void Stateless_play_shows_a_clip_at_any_time_and_ticking_goes_on_from_there()
    {
        var player = new GPUAnimatorController(Config(), "Idle");
        player.StatelessPlay(1, 0.51f);
        Assert.Equal((1, 1000 + (15 * RecordTexels)), (player.nowAnimatorId, player.nowFrameStartIndex));

        // Ticking adds to the time set above: 0.61 s is frame 18.3.
        player.Update(0.1f);
        Assert.Equal(18, player.nowAnimatorFrame);

        // Idle at 0.2 s is frame 6 and Run at 0.1 s is frame 3. The fade of 10 frames lasts a
        // third of a second, so 1/6 s is its middle and the weight is 0.5.
        player.StatelessPlayCross(0, 2, 0.2f, 0.1f, 10, 1f / 6);
        Assert.True(player.isTransition);
        Assert.Equal((6 * RecordTexels, 2000 + (3 * RecordTexels)), (player.nowFrameStartIndex, player.nextFrameStartIndex));
        Assert.Equal(0.5f, player.transition, 0.001f);
    }

    /// <summary>
    /// Updates in steps of 0.01 s, at most 100 of them, so a condition that never comes true fails
    /// the test instead of hanging it.
    /// </summary>
    private static void StepUntil(GPUAnimatorController player, Func<bool> condition)
    {
        for (int step = 0; step < 100 && !condition(); step++)
        {
            player.Update(0.01f);
        }

        Assert.True(condition());
    }

    /// <summary>
    /// Builds three clips whose ids match their places in the array; an extra one is added at the
    /// end as id 3. The start indices are round numbers chosen to be told apart, not a packed
    /// layout: Idle's 20 frames of 120 texels would run past 1000. The texture is null because only
    /// index arithmetic is tested.
    /// </summary>
    private static SkinningAnimationConfig Config(SkinningAnimationConfig.AnimationCilpConfig? extra = null)
    {
        SkinningAnimationConfig.AnimationCilpConfig[] clips =
        [
            new("Idle", Fps, 20, 0, 0),
            new("Walk", Fps, 20, 1000, 1),
            new("Run", Fps, 30, 2000, 2),
        ];
        return new SkinningAnimationConfig(null!, [], [], extra is null ? clips : [.. clips, extra], BoneSize, Fps, []);
    }
}
