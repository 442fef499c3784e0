/*
 * Checks what the animator parameter, projectile, effect, sound and role animation items do when a
 * play runs them. Each test builds an item, wraps it in a timeline and drives an ActionPlayer by
 * hand with absolute play times, so Update(1) after Update(0.4) moves on by 0.6. Results are read
 * from the calls a RecordingRole wrote down, or from spawned objects looked up by name after a
 * frame. These players are not given to the ActionManager, so only the explicit Update calls
 * advance them.
 */
using Vela.Client.Models;
using Vela.Client.Tests.Support;
using VelaFramework;
using ParameterType = Vela.Client.Models.ActionAnimatorParameterData.ParameterType;

namespace Vela.Client.Tests.Models.Actions;

public sealed class ActionKindsTests : ResourceTest
{
    private readonly RecordingRole _self;
    private readonly Transform _hand;

    public ActionKindsTests()
    {
        // The body stands at the origin, which puts the hand at (0, 1, 0) in the world; the
        // positions expected below build on that point.
        var body = new SceneObject("Body");
        _hand = new SceneObject("Hand").Transform;
        _hand.SetParent(body.Transform, keepWorldPlacement: false);
        _hand.LocalPosition = new Vector3(0, 1, 0);
        _self = new RecordingRole(body);
    }

    /// <summary>
    /// The integer carries the value for the float, int and bool kinds: a float is the integer
    /// divided by 10000, so 15000 gives 1.5, and a bool is true for -2 as well. With a damp time
    /// the float is pushed at both updates, each with its own time step: 0.1, then 0.3 - 0.1 = 0.2.
    /// </summary>
    public static TheoryData<ParameterType, int, float, string[]> Parameters => new()
    {
        { ParameterType.Float, 15000, 0, ["float 1.5"] },
        { ParameterType.Int, 3, 0, ["int 3"] },
        { ParameterType.Bool, -2, 0, ["bool True"] },
        { ParameterType.Trigger, 0, 0, ["trigger"] },
        { ParameterType.Float, 15000, 0.2f, ["float 1.5 damped 0.2 by 0.1", "float 1.5 damped 0.2 by 0.2"] },
    };

    [Theory]
    [MemberData(nameof(Parameters))]
    public void An_animator_parameter_is_set_once_at_the_start_or_pushed_damped_at_every_update(
        ParameterType type, int value, float dampTime, string[] expected)
    {
        var item = new ActionAnimatorParameterData
        {
            parameter = new() { name = "Attack_Speed", type = type, iValue = value, dampTime = dampTime },
        };
        ActionPlayer player = Play(PlayActionArgs.Create(_self), item);

        player.Update(0.1f);
        player.Update(0.3f);

        Assert.Equal(expected, _self.Calls);
        Assert.Equal("AnimatorParameter:Attack_Speed", item.GetName());
    }

    [Fact]
    public void A_projectile_flies_from_bone_to_bone_and_gives_way_to_its_hit_unless_the_window_ends_first()
    {
        var target = new RecordingRole(new SceneObject("Target"));
        // Target and chest offset together put the aim point at (10, 1, 0), level with the hand,
        // so the flight is 10 units straight along X.
        target.gameObject!.Transform.Position = new Vector3(10, 0, 0);
        new SceneObject("Chest").Transform.SetParent(target.gameObject.Transform, keepWorldPlacement: false);
        target.FindBone("Chest")!.LocalPosition = new Vector3(0, 1, 0);
        var item = new ActionBulletData
        {
            prefab = SceneObject.CreateTemplate("Arrow"),
            hitPrefab = SceneObject.CreateTemplate("Spark"),
            startBone = "Hand",
            targetBone = "Chest",
            startDelay = 0.5f,
            duration = 2,
        };

        ActionPlayer hits = Play(PlayActionArgs.Create(_self, target), item);
        // The start delay of 0.5 has not passed at 0.4, so nothing is spawned yet.
        hits.Update(0.4f);
        Assert.Null(Live("Arrow"));
        // At 1 the arrow has flown for 0.5 and covered 5 of the 10 units. At 1.5 it has covered
        // them all, so the arrow goes and the spark appears at the chest.
        hits.Update(1);
        Near.Equal(new Vector3(5, 1, 0), Live("Arrow")!.Transform.Position);
        Near.Equal(Vector3.UnitX, Live("Arrow")!.Transform.Forward);
        hits.Update(1.5f);
        Assert.Null(Live("Arrow"));
        Near.Equal(new Vector3(10, 1, 0), Live("Spark")!.Transform.Position);
        // The window of 2 closes here and takes the hit effect with it.
        hits.Update(2);
        Assert.Null(Live("Spark"));

        // With a window of 1.2 the arrow is still under way when the window ends: at 1.3 it would
        // have flown only 0.8 of the full second it needs. It is removed without a hit.
        item.duration = 1.2f;
        ActionPlayer cut = Play(PlayActionArgs.Create(_self, target), item);
        cut.Update(1);
        cut.Update(1.3f);
        Assert.Null(Live("Arrow"));
        Assert.Null(Live("Spark"));
    }

    [Fact]
    public void A_projectile_to_a_position_takes_no_offset_and_one_that_starts_there_hits_at_once()
    {
        var item = new ActionBulletData
        {
            prefab = SceneObject.CreateTemplate("Arrow"),
            hitPrefab = SceneObject.CreateTemplate("Spark"),
            startBone = "Hand",
            targetPos = new Vector3(0, 5, 0),
            speed = 1,
        };

        Play(PlayActionArgs.Create(_self, new Vector3(0, 1, 0)), item).Update(0.1f);

        Assert.Null(Live("Arrow"));
        Near.Equal(new Vector3(0, 1, 0), Live("Spark")!.Transform.Position);
    }

