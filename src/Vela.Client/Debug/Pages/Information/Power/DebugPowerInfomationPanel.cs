using System.Globalization;
using static Vela.Client.DebugTools.InfoText;

namespace Vela.Client.DebugTools;

/// <summary>
/// The battery's figures, with the power drawn and the hours that a full charge lasts, and the frame rate, the render
/// interval and the resolution, which can be set here to see what they do to the draw.
/// </summary>
public sealed class DebugPowerInfomationPanel : DebugScrollPanel
{
    private const float FIELD_WIDTH = 100;

    // Wider than other pages' titles, to hold the names of the engine's properties.
    private const float POWER_TITLE_WIDTH = 300;
    private const float SETTER_HEIGHT = 30;
    private const float FIELD_SPACE = 4;

    /// <summary>A resolution is set only when both sides are larger than these.</summary>
    private const int MIN_WIDTH = 400;
    private const int MIN_HEIGHT = 200;

    /// <summary>Seconds of game time between two readings of the current.</summary>
    private const float READ_INTERVAL = 1;

    private float e;
    private float t = float.NegativeInfinity;
    private string m_RenderFps = "";
    private string m_FPS = "";
    private string m_DPIX = "";
    private string m_DPIY = "";
    private bool bInit;

    public override void OnEnter() => bInit = false;

    protected override void DrawContent()
    {
        if (Clock.Time - t > READ_INTERVAL)
        {
            (t, e) = (Clock.Time, Power.electricity);
        }

        FillEmptyFields();
        Section("<b>Power Information</b>", () =>
        {
            if (!Power.hasBattery)
            {
                AutoGui.Label("This device reports no battery.");
            }

            DrawItem("电池总容量(毫安):", Of(Power.capacity), POWER_TITLE_WIDTH);
            DrawItem("电压(伏):", Of(Power.voltage), POWER_TITLE_WIDTH);
            DrawItem("实时电流(毫安):", Of(e), POWER_TITLE_WIDTH);
            DrawItem("实时功率:", Of((int)(e * Power.voltage)), POWER_TITLE_WIDTH);
            DrawItem("满电量能玩(小时):", Hours(Power.capacity, e), POWER_TITLE_WIDTH);
            DrawItem("设置帧率(TargetFrameRate):", Of(Application.TargetFrameRate), POWER_TITLE_WIDTH);
            DrawItem("渲染帧率(RenderFrameInterval):", Of(Application.RenderFrameInterval), POWER_TITLE_WIDTH);
            DrawItem("预估帧率(EffectiveRenderFrameRate):", Of(Application.EffectiveRenderFrameRate), POWER_TITLE_WIDTH);
            DrawSetters();
        });
    }

    /// <summary>
    /// How long a full charge lasts at this current, with two decimals; 0.00 without a current. Only the current's size
    /// counts, not its sign, which is negative while the battery discharges.
    /// </summary>
    internal static string Hours(int capacity, float current) =>
        (current == 0 ? 0 : capacity / MathF.Abs(current)).ToString("f2", CultureInfo.InvariantCulture);

    /// <summary>A whole number above 0 typed into a field, or null.</summary>
    internal static int? Positive(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value > 0 ? value : null;

    // Texts that the player typed stay; only the emptied ones take the values in force.
    private void FillEmptyFields()
    {
        if (bInit)
        {
            return;
        }

        m_RenderFps = Filled(m_RenderFps, Application.RenderFrameInterval);
        m_FPS = Filled(m_FPS, Application.TargetFrameRate);
        m_DPIX = Filled(m_DPIX, Screen.Width);
        m_DPIY = Filled(m_DPIY, Screen.Height);
        bInit = true;
    }

    private static string Filled(string text, int value) => text.Length > 0 ? text : value.ToString(CultureInfo.InvariantCulture);

    private void DrawSetters()
    {
        AutoGui.BeginRow(DebugGui.Filler);
        AutoGui.Label("渲染帧率:", new GuiSize(FIELD_WIDTH));
        m_RenderFps = Field(m_RenderFps);
        if (SetterButton("设置渲染帧率") && Positive(m_RenderFps) is { } interval)
        {
            Application.RenderFrameInterval = interval;
        }

        AutoGui.EndGroup();
        AutoGui.BeginRow(DebugGui.Filler);
        AutoGui.Label("帧率:", new GuiSize(FIELD_WIDTH));
        m_FPS = Field(m_FPS);
        if (SetterButton("设置帧率") && Positive(m_FPS) is { } rate)
        {
            Application.TargetFrameRate = rate;
        }

        AutoGui.EndGroup();
        AutoGui.BeginRow(DebugGui.Filler);
        AutoGui.Label("X方向分辨率:", new GuiSize(FIELD_WIDTH));
        m_DPIX = Field(m_DPIX);
        AutoGui.Label("Y方向分辨率:", new GuiSize(FIELD_WIDTH));
        m_DPIY = Field(m_DPIY);
        if (SetterButton("设置分辨率") && Positive(m_DPIX) is > MIN_WIDTH and var width && Positive(m_DPIY) is > MIN_HEIGHT and var height)
        {
            Screen.SetResolution(width, height, fullScreen: false);
        }

        AutoGui.EndGroup();
    }

    private static string Field(string text)
    {
        string typed = AutoGui.TextField(text, new GuiSize(FIELD_WIDTH));
        AutoGui.Space(FIELD_SPACE);
        return typed;
    }

    private static bool SetterButton(string text) => AutoGui.Button(text, new GuiSize(FIELD_WIDTH, SETTER_HEIGHT));
}
