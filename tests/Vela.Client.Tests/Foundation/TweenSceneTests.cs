/*
 * Checks the tween sample scene by transforms and by rendered pixels, after skipping ahead to
 * known times. Other tests reuse the scene for shared materials and for shaders loaded from an
 * archive. The last two go through Lua, to show that scripts reach the transform, clone and UI
 * helpers with plain numbers.
 */
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Foundation;

public sealed class TweenSceneTests : FlatSceneTest
{
    [Fact]
    public void EachCubeOfTheTemplateEndsWhereItsFieldsSay()
    {
        Open<TweenScene>();
        SkipSeconds(1);
        // Halfway through, the cube has turned backwards by 15 to 30 degrees, which reads as 330
        // to 345.
        Assert.InRange(Find<Transform>("Turn").EulerAngles.Z, 330, 345);
        SkipSeconds(1.1);

        Assert.All<(string Name, float Y)>(
            [("Slide", 2), ("Shake", 0), ("Path", -3), ("Sum", 2)],
            cube => Near.Equal(new Vector3(0, cube.Y, 0), Find<Transform>(cube.Name).LocalPosition));
        // The point lies one unit above the cube's position, so red here depends on how far the
        // cube extends and not just on where it stands.
        AssertPixel(Find<Transform>("Grow").Position + Vector3.UnitY, new Color32(255, 0, 0));
        AssertPixel(Find<Transform>("Tint").Position, new Color32(0, 0, 255));
        AssertPixel(Find<Transform>("Glow").Position, Color32.White);
        AssertPixel(Find<Transform>("Fade").Position, new Color32(89, 0, 0));
        AssertPixel(Find<Transform>("Lean").Position + new Vector3(0.75f, 0.4f, -0.5f), new Color32(255, 0, 0));
    }

    [Fact]
    public void ATweenOfTheSharedMaterialChangesEveryCubeAndOneOfAMissingMaterialNone()
    {
        Open<TweenScene>();
        SceneObject cube = SceneObject.Find("Slide")!;
        // While inactive the cube plays nothing by itself, so each Simulate below decides the
        // colour.
        cube.IsActive = false;
        // Index 0 exists and turns the shared material green. Indices 1 and -1 name no material;
        // they come last, so a blue that did get through would replace the green seen on another
        // cube.
        foreach ((int index, Color color) in ((int, Color)[])[(0, Color.Green), (1, Color.Blue), (-1, Color.Blue)])
        {
            var tween = cube.AddComponent<TweenRendererMaterialBlendableColor>();
            (tween.instantiate, tween.index, tween.endValue) = (false, index, color);
            tween.Simulate(1);
        }

        Step();
        AssertPixel(Find<Transform>("Turn").Position, new Color32(0, 255, 0));
    }

    [Fact]
    public void AnArchivesShaderIsWarmedUpOverFramesAndOutlivesTheArchive()
    {
        Open<TweenScene>();
        // The shader cannot be found until its archive has been loaded.
        Assert.Null(ShaderEx.Find(TweenScene.ShaderName));
        var archive = (AssetArchive)ResourceManager.LoadBundle("shaders").res!;

        Step(4);
        // Progress climbs by thirds, in four entries over the four steps.
        Assert.Equal("0.00@0 0.33@0 0.67@1 1.00@2", LuaScript.Get<string>("return table.concat(shaderProgress, ' ')"));
        Assert.All(archive.LoadAll<ShaderVariantCollection>(), variants => Assert.True(variants.IsWarmedUp));

        SceneObject.Find("row")!.DestroyNow();
        ResourceManager.DestroyAllGroups();
        // The lookup still succeeds after the resource groups are destroyed, so the shader does
        // not depend on the archive.
        Shader shader = ShaderEx.Find(TweenScene.ShaderName)!;
        LuaScript.Run(
            """
            local shader, keyword = ...
            assert(Vela.ShaderEx.IsTexutre2DProperty(shader, 0) == false)
            Vela.ShaderEx.SetShaderKeyworkdEnable(keyword, true)
            """,
            shader,
            TweenScene.NegativeKeyword);
        Step();
        // The keyword is set by name with no shader passed along, so it is cleared once the step
        // has run.
        ShaderEx.SetShaderKeyworkdEnable(TweenScene.NegativeKeyword, false);

        Assert.False(archive.IsAlive);
        AssertPixel(TweenScene.SquarePosition, new Color32(255, 0, 255));
        // Destroying the shader itself is what finally removes it from the lookup.
        shader.DestroyNow();
        Assert.Null(ShaderEx.Find(TweenScene.ShaderName));
    }

    /// <summary>
    /// Without a type Find gives a Transform; with one it answers in that type, and a nil path
    /// means the root. The root looks along X, so a local z of 3 becomes a world x of 3, within
    /// float tolerance. The clone joins the same parent as its second child, hence the path "1".
    /// </summary>
    [Fact]
    public void ScriptsReachTheHelpersThatShareANameWithAnEngineMethod() => LuaScript.Run(
        """
        local root = Vela.SceneObject("a").Transform
        local child = Vela.SceneObject("b", root)
        assert(root:Find("b") == child.Transform and root:Find("b", Vela.SceneObject) == child)
        assert(root:Find(nil, Vela.Transform) == root and root:Find("c", Vela.Transform) == nil)

        root:LookAt(1, 0, 0)
        child.Transform:SetLocalScale(2)
        child.Transform:SetLocalPositionZ(3)
        local copy = child:Clone().Transform
        assert(math.abs(copy:GetPositionX() - 3) < 1e-4 and copy:GetLocalScale() == 2 and copy:GetSiblingPath(root) == "1")
        """);

    [Fact]
    public void ScriptsLayOutAndTintUiWithPlainNumbers()
    {
        UiRawImage image = Widgets.RawImage(Widgets.Canvas().Transform);

        object?[] size = LuaScript.Run(
            """
            local image = ...
            image:SetColor(0xFF000080)
            image:SetUVRect(0, 0, 0.5, 1)
            image.UiRect:SetSizeDelta(10, 20)
            image.UiRect:SetSizeDeltaY(30)
            return image.UiRect:GetSizeDelta()
            """,
            image);

        Assert.Equal([10.0, 30.0], size);
        // The colour number is read as red, green, blue, alpha: 0xFF000080 gives 255, 0, 0 and
        // 128.
        Assert.Equal((new Color32(255, 0, 0, 128), 0.5f), ((Color32)image.Color, image.UvRect.Width));
    }
}