    [Fact]
    public void A_bound_effect_follows_its_bone_while_a_placed_one_stays_and_both_end_with_the_window()
    {
        ActionEffectData Effect(string name, ActionEffectData.PosType posType) => new()
        {
            prefab = SceneObject.CreateTemplate(name),
            bone = "Hand",
            posType = posType,
            position = new Vector3(0, 0, 1),
            rotation = new Vector3(0, 90, 0),
            scale = new Vector3(2, 2, 2),
        };
        // Turning the body by 90 degrees about Y turns the offset (0, 0, 1) into (1, 0, 0), so
        // both effects start at (1, 1, 0). The item's own 90 degrees add to the bone's, which
        // gives the 180 checked below.
        _hand.Parent!.EulerAngles = new Vector3(0, 90, 0);
        ActionPlayer player = Play(PlayActionArgs.Create(_self), Effect("Glow", ActionEffectData.PosType.BindBone), Effect("Mark", ActionEffectData.PosType.BonePos));

        player.Update(0.1f);
        // The bone moves after both effects have spawned and no player update follows, so only the
        // bound effect may rise, from height 1 to 3.
        _hand.Position += new Vector3(0, 2, 0);

        Near.Equal(new Vector3(1, 3, 0), Live("Glow")!.Transform.Position);
        Near.Equal(new Vector3(1, 1, 0), Live("Mark")!.Transform.Position);
        Near.Equal(new Vector3(0, 180, 0), Live("Mark")!.Transform.EulerAngles);
        Assert.Equal(new Vector3(2, 2, 2), Live("Mark")!.Transform.LocalScale);
        player.Update(1.1f);
        Assert.Null(Live("Glow"));
        Assert.Null(Live("Mark"));
    }

    [Fact]
    public void An_effect_at_target_positions_is_offset_from_each_and_keeps_its_template_scale()
    {
        SceneObject prefab = SceneObject.CreateTemplate("Ring");
        prefab.Transform.LocalScale = new Vector3(3, 3, 3);
        // No scale is set on the item, so the template's own 3 has to survive. The offset is added
        // to the given position: (4, 0, 0) becomes (4, 1, 0).
        var item = new ActionEffectData { prefab = prefab, target = ActionTargetType.Targets, position = new Vector3(0, 1, 0) };

        Play(PlayActionArgs.Create(_self, [new Vector3(4, 0, 0)]), item).Update(0.1f);

        Near.Equal(new Vector3(4, 1, 0), Live("Ring")!.Transform.Position);
        Assert.Equal(new Vector3(3, 3, 3), Live("Ring")!.Transform.LocalScale);
    }

    [Fact]
    public void A_flat_sound_plays_once_for_each_target_on_its_group_and_stops_with_the_window()
    {
        Content.Write("hum.wav", TestSounds.Level(0.8f, 2));
        Content.Mount();
        AudioManager.instance.Init();
        var clip = (SoundClip)Await(ResourceManager.LoadAssetAsync("hum.wav", typeof(SoundClip), -1)).asset!;
        IActionRole?[] targets = [new RecordingRole(new SceneObject()), new RecordingRole(new SceneObject()), new RecordingRole(new SceneObject())];
        var item = new ActionAudioData { clip = clip, target = ActionTargetType.Targets, audioGroup = 4 };
        SceneObject group = AudioManager.instance.GetGroup(4).gameObject;

        // One timeline serves both passes; the Play helper would make a new one for each play, and
        // then nothing could be taken over.
        var timeline = new ActionDataAsset { actions = [item] };

        // The second play takes over the first one's action, and its sounds the first one's sources.
        for (int play = 0; play < 2; play++)
        {
            var player = new ActionPlayer(timeline, PlayActionArgs.Create(_self, targets));
            player.Update(0.1f);
            Step();
            Assert.Equal(3, group.GetComponents<SoundSource>().Count(source => source.IsPlaying));
            player.Update(1.1f);
            Step();
            Assert.DoesNotContain(group.GetComponents<SoundSource>(), source => source.IsPlaying);
            player.Destroy();
        }

        // Still three sources after two plays of three targets each: the second play added none.
        Assert.Equal(3, group.GetComponents<SoundSource>().Length);
        Assert.Equal("Audio:hum", item.GetName());
    }

    [Fact]
    public void A_role_animation_plays_past_its_window_and_stops_only_with_the_action()
    {
        var item = new ActionRoleAnimationData { animation = "Attack", speed = 1.5f };
        PlayActionArgs args = PlayActionArgs.Create(_self);
        // The play's speed multiplies the item's: 1.5 times 2 gives the 3 in the first expected
        // call, while the second play has no such value and stays at 1.5.
        args.SetFloat("speed", 2);

        ActionPlayer ended = Play(args, item);
        ended.Update(0.1f);
        // This passes the end of the window, yet no stop is expected in the calls; only the
        // explicit Stop of the second play produces one.
        ended.Update(2);
        ActionPlayer stopped = Play(PlayActionArgs.Create(_self), item);
        stopped.Update(0.1f);
        stopped.Stop();

        Assert.Equal(["play Attack 3 0.3", "play Attack 1.5 0.3", "stop Attack"], _self.Calls);
    }

    private static ActionPlayer Play(PlayActionArgs args, params ActionBaseData[] items) =>
        new(new ActionDataAsset { actions = items }, args);

    /// <summary>The live instance of a name, after the frame's destructions.</summary>
    private SceneObject? Live(string name)
    {
        // Destroyed objects leave at the end of a frame, so without this step a lookup could still
        // find one that has just been removed.
        Step();
        return SceneObject.Find(name);
    }
}
