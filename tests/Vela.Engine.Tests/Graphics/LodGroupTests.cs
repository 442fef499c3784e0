/*
 * Moves a perspective camera away from overlapping quads and checks which level of detail is
 * drawn. A level is chosen by the share of the screen's height that the group fills, compared with
 * each level's threshold, and then scaled by the quality setting. The near level is red and the
 * far one green, so the middle pixel tells which was drawn. The last test looks at a block of
 * pixels instead, because there two levels share the picture.
 */
namespace Vela.Engine.Tests.Graphics;

public sealed class LodGroupTests : DrawingTest
{
    /// <summary>
    /// Replaces the orthographic view of the base class, under which distance would not change a
    /// quad's size. With 60 degrees the share of a quad of size 2 is 1.732 divided by its distance.
    /// </summary>
    public LodGroupTests() => (Eye.IsOrthographic, Eye.FieldOfView) = (false, 60);

    [Theory]
    [InlineData(-10f, "red")]
    [InlineData(-30f, "green")]
    [InlineData(-200f, "none")]
    public void ACameraSeesTheLevelThatTheGroupsShareOfTheScreenReaches(float cameraZ, string shown)
    {
        // A 2 × 2 quad fills 2 / (2 · d · tan 30°) of the screen's height: 0.17 at 10, 0.06 at 30, 0.009 at 200.
        (MeshRenderer near, MeshRenderer far) = (Quad(Solid(Color.Red)), Quad(Solid(Color.Green)));
        LodGroup group = new SceneObject("Group").AddComponent<LodGroup>();
        group.SetLods([Level(0.1f, near), Level(0.02f, far)]);
        Eye.Transform.Position = new Vector3(0, 0, cameraZ);
        Step();

        Color32 middle = Frame[160, 90];
        Assert.Equal(shown, middle.R > 200 ? "red" : middle.G > 200 ? "green" : "none");
    }

    /// <summary>
    /// At 6 the share is 0.29, well above the near level's 0.1, so green there shows that Very Low
    /// skips that level. At 50 it is 0.035, above the far level's 0.02, so an empty picture shows
    /// that the share was scaled down.
    /// </summary>
    [Theory]
    [InlineData("Medium", -14f, "green")]
    [InlineData("Very Low", -6f, "green")]
    [InlineData("Very Low", -50f, "none")]
    public void TheQualityScalesTheShareAndMayForbidTheFinestLevel(string quality, float cameraZ, string shown)
    {
        // At 14 the share is 0.12, which a bias of 0.7 brings under the near level's 0.1; Very Low never shows it.
        QualitySettings.SetQualityLevel(QualitySettings.Names.ToList().IndexOf(quality));
        (MeshRenderer near, MeshRenderer far) = (Quad(Solid(Color.Red)), Quad(Solid(Color.Green)));
        new SceneObject("Group").AddComponent<LodGroup>().SetLods([Level(0.1f, near), Level(0.02f, far)]);
        Eye.Transform.Position = new Vector3(0, 0, cameraZ);
        Step();

        Color32 middle = Frame[160, 90];
        Assert.Equal(shown, middle.R > 200 ? "red" : middle.G > 200 ? "green" : "none");
    }

    [Fact]
    public void ADisabledGroupShowsAllItsLevelsAndChangedThresholdsTakeHold()
    {
        MeshRenderer near = Quad(Solid(Color.Red));
        LodGroup group = new SceneObject("Group").AddComponent<LodGroup>();
        group.SetLods([Level(0.5f, near)]);
        // The camera is still at distance 10, where the share is 0.17: too small for the threshold
        // of 0.5, large enough for 0.1.
        Step();
        AssertPixel(160, 90, Color.Black);

        LodLevel[] levels = group.GetLods();
        levels[0].ScreenRelativeTransitionHeight = 0.1f;
        group.SetLods(levels);
        Step();
        AssertPixel(160, 90, Color.Red);

        (group.Enabled, levels[0].ScreenRelativeTransitionHeight) = (false, 0.9f);
        group.SetLods(levels);
        // A threshold of 0.9 would hide the quad if the group still decided. Red shows that a
        // disabled group leaves its renderers visible.
        Step();
        AssertPixel(160, 90, Color.Red);
    }

