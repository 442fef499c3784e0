namespace Vela.Client.Hud;

/// <summary>Where a part stands: in a title's row relative to the centred part, for a number relative to its anchor.</summary>
public enum HUDAlignType
{
    align_left,
    align_center,
    align_right,
}

/// <summary>The style of one type of title part, or of one colour of speech bubble. Lengths are pixels.</summary>
public struct HudTitleAttribute
{
    public Effect Style;
    public Color32 clrShadow;

    /// <summary>The shift of the shadow.</summary>
    public int OffsetX, OffsetY;

    public Color clrLeftUp, clrLeftDown, clrRightUp, clrRightDown;

    /// <summary>Between glyphs, and between the parts of a row.</summary>
    public int CharGap;

    public int LineGap;

    /// <summary>The glyph height that is centred on a row: the baseline lies half of it below the row's middle.</summary>
    public int Height;

    public HUDAlignType AlignType;

    /// <summary>The least height of a row.</summary>
    public int LockMaxHeight;

    /// <summary>Corrects the height that an icon asks of its row: taken off inside a text, added otherwise.</summary>
    public int SpriteReduceHeight;

    public int SpriteOffsetY;
    public int FontOffsetY;

    public enum Effect
    {
        None,
        Shadow,
        Outline,
    }

    internal readonly CornerColors Corners => new(clrLeftUp, clrLeftDown, clrRightUp, clrRightDown);
}

/// <summary>A row of styles whose first and last also stand for the indices beyond them.</summary>
public sealed class HudTitleLabelSet(HudTitleAttribute[] styles)
{
    public HudTitleAttribute[] m_pData = styles;

    public HudTitleLabelSet(HudTitleAttribute style)
        : this([style])
    {
    }

    public HudTitleAttribute GetTitle(int nIndex) => m_pData[Math.Clamp(nIndex, 0, m_pData.Length - 1)];
}
