/*
 * Checks sprites drawn as quads, from their vertices and materials to the pixels on the screen.
 * Tests that open a sample scene compare pixels at positions given in scene units, which
 * FlatSceneTest maps one to one to pixels around the centre of the frame. The others build a
 * CSSprite or an atlas by hand and read its state, or drive it from a Lua script and compare what
 * the script returns.
 */
using System.Text;
using Vela.Client.Map;
using Vela.Client.Sprites;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Sprites;

public sealed class QuadSpriteTests : FlatSceneTest
{
    /// <summary>
    /// Offsets from the centre of a letter. The letter has ink at the top right and none at the
    /// bottom right, so a picture that is upside down fails on both.
    /// </summary>
    private static readonly Vector3 TopRight = new(24, 34, 0);
    private static readonly Vector3 BottomRight = new(24, -34, 0);

    [Fact]
    public void EverySourceShowsTheLetterUprightAndEveryTintShows()
    {
        Open<QuadSpriteScene>();
        SkipSeconds(0.5);

        for (int column = 0; column < 3; column++)
        {
            AssertPixel(QuadSpriteScene.CentreOf(column, 0) + TopRight, new Color32(255, 255, 0));
            AssertPixel(QuadSpriteScene.CentreOf(column, 0) + BottomRight, FlatScene.Backdrop);
        }

        // The two areas lie 140 units apart and must match pixel by pixel. The next check spans
        // both, and no pixel there may be bluer than the backdrop.
        AssertAlike(PixelsIn(-40, 10, 80, 100), PixelsIn(100, 10, 80, 100));
        Assert.DoesNotContain(PixelsIn(-40, 10, 220, 100), pixel => pixel.B > FlatScene.Backdrop.B + DefaultTolerance);
        AssertPixel(QuadSpriteScene.CentreOf(0, 1) + TopRight, new Color32(255, 0, 0));
        AssertPixel(QuadSpriteScene.CentreOf(1, 1) + TopRight, new Color32(197, 204, 80));
        AssertPixel(QuadSpriteScene.CentreOf(2, 1) + TopRight, new Color32(243, 243, 243));
    }

    [Fact]
    public void ATileFrameKeepsItsPlaceInTheUntrimmedPictureAndASlantLaysItDown()
    {
        CSSprite sprite = new SceneObject().AddComponent<CSSprite>();
        sprite.MainMaterial = new Material(Shader.Find("Mobile/ColorSet"));
        var atlas = new MapSpriteAtlas { texture = new Texture(512, 512) };
        // The frame is 30 by 40 in an untrimmed picture of 50 by 60. Centred and moved by the
        // offset, its left edge is (50 - 30) / 2 + 0 = 10 and its lower edge (60 - 40) / 2 - 10 =
        // 0, as the vertices below expect.
        sprite.SpriteData = new() { key = "a", atlas = atlas, rect = new(10, 20, 30, 40), size = new(50, 60), offset = new(0, -10) };
        Assert.Equal([new(10, 0, 0), new(10, 40, 0), new(40, 0, 0), new(40, 40, 0)], sprite.GetMeshVertices()!);

        sprite.isSlant = true;
        // The vertices are worked out anew here, after the slant is set; the corner that was at
        // (10, 0) is the one compared.
        sprite.UpdateSpriteData();
        Near.Equal(new Vector3(8.1915f, -3.2899f, 0), sprite.GetMeshVertices()![0]);
    }

    [Fact]
    public void APictureNeedsAMaterialFirstAndANameAndCanBeShownAgainAfterDestroyAll()
    {
        CSSprite sprite = new SceneObject().AddComponent<CSSprite>();
        sprite.Picture = new Texture(4, 2);
        // The picture was set before there was a material, and setting the material afterwards
        // does not build the mesh. UpdateSpriteData does, but the renderer stays off, as this
        // texture has no name.
        Material first = sprite.MainMaterial = new Material(Shader.Find("Mobile/ColorSet"));
        Assert.Null(sprite.GetMeshVertices());

        sprite.UpdateSpriteData();
        Assert.Equal((new Vector2(4, 2), false), (sprite.getUV, sprite.GetComponent<MeshRenderer>()!.Enabled));

        sprite.DestroyAll();
        // DestroyAll also destroys the material in use, so the sprite needs a new one before it
        // can show the next picture.
        sprite.MainMaterial = new Material(first);
        sprite.Picture = new Texture(8, 8) { Name = "named" };
        Step();
        Assert.Equal((false, true), (first.IsAlive, sprite.GetComponent<MeshRenderer>()!.Enabled));
    }

