/*
 * Checks the baked light of a small yard in rendered frames: lightmaps, occlusion, shadow masks,
 * the world-space lightmap on the land and the tint of the grass. Most checks compare a pixel with
 * a neighbouring place or with its own value before one source is switched off, so they depend on
 * differences and not on exact colours. The points are world positions on known surfaces, and the
 * helpers reduce their pixels to brightness, spread or mean green. Manager values go through
 * Relight, because setting them alone is not enough.
 */
using Vela.Client.Scenery;
using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Scenery;

public sealed class LightmappedSceneTests : PipelineTest
{
    private const string PlantLightmap = "PLANT_LIGHTMAP";

    /// <summary>On the floor in the lamp's warm pool.</summary>
    private static readonly Vector3 InPool = new(-3, 0.02f, 2.6f);

    /// <summary>On the floor against the foot of the first crate, and a step away from it.</summary>
    private static readonly Vector3 AtCrateFoot = new(-3, 0.02f, 6.1f);
    private static readonly Vector3 OffCrateFoot = new(-3, 0.02f, 4.9f);

    /// <summary>In the baked shadow of the far crate, beyond the live shadows, and in the open beside it.</summary>
    private static readonly Vector3 InFarShadow = new(0.6f, 0.02f, 11.9f);
    private static readonly Vector3 BesideFarShadow = new(0.6f, 0.02f, 10.8f);

    /// <summary>The front of the first crate low and high, and of the far crate.</summary>
    private static readonly Vector3[] OnCrates = [new(-3, 0.15f, 6.19f), new(-3, 1.05f, 6.19f), new(-1, 0.5f, 11.39f)];

    /// <summary>The front of the statue low and high.</summary>
    private static readonly Vector3[] OnStatue = [new(-3.5f, 0.25f, 10.04f), new(-3.5f, 2.3f, 10.04f)];

    /// <summary>Places on the land round the yard, under different parts of the world-space lightmap.</summary>
    private static readonly Vector3[] OnLand =
        [.. new[] { -9f, -7.5f, 7.5f, 9f }.SelectMany(x => Enumerable.Range(2, 6).Select(row => new Vector3(x, 0, row * 2.2f)))];

    private readonly LightmappedScene _scene = new();

    public LightmappedSceneTests() => _scene.Build();

    [Fact]
    public void TheYardShowsItsLightmapsLampPoolOcclusionAndBakedShadowsWhetherCombinedOrNot()
    {
        Step(2);
        Color32 pool = PixelAt(InPool);
        // Red minus blue measures how warm the light is, whatever its brightness.
        Assert.True(pool.R - pool.B > 60, $"The pool is {pool}.");
        Assert.True(Brightness(PixelAt(AtCrateFoot)) < Brightness(PixelAt(OffCrateFoot)) - 25, $"{PixelAt(AtCrateFoot)} {PixelAt(OffCrateFoot)}");
        Assert.True(Brightness(PixelAt(InFarShadow)) < Brightness(PixelAt(BesideFarShadow)) - 60, $"{PixelAt(InFarShadow)} {PixelAt(BesideFarShadow)}");
        // Kept as the expected colours for the same points once combining is switched off below.
        Color32[] combined = [.. OnCrates.Select(point => PixelAt(point))];
        Assert.True(Brightness(combined[0]) < Brightness(combined[1]) - 15, $"The crate's foot is {combined[0]}, its top {combined[1]}.");
        (Color32 statueFoot, Color32 statueTop) = (PixelAt(OnStatue[0]), PixelAt(OnStatue[1]));
        Assert.True(Brightness(statueFoot) < Brightness(statueTop) - 15, $"The statue's foot is {statueFoot}, its top {statueTop}.");

        _scene.Combine.Enabled = false;
        Step();
        Assert.All(OnCrates.Zip(combined), pair => AssertPixel(pair.First, pair.Second));

        _scene.UsesLightmaps = false;
        Step();
        Assert.True(PixelAt(InPool) is var unbaked && unbaked.R - unbaked.B < 30, $"Without its lightmap the pool is {PixelAt(InPool)}.");
        // The foot and the open floor now match within 8, where the baked occlusion had set them
        // at least 25 apart.
        Assert.InRange(Brightness(PixelAt(AtCrateFoot)) - Brightness(PixelAt(OffCrateFoot)), -8, 8);
    }

