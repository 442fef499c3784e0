/*
 * Checks two wrappers over a model's animation, `AnimationCtrl` for a `ClipPlayer` and
 * `AnimatorCtrl` for a `StateAnimator`, by turning a single bone and measuring its angle. The
 * constructor builds the hierarchy Model/Body/Arm, and `Clip` and `State` make motions that turn
 * the arm steadily about one axis. A test adds a player or an animator to the model, binds a
 * wrapper with `SetModel`, starts a state and steps the engine by a known time. The expected angle
 * then follows from pace, speed, fade weight and elapsed seconds.
 */
using Vela.Client.Models;
using VelaFramework;

namespace Vela.Client.Tests.Models;

public sealed class AnimationCtrlTests : EngineTest
{
    private readonly SceneObject _model = new("Model");
    private readonly Transform _arm;

    public AnimationCtrlTests()
    {
        // The names Body and Arm must match the track path "Body/Arm" in `Clip`, or the clips
        // would find no bone to turn.
        _arm = new SceneObject("Arm").Transform;
        _arm.SetParent(new SceneObject("Body").Transform);
        _arm.Parent!.SetParent(_model.Transform);
    }

    /// <summary>The arm's turn about x, in degrees.</summary>
    private float Lift => _arm.LocalEulerAngles.X;

    /// <summary>
    /// Attack turns 90 degrees a second, so at speed 1.5 it reaches 90 * 1.5 * 0.1 = 13.5 degrees
    /// after a tenth of a second. With a fade of 0.2 seconds it has half its weight by then, which
    /// gives 6.75; with no fade it has full weight at once.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 6.75f)]
    [InlineData(0, 13.5f)]
    public void A_clip_plays_at_its_speed_and_fades_in_over_the_fade_length(float fadeLength, float liftAfterATenth)
    {
        ClipPlayer player = _model.AddComponent<ClipPlayer>();
        player.AddClip(Clip("Idle", Vector3.UnitZ));
        player.AddClip(Clip("Attack", Vector3.UnitX, degreesPerSecond: 90));
        var ctrl = new AnimationCtrl();
        ctrl.SetModel(_model);

        ctrl.Play("Attack", 1.5f, fadeLength);
        Step(1, 0.1);

        Assert.Same(player, ctrl.animation);
        Assert.Equal(1.5f, player.FindState("Attack")!.Speed);
        Assert.Equal(liftAfterATenth, Lift, 0.5f);
    }

    /// <summary>
    /// Calls before `SetModel` must be harmless, and so must a model that has no animator and a
    /// state name that the player does not know.
    /// </summary>
    [Fact]
    public void Unbound_wrappers_and_unknown_states_do_nothing()
    {
        // Idle turns about x here, so that `Lift` would show it if the failed request for Attack
        // started some other clip.
        _model.AddComponent<ClipPlayer>().AddClip(Clip("Idle", Vector3.UnitX));
        (var legacy, var machine) = (new AnimationCtrl(), new AnimatorCtrl());
        Assert.False(legacy.HasState("Idle") || machine.HasState("Idle"));
        machine.Play("Idle", 1, 0);
        machine.SetTrigger(1);

        legacy.SetModel(_model);
        machine.SetModel(_model);
        legacy.Play("Attack", 2, 0);
        Step(3);
        Assert.Equal((true, false, 0f), (legacy.HasState("Idle"), legacy.HasState("Attack"), Lift));
        Assert.Null(machine.animator);

        // The wrapper knew Idle a moment ago. Binding it to the destroyed model must drop that
        // player, not keep answering from it.
        _model.DestroyNow();
        legacy.SetModel(_model);
        Assert.False(legacy.HasState("Idle"));
    }

