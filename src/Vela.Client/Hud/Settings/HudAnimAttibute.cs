namespace Vela.Client.Hud;

/// <summary>The look and the animation of one type of combat number. Lengths are pixels of the reference screen.</summary>
public struct HudAnimAttibute
{
    /// <summary>Curves over the number's age in seconds. Without one, the number is opaque, unscaled or at rest.</summary>
    public Curve? AlphaCurve, ScaleCurve, MoveCurve;

    /// <summary>The shift from the anchor or, with <see cref="ScreenAlign"/>, the place on the screen.</summary>
    public float OffsetX, OffsetY;

    /// <summary>For scripts that space out their numbers.</summary>
    public float GapTime;

    public int SpriteGap;
    public HUDAlignType AlignType;

    /// <summary>The number stands at a fixed place of the screen and does not follow its character.</summary>
    public bool ScreenAlign;

    /// <summary>The edge, or the centre, that <see cref="OffsetX"/> then counts from.</summary>
    public HUDAlignType ScreenAlignType;

    /// <summary>The sprite in front of the number.</summary>
    public string? szHeadName;

    /// <summary>With "+", "-" or a digit after it, the name of that character's sprite.</summary>
    public string? szPrefix;
}
