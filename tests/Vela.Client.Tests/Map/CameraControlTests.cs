/*
 * Exercises the orbit camera, the ground camera and the mover by feeding keys, mouse and touches
 * into the engine and stepping frames. Input reaches a component only when a frame runs, so
 * helpers queue an event and then step. CreateOrbit gives the input tests a camera at yaw 0 and
 * pitch 0 with pitch limits -20 and 40; TurnOf measures how far a series of inputs turns it, and
 * Hold keeps a key down for a time.
 */
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Map;

public class CameraControlTests : EngineTest
{
    /// <summary>
    /// Points on either side of the screen's middle; a drag or finger counts by the half in which
    /// it begins.
    /// </summary>
    private static readonly Vector2 LeftHalf = new(100, 90);
    private static readonly Vector2 RightHalf = new(200, 90);

    [Fact]
    public void TheCameraOrbitsAPointAboveItsParentAndIsThenLeftAlone()
    {
        // The expected numbers follow from a distance of 10 and a focus 2 above the parent: at
        // pitch 30 the camera is 10 * 0.5 + 2 = 7 high and 8.66 back. Yaw 90 looks along +Z.
        Transform hero = new SceneObject("Hero") { Transform = { Position = new Vector3(100, 0, 0) } }.Transform;
        Camera3DFree orbit = new SceneObject("Camera", hero).AddComponent<Camera3DFree>();
        (orbit.initPitch, orbit.initYaw) = (30, 90);
        Step();
        Near.Equal(new Vector3(100, 7, -8.66f), orbit.Transform.Position);
        Near.Equal(new Vector3(0, -0.5f, 0.866f), orbit.Transform.Forward);
        Assert.Equal([90.0, 30.0], LuaScript.Run("local camera = Vela.CameraController.current; return camera.yaw, camera.pitch"));

        // The angles have not changed, so the next frame must not write the position again.
        orbit.Transform.Position = Vector3.Zero;
        Step();
        Near.Equal(Vector3.Zero, orbit.Transform.Position);
        orbit.DestroyNow();
        Assert.Null(CameraController.current);
    }

    [Fact]
    public void ArrowsTurnTheCameraUpToItsPitchLimits()
    {
        // Half a second of Left gives yaw 90, which is 180 degrees a second. A second of Down or
        // Up would overshoot, so pitch ends on a limit.
        Camera3DFree orbit = CreateOrbit();
        Hold(Key.Left, seconds: 0.5);
        Hold(Key.Down, seconds: 1);
        Near.Equal(new Vector2(90, 40), AnglesOf(orbit), tolerance: 0.1f);
        Hold(Key.Up, seconds: 1);
        Assert.Equal(-20, orbit.pitch);
    }

    [Fact]
    public void ACapturedMouseAlwaysTurnsItAndAFreeOneOnlyInADragFromTheRightHalf()
    {
        Camera3DFree orbit = CreateOrbit();
        Assert.True(Mouse.IsCursorLocked);
        // A captured mouse turns yaw by -0.2 and pitch by -0.1 degrees per unit moved: (50, 30)
        // gives (-10, -3).
        Assert.Equal(new Vector2(-10, -3), TurnOf(orbit, () => InputQueue.MoveMouse(LeftHalf, new Vector2(50, 30))));
        InputQueue.PressKey(Key.LeftAlt);
        Assert.Equal(Vector2.Zero, TurnOf(orbit, () => InputQueue.MoveMouse(RightHalf)));
        Assert.False(Mouse.IsCursorLocked);

        orbit.hideMouse = false;
        Assert.Equal(Vector2.Zero, DragFrom(LeftHalf));
        Assert.Equal(new Vector2(-4, 1), DragFrom(RightHalf));
        // A stretched image now lies under the pointer, so the same drag that gave (-4, 1) must
        // turn nothing.
        Widgets.Image(Widgets.Canvas().Transform).UiRect.Stretch();
        Step();
        Assert.Equal(Vector2.Zero, DragFrom(RightHalf));

        // The last move goes back to the start after the release. If the drag were still active,
        // it would cancel the turn.
        Vector2 DragFrom(Vector2 point) => TurnOf(
            orbit,
            () => TestInput.Press(point),
            () => InputQueue.MoveMouse(point + new Vector2(20, -10)),
            () => InputQueue.ReleaseMouse(),
            () => InputQueue.MoveMouse(point));
    }

