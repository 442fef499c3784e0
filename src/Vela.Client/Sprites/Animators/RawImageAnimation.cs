namespace Vela.Client.Sprites;

/// <summary>A slide show on the raw UI image of its object: each picture fades in and out, and the series plays once.</summary>
public sealed class RawImageAnimation : Behaviour
{
    [Stored] public Texture?[]? images;

    /// <summary>The seconds before the first picture.</summary>
    [Stored] public float interval = 1;

    [Stored] public bool nativeSize;

    /// <summary>The seconds that a picture takes to fade in.</summary>
    [Stored] public float rgbToAlpha = 1.5f;

    /// <summary>The seconds that a picture takes to fade out.</summary>
    [Stored] public float alphaToRgb = 1.5f;

    /// <summary>The next picture. A new series does not reset it.</summary>
    public int RawIndex;

    /// <summary>Called when the series has ended, or when there is nothing to show.</summary>
    public Action? OnComplete;

    private UiRawImage? m_Image;
    private Routine? _timer;
    private Tween? _fade;

    /// <summary>Takes a series, in which anything but a texture is a blank, and plays it if the component was disabled.</summary>
    /// <returns>Always false.</returns>
    public bool SetSprite(EngineObject?[] images, float rgbToAlpha, float alphaToRgb)
    {
        this.images = Array.ConvertAll(images, image => image as Texture);
        (interval, nativeSize, this.rgbToAlpha, this.alphaToRgb) = (0, true, rgbToAlpha, alphaToRgb);
        Enabled |= images.Length > 0;
        return false;
    }

    protected override void OnEnable()
    {
        m_Image = GetComponent<UiRawImage>();
        if (m_Image == null || images is not { Length: > 0 })
        {
            Enabled = false;
            OnComplete?.Invoke();
            return;
        }

        interval = Math.Max(interval, 0);
        _timer = StartTimer(ShowNext, interval, period: rgbToAlpha + alphaToRgb);
    }

    protected override void OnDisable() => _timer?.Stop();

    private void ShowNext()
    {
        // The end does not move the index on: a longer series given next goes on from the first picture not yet shown.
        if (images == null || RawIndex >= images.Length || !m_Image.Exists())
        {
            _timer?.Stop();
            OnComplete?.Invoke();
            return;
        }

        UiRawImage target = m_Image;
        target.Texture = images[RawIndex++];
        if (nativeSize)
        {
            target.UseNativeSize();
        }

        // The last picture's fade-out began a frame after its fade-in ended, so it is still running.
        _fade?.Kill();
        _fade = target.FadeTo(1, rgbToAlpha);
        _fade.Completed += () => _fade = target.FadeTo(0, alphaToRgb);
    }
}
