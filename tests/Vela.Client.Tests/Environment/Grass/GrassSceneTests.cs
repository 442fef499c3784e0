using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Environment.Grass;

public sealed class GrassSceneTests : PipelineTest
{
    private readonly GrassScene _scene = new() { PlaysShow = false };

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
    public void ACutOutSurfaceTakesTheGroundOnlyWhereItsOwnTextureIsSolid()
    {
        // Leaves lying behind the walker, their texture clear on its left half: the capture's override reads the leaves'
        // own texture and colour, and cuts out where they are clear.
        Texture leaves = Props.Pattern(8, (u, _) => u < 0.5f ? new Color(1, 1, 1, 0) : Color.White);
        Material material = Props.Paint(new Color(0.3f, 0.6f, 0.2f), "Kes/Standard/SimplePBR");
        material.MainTexture = leaves;
        Props.Place(Shapes.Floor(), material, new Vector3(0, 0.02f, -20), new Vector3(16, 1, 8), Layers.Find("Buildings"));
        Step(3);

        Picture info = _scene.Grass.GrassInfoRT!.ToPicture();
        (Color32 clear, Color32 solid) = (InfoAt(info, new Vector3(-4, 0, -20)), InfoAt(info, new Vector3(4, 0, -20)));
        Assert.True(clear is { R: < 50 } && solid is { R: > 200 }, $"Under the clear half {clear}, under the solid half {solid}.");
    }

    /// <summary>The texel of the grass-info capture over a point of the ground.</summary>
    private static Color32 InfoAt(Picture info, Vector3 point)
    {
        Vector4 centre = ShaderGlobals.GetVector(ShaderId.Of("_LmCamPos"));
        float side = ShaderGlobals.GetFloat(ShaderId.Of("_LmScale"));
        Vector2 share = (new Vector2(point.X - centre.X, point.Z - centre.Z) / side) + new Vector2(0.5f);
        return info[(int)(share.X * info.Width), (int)(share.Y * info.Height)];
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

    [Fact]
    public void TheCircleKeyFlattensTheGrassRoundTheWalkerAndFireBurnsItAhead()
    {
        Step(2);
        int standing = CountBladesOver(new Vector3(-2, 0, -2), new Vector3(2, 1.4f, 2));
        InputQueue.PressKey(Key.Comma);
        Step(2);
        InputQueue.ReleaseKey(Key.Comma);
        // The pressed texture covers 64 units in 256 texels round the origin, where the walker stands: 1.5 away lies within
        // the circle of 2, and 3 away beyond it.
        Picture pressed = _scene.Grass.InteractiveGrassTexture!.ToPicture();
        Assert.True(pressed[134, 128] is { R: > 200 } && pressed[122, 128] is { R: > 200 } && pressed[140, 128] is { R: < 50 },
            $"{pressed[134, 128]} {pressed[122, 128]} {pressed[140, 128]}");
        int flattened = CountBladesOver(new Vector3(-2, 0, -2), new Vector3(2, 1.4f, 2));
        Assert.True(flattened < standing * 0.88, $"{standing} blade pixels before, {flattened} after");

        // Fire five ahead of the walker, at texel (128, 148), leaves dark stubble that spreads; the O key puts it out, and
        // the fire point, long lit by then, does not flare up again.
        int unburnt = CountPixels(IsStubble);
        InputQueue.PressKey(Key.F);
        Step(2);
        InputQueue.ReleaseKey(Key.F);
        Step(60);
        Assert.True(FireTexel() is { R: > 200 }, $"{FireTexel()}");
        int burnt = CountPixels(IsStubble);
        Assert.True(burnt > unburnt + 15, $"{unburnt} dark pixels before the fire, {burnt} after");

        InputQueue.PressKey(Key.O);
        Step(5);
        Assert.True(FireTexel() is { R: < 10 }, $"{FireTexel()}");
        Assert.InRange(CountPixels(IsStubble), 0, unburnt + 10);
    }

    [Fact]
    public void AWarmFrameOfTheMeadowAllocatesNoMoreThanOneWithoutIt()
    {
        Step(5);
        long withGrass = FrameBytes();
        _scene.Grass.SceneObject.IsActive = false;
        Step(5);
        long without = FrameBytes();

        Assert.Equal(without, withGrass);
    }

    private long FrameBytes() => AllocatedBytes.By(() => Step(5)) / 5;

    // The fire texture's centre line, where the walker faces at the start; the global names whichever of the pair was last written.
    private static Color32 FireTexel() => ((RenderTexture)ShaderGlobals.GetTexture(ShaderId.Of("_fireGrassTexture"))!).ToPicture()[128, 148];

    /// <summary>Blade pixels in the part of the screen that shows a box of the world, from its near low corner to its far high one.</summary>
    private int CountBladesOver(Vector3 nearLow, Vector3 farHigh)
    {
        Camera camera = Camera.Main!;
        Vector3 left = camera.WorldToScreen(nearLow), right = camera.WorldToScreen(nearLow with { X = farHigh.X });
        Vector3 top = camera.WorldToScreen(farHigh with { X = 0 }), bottom = camera.WorldToScreen(nearLow with { X = 0 });
        int count = 0;
        for (int y = (int)Math.Min(bottom.Y, top.Y); y < (int)Math.Max(bottom.Y, top.Y); y++)
        {
            for (int x = (int)left.X; x < (int)right.X; x++)
            {
                count += IsBlade(Frame[x, y]) ? 1 : 0;
            }
        }

        return count;
    }

    // Burnt grass: a dull dark brown, where blades are green, the ground grey and the walker red.
    private static bool IsStubble(Color32 pixel) =>
        pixel.R < 130 && pixel.R > pixel.G + 5 && pixel.R < pixel.G + 40 && pixel.G > pixel.B + 5;

    private static bool IsBlade(Color32 pixel) => pixel.G > pixel.R + 30 && pixel.G > pixel.B + 30;

    private int CountIn(int fromY, int toY, Func<Color32, bool> condition) =>
        Enumerable.Range(fromY, toY - fromY).Sum(y => Enumerable.Range(0, Frame.Width).Count(x => condition(Frame[x, y])));
}
