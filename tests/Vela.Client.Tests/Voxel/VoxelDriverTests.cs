/*
 * Checks the component that drives bodies from keys, a joystick and a button, together with the
 * joystick itself and the debug view. Driver builds a component on a flat field, and the first
 * Step lets it create its bodies and models, so tests read controls and playerFloats only after
 * that. Later steps turn held input into whole mini steps or height units, and what is left over
 * is kept for the next frame. Expected model positions come from the driver's own grid.
 */
using VelaFramework.VoxelCollider;
using static Vela.Client.Tests.Voxel.VoxelBodies;

namespace Vela.Client.Tests.Voxel;

public sealed class VoxelDriverTests : EngineTest
{
    [Fact]
    public void BodiesStandOneUnitApartWithTheirModelsAndTheButtonCyclesControl()
    {
        ControlVoxelMoveTest driver = Driver(controlCount: 3);
        UiButton button = Widgets.Button(Widgets.Canvas().UiRect, "Next");
        driver.buttonChangePlayer = button;

        Step();

        Assert.Equal([0, 1, 2], driver.GetControlVoxelMoves().Select(body => body.id));
        // Neighbours are 16 mini cells apart, which is two columns of 0.5 and so one world unit.
        Assert.Equal([17, 33, 49], driver.controls.Select(body => body.Corner().X));
        Assert.All(driver.playerFloats, model => Assert.True(model.SceneObject.IsActiveInHierarchy));
        Near.Equal(Feet(driver, 17, 17), driver.playerFloats[0].Position);
        Near.Equal(Feet(driver, 33, 17), driver.playerFloats[1].Position);
        Assert.Equal(150, driver.controls[2].playerVoxelHeight);

        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            button.Clicked.Raise();
            seen.Add(driver.nowControlIndex);
        }