    [Fact]
    public void A_state_plays_on_every_layer_that_has_it_and_only_its_own_speed_parameter_sets_its_pace()
    {
        StateAnimator animator = AddAnimator(
            new AnimatorLayer("Base", State("Idle"), State("Attack")),
            new AnimatorLayer("Face", State("Idle")),
            new AnimatorLayer("Arms", State("Attack")));
        // Only Attack gets its speed parameter. Idle's state names "Idle_Speed" too, but the
        // animator has no such parameter, which the second half of the test relies on.
        animator.AddParameter(new AnimatorParameter("Attack_Speed", AnimatorParameterKind.Float, 1));
        var ctrl = new AnimatorCtrl();
        ctrl.SetModel(_model);

        ctrl.Play("Attack", 1.5f, 0.2f);
        // No step has run yet: `Play` takes effect at once on the layers that have the state, and
        // Face, which lacks Attack, stays at null.
        Assert.Equal(["Attack", null, "Attack"], Enumerable.Range(0, 3).Select(animator.PlayingState));
        Assert.Equal(1.5f, animator.GetFloat(AnimatorCtrl.GetAnimationHash("Attack").speed));
        // Ten steps of 0.03 make 0.3 seconds, past the fade of 0.2, so the full 45 * 1.5 * 0.3 =
        // 20.25 degrees should show.
        Step(10, 0.03);
        Assert.Equal(45 * 1.5f * 0.3f, Lift, 0.5f);

        ctrl.Play("Idle", 3, 0);
        Assert.True(ctrl.HasState("Idle") && !ctrl.HasState("Run"));
        Assert.False(ctrl.IsParameterExist(AnimatorCtrl.GetAnimationHash("Idle").speed));
        // The Arms layer has no Idle and goes on with Attack; playing a state does not stop the
        // layers that lack it.
        Assert.Equal(["Idle", "Idle", "Attack"], Enumerable.Range(0, 3).Select(animator.PlayingState));
    }

