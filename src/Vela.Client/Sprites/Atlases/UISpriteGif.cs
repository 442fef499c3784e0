using System.Globalization;

namespace VelaFramework;

/// <summary>An animated icon: a size on screen and a sequence of atlas sprites.</summary>
public sealed class UISpriteGif
{
    public int m_nID;
    public int m_nWidth;
    public int m_nHeight;
    public UISpriteGifFrame[] m_FrameInfo = [];

    public void Set(UIGifXMLList gif)
    {
        (m_nID, m_nWidth, m_nHeight) = (gif.ID, gif.Width, gif.Height);
        m_FrameInfo = new UISpriteGifFrame[gif.frame.Count];
        for (int i = 0; i < m_FrameInfo.Length; i++)
        {
            m_FrameInfo[i].Set(gif.frame[i]);
        }
    }
}

/// <summary>One frame of an animated icon.</summary>
public struct UISpriteGifFrame
{
    public float m_fNextGapTime;
    public int m_nOffsetX;
    public int m_nOffsetY;
    public int m_nScaleWidth;
    public int m_nScaleHeight;

    /// <summary>The sprite id once it is resolved.</summary>
    public int m_nChangeSpriteID;

    /// <summary>The name until it is resolved.</summary>
    public string m_SpriteName;

    /// <summary>The sprite id. The first read resolves the name, so read it in the array and not on a copy.</summary>
    public int m_nSpriteID
    {
        get
        {
            if (m_nChangeSpriteID == 0)
            {
                int named = CAtlasMng.instance.SpriteNameToID(m_SpriteName);
                m_nChangeSpriteID = named != 0 ? named : IntParse(m_SpriteName);
                m_SpriteName = "";
            }

            return m_nChangeSpriteID;
        }
    }

    public static int IntParse(string? szValue) => int.TryParse(szValue, CultureInfo.InvariantCulture, out int value) ? value : 0;

    public void Set(UIGifXMLFrame frame)
    {
        (m_fNextGapTime, m_nOffsetX, m_nOffsetY) = (frame.fNextGapTime, frame.OffsetX, frame.OffsetY);
        (m_nScaleWidth, m_nScaleHeight) = (frame.ScaleWidth, frame.ScaleHeight);
        (m_nChangeSpriteID, m_SpriteName) = (0, frame.SpriteName);
    }
}
