/*
 * Checks how `AudioManager` and its groups play, fade, stop and reuse sounds, by listening to the
 * mixed output. The constructor mounts a clip and two templates and calls `Init`; each test then
 * starts sounds and uses `AssertLevelAfter` to step the engine and compare the latest mix frame.
 * Since the clip is constant, an expected level is 0.8 times the volumes and fade that apply,
 * added up over the sounds playing. Handles are checked too, for what they release and when they
 * may be used again.
 */
using Vela.Client.Models;
using Vela.Client.Tests.Support;

namespace Vela.Client.Tests.Models;

/// <summary>The clips hold the one value 0.8, so the mix shows how loudly they play.</summary>
public sealed class AudioManagerTests : ResourceTest
{
    private const int Group = 3;

    private readonly MixRecorder _mix = new();
    private readonly AudioManager _audio = AudioManager.instance;

    public AudioManagerTests()
    {
        Content.Write("hum.wav", TestSounds.Level(0.8f, 0.5));
        // The template brings its own volume of 0.5, which must combine with the group's; the
        // other template has no `SoundSource`, so it loads but cannot play.
        Content.Write("bell.prefab", """{ "components": { "SoundSource": { "clip": "hum.wav", "volume": 0.5, "loops": true } } }""");
        Content.Write("mute.prefab", "{}");
        Content.Mount();
        _audio.Init();
    }

    private Transform GroupObject => _audio.GetGroup(Group).gameObject.Transform;

    /// <summary>
    /// Full level is 0.8 * 0.5 = 0.4. The fade starts only once the delay is over, so 0.55 seconds
    /// after that the level is about 0.2, and halving the group's volume later brings 0.4 down to
    /// 0.2 again.
    /// </summary>
    [Fact]
    public void Delayed_music_fades_in_follows_its_group_and_fades_out()
    {
        AudioObject music = _audio.Play(Group, "hum.wav", loop: true, volumn: 0.5f, fadeIn: 1, delay: 2);
        // A looping sound that is stopped with a fade must not report completion, so this callback
        // fails the test if it runs.
        music.onComplete = _ => Assert.Fail("It did not end by itself.");

        AssertLevelAfter(2, 0);
        // The level check sees only the latest frame; this one looks at all recorded frames, so a
        // short burst during the delay would be caught.
        Assert.DoesNotContain(_mix.Frames, frame => frame != Vector2.Zero);
        AssertLevelAfter(0.55, 0.2f);
        AssertLevelAfter(1, 0.4f);

        _audio.SetVolume(Group, 0.5f);
        AssertLevelAfter(0.1, 0.2f);

        music.Stop(1);
        AssertLevelAfter(0.53, 0.1f);
        AssertLevelAfter(0.6, 0);
        Assert.Null(music.audioSource);
        Assert.Equal("Group3", GroupObject.Name);
    }

    [Fact]
    public void A_positional_sound_weakens_with_distance_reuses_its_source_and_goes_with_its_target()
    {
        var target = new SceneObject();
        target.Transform.Position = new Vector3(0, 0, 2);
        // This sound is stopped at once to leave a free source on the target, which the next one
        // must take over instead of adding a second.
        _audio.Play(Group, "hum.wav", target: target).Stop();
        AudioObject sound = _audio.Play(Group, "hum.wav", loop: true, target: target);
        AssertLevelAfter(1, 0.4f);
        Assert.Single(target.GetComponents<SoundSource>());

        // Loudness falls as one over distance: 0.8 / 2 = 0.4 before, and 0.8 / 8 = 0.1 with the
        // listener 8 units from the target.
        _audio.AttachAudioListener(target.Transform, new Vector3(0, 0, -8));
        AssertLevelAfter(0.1, 0.1f);

        target.Destroy();
        AssertLevelAfter(0.1, 0);
        Assert.Null(sound.audioSource);
        // Attaching to null brings the listener back below the manager, so destroying the object
        // it was attached to does not lose it.
        _audio.AttachAudioListener(null, Vector3.Zero);
        Assert.NotNull(_audio.GetComponentInChildren<SoundListener>());
    }

    [Fact]
    public void A_script_hears_once_of_the_end_and_may_stop_and_start_sounds_then()
    {
        // The first of three equal sounds to end stops the other two, whose callbacks must then
        // stay silent. The callback changes groups while sounds are being updated. One looping
        // sound in group 4 gives 0.8 * 0.5 * 0.5 = 0.2; three callbacks would have started three.
        const string Script = """
            local audio, clip = Vela.AudioManager.instance, ...
            local ends = 0
            for _ = 1, 3 do
              audio:Play(3, "hum.wav").onComplete = function()
                ends = ends + 1
                audio:StopAll(3)
                audio:SetVolume(4, 0.5)
                audio:Play(4, clip, true, 0.5)
              end
            end
            return function() return ends end
            """;
        Func<int> ends = LuaScript.Get<Func<int>>(Script, SoundClip.Decode(TestSounds.Level(0.8f, 0.5)));

        AssertLevelAfter(2, 0.2f);
        Assert.Equal(1, ends());
    }