    [Fact]
    public void A_layer_that_fades_in_lies_over_the_pose_of_the_layers_below()
    {
        StateAnimator animator = AddAnimator(new AnimatorLayer("Base", State("Idle")), new AnimatorLayer("Arms", State("Attack")));
        animator.Play(StateAnimator.NameToHash("Idle"), 0);
        Step(5, 0.1);
        // Fade length and layer are both 1. The half second that follows therefore brings Arms to
        // half weight, while Base goes on from 22.5 to 45 degrees.
        animator.CrossFade(StateAnimator.NameToHash("Attack"), 1, 1);
        Step(5, 0.1);

        Quaternion below = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(45));
        Quaternion above = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(22.5f));
        // A dot product above 0.999 allows about 5 degrees between the two rotations. The expected
        // pose lies halfway from the lower layer's to the upper one's, not at their sum.
        Assert.True(Quaternion.Dot(_arm.LocalRotation, Quaternion.Slerp(below, above, 0.5f)) > 0.999f, $"{_arm.LocalRotation}");
    }

    [Fact]
    public void Parameters_set_through_the_wrapper_lead_the_state_machine()
    {
        AnimatorState idle = State("Idle");
        idle.Transitions.Add(new AnimatorTransition { To = "Attack", Parameter = "Hit", Condition = AnimatorCondition.If });
        idle.Transitions.Add(new AnimatorTransition { To = "Run", Parameter = "Pace", Condition = AnimatorCondition.Greater, Threshold = 2 });
        StateAnimator animator = AddAnimator(new AnimatorLayer("Base", idle, State("Attack"), State("Run")) { DefaultState = "Idle" });
        animator.AddParameter(new AnimatorParameter("Hit", AnimatorParameterKind.Trigger));
        animator.AddParameter(new AnimatorParameter("Pace", AnimatorParameterKind.Float));
        var ctrl = new AnimatorCtrl();
        ctrl.SetModel(_model);
        int hit = StateAnimator.NameToHash("Hit");
        int pace = StateAnimator.NameToHash("Pace");

        // The damped form moves only part of the way: 2.5 * (1 - e^-0.5) is about 0.98, below the
        // threshold of 2, so Idle does not yet leave for Run.
        ctrl.SetFloat(pace, 2.5f, 1, 0.5f);
        Step();
        Assert.Equal("Idle", animator.PlayingState(0));
        Assert.Equal(2.5f * (1 - MathF.Exp(-0.5f)), animator.GetFloat(pace), 1e-4f);

        ctrl.SetTrigger(hit);
        Step();
        // Taking the transition uses up the trigger, so it reads false again. Otherwise the return
        // to Idle below would lead straight back to Attack.
        Assert.Equal(("Attack", false), (animator.PlayingState(0), animator.GetBool(hit)));

        ctrl.Play("Idle", 1, 0);
        ctrl.SetFloat(pace, 2.5f);
        // Pace is a float parameter, so setting it as an integer must leave 2.5 in place, not 9.
        ctrl.SetInteger(pace, 9);
        ctrl.SetBool(hit, false);
        Step();
        Assert.Equal(("Run", 2.5f), (animator.PlayingState(0), animator.GetFloat(pace)));
    }

    /// <summary>
    /// Attack turns 4.5 degrees in each step of 0.1 seconds. The step with the camera turned away
    /// adds nothing, and its time is not made up later: the last step ends at 9 degrees, not 13.5.
    /// </summary>
    [Fact]
    public void An_animator_moves_only_while_a_camera_sees_it_unless_it_always_animates()
    {
        StateAnimator animator = AddAnimator(new AnimatorLayer("Base", State("Attack")));
        animator.Culling = AnimatorCulling.WhenSeen;
        _arm.SceneObject.AddComponent<MeshHolder>().SharedMesh = TestMeshes.Torus(4);
        _arm.SceneObject.AddComponent<MeshRenderer>();
        var eye = new SceneObject("Eye").AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0, 0, -5);
        animator.Play(StateAnimator.NameToHash("Attack"), 0);

        Step(1, 0.1);
        eye.Transform.EulerAngles = new Vector3(0, 180, 0);
        Step(1, 0.1);
        float seen = Lift;
        animator.Culling = AnimatorCulling.AlwaysAnimate;
        Step(1, 0.1);

        Assert.Equal(4.5f, seen, 0.1f);
        Assert.Equal(9f, Lift, 0.1f);
    }

    /// <summary>
    /// The model carries a player and an animator at once, and each wrapper must find its own kind.
    /// The script addresses the legacy clip by the number that `StringPool.Add` gave for its name.
    /// </summary>
    [Fact]
    public void Scripts_play_both_kinds_and_legacy_clips_by_pooled_id()
    {
        _model.AddComponent<ClipPlayer>().AddClip(Clip("Attack", Vector3.UnitX));
        AddAnimator(new AnimatorLayer("Base", State("Attack")));
        const string Script = """
            local model, id = ...
            local machine = Vela.AnimatorCtrl()
            machine:SetModel(model)
            machine:Play("Attack", 1, 0)
            local legacy = Vela.AnimationCtrl()
            legacy:SetModel(model)
            local player = legacy.animation
            player:Play(id, 0)
            return machine:HasState("Attack") and player:GetState(id).Clip.Name == "Attack" and player.IsPlaying
            """;

        Assert.True(LuaScript.Get<bool>(Script, _model, StringPool.Add("Attack")));
        Assert.Equal("Attack", _model.GetComponent<StateAnimator>()!.PlayingState(0));
    }

    /// <summary>Turns the arm about an axis at a steady pace for a second.</summary>
    private static KeyframeClip Clip(string name, Vector3 axis, float degreesPerSecond = 45)
    {
        // The keys stand at 0 and 1 second, so the angle of the second key is also the pace in
        // degrees per second.
        Quaternion turned = Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degreesPerSecond));
        Vector4[] keys = [Quaternion.Identity.AsVector4(), turned.AsVector4()];
        return new KeyframeClip([new ClipTrack("Body/Arm", PoseProperty.Rotation, [0, 1], keys)], loops: false) { Name = name };
    }

    /// <summary>A state whose pace the parameter named after it with "_Speed" multiplies, where the animator has one.</summary>
    private static AnimatorState State(string name) =>
        new(name, Clip(name, name == "Attack" ? Vector3.UnitX : Vector3.UnitZ)) { SpeedParameter = name + "_Speed" };

    private StateAnimator AddAnimator(params AnimatorLayer[] layers)
    {
        StateAnimator animator = _model.AddComponent<StateAnimator>();
        // Most models here have no renderer for a camera to see, so culling would hold the arm
        // still; the culling test sets its own mode afterwards.
        animator.Culling = AnimatorCulling.AlwaysAnimate;
        Array.ForEach(layers, animator.AddLayer);
        return animator;
    }
}
