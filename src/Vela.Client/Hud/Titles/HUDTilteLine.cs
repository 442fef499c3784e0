namespace Vela.Client.Hud;

/// <summary>What a part of a title is. It picks the part's style from <see cref="HudSetting.TitleSets"/>.</summary>
public enum HUDTilteType
{
    PlayerName,
    PlayerPrestige,
    PlayerCorp,
    PlayerDesignation,
    MonsterName,
    ItemName,
    PetName,
    Blood,
    PKFlag,
    HeadIcon,

    /// <summary>The number of types.</summary>
    Tilte_Number,
}

public enum HUDBloodType
{
    Blood_None,
    Blood_Red,
    Blood_Green,
    Blood_Blue,
}

/// <summary>How an HP bar empties.</summary>
public enum BloodFillType
{
    /// <summary>It shortens and keeps its end caps.</summary>
    Scale9,

    /// <summary>Its picture is cut off.</summary>
    RectScroll,
}

/// <summary>One part of a title's row: a text, an icon, the HP bar or the number.</summary>
internal sealed class HUDTilteLine
{
    /// <summary>The text with its markup.</summary>
    public string? m_szText;

    /// <summary>The characters that need glyphs.</summary>
    public string? m_szValidText;

    public float m_fWidth;
    public int m_nHeight;
    public HUDTilteType m_nType;

    /// <summary>The sprite of an icon; otherwise 0.</summary>
    public int m_nSpriteID;

    /// <summary>The range of the title's quads that are this part's.</summary>
    public int m_nStart, m_nEnd;

    public int m_nLine;
    public bool m_isBlood;
}