    [Fact]
    public void OnlyAFingerThatBeganInTheRightHalfTurnsIt()
    {
        Camera3DFree orbit = CreateOrbit();
        // This finger ends at x = 250, in the right half, but began at 100, so it is ignored.
        Assert.Equal(Vector2.Zero, Swipe(1, LeftHalf, new Vector2(150, 0)));
        Assert.Equal(new Vector2(4, -3), Swipe(2, RightHalf, new Vector2(-20, 30)));
        // Moving by -900 would add 90 degrees of pitch; the upper limit holds it at 40.
        Swipe(3, RightHalf, new Vector2(0, -900));
        Assert.Equal(40, orbit.pitch);

        Vector2 Swipe(int finger, Vector2 from, Vector2 way) => TurnOf(
            orbit,
            () => InputQueue.Touch(finger, TouchPhase.Began, from),
            () => InputQueue.Touch(finger, TouchPhase.Moved, from + way),
            () => InputQueue.Touch(finger, TouchPhase.Ended, from + way));
    }

    [Fact]
    public void TheGroundCameraClimbsAHillStopsAtAHoleAndTurns()
    {
        var scene = new GroundCameraScene();
        scene.Build();
        Transform eye = scene.Camera.Transform;
        float level = eye.Position.Y;

        // The holds build on each other: up the hill, down again to the brink, then a turn on the
        // spot.
        Hold(Key.W, seconds: 1.9);
        Assert.Equal(level + GroundCameraScene.HillHeight, eye.Position.Y, tolerance: 0.1);
        Hold(Key.W, seconds: 4);
        Assert.InRange(eye.Position.Z, GroundCameraScene.Brink - 0.4f, GroundCameraScene.Brink);
        Assert.Equal(level, eye.Position.Y, tolerance: 0.01);
        Hold(Key.D, seconds: 1);
        Near.Equal(new Vector3(10, 90, 0), eye.EulerAngles with { Z = 0 }, tolerance: 0.1f);
    }

    [Fact]
    public void AMoverReportsItsArrivalEveryFrameAndLeavesTheCameraAloneUnlessItIsMe()
    {
        var cameraParent = new SceneObject("CameraParent");
        new SceneObject("Camera", cameraParent.Transform) { Tag = Camera.MainTag }.AddComponent<Camera>();
        MoveComponent mover = new SceneObject("Mover").AddComponent<MoveComponent>();
        int arrivals = 0;
        Step();

        (mover.targetPos, mover.Moving, mover.arriveCallback) = (new Vector3(0.9f, 0, 0), true, () => arrivals++);
        // Two of the five frames find the mover at its target, so the callback runs twice, not
        // once.
        Step(5);
        Assert.Equal((2, Vector3.Zero), (arrivals, cameraParent.Transform.Position));

        (mover.targetPos, mover.isMe) = (Vector3.UnitX, true);
        Step();
        Near.Equal(new Vector3(70, 0, 0), cameraParent.Transform.LocalPosition);
    }

    private static Vector2 AnglesOf(CameraController camera) => new(camera.yaw, camera.pitch);

    private Camera3DFree CreateOrbit()
    {
        Camera3DFree orbit = new SceneObject("Camera").AddComponent<Camera3DFree>();
        (orbit.initYaw, orbit.initPitch, orbit.minPitch, orbit.maxPitch) = (0, 0, -20, 40);
        // Angles and limits are assigned before the first frame, in which the camera takes them
        // up.
        Step(30);
        return orbit;
    }

    /// <summary>The change of yaw and pitch, in whole degrees, over a frame for each input.</summary>
    private Vector2 TurnOf(Camera3DFree orbit, params Action[] inputs)
    {
        Vector2 before = AnglesOf(orbit);
        foreach (Action input in inputs)
        {
            input();
            Step();
        }

        // Compares only start and end, so turns that cancel out give zero. Rounding removes float
        // noise and allows exact comparison.
        return Vector2.Round(AnglesOf(orbit) - before);
    }

    private void Hold(Key key, double seconds)
    {
        InputQueue.PressKey(key);
        StepSeconds(seconds);
        InputQueue.ReleaseKey(key);
    }
}
