namespace Vela.Client.Hud;

/// <summary>A unit of text with its place, for widgets that lay the display's markup out themselves.</summary>
public sealed class UIFontUnit
{
    public int m_nX, m_nY, m_nWidth, m_nHeight, m_nLineHeight;
    public UIFontUnitType m_type;
    public int m_nIconID, m_nObjIndex, m_nRow, m_nCharPos;
    public char m_ch;
    public Color32 m_color1, m_color2, m_color3, m_color4;
    public bool m_bCustomColor, m_bZoom;

    public int right => m_nX + m_nWidth;

    public int bottom => m_nY + m_nHeight;

    public int midX => m_nX + m_nWidth / 2;
}
