/*
 * Draws the sample yard once with its meshes combined and once piece by piece, then compares the
 * two pictures and their draw calls. DrawCounted supplies a frame with its count, and the
 * combining is switched off between the two calls. Colours are sampled from the combined frame
 * first, because PixelAt and AssertPixel read whichever frame was drawn last.
 */
using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Environment.Combining;

public sealed class MeshCombiningSceneTests : PipelineTest
{
    // The draw-call count is written along the top of the screen, and differs between the two ways of drawing.
    private const int BelowTheCount = 150;

    private static readonly Vector3 BlueTop = MeshCombiningScene.CratePlace(0, 5) + new Vector3(0, 0.3f, 0);
    /// <summary>
    /// This crate is mirrored, so merging has to keep its triangles facing outward for the top to
    /// show red.
    /// </summary>
    private static readonly Vector3 MirroredRedTop = MeshCombiningScene.CratePlace(0, 6) + new Vector3(0, 0.3f, 0);

    private readonly MeshCombiningScene _scene = new();

    public MeshCombiningSceneTests() => _scene.Build();

    [Fact]
    public void TheCombinedYardLooksAsItDidPieceByPieceForAFractionOfTheDrawCalls()
    {
        (Picture combined, long combinedDraws) = DrawCounted();
        Color32 blueCrate = PixelAt(BlueTop);
        Color32 mirroredRedCrate = PixelAt(MirroredRedTop);
        Color32 floor = PixelAt(MeshCombiningScene.CratePlace(0, 5) + new Vector3(-0.75f, -0.3f, 0.3f));

        _scene.Combine.Enabled = false;
        (Picture separate, long separateDraws) = DrawCounted();

        Assert.True(blueCrate.B > blueCrate.R + 40, $"{blueCrate}");
        Assert.True(mirroredRedCrate.R > mirroredRedCrate.B + 40, $"{mirroredRedCrate}");
        Assert.True(Difference(floor, blueCrate) > 40 && Difference(floor, mirroredRedCrate) > 40, $"{floor}");
        // Frame now holds the separate drawing, so these compare it with the colours kept from the
        // combined one.
        AssertPixel(BlueTop, blueCrate);
        AssertPixel(MirroredRedTop, mirroredRedCrate);
        Assert.InRange(CountDifferencesBelowTheCount(combined, separate), 0, 40);
        Assert.True(combinedDraws * 10 < separateDraws, $"{combinedDraws} against {separateDraws} draw calls");
    }

    private (Picture Frame, long DrawCalls) DrawCounted()
    {
        // The first frame lets a change in combining take effect; the counter is then read around
        // the second frame alone.
        Step();
        long before = Counters.DrawCalls;
        Step();
        return (Frame, Counters.DrawCalls - before);
    }

    private static int CountDifferencesBelowTheCount(Picture a, Picture b) =>
        (from y in Enumerable.Range(0, BelowTheCount)
         from x in Enumerable.Range(0, a.Width)
         where Difference(a[x, y], b[x, y]) > DefaultTolerance
         select 1).Count();
}
