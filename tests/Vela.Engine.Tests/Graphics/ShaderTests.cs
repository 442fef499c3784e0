/*
 * Checks how a Shader's text is parsed, compiled and fed with values, mostly by drawing one quad
 * and reading its colour. Painting builds a shader from a colour expression and extra directives
 * or declarations, so each test brings only the line it is about. Global values and keywords are
 * set through ShaderGlobals, the others through the material or the renderer.
 */
namespace Vela.Engine.Tests.Graphics;

public sealed class ShaderTests : DrawingTest
{
    [Fact]
    public void AValueComesFromTheBlockThenTheMaterialThenTheGlobalsThenIsZero()
    {
        int id = ShaderId.Of("_Shade");
        Material material = Painting("_Shade", "uniform vec4 _Shade;");
        MeshRenderer renderer = Quad(material);
        var block = new PropertyBlock();
        block.SetColor(id, Color.Blue);

        (Action Change, Color32 Expected)[] steps =
        [
            (() => { }, Color.Black),
            (() => ShaderGlobals.SetVector(id, new Vector4(0.5f, 0, 0, 1)), new Color32(188, 0, 0)),
            (() => material.SetColor(id, new Color32(0, 128, 0)), new Color32(0, 128, 0)),
            (() => renderer.SetPropertyBlock(block), Color.Blue),
            (() => renderer.SetPropertyBlock(null), new Color32(0, 128, 0)),
        ];
        // The changes add up, each from a stronger source than the one before, until removing the
        // block lets the material's value show again. The global vector holds a linear 0.5, which
        // appears as 188 on screen, while colours come out as they were given.
        foreach ((Action change, Color32 expected) in steps)
        {
            change();
            Step();
            AssertAt(0, 0, expected);
        }
    }

    [Fact]
    public void VariantsFollowGlobalAndMaterialKeywordsAndIgnoreUndeclaredOnes()
    {
        Material material =
            Painting(
                "vec4(\n#ifdef RED\n1\n#else\n0\n#endif\n,\n#ifdef GREEN\n1\n#else\n0\n#endif\n, 0, 1)", "@keywords RED GREEN");
        Quad(material);
        var variants = new ShaderVariantCollection();
        variants.Add(material.Shader, "RED", "GREEN");
        // Compiles the variant with both keywords ahead of time, so the unchanged count below
        // proves that the draw found it and that the undeclared keyword asked for no other.
        variants.WarmUp();
        long compiled = Counters.ProgramsCompiled;

        material.SetKeyword("RED", true);
        ShaderGlobals.SetKeyword("GREEN", true);
        ShaderGlobals.SetKeyword("UNDECLARED", true);
        Step();
        AssertAt(0, 0, Color.Yellow);
        Assert.Equal(compiled, Counters.ProgramsCompiled);

        // Clears only the material's RED. GREEN was set globally and stays, so the quad turns from
        // yellow to green.
        material.ClearKeywords();
        Step();
        AssertAt(0, 0, Color.Green);
    }

    [Fact]
    public void BlendFactorsCanComeFromTheMaterial()
    {
        Quad(Solid(Color.Red), z: 1);
        // The factor for what lies beneath is read from _Under. At 0 green replaces the red behind
        // it, and at One the two add up to yellow.
        Material material = Solid(Color.Green, "@queue 3000\n@float _Under 0\n@blend One [_Under]");
        Quad(material);
        Assert.Equal((Color32)Color.Green, Draw()[160, 90]);

        material.SetFloat("_Under", (float)BlendFactor.One);
        Assert.Equal((Color32)Color.Yellow, Draw()[160, 90]);
    }

    [Fact]
    public void ADestroyedTextureSamplesItsDefaultAndAnAlphaTextureItsAlpha()
    {
        Texture gone = FourColors();
        Quad(Showing(gone), x: -3);
        var alpha = new Texture(1, 1, PixelFormat.Alpha8);
        // 55 of 255 is about 0.216 in linear light, which the screen shows as 128. Red reads as
        // full because the swizzle takes it from r, not from the alpha.
        alpha.Texels[0] = 55;
        Material material = Painting("texture(_MainTex, vUv).raaa", "@texture _MainTex black");
        material.MainTexture = alpha;
        Quad(material, x: 3);
        Step();
        // Destroyed only after a frame has drawn it, so the material still refers to it and must
        // fall back to the default white.
        gone.DestroyNow();
        Step();

        AssertAt(-3.5f, -0.5f, Color.White);
        AssertAt(3, 0, new Color32(255, 128, 128));
    }

    [Fact]
    public void AShaderThatDoesNotCompileIsLoggedOnceAndDrawsMagenta()
    {
        Quad(Painting("noSuchThing"));
        // Three frames draw with the broken shader, yet the error may be logged only once.
        Step(3);

        AssertAt(0, 0, Color.Magenta);
        Assert.Equal(1, Logs.TakeErrors().Count(error => error.Contains("\"Test\"") && error.Contains("noSuchThing")));
    }

    [Theory]
    [InlineData("@pass", "needs a @shader")]
    [InlineData("@shader \"A\"", "at least one @pass")]
    [InlineData("@shader \"A\"\n@pass\n@cul Off", "line 3: unknown directive @cul")]
    [InlineData("@shader \"A\"\n@queue 9000\n@pass", "not a render queue")]
    [InlineData("@shader \"A\"\n@color _Color 1 1\n@pass", "expected 4")]
    [InlineData("@shader \"A\"\n@pass\n@blend One Two", "Two is not one of")]
    public void AMalformedFileIsRefusedWithTheReason(string text, string reason) =>
        Assert.Contains(reason, Assert.Throws<ShaderException>(() => new Shader(text)).Message);
}
