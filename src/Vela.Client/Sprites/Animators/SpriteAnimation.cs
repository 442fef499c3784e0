namespace VelaFramework;

/// <summary>A flip-book on the UI image or the sprite renderer of its object. It plays while it is enabled.</summary>
public sealed class SpriteAnimation : Behaviour
{
    [Stored] public Sprite?[]? sprites;

    /// <summary>Frames per second.</summary>
    [Stored] public int frameRate = 30;

    /// <summary>The number of loops; 0 or less plays without end.</summary>
    [Stored] public int loop;

    /// <summary>Extra seconds for each loop, spread over its frames.</summary>
    [Stored] public float interval = 1;

    /// <summary>Gives a UI image the size and the pivot of each frame.</summary>
    [Stored] public bool nativeSize;

    /// <summary>Called once after the last loop; play then starts over without end.</summary>
    public Action? callback;

    /// <summary>Called when the loops are used up.</summary>
    public Action? OnComplete;

    private UiImage? m_Image;
    private SpriteRenderer? m_SpriteRenderer;
    private float m_StartTime;
    private float m_LastTime;
    private float m_LoopTime;
    private int m_CurrentIndex = -1;

    private int FrameCount => sprites?.Length ?? 0;

    /// <param name="frameRate">In hundreds of frames per second: 0.3 is 30.</param>
    public void SetSprite(Sprite?[]? sprites, float frameRate)
    {
        (this.sprites, this.frameRate) = (sprites, (int)MathF.Floor(frameRate * 100));
        (interval, nativeSize) = (0, true);
        Enabled = true;
    }

    public void CreateNewSprites(int len)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(len);
        sprites = new Sprite?[len];
    }

    /// <summary>Shows the first frame and plays.</summary>
    public void StartFrame()
    {
        if (FrameCount > 0)
        {
            Show(0);
            Enabled = true;
        }
    }

    /// <summary>Shows the last frame and stops.</summary>
    public void LastFrame()
    {
        Show(FrameCount - 1);
        Enabled = false;
    }

    protected override void OnEnable()
    {
        (m_Image, m_SpriteRenderer) = (GetComponent<UiImage>(), GetComponent<SpriteRenderer>());
        if (FrameCount == 0 || (m_Image == null && m_SpriteRenderer == null))
        {
            Enabled = false;
            return;
        }

        (frameRate, interval) = (Math.Max(frameRate, 1), Math.Max(interval, 0));
        m_StartTime = m_LastTime = Clock.Time;
        m_LoopTime = interval + ((float)FrameCount / frameRate);
        m_CurrentIndex = -1;
    }

    protected override void OnFrame()
    {
        if (!(Clock.Time - m_LastTime > m_LoopTime / FrameCount))
        {
            return;
        }

        m_LastTime = Clock.Time;
        int next = m_CurrentIndex + 1 < FrameCount ? m_CurrentIndex + 1 : 0;
        if (loop > 0 && (int)((Clock.Time - m_StartTime) / m_LoopTime) >= loop)
        {
            Finish();
            next = FrameCount - 1;
        }

        if (next != m_CurrentIndex)
        {
            Show(m_CurrentIndex = next);
        }
    }

    private void Finish()
    {
        Enabled = false;
        if (callback != null)
        {
            callback();
            Enabled = true;
            (callback, loop) = (null, 0);
        }

        OnComplete?.Invoke();
    }

    private void Show(int index)
    {
        if (index < 0 || index >= FrameCount)
        {
            return;
        }

        Sprite? frame = sprites![index];
        m_SpriteRenderer.OrNull()?.Sprite = frame;
        m_Image.OrNull()?.Sprite = frame;
        if (nativeSize && m_Image.Exists() && frame.Exists())
        {
            m_Image.UiRect.Pivot = frame.Pivot / frame.Rect.Size;
            m_Image.UseNativeSize();
        }
    }
}