    [Fact]
    public void ACopiedGroupDecidesForTheCopiesOfItsRenderers()
    {
        // The group sits on the root and its renderer on a child, so instantiating has to redirect
        // the reference from the template's child to the copied one.
        SceneObject template = SceneObject.CreateTemplate("Tree");
        SceneObject part = SceneObject.CreateTemplate("Near", template.Transform);
        (part.AddComponent<MeshHolder>().SharedMesh, part.Transform.LocalScale) = (Shapes.Quad(), new Vector3(2));
        MeshRenderer near = part.AddComponent<MeshRenderer>();
        near.SharedMaterial = Solid(Color.Red);
        template.AddComponent<LodGroup>().SetLods([Level(0.5f, near)]);

        SceneObject tree = template.Instantiate();
        Step();
        // Black needs the copied group to control the copied renderer. If it still pointed at the
        // template's, nothing would hide the copy.
        AssertPixel(160, 90, Color.Black);

        LodGroup copy = tree.GetComponent<LodGroup>()!;
        Assert.NotSame(near, copy.GetLods()[0].Renderers[0]);
        LodLevel[] levels = copy.GetLods();
        levels[0].ScreenRelativeTransitionHeight = 0.1f;
        copy.SetLods(levels);
        Step();
        AssertPixel(160, 90, Color.Red);
    }

    [Theory]
    [InlineData(-8f, 1f, 0f)]
    [InlineData(-11.94f, 0.5f, 0.5f)]
    [InlineData(-18f, 0f, 1f)]
    public void WithinItsFadeWidthALevelHandsOverToTheNextPixelByPixel(float cameraZ, float redShare, float greenShare)
    {
        // The near level spans heights 0.1 to 1 and fades over a tenth of that, 0.1 to 0.19. The quad fills 1.732 / d:
        // 0.22 at 8, above the band; 0.145 at 11.94, halfway through it; 0.096 at 18, below it.
        (MeshRenderer near, MeshRenderer far) = (Quad(CrossFading(Color.Red)), Quad(CrossFading(Color.Green)));
        LodGroup group = new SceneObject("Group").AddComponent<LodGroup>();
        group.SetLods([Level(0.1f, near, fadeWidth: 0.1f), Level(0.02f, far)]);
        Eye.Transform.Position = new Vector3(0, 0, cameraZ);
        Step();

        // A 4 × 4 block just beside the middle: index % 4 steps across and index / 4 up. At
        // distance 18 the quad is still 17 pixels high, so it covers the block.
        Color32[] block = [.. Enumerable.Range(0, 16).Select(index => Frame[156 + (index % 4), 86 + (index / 4)])];
        // One pixel is 1/16 = 0.0625 of the block, so the tolerance of 0.07 lets the share be off
        // by a single pixel.
        Assert.Equal(redShare, block.Count(pixel => pixel.R > 200) / 16f, 0.07f);
        Assert.Equal(greenShare, block.Count(pixel => pixel.G > 200) / 16f, 0.07f);
        // The two levels must take complementary pixels: a gap would show the black background,
        // and an overlap would let draw order decide.
        Assert.All(block, pixel => Assert.True(pixel.R > 200 ^ pixel.G > 200, $"{pixel} is drawn by neither or both."));
    }

    /// <summary>
    /// Calls CrossFadeLod before it writes the colour, which the shader behind Solid does not do;
    /// that is why the fading test needs a material of its own.
    /// </summary>
    private static Material CrossFading(Color color)
    {
        var material = new Material(new Shader("""
            @shader "Test/Cross-fading"
            @color _Color 1 1 1 1
            @pass
            @vertex
            void main() { gl_Position = ClipPosition(); }
            @fragment
            void main() { CrossFadeLod(); oColor = _Color; }
            """));
        material.Color = color;
        return material;
    }

    /// <summary>
    /// The threshold is the lower end of the level's heights. The default fade width of 0 gives a
    /// hard switch, while 0.1 fades over a tenth of the level's span.
    /// </summary>
    private static LodLevel Level(float threshold, Renderer renderer, float fadeWidth = 0f) =>
        new() { ScreenRelativeTransitionHeight = threshold, FadeTransitionWidth = fadeWidth, Renderers = [renderer] };
}
