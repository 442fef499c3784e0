/*
 * Plays tween components on cubes and compares the resulting transforms. Some tests set up a
 * template, instantiate it and step the engine through time. Others place the tween on an inactive
 * object and call Simulate, which jumps straight to a moment. The expected numbers rest on a
 * default duration of one second.
 */
using VelaFramework;

namespace Vela.Client.Tests.Foundation;

public sealed class TweenComponentTests : EngineTest
{
    private readonly SceneObject _template = SceneObject.CreateTemplate("Cube");

    [Fact]
    public void BlendableTweensFromATemplateAddUpAndPlayOnce()
    {
        _template.AddComponent<TweenBlendableMoveBy>().byValue = new Vector3(4, 0, 0);
        // After one second the first move has added 4 and this one, delayed by 0.5, is halfway: 4
        // + 0.5 = 4.5 in x and 1 in y. Despite loops of -1 it plays once, so the sum settles at
        // (5, 2, 0).
        TweenBlendableLocalMoveBy second = _template.AddComponent<TweenBlendableLocalMoveBy>();
        (second.byValue, second.delay, second.loops) = (new Vector3(1, 2, 0), 0.5f, -1);
        _template.AddComponent<TweenBlendableLocalRotateBy>().byValue = new Vector3(0, 90, 0);
        _template.AddComponent<TweenBlendablePunchRotation>().punch = new Vector3(0, 30, 0);
        Transform cube = _template.Instantiate().Transform;

        StepSeconds(1);
        Near.Equal(new Vector3(4.5f, 1, 0), cube.Position);
        StepSeconds(2.2);
        Near.Equal(new Vector3(5, 2, 0), cube.Position);
        // The quarter turn about Y carries forward from Z to X; the punch has died away and adds
        // nothing.
        Near.Equal(Vector3.UnitX, cube.Forward);
    }

    [Fact]
    public void TurnsScalesAndPunchesWorkInTheParentsSpace()
    {
        Transform parent = new SceneObject { Transform = { EulerAngles = new Vector3(0, 90, 0) } }.Transform;
        Transform Simulated<T>(Action<T> preset, float time) where T : TweenBase, new()
        {
            // The object is inactive, so Simulate alone moves the tween.
            T tween = new SceneObject("Cube", parent) { IsActive = false }.AddComponent<T>();
            preset(tween);
            tween.Simulate(time);
            return tween.Transform;
        }

        var yaw = new Vector3(0, 40, 0);
        Near.Equal(yaw / 2, Simulated<TweenLocalRotate>(turn => turn.endValue = yaw, 0.5f).LocalEulerAngles);
        // A punch is at full strength after 0.05 seconds, whereas the plain rotation needs half
        // its duration to get halfway.
        Near.Equal(yaw, Simulated<TweenPunchRotation>(knock => knock.punch = yaw, 0.05f).LocalEulerAngles);
        // The punch adds to the starting scale: 1 + 40 = 41. The blendable growth below is
        // halfway, hence 1 + 20 = 21.
        Near.Equal(new Vector3(1, 41, 1), Simulated<TweenPunchScale>(knock => knock.punch = yaw, 0.05f).LocalScale);
        Near.Equal(new Vector3(1, 21, 1), Simulated<TweenBlendableScaleBy>(growth => growth.byValue = yaw, 0.5f).LocalScale);
    }

    [Fact]
    public void DisablingFreezesAndSimulateHoldsAMoment()
    {
        TweenMove preset = _template.AddComponent<TweenMove>();
        (preset.endValue, preset.snapping) = (new Vector3(11, 0, 0), true);
        TweenMove move = _template.Instantiate().GetComponent<TweenMove>()!;

        StepSeconds(0.3);
        move.Enabled = false;
        StepSeconds(1);
        // 0.3 of the way to 11 is 3.3, which snapping rounds to 3.
        Assert.Equal(3, move.Transform.Position.X);

        // Simulate starts from where the cube now stands: 3 + (11 - 3) * 0.5 = 7, not half of 11.
        // The disabled tween then stays there while time passes.
        move.Simulate(0.5f);
        StepSeconds(1);
        Assert.Equal(7, move.Transform.Position.X);
    }
}