        Assert.Equal([1, 2, 0, 1], seen);
    }

    [Fact]
    public void HoldingUpRisesThreeUnitsAFrameAtThirtyFramesASecondAndKeepsTheRest()
    {
        ControlVoxelMoveTest driver = Driver(feet: 300);
        int moves = 0;
        Step();
        // The second callback for body 0 replaces this one. If both ran, the count would end at
        // -99 instead of 2.
        driver.AddEventOnMove(0, () => moves = -100);
        driver.AddEventOnMove(0, () => moves++);

        InputQueue.PressKey(Key.Up);
        Step(2);
        InputQueue.ReleaseKey(Key.Up);
        Step();

        // Two frames of 3 units lift the feet from 300 to 306, and playerPoint.Y lies 50 above the
        // feet, at 356. The frame after the release adds no move, and the unspent 668 stays in
        // nowMoveUp.
        Assert.Equal((356, 668, 2), (driver.controls[0].playerPoint.Y, driver.nowMoveUp, moves));
        Near.Equal(driver.VoxelCollides!.GetWorldPointMini(new Int3(17, 306, 17)), driver.playerFloats[0].Position);
    }

    [Fact]
    public void HoldingDownFallsOntoTheGround()
    {
        ControlVoxelMoveTest driver = Driver(feet: 110);
        Step();

        InputQueue.PressKey(Key.Down);
        // Five frames at three units would fall 15, but the ground is only 10 below, so the feet
        // stop at 100 and playerPoint.Y at 150.
        Step(5);

        Assert.Equal(150, driver.controls[0].playerPoint.Y);
    }

    [Theory]
    [InlineData(Key.D, 1, 0)]
    [InlineData(Key.A, -1, 0)]
    [InlineData(Key.W, 0, 1)]
    [InlineData(Key.S, 0, -1)]
    public void KeysWalkTheBodyInControl(Key key, int dx, int dz)
    {
        ControlVoxelMoveTest driver = Driver();
        Step();

        // 666 input a frame buys a mini step every second frame.
        InputQueue.PressKey(key);
        Step(4);

        ControlVoxelMove body = driver.controls[0];
        Assert.Equal((17 + 2 * dx, 17 + 2 * dz), body.Corner());
        // Four frames give 4 * 666 = 2664, and two steps at 1000 each leave 664.
        Assert.Equal((664 * dx, 664 * dz), (body.nowMiniMove.X, body.nowMiniMove.Z));
        // The model also shows the part of a step not yet taken: 664 / 1000 of a mini cell of
        // 0.0625 is 0.0415.
        Near.Equal(Feet(driver, 17 + 2 * dx, 17 + 2 * dz) + new Vector3(0.0415f * dx, 0, 0.0415f * dz), driver.playerFloats[0].Position);
    }

    [Fact]
    public void TheJoysticksXWalksAlongXAndAStickAtRestTouchesNothing()
    {
        ControlVoxelMoveTest driver = Driver();
        driver.joystick = Widgets.Rect(Widgets.Canvas().UiRect).SceneObject.AddComponent<UIJoystick>();
        Step();

        driver.joystick.position = new Vector2(1, 0);
        Step(4);
        Assert.Equal((19, 17), driver.controls[0].Corner());

        driver.joystick.position = Vector2.Zero;
        // The model is moved away by hand, so that any write by the driver while the stick rests
        // would be seen.
        driver.playerFloats[0].Position = Vector3.Zero;
        Step(4);
        Assert.Equal(((19, 17), Vector3.Zero), (driver.controls[0].Corner(), driver.playerFloats[0].Position));
    }

    [Fact]
    public void TheKnobFollowsTheDragWithinItsRadiusAndReturnsWhenLetGo()
    {
        UiRect root = Widgets.Canvas().UiRect;
        UiImage pad = Widgets.Image(root);
        pad.UiRect.SizeDelta = new Vector2(300, 150);
        UIJoystick stick = pad.SceneObject.AddComponent<UIJoystick>();
        stick.target = Widgets.Rect(pad.UiRect, "Knob");
        Step();
        Vector2 centre = pad.UiRect.ScreenCenter();

        // Pressing at the pad's centre makes the next mouse position the whole drag: 100 to the
        // right, twice as far as the knob may go.
        TestInput.Press(centre);
        Step();
        InputQueue.MoveMouse(centre + new Vector2(100, 0));
        Step();
        Assert.Equal(new Vector2(1, 0), stick.position);
        Near.Equal(new Vector3(50, 0, 0), stick.target.LocalPosition);

        InputQueue.ReleaseMouse();
        Step();
        Assert.Equal(Vector2.Zero, stick.position);
        Near.Equal(pad.Transform.Position, stick.target.Position);
    }

    /// <summary>
    /// Row 8 wraps round to row 0, so a full row there gives 0xFF and not an empty mask.
    /// </summary>
    [Theory]
    [InlineData(2, 3, false, 0x070000L)]
    [InlineData(2, 3, true, 0xE00000L)]
    [InlineData(8, 8, false, 0xFFL)]
    public void RowMasksCountTheirRowModuloEight(int z, int x, bool negative, long mask) =>
        Assert.Equal(mask, new SceneObject().AddComponent<ControlVoxelMoveTest>().SetColliderX(z, x, negative));

    [Fact]
    public void TheDebugViewShowsTheFootprintTheModelAndTheVoxelsOfItsColumns()
    {
        ControlVoxelMoveTest driver = Driver();
        Step();
        ControlVoxelMove body = driver.controls[0];
        var view = new SceneObject("View").AddComponent<ControlVoxelMoveDebugComponent>();
        Transform box = new SceneObject("Box").Transform;

        view.StartData(driver, body, new SceneObject("Model").Transform, box, new SceneObject("Cell").Transform);
        driver.AddEventOnMove(0, view.ModelShow);
        InputQueue.PressKey(Key.D);
        // Two frames are enough for one mini step, which takes the corner from 17 to 18.
        Step(2);

        Assert.Equal(40, view.Transform.ChildCount - 1);
        // The view stands at playerPoint.Y, 50 units or 0.5 above the feet.
        Near.Equal(Feet(driver, 18, 17) + new Vector3(0, 0.5f, 0), view.Transform.Position);
        Near.Equal(driver.playerFloats[0].Position, view.playerFloat!.Position);
        // The corner is in column (2, 2) and the footprint reaches into the next column on both
        // axes. Slot 0 holds the diagonal one, (3, 3).
        Near.Equal(driver.VoxelCollides!.GetWorldPoint(new Int3(3, 100, 3)), view.nowVoxels[0]!.Position);
        // The air from 100 to 1000 is 900 units, or 9 high. The box is slightly wider than the 0.5
        // column.
        Near.Equal(new Vector3(0.505f, 9f, 0.505f), view.nowVoxels[0]!.LocalScale);

        // Destroying the view has to take its callback off the driver and remove the boxes and the
        // model copy it made.
        view.SceneObject.DestroyNow();
        Step();
        Assert.Null(driver.onMoves[0]);
        Assert.Equal((false, false), (view.nowVoxels[0]!.IsAlive, view.playerFloat.IsAlive));
    }

    /// <summary>
    /// Prepares a driver that has not started yet. The inactive model's position is where the first
    /// body will stand: mini cell 17 is column 2, mini cell 1.
    /// </summary>
    private static ControlVoxelMoveTest Driver(int controlCount = 1, int feet = Ground)
    {
        var driver = new SceneObject("Driver").AddComponent<ControlVoxelMoveTest>();
        driver.scriptableObject = Field().Build();
        driver.controlCount = controlCount;
        var model = new SceneObject("Body");
        model.IsActive = false;
        driver.playerFloat = model.Transform;
        // The driver has no grid before its first step, so the asset is read here separately to
        // work out the start position.
        VoxelColliderData grid = VoxelColliderData.ReadScriptableObject(driver.scriptableObject);
        model.Transform.Position = FeetAt(grid, 17, 17, feet);
        return driver;
    }

    /// <summary>Where a body's model stands with its corner at a mini cell and its feet on the ground.</summary>
    private static Vector3 Feet(ControlVoxelMoveTest driver, int miniX, int miniZ) =>
        driver.VoxelCollides!.GetWorldPointMini(new Int3(miniX, Ground, miniZ));
}
