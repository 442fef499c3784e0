using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Environment.Placement;

public sealed class PlacementGridSceneTests : PipelineTest
{
    private readonly PlacementGridScene _scene = new();

    public PlacementGridSceneTests() => _scene.Build();

    [Fact]
    public void TheGridShowsFreeGroundInGreenAndAFoundationUnderThePointerInRed()
    {
        Step(2);
        Color32 free = PixelAt(CellCentre(1, 1));
        Color32 ground = PixelAt(new Vector3(-12, PlacementGridScene.GroundHeight(-12, 2), 2));
        Assert.True(free.G > free.R + 60 && free.G - free.R > ground.G - ground.R + 30, $"{free} on {ground}");
        Assert.Equal([true, false, false], Array.ConvertAll(PlacementGridScene.Foundations, IsMarkedBlocked));

        Vector3 other = PlacementGridScene.Foundations[1];
        InputQueue.MoveMouse(Camera.Main!.WorldToScreen(other + new Vector3(0, 1.4f, 0)).XY());
        Step();
        Assert.Equal([false, true, false], Array.ConvertAll(PlacementGridScene.Foundations, IsMarkedBlocked));
    }

    /// <summary>Whether the top of a foundation shows through a blocked cell, rather than a free one or none.</summary>
    private bool IsMarkedBlocked(Vector3 foundation)
    {
        Color32 pixel = PixelAt(foundation + new Vector3(0.3f, 1.4f, 0.3f));
        return pixel.R > pixel.G + 40;
    }

    private Vector3 CellCentre(int x, int z)
    {
        TerrainGrid grid = _scene.Grid;
        return grid.Transform.TransformPoint((grid.CornerPosition(x, z) + grid.CornerPosition(x + 1, z + 1)) / 2);
    }
}
