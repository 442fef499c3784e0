/*
 * Checks sample scenes by driving them with input and reading pixels, positions and component
 * state. Each test builds its scene, steps until it has settled, sends input and steps again,
 * since a picture shows input only after a frame has handled it. The orbit and click tests also go
 * through Lua, which shares static state with the C# side, so OnEngineStopped puts those statics
 * back.
 */
using Vela.Client.Map;
using Vela.Client.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;
using Vela.Sample.World;
using VelaFramework;

namespace Vela.Client.Tests.Map;

/// <summary>The sample's scenes of the controls and the test components.</summary>
public class ControlPictureTests : PictureTest
{
    public ControlPictureTests() => DefaultPipeline.Activate();

    [Fact]
    public void WithATerrainMaskTheOrbitCameraComesInFrontOfAWall()
    {
        var scene = new OrbitCameraScene();
        scene.Build();
        // Yaw 0 looks along +X, so the wall stands on the negative X side, between camera and
        // statue.
        scene.Orbit.initYaw = 0;
        LuaScript.Run("Vela.CameraController.terrainMask = -1");
        // The mask alone changes nothing yet; only after the tap on T does the camera move in.
        Assert.True(Difference(OrbitCameraScene.StatueColor, Draw()[160, 90]) > 40, "The wall hides the statue.");

        TestInput.Tap(Key.T);
        Step();
        AssertPixel(160, 90, OrbitCameraScene.StatueColor);
        // The camera ends 0.2 on the statue's side of the wall at X = -WallDistance.
        Assert.Equal(0.2f - OrbitCameraScene.WallDistance, scene.Camera.Transform.Position.X, tolerance: 0.01);
    }

    [Fact]
    public void AClickSendsTheMarkerAroundAnObstacleAndTheMapScrollsWithIt()
    {
        var (scene, content, island) = (new ClickToWalkScene(), new TestContent(Folder), new Island());
        scene.WriteContent(content.Group());
        content.Mount();
        scene.Build();
        Step(10);
        CSPreScene map = CSPreScene.Sington!;
        Vector3 onScreen = map.Camera!.WorldToScreen(scene.Marker.Position);
        // Tile (0, 0) cannot be walked to, and the script function answers 0.
        Assert.Equal(0L, LuaScript.Get<long>("return walk_to(0, 0)"));

        // The fountain stands in between.
        Int2 goal = Island.Square - new Int2(0, 2);
        map.TileToWorld(goal, out float x, out float y, out float z);
        // The click lands 0.4 off the point that TileToWorld gives and must still pick the goal
        // tile.
        TestInput.Click(map.Camera.WorldToScreen(new Vector3(x, y, z) - Vector3.UnitZ * 0.4f).XY());
        MoveComponent mover = scene.Marker.GetComponent<MoveComponent>()!;
        for (int frame = 0; frame < 60; frame++)
        {
            Step();
            // Checked in each frame, because a straight line to the goal would pass through the
            // fountain and set a blocked target on the way.
            Assert.True(island.IsWalkable(map.WorldToTile(mover.targetPos)));
        }

        Assert.Equal((goal, false), (map.WorldToTile(scene.Marker.Position), mover.Moving));
        // The marker has crossed the map yet has the same place on the screen, so the camera moved
        // along with it.
        Near.Equal(onScreen, map.Camera.WorldToScreen(scene.Marker.Position), tolerance: 0.1f);
        AssertPixel(scene.Marker.Position, Color.Red);
    }

    [Fact]
    public void TheTestComponentsDrawAGridATintAndHintsAndAHexagonFeelsTheMouse()
    {
        var scene = new TestComponentsScene();
        scene.Build();
        Step(2);
        AssertPixel(scene.TintedBall.Position, Color.Blue);
        AssertPixel(scene.Hexagon.Position, TestComponentsScene.HexColor);
        // A colour counts as matching below a difference of 8, and 200 pixels rule out a few stray
        // ones.
        Assert.True(CountPixels(pixel => Difference(pixel, Color.Green) < 8) > 200, "The grid shows.");
        Assert.True(CountPixels(pixel => Difference(pixel, Color.White) < 8) > 200, "The hints show.");

        scene.Body.GetComponent<MainPlayerMoveTest>()!.isGUIShow = false;
        InputQueue.MoveMouse(scene.Camera.WorldToScreen(scene.Hexagon.Position).XY());
        Step();
        AssertPixel(scene.Hexagon.Position, Color.White);
        InputQueue.PressMouse();
        Step();
        AssertPixel(scene.Hexagon.Position, Color.Yellow);
    }

    [Fact]
    public void TheTestBodyWalksAwayFromTheCameraWhichFollowsAndOrbitsWithinItsPitchLimits()
    {
        var scene = new TestComponentsScene();
        scene.Build();
        (Transform eye, Transform body, scene.Sun.CastsShadows) = (scene.Camera.Transform, scene.Body, false);
        Step(10);
        Vector3 start = body.Position;

        InputQueue.PressKey(Key.D);
        // Nine frames move the body 3 units, a third of a unit per frame.
        Step(9);
        InputQueue.ReleaseKey(Key.D);
        Near.Equal(start + Vector3.UnitX * 3, body.Position, tolerance: 0.05f);

        InputQueue.PressMouse(MouseButton.Right);
        // Frame 0 only puts the pointer at the origin; the other 18 move it 30 each way, 540 in
        // all. That is enough to run pitch into its limit between 80 and 85.
        for (int frame = 0; frame <= 18; frame++)
        {
            InputQueue.MoveMouse(new Vector2(30, -30) * frame);
            Step();
        }

        Assert.Equal(90, eye.EulerAngles.Y, tolerance: 0.1);
        Assert.InRange(eye.EulerAngles.X, 80, 85);
        Near.Equal(body.Position, eye.Position + eye.Forward * 10, tolerance: 0.01f);
    }

    [Fact]
    public void HexagonRimsHaveTwelveTrianglesAndOddRowsAreShifted()
    {
        VelaHexCell cell = new SceneObject("Hexagon").AddComponent<VelaHexCell>();
        Mesh mesh = cell.GetComponent<MeshCollider>()!.Mesh!;
        // Three vertices per triangle: 18 are the 6 triangles of a full hexagon, 36 the 12 of a
        // rim. UpdateMesh refills the same mesh object, so the reference taken here stays valid.
        Assert.Equal(18, mesh.VertexCount);

        cell.Clear();
        Assert.Equal(("HexCell_P", "HexCell"), (cell.DrawType(1), cell.DrawType(3)));
        cell.UpdateMesh();
        Assert.Equal(36, mesh.VertexCount);
        Assert.All(mesh.Normals.ToArray(), normal => Near.Equal(Vector3.UnitY, normal));
        Near.Equal(new Vector3(3.4641f, 0, 2.5f), VelaHexMetrics.GetPos(1, 1, 0));
        // The third argument draws the position in by 0.03 on X and 0.015 on Z.
        Near.Equal(new Vector3(3.4341f, 0, 2.485f), VelaHexMetrics.GetPos(1, 1, 1));
    }

    /// <summary>
    /// Both are static and would otherwise reach the next test.
    /// </summary>
    protected override void OnEngineStopped()
    {
        (CameraController.terrainMask, CSPreScene.Sington) = (-1, null);
        base.OnEngineStopped();
    }
}
