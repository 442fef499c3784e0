/*
 * Builds the sample meadow, renders it in both draw modes and counts green pixels: many in the low
 * rows, where the meadow lies, and none in the sky or once the grass is disabled.
 */
using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Environment.ReducedGrass;

public sealed class ReducedGrassSceneTests : PipelineTest
{
    private readonly ReducedGrassScene _scene = new();

    public ReducedGrassSceneTests() => _scene.Build();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BladesCoverTheMeadowInFrontAndLeaveTheSkyBareInEitherDrawMode(bool indirect)
    {
        _scene.Grass.Indirect = indirect;
        // A change of mode needs one frame to rebuild and another to record, so the picture is
        // read after three.
        Step(3);

        Assert.InRange(CountIn(0, 80, IsBlade), 3000, 320 * 80);
        Assert.Equal(0, CountIn(120, 180, IsBlade));
        Assert.True(IsBlade(PixelAt(new Vector3(0, 0.3f, 4))) || IsBlade(PixelAt(new Vector3(0.5f, 0.3f, 4.5f))) || IsBlade(PixelAt(new Vector3(0, 0.3f, 5))));

        _scene.Grass.Enabled = false;
        Step();
        Assert.Equal(0, CountPixels(IsBlade));
    }

    private static bool IsBlade(Color32 pixel) => pixel.G > pixel.R + 30 && pixel.G > pixel.B + 30;

    private int CountIn(int fromY, int toY, Func<Color32, bool> condition) =>
        Enumerable.Range(fromY, toY - fromY).Sum(y => Enumerable.Range(0, Frame.Width).Count(x => condition(Frame[x, y])));
}
