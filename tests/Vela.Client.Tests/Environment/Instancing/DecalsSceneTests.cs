/*
 * Draws two decals into a rendered sample scene, one through its instanced system and one through
 * its indirect one, and tells them apart by pixel colour. The constructor builds the scene, the
 * test steps frames between changes, and CountIn then reads the latest Frame, so a count is only
 * meaningful after a Step.
 */
using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Environment.Instancing;

public sealed class DecalsSceneTests : PipelineTest
{
    private readonly DecalsScene _scene = new();

    public DecalsSceneTests() => _scene.Build();

    [Fact]
    public void InstancedMarksAreRedOnTheLeftAndIndirectOnesBlueOnTheRightUntilTheyAreTornDown()
    {
        Step(4);
        Vector3 left = new(-3, 0, -2.5f);
        Vector3 right = new(3, 0, -2.5f);
        _scene.Direct.AddDecalPoint(false, null, left, -Vector3.UnitY, Vector3.UnitZ, new Vector3(0.8f));
        _scene.Indirect.AddDecalPoint(false, null, right, -Vector3.UnitY, Vector3.UnitZ, new Vector3(0.8f));
        Step(2);

        Assert.True(PixelAt(left) is { R: > 200, G: < 60, B: < 60 }, $"{PixelAt(left)}");
        Assert.True(PixelAt(right) is { R: < 90, B: > 200 }, $"{PixelAt(right)}");
        Assert.InRange(CountIn(0, 160, IsRed), 800, 320 * 180);
        Assert.InRange(CountIn(160, 320, IsBlue), 800, 320 * 180);
        // Neither term can be negative, so a sum of zero means that both are zero. The bands leave
        // columns 150 to 169 unchecked, so a mark may reach a little past the middle.
        Assert.Equal(0, CountIn(170, 320, IsRed) + CountIn(0, 150, IsBlue));

        _scene.Direct.SceneObject.Destroy();
        _scene.Indirect.SceneObject.Destroy();
        Step(2);
        Assert.Equal(0, CountIn(0, 320, pixel => IsRed(pixel) || IsBlue(pixel)));
    }

    private static bool IsRed(Color32 pixel) => pixel is { R: > 180, G: < 80, B: < 80 };

    private static bool IsBlue(Color32 pixel) => pixel is { R: < 100, B: > 180 } && pixel.B > pixel.G + 60;

    private int CountIn(int fromX, int toX, Func<Color32, bool> condition) =>
        Enumerable.Range(fromX, toX - fromX).Sum(x => Enumerable.Range(0, Frame.Height).Count(y => condition(Frame[x, y])));
}
