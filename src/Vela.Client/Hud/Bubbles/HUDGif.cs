using VelaFramework;

namespace Vela.Client.Hud;

/// <summary>The frame clock of one animated icon.</summary>
internal sealed class HUDGif
{
    private UISpriteGifFrame[]? m_FrameInfo;
    private float m_fPassTime;
    private int m_nCurFrame;

    public void InitGif(int nGifID) =>
        (m_FrameInfo, m_fPassTime, m_nCurFrame) = (UISpriteGifManager.Instance.GetSpriteGif(nGifID)?.m_FrameInfo, 0, 0);

    /// <summary>Starts loading the atlases of all frames, so that none is blank when its turn comes.</summary>
    public void PreloadFrames()
    {
        foreach (ref UISpriteGifFrame frame in m_FrameInfo.AsSpan())
        {
            // The registry keeps a released texture for some seconds.
            CAtlasMng.instance.QueryAtlasBySpriteID(frame.m_nSpriteID, null);
            CAtlasMng.instance.ReleaseAtlasBySprteID(frame.m_nSpriteID);
        }
    }

    /// <summary>Advances by this frame's time, and tells whether the icon shows another frame now.</summary>
    public bool Update()
    {
        if (m_FrameInfo is not { Length: > 1 })
        {
            return false;
        }

        m_fPassTime += Clock.DeltaTime;
        if (m_fPassTime <= m_FrameInfo[m_nCurFrame].m_fNextGapTime)
        {
            return false;
        }

        // It is the new frame's gap that is taken off. The timings of stored icons may be tuned to that.
        m_nCurFrame = (m_nCurFrame + 1) % m_FrameInfo.Length;
        m_fPassTime -= m_FrameInfo[m_nCurFrame].m_fNextGapTime;
        return true;
    }

    public int GetSpriteID() => m_nCurFrame < m_FrameInfo?.Length ? m_FrameInfo[m_nCurFrame].m_nSpriteID : 0;
}
