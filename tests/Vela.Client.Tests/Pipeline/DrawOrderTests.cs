/*
 * Checks the order in which sky, solid objects, glass, lens, HUD and UI reach the picture, by
 * reading colours at known points of one scene. The constructor builds that scene and draws a
 * frame, so tests can read pixels at once; the depth pre-pass test also draws two more and
 * compares them.
 */
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Pipeline;

public sealed class DrawOrderTests : PipelineTest
{
    public DrawOrderTests()
    {
        new DrawOrderScene().Build();
        Step();
    }

    [Fact]
    public void ThePictureIsUprightAndTrueToItsColours()
    {
        // Four colours in a square expose any flip: upside down swaps red with blue, mirrored
        // swaps red with green.
        AssertPixel(new Vector3(-4.5f, 1.5f, 0), Color.Red);
        AssertPixel(new Vector3(-3.5f, 1.5f, 0), Color.Green);
        AssertPixel(new Vector3(-4.5f, 2.5f, 0), Color.Blue);
        AssertPixel(new Vector3(-3.5f, 2.5f, 0), Color.Yellow);
        // A raw pixel position avoids the projection used for world points, which could hide a
        // flip by being flipped itself.
        AssertPixel(43, 155, Color.Blue);
        AssertPixel(new Vector3(-0.8f, 1.3f, 0), Grey, tolerance: 2);
    }

    [Fact]
    public void TheSkyShowsOnlyWhereNothingFacesTheCamera()
    {
        Color32 behindBackFace = PixelAt(new Vector3(1, 2, 0));

        Assert.True(behindBackFace.B > 200 && behindBackFace.B > behindBackFace.R + 40, $"The sky is {behindBackFace}.");
        AssertPixel(new Vector3(-1.5f, 2, -0.75f), Color.Magenta);
        AssertPixel(new Vector3(0, -2, 0), Color.Cyan);
        AssertPixel(new Vector3(0.91f, -2, 0), Color.Black);
    }

    [Fact]
    public void GlassBlendsFarToNearAndHudAndUiComeAfterIt()
    {
        // Half-opaque red over black gives 0.5 red; half-opaque blue over that gives 0.25 red and
        // 0.5 blue. The opposite order would give 0.5 red and 0.25 blue.
        AssertPixel(new Vector3(-3.5f, -1.5f, 0), new Color(0.25f, 0, 0.5f).ToSrgb());
        AssertPixel(new Vector3(2, -1.5f, 0), Color.White);
        AssertPixel(new Vector3(2.9f, -1.5f, 0), Color.Green);
        AssertPixel(new Vector3(3.9f, -1.5f, 0), Color.Yellow);
    }

    [Fact]
    public void TheLensShowsTheOpaqueCopy()
    {
        var centre = new Vector3(3.2f, 1.8f, -0.6f);
        // Thirteen points on a slanted line must include both bright and dark green, so the lens
        // shows a pattern and not one flat colour.
        Color32[] throughLens = [.. Enumerable.Range(-6, 13).Select(step => PixelAt(centre + step * new Vector3(0.02f, 0.06f, 0)))];

        Assert.All(throughLens, pixel => Assert.True(pixel.R < 4));
        Assert.Contains(throughLens, pixel => pixel.G > 230);
        Assert.Contains(throughLens, pixel => pixel.G < 100);
    }

    [Fact]
    public void TheDepthPrePassDrawsMoreAndChangesNoPixel()
    {
        Picture plain = Frame;
        long before = Counters.DrawCalls;
        Step();
        long plainDraws = Counters.DrawCalls - before;

        Settings.EnablePreZ = true;

        Assert.Equal(0, CountDifferences(plain, Draw()));
        // The count still starts before the plain frame, so it covers both frames. If the plain
        // one took 10 draws, the total must exceed 20, meaning more than 10 with the pre-pass.
        Assert.True(Counters.DrawCalls - before > 2 * plainDraws);
    }
}