    [Fact]
    public void TheBakedSunShadowsComeFromTheShadowMaskOfTheMixedSun()
    {
        Step(2);
        int shadowed = Brightness(PixelAt(InFarShadow));
        // Only the mask is switched off and the lightmaps stay, so any brightening comes from the
        // mask alone.
        _scene.UsesShadowMask = false;
        Step();
        Assert.InRange(Brightness(PixelAt(InFarShadow)), shadowed + 60, 255);
    }

    [Fact]
    public void AMixedLampIsDimmedByItsOwnChannelOfTheShadowMask()
    {
        // The floor's mask holds a half in green and blue and a whole in alpha.
        Vector3 underLamp = new(3, 0.02f, 5);
        Step(2);
        // The baseline has to be read before the lamp exists.
        int unlit = Brightness(PixelAt(underLamp));
        Light lamp = LampsScene.AddLamp(underLamp + Vector3.UnitY, Color.White);
        lamp.Intensity = 1;

        // Replaces the lamp's baking data, renders one frame and returns the floor's brightness,
        // so the calls can be made in any order.
        int LitThrough(int channel)
        {
            lamp.Baking = new LightBaking(IsMixed: true, UsesShadowMask: true, OcclusionChannel: channel);
            Step();
            return Brightness(PixelAt(underLamp));
        }

        // Channel -1 selects none, so the lamp is not dimmed. Channel 3 is alpha, which holds a
        // whole and must give the same result, while channel 1 is green, which holds a half.
        int whole = LitThrough(-1);
        Assert.True(whole > unlit + 40, $"The lamp lights the floor to {whole}, from {unlit}.");
        Assert.InRange(LitThrough(3), whole - 3, whole + 3);
        int half = LitThrough(1);
        Assert.True(half > unlit + 10 && half < whole - 15, $"Through half the mask the floor is {half}, between {unlit} and {whole}.");
    }

    [Fact]
    public void TheManagersBakeFactorsOcclusionColourAndWorldLightmapShow()
    {
        Step(2);
        (Color32 pool, Color32 foot) = (PixelAt(InPool), PixelAt(AtCrateFoot));
        int landSpread = Spread(OnLand);
        // The land has to vary clearly at first, or the halved spread checked at the end would
        // prove nothing. The spread is taken over 24 points, four columns of six.
        Assert.True(landSpread > 12, $"The land varies by {landSpread} under the world lightmap.");

        Relight(manager => manager._SceneAOColor = new Color(0.2f, 0.3f, 0.9f));
        Color32 blueFoot = PixelAt(AtCrateFoot);
        Assert.True(blueFoot.B - blueFoot.R > foot.B - foot.R + 15, $"The foot is {blueFoot}, was {foot}.");

        // The changes add up, as none is undone: the occlusion colour is still blue here, and the
        // pool is compared with its reading from the start.
        Relight(manager => manager._BakeLightIntensity = 0.4f);
        Assert.True(Brightness(PixelAt(InPool)) < Brightness(pool) - 30, $"The pool is {PixelAt(InPool)}, was {pool}.");

        Relight(manager => manager.worldSpaceLightMap = null);
        Assert.True(Spread(OnLand) < landSpread / 2, $"Without the world lightmap the land varies by {Spread(OnLand)}.");
    }

    [Fact]
    public void TheCaptureFromAboveDarkensTheGrassInTheCratesBakedShadow()
    {
        Step(3);
        (float shaded, float open) = (GrassGreen(new Vector3(3.4f, 0, 10.6f), 0.5f), GrassGreen(new Vector3(4, 0, 6), 1f));
        Assert.True(shaded < open * 0.75f, $"Blades in the shadow are {shaded} green, in the open {open}.");

        // With an empty mask the camera draws nothing, so its capture no longer holds the crate's
        // shadow to tint the grass with.
        _scene.GrassInfoCamera.CullingMask = 0;
        Step(2);
        (shaded, open) = (GrassGreen(new Vector3(3.4f, 0, 10.6f), 0.5f), GrassGreen(new Vector3(4, 0, 6), 1f));
        Assert.True(shaded > open * 0.8f, $"Untinted, blades in the shadow are {shaded} green, in the open {open}.");
    }

