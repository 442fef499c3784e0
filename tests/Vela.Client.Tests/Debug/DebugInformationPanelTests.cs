using Vela.Client.DebugTools;

namespace Vela.Client.Tests.DebugTools;

public sealed class DebugInformationPanelTests : DebugGuiTest
{
    [Theory]
    [InlineData(45, "Shader Model 4.5")]
    [InlineData(30, "Shader Model 3.0")]
    [InlineData(0, "Shader Model 0.0")]
    public void ShaderLevelsReadAsShaderModels(int level, string text) =>
        Assert.Equal(text, DebugGraphicsInfomationPanel.GetShaderLevelString(level));

    [Fact]
    public void ValuesReadAsTheirPagesWriteThem()
    {
        Assert.Equal("Unavailable", DebugSystemInfomationPanel.GetBatteryLevelString(-1));
        Assert.Equal("50 %", DebugSystemInfomationPanel.GetBatteryLevelString(0.5f));
        Assert.Equal(
            ["System Setting", "Never Sleep", "30"],
            new[] { -2, -1, 30 }.Select(DebugScreenInfomationPanel.GetSleepTimeoutDescription));
        Assert.Equal("1280 x 720 @ 60Hz", DebugScreenInfomationPanel.GetResolutionString(1280, 720, 60));
        Assert.Equal(
            ["Pause", "Slower", "Normal", "Faster"],
            new[] { 0, 0.5f, 1, 2 }.Select(DebugTimeInfomationPanel.GetTimeScaleDescription));
        Assert.Equal("", DebugTouchInputInfomationPanel.GetTouchesString([]));
        Assert.Equal(
            "<1, 2>, <0, 0>, <1, 2>, 1, Began; <3, 4>, <1, 1>, <3, 4>, 1, Moved",
            DebugTouchInputInfomationPanel.GetTouchesString(
                [new Touch(0, TouchPhase.Began, new(1, 2), default), new Touch(1, TouchPhase.Moved, new(3, 4), Vector2.One)]));
    }

    [Fact]
    public void TheTimeSliderKeepsTheScaleWithinZeroAndOne()
    {
        OpenWindow(restored: true);
        Step();
        ChoosePage("Infomation");
        ChoosePage("Other", "Infomation", depth: 1);
        ChoosePage("Time", "Infomation/Other", depth: 2);
        Clock.TimeScale = 2;
        Step();
        Assert.Equal(2, Clock.TimeScale);

        TestInput.Drag(At(700, 170), At(1270, 170));
        Step();
        Assert.Equal(1, Clock.TimeScale);
    }
}
