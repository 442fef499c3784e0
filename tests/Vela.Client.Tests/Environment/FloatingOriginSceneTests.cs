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
        // The clouds stand still, so that only a shift could move anything.
        (_scene.Flies, _scene.Effects.cloudShadowUVSpeed) = (false, Vector2.Zero);
        Vector3 nearLimit = new(29, 6, 0);
        _scene.Camera.Transform.Position = nearLimit;
        Step();
        Assert.Equal(Vector3.Zero, WorldBasePositionManager.basePosition);
        Color32[] before = Pixels();
        int[] levels = [.. before.Select(pixel => pixel.R + pixel.G + pixel.B)];
        Assert.True(levels.Max() - levels.Min() > 60, "The chosen pixels show too little of the world.");
        Vector3 pillar = _scene.World.GetChild(1).Position;

        _scene.Source.maxDistance = 20;
        Step();
        Assert.Equal(nearLimit, WorldBasePositionManager.basePosition);
        Assert.Equal(Vector3.Zero, _scene.Camera.Transform.Position);
        Assert.Equal(pillar - nearLimit, _scene.World.GetChild(1).Position);
        AssertPixels(before);

        _scene.Source.Enabled = false;
        Step();
        Assert.Equal(Vector3.Zero, WorldBasePositionManager.basePosition);
        Assert.Equal(nearLimit, _scene.Camera.Transform.Position);
        AssertPixels(before);
    }

    private Color32[] Pixels() => [.. Chosen.Select(place => Frame[place.X, place.Y])];

    private void AssertPixels(Color32[] expected)
    {
        for (int index = 0; index < Chosen.Length; index++)
        {
            AssertPixel(Chosen[index].X, Chosen[index].Y, expected[index]);
        }
    }
}
