using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Environment.Grass;

public sealed class GrassSceneTests : PipelineTest
{
    private readonly GrassScene _scene = new();

    public GrassSceneTests() => _scene.Build();

    [Fact]
    public void BladesStandRoundTheWalkerInBothDrawModesAndSwayInTheWind()
    {
        Step(2);
        Assert.InRange(CountIn(0, 90, IsBlade), 2000, 320 * 90);
        // Above the horizon there is only sky.
        Assert.Equal(0, CountIn(125, 180, IsBlade));
        Picture still = Frame;

        Step(15);
        Assert.InRange(CountDifferences(still, Frame, tolerance: 30), 500, 320 * 180);

        _scene.Grass.SceneObject.IsActive = false;
        _scene.Grass.Indirect = false;
        _scene.Grass.SceneObject.IsActive = true;
        Step(2);
        Assert.InRange(CountIn(0, 90, IsBlade), 2000, 320 * 90);

        _scene.Grass.Enabled = false;
        Step();
        Assert.Equal(0, CountPixels(IsBlade));
    }

    [Fact]
    public void TheCameraAboveCapturesThePathAndNoBladeGrowsOnIt()
    {
        Step(3);
        Picture info = _scene.Grass.GrassInfoRT!.ToPicture();
        Assert.True(info[128, 128 + 12] is { R: > 200 } && info[128, 128] is { R: < 50 }, $"{info[128, 140]} {info[128, 128]}");

        // Points over the path's far half, which few blades in front of it reach up to.
        Vector3[] onPath = [.. Enumerable.Range(-12, 25).SelectMany(x => new[] { 13.5f, 14.5f }.Select(z => new Vector3(x, 0.05f, z)))];
        int bare = onPath.Count(point => !IsBlade(PixelAt(point)));
        Assert.InRange(bare, 38, onPath.Length);
    }

    [Fact]
    public void ACellOutsideTheMaskStaysBare()
    {
        // A mask of one bare texel a cell, everywhere: no blade is left.
        var bare = Props.Pattern(4, (_, _) => Color.Black);
        _scene.Grass.SceneObject.IsActive = false;
        _scene.Grass.grassMask = bare;
        _scene.Grass.SceneObject.IsActive = true;
        Step(2);
        Assert.Equal(0, CountPixels(IsBlade));
    }

    private static bool IsBlade(Color32 pixel) => pixel.G > pixel.R + 30 && pixel.G > pixel.B + 30;

    private int CountIn(int fromY, int toY, Func<Color32, bool> condition) =>
        Enumerable.Range(fromY, toY - fromY).Sum(y => Enumerable.Range(0, Frame.Width).Count(x => condition(Frame[x, y])));
}
