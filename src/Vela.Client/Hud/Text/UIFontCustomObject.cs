namespace Vela.Client.Hud;

public enum UIHyperlinkType
{
    None,
    Underline,
    Underline_Flash,
}

/// <summary>A link in a parsed text.</summary>
public sealed class UIFontCustomObject
{
    public UIFontUnitType m_type = UIFontUnitType.UnitType_Link;
    public int m_nIconID;

    /// <summary>The text that is shown; empty when it has colour codes.</summary>
    public string m_szLink = "";

    /// <summary>What the link means to the game.</summary>
    public string m_szCustomDesc = "";

    public UIHyperlinkType m_HyperlinkType;
}
