namespace Vela.Sample.Scenes;

/// <summary>
/// A scene's help line on a dark strip along the bottom of the window. A line too long for the window wraps, and the strip
/// grows to hold all of it.
/// </summary>
public sealed class HelpStrip : Behaviour
{
    /// <summary>The height of the strip round one line.</summary>
    public const float LineHeight = 30;

    private const float Margin = 10;

    /// <summary>The room above and below the text.</summary>
    private const float Padding = 7;

    private UiText _text = null!;

    public static HelpStrip Show(string help)
    {
        Canvas overlay = Widgets.Canvas(name: "Help");
        overlay.SceneObject.MakePersistent();

        UiImage strip = Widgets.Image(overlay.Transform);
        strip.UiRect.Place(Placement.BottomLeft, 0, 0, 0, LineHeight);
        (strip.UiRect.AnchorMax, strip.Color, strip.IsRaycastTarget) = (Vector2.UnitX, new Color(0f, 0f, 0f, 0.75f), false);

        UiText text = Widgets.Text(strip.Transform, help, fontSize: 14);
        text.UiRect.Stretch(left: Margin, right: Margin);
        (text.Alignment, text.Color, text.Wraps, text.ReadsTags) = (Placement.Left, Color.White, true, false);

        HelpStrip shown = strip.SceneObject.AddComponent<HelpStrip>();
        shown._text = text;
        return shown;
    }

    /// <summary>The strip's height now.</summary>
    public float Height => ((UiRect)Transform).Size.Y;

    protected override void OnLateFrame() => Fit();

    /// <summary>Makes the strip as high as the wrapped text at the window's present width needs, and never less than a line.</summary>
    private void Fit()
    {
        var strip = (UiRect)Transform;
        float height = MathF.Max(LineHeight, _text.PreferredHeight + (2 * Padding));
        if (!Scalar.IsNear(strip.Size.Y, height))
        {
            strip.SizeDelta = strip.SizeDelta with { Y = height };
        }
    }
}
