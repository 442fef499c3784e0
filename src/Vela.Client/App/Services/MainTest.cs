/*
 * Draws a column of three buttons and keeps the object that the last click switched on in one
 * field, so that the next click can switch it off.
 */
namespace Vela.Client.App;

/// <summary>A developer's menu that shows one of three test objects at a time.</summary>
public sealed class MainTest : Behaviour
{
    private const float ButtonLeft = 20;
    private const float ButtonSpacing = 100;
    private const int CaptionSize = 24;

    private static readonly Vector2 ButtonSize = new(200, 80);

    [Stored] public SceneObject? m_PlayTransformTest;
    [Stored] public SceneObject? m_CustomPlayEffectsTest;
    [Stored] public SceneObject? m_ColorSpaceTest;

    /// <summary>
    /// A copy, so that the font set in OnCreate stays out of the shared button style.
    /// </summary>
    private readonly GuiStyle _style = GuiStyle.Button.Copy();
    private SceneObject? now;

    protected override void OnCreate() => (_style.FontSize, _style.FontStyle) = (CaptionSize, FontStyle.Bold);

    protected override void OnFirstFrame()
    {
        SceneObject.MakePersistent();
        // All three start inactive, which matches the null in "now".
        m_PlayTransformTest.OrNull()?.IsActive = false;
        m_CustomPlayEffectsTest.OrNull()?.IsActive = false;
        m_ColorSpaceTest.OrNull()?.IsActive = false;
    }

    protected override void OnGui()
    {
        Offer(0, "特效播放", m_CustomPlayEffectsTest);
        Offer(1, "Transform播放", m_PlayTransformTest);
        Offer(2, "颜色空间", m_ColorSpaceTest);
    }

    private void Offer(int row, string caption, SceneObject? test)
    {
        // Row 2 spans 200 to 280, as spacing less height leaves a gap of 20.
        if (PlacedGui.Button(new Rect(ButtonLeft, row * ButtonSpacing, ButtonSize.X, ButtonSize.Y), caption, _style))
        {
            // Switching off comes first, so clicking the same button again restarts its object and
            // leaves it active.
            now.OrNull()?.IsActive = false;
            now = test;
            now.OrNull()?.IsActive = true;
        }
    }
}
