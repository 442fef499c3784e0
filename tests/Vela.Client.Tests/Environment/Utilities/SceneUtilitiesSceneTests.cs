/*
 * Judges the sorting shift and the flattened figure shadow by the colours of a rendered sample
 * scene. Each test reads a pixel with the effect on, switches it off, and steps once more so that
 * the next reading comes from a new picture.
 */
using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Scenery.Utilities;

public sealed class SceneUtilitiesSceneTests : PipelineTest
{
    /// <summary>
    /// A spot outside the figure's shadow, which gives the lit ground colour to compare with.
    /// </summary>
    private static readonly Vector3 OpenGround = new(0, 0, 0.4f);

    private readonly SceneUtilitiesScene _scene = new();

    public SceneUtilitiesSceneTests() => _scene.Build();

    [Fact]
    public void TheShiftedFarPaneShowsOnTopUntilTheShiftIsUndone()
    {
        Step(2);
        Color32 shifted = PixelAt(SceneUtilitiesScene.Overlap);
        // Blue on top means the far pane wins; once the order is restored, red does.
        Assert.True(shifted.B > shifted.R + 80, $"{shifted}");

        _scene.Shift.Enabled = false;
        Step();
        Color32 restored = PixelAt(SceneUtilitiesScene.Overlap);
        Assert.True(restored.R > restored.B + 80, $"{restored}");
    }

    [Fact]
    public void TheShadowMaterialDarkensTheGroundWhereTheLightFlattensTheFigureAndGoesAgain()
    {
        Step(2);
        Color32 ground = PixelAt(OpenGround), shadow = PixelAt(SceneUtilitiesScene.ShadowOfFigure);
        Assert.True(shadow.G < ground.G - 60, $"{shadow} on {ground}");

        _scene.Figure.RemoveShadow();
        Step();
        AssertPixel(SceneUtilitiesScene.ShadowOfFigure, PixelAt(OpenGround), tolerance: 12);
    }
}
