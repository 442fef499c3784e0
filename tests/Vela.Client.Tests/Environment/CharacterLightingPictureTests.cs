/*
 * Renders the character lighting scene and reads the pixels on the figure's two cheeks, to show
 * that the manager's light settings reach the picture. The same points are read before and after
 * the lights are changed, and compared by thresholds.
 */
using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Scenery;

public sealed class CharacterLightingPictureTests : PipelineTest
{
    private static readonly Vector3 LeftCheek = new(-0.2f, 1.65f, -0.22f);
    private static readonly Vector3 RightCheek = new(0.2f, 1.65f, -0.22f);

    private readonly CharacterLightingScene _scene = new();

    public CharacterLightingPictureTests() => _scene.Build();

    [Fact]
    public void TheFigureTakesItsKeyAndFillLightsFromTheManager()
    {
        Step();
        (Color32 left, Color32 right) = (PixelAt(LeftCheek), PixelAt(RightCheek));
        Assert.True(left.R > 200 && right.B > right.R, $"The cheeks are {left} and {right}.");

        _scene.Manager._UseFillCharacterLight = false;
        _scene.Manager._CharacterLightDir = new Vector3(20, 60, 0);
        // Writes the changed fields out for the shaders, so it must come before the step that
        // renders them.
        _scene.Manager.InitGloabalVariables();
        Step();

        Assert.True(PixelAt(LeftCheek).R < left.R - 60, $"The left cheek is {PixelAt(LeftCheek)}.");
        Assert.True(PixelAt(RightCheek).R > 200, $"The right cheek is {PixelAt(RightCheek)}.");
    }
}
