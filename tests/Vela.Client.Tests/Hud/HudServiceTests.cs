/*
 * Checks three services under the display: the dispatcher of late callbacks, the font wrapper with
 * its chain of replacements, and the settings with their fallbacks. Each test drives the service
 * directly and reads plain values, so no picture is drawn. Content is mounted only where a test
 * needs it, since the absence of the assets is itself one of the cases.
 */
using Vela.Client.Hud;
using Vela.Client.Tests.Support;

namespace Vela.Client.Tests.Hud;

/// <summary>The dispatcher, the font wrapper and the settings.</summary>
public sealed class HudServiceTests : ResourceTest
{
    [Fact]
    public void LateCallbacksRunInOrderPastOneThatThrowsUntilTheirOwnerGoes()
    {
        string calls = "";
        HudCompTest owner = new SceneObject().AddComponent<HudCompTest>();
        HUDManager.OnUpdate last = _ => calls += "5";
        HUDManager.AddLateUpdate(null, 5, last);
        HUDManager.AddLateUpdate(null, 1, _ => calls += "1");
        HUDManager.AddLateUpdate(owner, 3, _ => throw new InvalidOperationException("Broken callback"));
        HUDManager.AddLateUpdate(null, 0, _ => calls += "0");
        HUDManager.AddLateUpdate(null, 5, last);
        HUDManager.AddUpdate(null, 0, _ => calls += "never");

        // Each step adds "015": callbacks run by ascending number, the one at 3 throws without
        // stopping the 5, and the callback registered twice runs once.
        Step();
        Logs.ExpectError("Broken callback");
        owner.DestroyNow();
        Step();

        Assert.Equal("015015", calls);
    }

    [Fact]
    public void AChainOfFontsTakesItsSettingsFromItsEndAndCannotBecomeARing()
    {
        UIFont[] fonts = [.. Enumerable.Range(0, 3).Select(_ => new SceneObject().AddComponent<UIFont>())];
        (fonts[0].replacement, fonts[1].replacement) = (fonts[1], fonts[2]);
        (fonts[0].dynamicFont, fonts[0].dynamicFontSize) = (Font.Default, 200);
        // The size set on the first font is held to 128 and read back through the chain, whereas
        // isDynamic and the glyph width answer for the font itself, so only the last one has them.
        Assert.Equal((128, false, true), (fonts[0].size, fonts[0].isDynamic, fonts[2].isDynamic));
        Assert.Equal((false, true), (fonts[0].GetCharWidth('m') > 0, fonts[2].GetCharWidth('m') > 0));

        // Closing the ring cuts the link from 1 to 2, which leaves the chain 2, 0, 1. Font 1 is
        // now the end and has no size, hence the 0 below.
        fonts[2].replacement = fonts[0];

        Assert.Null(fonts[1].replacement);
        Assert.True(fonts[2].References(fonts[1]));
        Assert.Equal(0, fonts[2].size);
    }

    [Fact]
    public void MissingSettingsLeaveTheDefaultsAndAMissingFontIsTriedAgain()
    {
        Content.Mount();
        Assert.Equal((1.25f, 10f), (HudSetting.Instance.TitleScaleAt(3), MathF.Round(HudSetting.Instance.TitleScaleAt(50), 3)));
        Assert.Null(HUDTitleBase.GetHUDTitleFont());
        Transform speaker = new SceneObject().Transform;
        Assert.Throws<InvalidOperationException>(() => HUDTalk.HUDTalkRender.Instance.ShowTalk(speaker, "a", 0, 0, 0));

        Content.Write("HUD/DFont.prefab", """
            { "components": { "UIFont": { "mDynamicFont": "builtin:Default.ttf", "mSpacingY": 2 } } }
            """);
        // The null font found earlier must not have been remembered, or this second mount would
        // change nothing.
        Content.Mount();

        Assert.Equal(18, HUDTitleBase.GetHUDTitleFont()!.GetFontHeight());
    }
}