    /// <summary>
    /// Each replay gives 0.8 * 0.5 * 0.5 = 0.2. If the group's volume were multiplied into the
    /// reused instance's own volume, the second replay would fall to 0.1. The stops fade over 0,
    /// 0.2 and 0.4 seconds, all done within the 0.6 that follow.
    /// </summary>
    [Fact]
    public void A_template_sound_is_equally_loud_on_every_replay()
    {
        _audio.SetVolume(Group, 0.5f);
        for (int replay = 0; replay < 3; replay++)
        {
            AudioObject bell = _audio.PlaySource(Group, "bell.prefab");
            AssertLevelAfter(1, 0.2f);
            bell.Stop(replay * 0.2f);
            AssertLevelAfter(0.6, 0);
        }

        Assert.Equal(1, GroupObject.ChildCount);
    }

    [Fact]
    public void A_template_sound_that_is_stopped_while_it_loads_leaves_no_instance()
    {
        _audio.PlaySource(Group, "bell.prefab").Stop();

        AssertLevelAfter(1, 0);
        Assert.Equal(0, GroupObject.ChildCount);
    }

    [Fact]
    public void Sounds_that_cannot_play_are_logged_and_released()
    {
        // Empties the log first, so that the count of three below covers just the failed sounds.
        Logs.TakeInformation();
        AudioObject[] sounds =
            [_audio.Play(Group, "missing.wav"), _audio.PlaySource(Group, "missing.prefab"), _audio.PlaySource(Group, "mute.prefab")];

        AssertLevelAfter(1, 0);
        Assert.All(sounds, sound => Assert.True(sound is { audioSource: null, audioClipRequest: null, audioSourceRequest: null }));
        Assert.Equal(3, Logs.TakeInformation().Length);
    }

    [Fact]
    public void Nothing_starts_while_the_application_is_paused()
    {
        // Half of the one-second clip is left from this start. It still sounds 0.4 seconds after
        // the pause ends and is over by 0.7, so the paused steps used up none of it.
        AudioObject sound = _audio.Play(Group, SoundClip.Decode(TestSounds.Level(0.8f, 1)), playTime: 0.5f);
        Application.SetPaused(true);
        Step(10);
        Assert.Equal(AudioObject.Ready, sound.state);

        Application.SetPaused(false);
        AssertLevelAfter(0.4, 0.8f);
        AssertLevelAfter(0.3, 0);
    }

    [Fact]
    public void A_handle_given_back_is_reused_once_its_sound_is_over_and_one_handed_out_never_is()
    {
        AudioGroup group = _audio.GetGroup(Group);
        SoundClip hum = SoundClip.Decode(TestSounds.Level(0.8f, 0.5))!;
        AudioObject shot = group.PlayRecyclable(hum, loop: false, volumn: 0.5f, target: null);
        // Giving a handle back does not stop its sound. `shot` goes on to its end, and until then
        // the group must not hand it out again, so `held` is another object.
        shot.Recycle();
        AudioObject held = group.PlayRecyclable(hum, loop: true, volumn: 0.5f, target: null);

        Assert.NotSame(shot, held);
        // Both sounds at half volume add up to 0.8. After 0.75 seconds the short one has ended and
        // only the looping 0.4 remains.
        AssertLevelAfter(0.25, 0.8f);
        AssertLevelAfter(0.5, 0.4f);

        AudioObject next = group.PlayRecyclable(hum, loop: false, volumn: 0.25f, target: null);
        Assert.Same(shot, next);
        Assert.True(next is { IsReleased: false, IsLetGo: false, state: AudioObject.Ready, stopTime: 0, onComplete: null });
        AssertLevelAfter(0.1, 0.6f);
        next.Recycle();

        // A handle from `Play` may still be held by its caller after the sound stops. Were it
        // reused, the second `Stop` on it would silence `later`, and the level would be 0.4
        // instead of 0.8.
        AudioObject scripts = _audio.Play(Group, hum);
        scripts.Stop();
        AudioObject later = _audio.Play(Group, hum, loop: true, volumn: 0.5f);
        scripts.Stop();
        Assert.NotSame(scripts, later);
        AssertLevelAfter(0.6, 0.8f);
    }

    [Fact]
    public void A_handle_given_back_while_the_group_walks_its_sounds_is_not_reused_in_that_walk()
    {
        AudioGroup group = _audio.GetGroup(Group);
        SoundClip hum = SoundClip.Decode(TestSounds.Level(0.8f, 0.5))!;
        AudioObject given = group.PlayRecyclable(hum, loop: true, volumn: 1, target: null);
        given.Recycle();
        AudioObject? started = null;
        // The callback runs while the group goes through its sounds. `StopAll` ends `given`, which
        // was handed back earlier, but reusing it at once would restart an entry that the walk has
        // still to deal with.
        _audio.Play(Group, hum).onComplete = _ =>
        {
            group.StopAll();
            started = group.PlayRecyclable(hum, loop: false, volumn: 1, target: null);
        };

        StepUntil(() => started != null, "the first sound to end");

        Assert.NotSame(given, started);
        Assert.Equal(AudioObject.Ready, started!.state);
        // Once the walk is over, the handle is free and the next request gets it.
        Assert.Same(given, group.PlayRecyclable(hum, loop: false, volumn: 1, target: null));
    }

    protected override void OnEngineStopped() => _mix.Dispose();

    private void AssertLevelAfter(double seconds, float level)
    {
        // Both channels must be within 0.03 of the level, which leaves room for fades that are
        // sampled a little early or late.
        StepSeconds(seconds);
        Near.Equal(new Vector2(level), _mix.Latest, 0.03f);
    }
}
