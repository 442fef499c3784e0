namespace Vela.Client.DebugTools;

/// <summary>Counts frames over intervals of unscaled time. Both figures are 0 until the first interval ends.</summary>
public sealed class FPSCounter(float interval = 1)
{
    private readonly float m_Interval = interval;
    private float m_Time;
    private int m_Count;
    private float m_FPS;
    private float m_MaxTime;
    private float m_MinFPS;

    /// <summary>The frame rate of the last finished interval.</summary>
    public float FPS => m_FPS;

    /// <summary>The rate of the longest frame of the last finished interval.</summary>
    public float minFPS => m_MinFPS;

    /// <summary>Call once a frame.</summary>
    public void Update()
    {
        m_Count++;
        float dt = Clock.UnscaledDeltaTime;
        m_MaxTime = Math.Max(m_MaxTime, dt);
        m_Time += dt;
        if (m_Time > m_Interval)
        {
            m_MinFPS = 1 / m_MaxTime;
            m_FPS = m_Count / m_Time;
            (m_Time, m_Count, m_MaxTime) = (0, 0, 0);
        }
    }
}
