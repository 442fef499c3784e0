/*
 * Checks how an ActionRoleEditor turns requests by name into work on a model, whether it carries a
 * StateAnimator, a ClipPlayer or neither. The constructor builds the chain Model, Body, Arm, and
 * the helpers add clips that turn the arm, so a pose can be read from the arm's angle. The bone
 * lookups of ActionUtil are checked on the same model.
 */
using Vela.Client.Models;

namespace Vela.Client.Tests.Models.Actions;

public sealed class ActionRolesTests : EngineTest
{
    private readonly SceneObject _model = new("Model");
    private readonly Transform _arm;

    public ActionRolesTests()
    {
        _arm = new SceneObject("Arm").Transform;
        _arm.SetParent(new SceneObject("Body").Transform);
        _arm.Parent!.SetParent(_model.Transform);
        // The arm moves along with the model and ends at (5, 0, 0), which is why an offset of one
        // on each axis gives (6, 1, 1) below.
        _model.Transform.Position = new Vector3(5, 0, 0);
    }

    [Theory]
    [InlineData(true, "Rider_Attack")]
    [InlineData(false, "Attack")]
    public void A_prefixed_state_is_played_where_the_model_has_one(bool hasPrefixed, string played)
    {
        string[] states = hasPrefixed ? ["Attack", "Rider_Attack"] : ["Attack"];
        StateAnimator animator = AddAnimator(states);
        animator.AddParameter(new AnimatorParameter("Weight", AnimatorParameterKind.Float, 0));
        var role = new ActionRoleEditor(_model, "Rider");

        role.PlayAnimation("Attack", 1, 0);
        role.SetAnimatorFloat(StateAnimator.NameToHash("Weight"), 0.5f);

        Assert.Equal(played, animator.PlayingState(0));
        Assert.Equal(0.5f, animator.GetFloat(StateAnimator.NameToHash("Weight")));
        Assert.NotNull(role.animatorCtrl);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sampling_poses_the_model_at_the_scaled_time_at_once(bool withAnimator)
    {
        if (withAnimator)
        {
            AddAnimator("Idle", "Attack");
        }
        else
        {
            ClipPlayer clips = _model.AddComponent<ClipPlayer>();
            clips.AddClip(Clip("Idle"));
            clips.AddClip(Clip("Attack"));
        }

        // Time is multiplied by speed: 0.5 times 1.5 reads the clip at 0.75, where the arm has
        // turned 33.75 of its 45 degrees. No frame is stepped before the check, so the call itself
        // must pose the model. Idle is added first and leaves the arm at 0, so falling back to the
        // first clip would show.
        new ActionRoleEditor(_model, "").SampleAnimation("Attack", 0.5f, 1.5f);

        Assert.Equal(45 * 0.75f, _arm.LocalEulerAngles.X, 0.5f);
    }

    [Fact]
    public void Bones_are_found_by_name_below_the_role_and_a_missing_one_sits_at_zero()
    {
        var role = new ActionRoleEditor(_model, null);

        Assert.Same(_model.Transform, role.FindBone(""));
        Assert.Same(_arm, role.FindBone("Arm"));
        Assert.Null(ActionUtil.GetBone(null, "Arm"));
        // The offset is dropped too when the bone is missing: the result is zero, not the offset.
        Assert.Equal(Vector3.Zero, ActionUtil.GetBonePos(role, "Tail", Vector3.One));
        Assert.Equal(new Vector3(6, 1, 1), ActionUtil.GetBonePos(role, "Arm", Vector3.One));
        Assert.Null(role.animatorCtrl);
        // With neither kind of animator on the model this must do nothing; the check is that it
        // does not throw.
        role.PlayAnimation("Attack", 1, 0);
    }

    private static KeyframeClip Clip(string name)
    {
        float degrees = name == "Attack" ? 45 : 0;
        Quaternion turned = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(degrees));
        Vector4[] keys = [Quaternion.Identity.AsVector4(), turned.AsVector4()];
        // The track's path starts below the object that holds the animator, so it must match the
        // names and nesting built in the constructor. One key at 0 and one at 1 make the clip one
        // second long.
        return new KeyframeClip([new ClipTrack("Body/Arm", PoseProperty.Rotation, [0, 1], keys)], loops: false) { Name = name };
    }

    private StateAnimator AddAnimator(params string[] states)
    {
        StateAnimator animator = _model.AddComponent<StateAnimator>();
        // Nothing in this test draws the model, so the animator must not depend on being visible
        // to pose it.
        animator.Culling = AnimatorCulling.AlwaysAnimate;
        animator.AddLayer(new AnimatorLayer("Base", [.. states.Select(state => new AnimatorState(state, Clip(state)))]));
        return animator;
    }
}
