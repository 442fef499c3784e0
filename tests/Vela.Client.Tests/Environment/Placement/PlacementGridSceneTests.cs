/*
 * Checks in rendered frames that a placement grid marks free ground green and the cells over
 * foundations red, and that it leaves them when the mouse moves away. World points are projected
 * through the main camera, so the scene must be built and stepped before any pixel is read.
 */
using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Environment.Placement;

public sealed class PlacementGridSceneTests : PipelineTest
{
    private readonly PlacementGridScene _scene = new();

    public PlacementGridSceneTests() => _scene.Build();

    [Fact]
    public void TheGridShowsFreeGroundInGreenAndTheFoundationsUnderItInRed()
    {
        Step(2);
        Color32 free = PixelAt(CellCentre(1, 1));
        Color32 ground = PixelAt(new Vector3(-12, PlacementGridScene.GroundHeight(-12, 2), 2));
        // The ground outside the grid may itself be greenish, so the cell must also exceed its
        // green excess by 30.
        Assert.True(free.G > free.R + 60 && free.G - free.R > ground.G - ground.R + 30, $"{free} on {ground}");
        Assert.Equal([true, true, true], Array.ConvertAll(PlacementGridScene.Foundations, IsMarkedBlocked));

        // Far off to the side the grid covers no foundation, and no cell is red.
        InputQueue.MoveMouse(Camera.Main!.WorldToScreen(new Vector3(-14, PlacementGridScene.GroundHeight(-14, -6), -6)).XY());
        // The mouse move is only queued; this frame applies it.
        Step();
        Assert.Equal([false, false, false], Array.ConvertAll(PlacementGridScene.Foundations, IsMarkedBlocked));
        Assert.Equal(0, CountPixels(IsRed));
    }

    private static bool IsRed(Color32 pixel) => pixel.R > pixel.G + 40;

    /// <summary>Whether a blocked cell shows next to the top of a foundation, within a few pixels on screen.</summary>
    private bool IsMarkedBlocked(Vector3 foundation)
    {
        // Searches a square of 25 by 25 pixels round the projected point and skips those outside
        // the frame.
        const int Reach = 12;
        Vector2 top = Camera.Main!.WorldToScreen(foundation + new Vector3(0, 1.4f, 0)).XY();
        return Enumerable.Range(-Reach, (2 * Reach) + 1).Any(dy => Enumerable.Range(-Reach, (2 * Reach) + 1).Any(dx =>
        {
            (int x, int y) = ((int)top.X + dx, (int)top.Y + dy);
            return x >= 0 && y >= 0 && x < Frame.Width && y < Frame.Height && IsRed(Frame[x, y]);
        }));
    }

    private Vector3 CellCentre(int x, int z)
    {
        TerrainGrid grid = _scene.Grid;
        // Averages two opposite corners in the grid's own space, then converts to world space;
        // cell (1, 1) lies between corners (1, 1) and (2, 2).
        return grid.Transform.TransformPoint((grid.CornerPosition(x, z) + grid.CornerPosition(x + 1, z + 1)) / 2);
    }
}
