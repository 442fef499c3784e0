using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Scenery;

public sealed class FloatingOriginSceneTests : PipelineTest
{
    /// <summary>A grid over the frame below the horizon: land under the world-space lightmap and fog, and pillars.</summary>
    private static readonly (int X, int Y)[] Chosen =
        [.. Enumerable.Range(0, 8).SelectMany(column => Enumerable.Range(0, 5).Select(row => (20 + (column * 40), 10 + (row * 18))))];

    private readonly FloatingOriginScene _scene = new();

    public FloatingOriginSceneTests() => _scene.Build();

    [Fact]
    public void NothingOnScreenMovesWhenTheWorldShiftsUnderTheCameraOrReturns()
    {
        // The clouds and the grass stand still, so that only a shift could move anything. The shift is by no whole number
        // of the grass's cells.
        (_scene.Flies, _scene.Effects.cloudShadowUVSpeed) = (false, Vector2.Zero);
        (_scene.Grass.renderParam.WindForce, _scene.Grass.renderParam.WindWaveForce) = (0, 0);
        _scene.Grass.renderParam.Init();
        Vector3 nearLimit = new(28.5f, 6, 0.25f);
        _scene.Camera.Transform.Position = nearLimit;
        Step(3);
        Assert.Equal(Vector3.Zero, WorldBasePositionManager.basePosition);
        Color32[] before = Pixels();
        int[] levels = [.. before.Select(pixel => pixel.R + pixel.G + pixel.B)];
        Assert.True(levels.Max() - levels.Min() > 60, "The chosen pixels show too little of the world.");
        Assert.InRange(before.Count(IsBlade), 3, Chosen.Length / 2);
        (Picture frame, Picture pressed) = (Frame, _scene.Grass.InteractiveGrassTexture!.ToPicture());
        Vector3 pillar = _scene.World.GetChild(1).Position;

        _scene.Source.maxDistance = 20;
        Step();
        Assert.Equal(nearLimit, WorldBasePositionManager.basePosition);
        Assert.Equal(Vector3.Zero, _scene.Camera.Transform.Position);
        Assert.Equal(pillar - nearLimit, _scene.World.GetChild(1).Position);
        AssertPixels(before);
        // The grass too: only a few pixels along an edge may round the other way.
        Assert.InRange(CountDifferences(frame, Frame, tolerance: 24), 0, Frame.Pixels.Length / 1000);
        Assert.Equal(0, CountDifferences(pressed, _scene.Grass.InteractiveGrassTexture!.ToPicture(), tolerance: 8));

        _scene.Source.Enabled = false;
        Step();
        Assert.Equal(Vector3.Zero, WorldBasePositionManager.basePosition);
        Assert.Equal(nearLimit, _scene.Camera.Transform.Position);
        AssertPixels(before);
    }

    private static bool IsBlade(Color32 pixel) => pixel.G > pixel.R * 1.2f && pixel.G > pixel.B * 1.2f;

    private Color32[] Pixels() => [.. Chosen.Select(place => Frame[place.X, place.Y])];

    private void AssertPixels(Color32[] expected)
    {
        for (int index = 0; index < Chosen.Length; index++)
        {
            AssertPixel(Chosen[index].X, Chosen[index].Y, expected[index]);
        }
    }
}
