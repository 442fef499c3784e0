namespace Vela.Client.Sprites;

/// <summary>A flip-book whose rate follows a curve, on the UI image of its object or else on its sprite renderer.</summary>
public sealed class FrameAnimator : Behaviour
{
    [Stored] private Sprite?[]? frames;
    [Stored] private float framerate = 12;
    [Stored] private bool ignoreTimeScale = true;
    [Stored] private bool loop = true;

    /// <summary>Multiplies the rate, over the progress through the frames from 0 to 1.</summary>
    [Stored] private Curve curve = Curve.Linear(0, 1, 1, 1);

    private UiImage? image;
    private SpriteRenderer? spriteRenderer;
    private int currentFrameIndex;
    private float timer;

    /// <summary>Raised each time the sequence runs past its end.</summary>
    public event Action? FinishEvent;

    public Sprite?[]? Frames { get => frames; set => frames = value; }

    /// <summary>Frames per second. A negative rate still plays forwards; it only makes a reset go to the last frame.</summary>
    public float Framerate { get => framerate; set => framerate = value; }

    public bool IgnoreTimeScale { get => ignoreTimeScale; set => ignoreTimeScale = value; }

    public bool Loop { get => loop; set => loop = value; }

    // These three are only kept for the owner.
    public string? action { get; set; }

    public int dir { get; set; }

    public int sourceid { get; set; }

    private int FrameCount => frames?.Length ?? 0;

    public void Play() => Enabled = true;

    public void Pause() => Enabled = false;

    public void Stop()
    {
        Pause();
        Reset();
    }

    public void Reset() => currentFrameIndex = framerate < 0 ? Math.Max(FrameCount - 1, 0) : 0;

    /// <summary>Does nothing: the frames are whatever the owner has set.</summary>
    public void setAction(string? action, int direction, bool compulsory)
    {
    }

    protected override void OnFirstFrame() => (image, spriteRenderer) = (GetComponent<UiImage>(), GetComponent<SpriteRenderer>());

    protected override void OnFrame()
    {
        if (FrameCount == 0)
        {
            Enabled = false;
            return;
        }

        float rate = curve.Evaluate((float)currentFrameIndex / FrameCount) * framerate;
        float now = ignoreTimeScale ? Clock.UnscaledTime : Clock.Time;
        if (rate != 0 && now - timer > MathF.Abs(1 / rate) && Advance())
        {
            ShowCurrentFrame();
            timer = now;
        }
    }

    /// <returns>False when play has ended instead.</returns>
    private bool Advance()
    {
        int next = currentFrameIndex + 1;
        if (next >= FrameCount)
        {
            FinishEvent?.Invoke();
            if (!loop || FrameCount == 0)
            {
                currentFrameIndex = Math.Max(Math.Min(currentFrameIndex, FrameCount - 1), 0);
                Enabled = false;
                return false;
            }
        }

        currentFrameIndex = next % FrameCount;
        return true;
    }

    private void ShowCurrentFrame()
    {
        if (image.Exists())
        {
            image.Sprite = frames![currentFrameIndex];
        }
        else
        {
            spriteRenderer.OrNull()?.Sprite = frames![currentFrameIndex];
        }
    }
}