    [Fact]
    public void TheGrassTakesItsTintUnderPlantLightmapAndStillGrowsWithoutLightmaps()
    {
        Step(3);
        int blades = CountPixels(IsBlade);
        Assert.True(ShaderGlobals.IsKeywordEnabled(PlantLightmap));
        // Set directly, without telling the view, to show that the keyword alone decides whether
        // the tint is applied.
        ShaderGlobals.SetKeyword(PlantLightmap, false);
        Step();
        AssertUntinted("With the keyword off");

        _scene.UsesLightmaps = false;
        _scene.View.update = true;
        Step(3);
        // The keyword was already off, so this shows that the view's update does not turn it back
        // on without lightmaps.
        Assert.False(ShaderGlobals.IsKeywordEnabled(PlantLightmap));
        // The blades must still be there in about the same number, or a comparison of their
        // colours would say little.
        Assert.InRange(CountPixels(IsBlade), blades * 0.8, blades * 1.2);
        AssertUntinted("Without lightmaps");
    }

    private void AssertUntinted(string when)
    {
        (float shaded, float open) = (GrassGreen(new Vector3(3.4f, 0, 10.6f), 0.5f), GrassGreen(new Vector3(4, 0, 6), 1f));
        // Tinted blades in the shadow stay below 0.75 of the open green and untinted ones must
        // exceed 0.8, so no ratio passes for both states.
        Assert.True(shaded > open * 0.8f, $"{when}, blades in the shadow are {shaded} green, in the open {open}.");
    }

    /// <summary>
    /// Relative to red and blue, so that shaded blades count as well as bright ones, while grey
    /// stone does not.
    /// </summary>
    private static bool IsBlade(Color32 pixel) => pixel.G > pixel.R * 1.3f && pixel.G > pixel.B * 1.3f;

    /// <summary>
    /// The manager's fields reach the picture only when its variables are initialised again,
    /// followed by a frame.
    /// </summary>
    private void Relight(Action<SceneLightManager> change)
    {
        change(_scene.Manager);
        _scene.Manager.InitGloabalVariables();
        Step();
    }

    private static int Brightness(Color32 pixel) => (pixel.R + pixel.G + pixel.B) / 3;

    /// <summary>
    /// The difference between the brightest and the darkest point, so an even change of light over
    /// them all leaves it nearly the same.
    /// </summary>
    private int Spread(Vector3[] points)
    {
        int[] levels = [.. points.Select(point => Brightness(PixelAt(point)))];
        return levels.Max() - levels.Min();
    }

    /// <summary>The mean green of the blade pixels above a square of the ground, up to a blade's height.</summary>
    private float GrassGreen(Vector3 middle, float halfSide)
    {
        Camera camera = Camera.Main!;
        // The eight corners of a box 1.2 high are projected to the screen, and the rectangle round
        // them is searched. It can take in pixels beside the box, so only blade-coloured ones are
        // used.
        Vector3[] corners =
        [
            .. new[] { -halfSide, halfSide }.SelectMany(x => new[] { -halfSide, halfSide }.SelectMany(z =>
                new[] { 0f, 1.2f }.Select(y => camera.WorldToScreen(middle + new Vector3(x, y, z))))),
        ];
        (int left, int right) = ((int)corners.Min(c => c.X), (int)corners.Max(c => c.X));
        (int bottom, int top) = ((int)corners.Min(c => c.Y), (int)corners.Max(c => c.Y));
        List<int> greens = [];
        // Both ends are included and nothing is clipped to the frame, so the square must lie
        // wholly on screen.
        for (int y = bottom; y <= top; y++)
        {
            for (int x = left; x <= right; x++)
            {
                Color32 pixel = Frame[x, y];
                if (IsBlade(pixel))
                {
                    greens.Add(pixel.G);
                }
            }
        }

        // Also guards the average below, which throws on an empty list.
        Assert.True(greens.Count > 5, $"Only {greens.Count} blade pixels round {middle}.");
        return (float)greens.Average();
    }
}
