/*
 * Runs Lua scripts against the real display and checks the pixels, command buffers and error texts
 * that come of it. The constructor mounts the sample's art, activates the pipeline, makes the main
 * camera and then enters the game, so a test only has to run a script and step some frames.
 * Objects go into a script as its varargs, and LuaScript.Get brings its result back. Lua and C#
 * reach the same display singletons, so the assertions can look directly at what a script has set
 * up.
 */
using Vela.Client.Hud;
using Vela.Client.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Art;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Hud;

/// <summary>The display as scripts use it, with the sample's art.</summary>
public sealed class HudScriptTests : PictureTest
{
    public HudScriptTests()
        : base(options => options with { ScreenSize = new Int2(1280, 720) })
    {
        var content = new TestContent(Folder);
        HudArt.Write(content.Group());
        content.Mount();
        DefaultPipeline.Activate();
        Camera camera = Props.Camera("Camera", new Vector3(0, 0, -35));
        (camera.SceneObject.Tag, camera.IsOrthographic, camera.OrthographicSize) = (Camera.MainTag, true, 9);
        HUDMesh.OnEnterGame();
    }

    [Fact]
    public void TheDocumentedExampleShowsATitleABubbleAndANumber()
    {
        // Takes the text between the first two fences of the page and cuts off the language tag,
        // so the first fenced block of hud.md has to be the Lua example.
        string page = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "hud.md"));
        LuaScript.Run(page.Split("```")[1]["lua".Length..]);
        Step(6);

        Assert.True(CountPixels(pixel => pixel is { G: > 170, R: < 150, B: < 110 }) > 30, "The HP bar is missing.");
        Assert.True(CountPixels(pixel => pixel is { R: > 240, G: > 230, B: > 205 }) > 1500, "The bubble is missing.");
        Assert.Equal(1, HUDNumberRender.Instance.s_cmdBuffer.Count);
    }

    [Fact]
    public void AScriptTakesItsTitleAndItsBubbleAwayAgain()
    {
        Transform hero = new SceneObject("Hero").Transform;
        // The script returns the id because the second script releases the title by it, while the
        // bubble is erased by its character.
        long id = LuaScript.Get<long>(
            """
            local hero, titles = ..., Vela.HUDTitleInfo.HUDTitleRender.Instance
            local id = titles:RegisterTitle(hero, 1, false)
            titles:GetTitle(id):PushTitle("Hero", Vela.HUDTilteType.PlayerName)
            Vela.HUDTalk.HUDTalkRender.Instance:ShowTalk(hero, "Farewell", 1, 0, 0)
            return id
            """,
            hero);
        Step(6);
        Assert.True(CountPixels(IsBubble) > 500, "The bubble is missing.");
        Assert.NotEqual(0, HUDTitleInfo.HUDTitleRender.Instance.m_cmdBuffer.Count);

        LuaScript.Run(
            """
            local hero, id = ...
            local titles = Vela.HUDTitleInfo.HUDTitleRender.Instance
            titles:ReleaseTitle(id)
            Vela.HUDTalk.HUDTalkRender.Instance:EraseTalk(hero)
            assert(titles:GetTitle(id) == nil)
            """,
            hero,
            id);
        Step(2);
        Assert.Equal(0, HUDTitleInfo.HUDTitleRender.Instance.m_cmdBuffer.Count);
        Assert.Equal(0, CountPixels(IsBubble));

        static bool IsBubble(Color32 pixel) => pixel is { R: > 240, G: > 230, B: > 205 };
    }

    [Fact]
    public void AScriptChangesAStyleAndAppliesTheTemplateAgain()
    {
        // The style is read, changed and written back as a whole record. Its gap then goes from 7
        // to 0, which shows that applying the stored component replaces what a script has set; the
        // duration of 3 shows that the numbers take theirs from that same component.
        LuaScript.Run("""
            local setting = Vela.HudSetting.Instance
            local style = setting.TitleSets[0]
            style.CharGap, style.Style = 7, Vela.HudTitleAttribute.Effect.Shadow
            setting.TitleSets[0] = style
            assert(setting.TitleSets[0].CharGap == 7 and setting.TitleSets[0].Style == 1)

            local stored = Vela.ResourceManager.LoadAsset("HUD/HUDSetting.prefab", Vela.SceneObject).res
            stored = stored:GetComponent(Vela.HudAniSetting)
            stored.m_fDurationTime = 3
            local numbers = Vela.HUDNumberRender.Instance
            Vela.HudSetting.ApplySetting(stored)
            Vela.HUDNumberRender.ApplySetting(stored)
            assert(setting.TitleSets[0].CharGap == 0 and numbers.m_fDurationTime == 3)
            assert(Vela.HUDTitleBase.GetHUDTitleFont():GetFontHeight() > 0)
            """);
    }

    /// <summary>
    /// The cases are a nil character, a title type without a style and a number type without a
    /// record. Inside each script the varargs hold the Transform given to ErrorOf.
    /// </summary>
    [Theory]
    [InlineData("Vela.HUDTitleInfo.HUDTitleRender.Instance:RegisterTitle(nil, 0, false)", "RegisterTitle")]
    [InlineData(
        "local all = Vela.HUDTitleInfo.HUDTitleRender.Instance; all:GetTitle(all:RegisterTitle(..., 0, false)):PushTitle('a', 10)",
        "no style")]
    [InlineData("Vela.HUDNumberRender.Instance:AddHudNumber(..., 12, 1, false, false, false)", "no record")]
    public void AWrongArgumentIsAnErrorToTheCallerAndThePassGoesOn(string script, string complaint)
    {
        Assert.Contains(complaint, LuaScript.ErrorOf(script, new SceneObject().Transform), StringComparison.Ordinal);
        Step(2);
    }
}
