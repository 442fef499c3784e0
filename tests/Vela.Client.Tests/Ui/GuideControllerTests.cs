/*
 * Checks that a guide overlay lets clicks through only to the button it highlights. The script
 * builds two buttons and a stretched image above them, and leaves clicks, buttons and guide as Lua
 * globals for the later scripts to use.
 */
using Vela.Client.App;

namespace Vela.Client.Tests.Ui;

public sealed class GuideControllerTests : EngineTest
{
    [Fact]
    public void OnlyTheHighlightedButtonRespondsUnderTheOverlay()
    {
        FirstScene.Open();

        // Only its UI root is needed, not the scripts that it would start.
        Main.instance!.Enabled = false;
        LuaScript.Run("""
            local root, Widgets = Vela.Main.instance.uiRoot, Vela.Widgets
            clicks, buttons = "", {}
            for name, placement in pairs({ L = Vela.Placement.Left, R = Vela.Placement.Right }) do
              buttons[name] = Widgets.Button(root, name, function() clicks = clicks .. name end)
              buttons[name].UiRect:Place(placement, 0, 0, 200, 200)
            end
            local overlay = Widgets.Image(root)
            overlay.UiRect:Stretch()
            guide = overlay.SceneObject:AddComponent(Vela.GuideController)
            """);

        (string, string)[] steps = [("buttons.R.Transform", "R"), ("buttons.L.Transform", "L"), ("nil", "LR")];
        // Each step empties clicks, then clicks the left button and the right one in that order. A
        // target lets only its own letter through, and nil lets both through, which gives LR.
        foreach ((string target, string expected) in steps)
        {
            LuaScript.Run($"clicks = ''; guide:SetTarget({target})");
            Step();
            TestInput.Click(new Vector2(45, 110));
            TestInput.Click(new Vector2(275, 70));
            Step();
            Assert.Equal(expected, LuaScript.Get<string>("return clicks"));
        }
    }
}
