/*
 * Compares pixels of the sample valley drawn with and without one effect at a time: height fog,
 * terrain ambient and the cross-fade between levels of detail. Each test steps a frame, keeps its
 * colours, switches the effect off and steps again. Sample points are given in the world and
 * projected through the camera.
 */
using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Scenery;

public sealed class FoggyValleySceneTests : PipelineTest
{
    private static readonly Vector3 InHollow = OnLand(-10, 2);
    private static readonly Vector3 OnWestHill = OnLand(-6, -19);
    private static readonly Vector3 OnEastHill = OnLand(8, -6);

    private readonly FoggyValleyScene _scene = new();

    public FoggyValleySceneTests() => _scene.Build();

    [Fact]
    public void TheHeightFogFillsTheHollowsAndLeavesTheHills()
    {
        Step();
        (Color32 hollow, Color32 hill) = (PixelAt(InHollow), PixelAt(OnWestHill));
        _scene.View.enableHeightFog = false;
        // Changing the setting alone is not enough: the view applies its values when update is
        // set, and frames must then run.
        _scene.View.update = true;
        Step(2);

        Assert.True(Sum(hollow) > Sum(PixelAt(InHollow)) + 90, $"The hollow is {hollow} in the fog and {PixelAt(InHollow)} without.");
        AssertPixel(OnWestHill, hill);
    }

    [Fact]
    public void TheTerrainAmbientWarmsTheWestAndCoolsTheEast()
    {
        Step();
        (Color32 west, Color32 east) = (PixelAt(OnWestHill), PixelAt(OnEastHill));
        _scene.CharacterLight.TerrainLightIntensity = 0;
        // Publishes the changed intensity to the shaders, which would otherwise go on using the
        // earlier value.
        _scene.CharacterLight.InitGloabalVariables();
        Step();

        (Color32 plainWest, Color32 plainEast) = (PixelAt(OnWestHill), PixelAt(OnEastHill));
        // Red minus blue measures warmth regardless of brightness, so the test sees a shift in hue
        // and not merely a lighter hill.
        Assert.True(west.R - west.B > plainWest.R - plainWest.B + 15, $"The west is {west}, {plainWest} without.");
        Assert.True(east.B - east.R > plainEast.B - plainEast.R + 15, $"The east is {east}, {plainEast} without.");
    }

    [Fact]
    public void ATreeInItsFadeBandShowsBothLevelsInAlternatePixelsAndOneWithoutAFadeWidth()
    {
        Vector3 crown = FoggyValleyScene.HandOverTree + new Vector3(0, FoggyValleyScene.HeightAt(3, -12) + 2.6f, 0);
        Step();
        (int near, int far) = CountLevels(crown);
        // Requiring a sum of 16 means that no pixel may be a blend of the two levels or show the
        // background.
        Assert.True(near >= 2 && far >= 2 && near + far == 16, $"{near} pixels of the crown and {far} of the far block.");

        _scene.CrossFades = false;
        Step();
        Assert.Equal((16, 0), CountLevels(crown));
    }

    /// <summary>
    /// Lifts the point slightly off the terrain so that it does not lie exactly in the surface.
    /// </summary>
    private static Vector3 OnLand(float x, float z) => new(x, FoggyValleyScene.HeightAt(x, z) + 0.02f, z);

    private static int Sum(Color32 pixel) => pixel.R + pixel.G + pixel.B;

    /// <summary>In a block of 4 × 4 pixels round a point: those of the green crown and those of the ochre block.</summary>
    private (int Near, int Far) CountLevels(Vector3 point)
    {
        Vector3 place = Camera.Main!.WorldToScreen(point);
        // Walks the block row by row from two pixels left of and below the point: index 7 gives
        // column 7 % 4 = 3 and row 7 / 4 = 1, so an offset of (+1, -1).
        Color32[] block = [.. Enumerable.Range(0, 16).Select(index => Frame[(int)place.X - 2 + (index % 4), (int)place.Y - 2 + (index / 4)])];
        // A pixel whose red exceeds its green by 1 to 10 falls in neither class and lowers the
        // sum.
        return (block.Count(pixel => pixel.G > pixel.R), block.Count(pixel => pixel.R > pixel.G + 10));
    }
}