    [Fact]
    public void SharedMaterialsAreKeptByObjectAndLook()
    {
        // The same object and look give the same material, another object gives another one, and
        // nil gives nil. The look names are used as the enum spells them.
        object?[] results = LuaScript.Run("""
            local cache, Look = Vela.CSShareMaterial(), Vela.EShareMatType
            local a, b = Vela.SceneObject("A"), Vela.SceneObject("B")
            local black = cache:GetShareMat(a, Look.Balck)
            return black == cache:GetShareMat(a, Look.Balck), black == cache:GetShareMat(b, Look.Balck), black.Shader.Name,
                cache:GetShareMat(a, Look.DeadTransparent).Shader.Name, cache:GetShareMat(nil, Look.Normal)
            """);

        Assert.Equal([true, false, "Mobile/Black", "Mobile/ColorSet", null], results);
    }

    [Fact]
    public void ADebugRectangleShowsForOneFrame()
    {
        Open<QuadSpriteScene>();
        // The corners are scaled by the pixel ratio, so the right edge is at 140 * 2 = 280 and the
        // height runs from 100 to 140. The ten pixels read from x = 275 at y = 120 therefore cross
        // that edge.
        CSSprite.DrawRect(100, 50, 140, 70, PixelRatio: 2);
        Step();
        Assert.False(PixelsIn(275, 120, 10, 1).All(IsBackdrop));
        Step();
        Assert.True(PixelsIn(275, 120, 10, 1).All(IsBackdrop));
    }

    [Fact]
    public void AScriptShowsTheFramesOfASheet()
    {
        Open<CharacterScene>();

        // Giving the sprite a second atlas leaves its name at stand_3_0. Giving it the first atlas
        // again, by now refilled with the frames of "run", moves it on to run_3_0.
        object?[] shown = LuaScript.Run("""
            local function load(atlas, action)
                atlas:SetFrames(Vela.ResourceManager.LoadAllAssets("2dScene/Model/1/" .. action .. ".png", Vela.Sprite).res)
                atlas.name, atlas.dir = action, 3
                return atlas
            end
            local sprite = Vela.SceneObject("Hero"):AddComponent(Vela.CSSprite)
            local atlas = load(Vela.SpriteAtlas(), "stand")
            sprite.Atlas = atlas
            sprite.Atlas = load(Vela.SpriteAtlas(), "attack")
            local kept = sprite.SpriteName
            sprite.Atlas = load(atlas, "run")
            return kept, sprite.SpriteName, sprite.Texture.Name
            """);

        Assert.Equal(["stand_3_0", "run_3_0", "run"], shown);
    }

    [Fact]
    public void ATileAtlasFindsFramesOutOfPlaceAndReportsWhatIsMissing()
    {
        static byte[] Cell(string name) => [.. Encoding.ASCII.GetBytes(name.PadRight(52, '\0'))];
        string longest = new('n', 32);
        var content = new TestContent(Folder);
        // The first four bytes are the size, two little-endian numbers: 0, 1 is 256 and 0, 2 is
        // 512. Records of 52 bytes follow, each beginning with a name padded with zeros, and the
        // three bytes at the end are too few for another record.
        content.Write("mixed.bytes", [0, 1, 0, 2, .. Cell("t1_100"), .. Cell("t1_107"), .. Cell(longest), 1, 2, 3]);
        content.Write("short.bytes", [0, 1, 0, 2, 3]);
        content.Mount();
        List<string> reports = [];
        var atlas = new MapSpriteAtlas();

        ResourceManager.StartCoroutine(new MapSpriteAtlas().load("short", (name, failed) => reports.Add($"{name} {failed}")));
        ResourceManager.StartCoroutine(atlas.load("mixed", (name, failed) => reports.Add($"{name} {failed}")));
        StepUntil(() => reports.Count == 2);
        Logs.TakeErrors();

        Assert.Equal(["short True", "mixed True"], reports);
        // The number in the name asked for is too large for an int, and the lookup must answer
        // null instead of throwing.
        Assert.Equal((new Vector2(256, 512), null), (atlas.mSize, atlas.GetCellData("t1_99999999999")));
        Assert.All(["t1_107", longest], name => Assert.Equal(name, atlas.GetCellData(name)!.key));
    }
}
