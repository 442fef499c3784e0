namespace Vela.Client.Pipeline;

/// <summary>A grading curve, and the strip texture that shaders read it from.</summary>
public sealed class TextureCurve
{
    public const int BakedWidth = 128;
    public const float BakedStep = 1f / BakedWidth;

    [Stored] private bool m_Loop;
    [Stored] private float m_ZeroValue;
    [Stored] private float m_Range;
    [Stored] private Curve m_Curve;

    private Curve? m_WrappedCurve;
    private Texture? m_BakedTexture;
    private bool m_CurveChanged = true;
    private bool m_TextureChanged = true;

    /// <summary>An empty curve, for stored fields to fill.</summary>
    public TextureCurve()
        : this([], 0f, loop: false, Vector2.UnitY)
    {
    }

    /// <param name="keys">The curve.</param>
    /// <param name="zeroValue">The value of a curve without keys.</param>
    /// <param name="loop">Whether the end joins the start, as hue does.</param>
    /// <param name="bounds">A vector as long as the time after which a looping curve repeats.</param>
    public TextureCurve(CurveKey[] keys, float zeroValue, bool loop, Vector2 bounds)
    {
        m_Curve = new Curve(keys);
        m_ZeroValue = zeroValue;
        m_Loop = loop;
        m_Range = bounds.Length();
    }

    /// <summary>The number of keys.</summary>
    public int length => m_Curve.KeyCount;

    /// <summary>Has the strip baked again when it is next asked for.</summary>
    public void SetDirty() => m_CurveChanged = m_TextureChanged = true;

    /// <summary>Does nothing: a material may still hold the strip.</summary>
    public void Dispose()
    {
    }

    public float Evaluate(float time)
    {
        if (length == 0)
        {
            return m_ZeroValue;
        }

        return (m_Loop && length > 1 ? Wrapped() : m_Curve).Evaluate(time);
    }

    /// <summary>The strip, whose texel i holds the value at i / 128 in red.</summary>
    public Texture GetTexture()
    {
        if (!m_BakedTexture.Exists())
        {
            m_BakedTexture = CreateStrip();
            m_TextureChanged = true;
        }

        if (m_TextureChanged)
        {
            for (int i = 0; i < BakedWidth; i++)
            {
                m_BakedTexture.SetPixel(i, 0, new Color(Evaluate(i * BakedStep), 0f, 0f, 0f));
            }

            m_BakedTexture.Apply(keepReadable: true);
            m_TextureChanged = false;
        }

        return m_BakedTexture;
    }

    private static Texture CreateStrip()
    {
        PixelFormat format = new[] { PixelFormat.RHalf, PixelFormat.R8 }.FirstOrDefault(Rendering.Supports, PixelFormat.Rgba8);
        return new Texture(BakedWidth, 1, format, isSrgb: false)
        {
            Name = "CurveTexture",
            HideFlags = HideFlags.HiddenAndNotSaved,
            Filter = TextureFilter.Bilinear,
            Wrap = TextureWrap.Clamp,
        };
    }

    /// <summary>The curve with its last key repeated before the start and its first after the end.</summary>
    private Curve Wrapped()
    {
        if (m_CurveChanged || m_WrappedCurve is null)
        {
            CurveKey first = m_Curve[0];
            CurveKey last = m_Curve[length - 1];
            m_WrappedCurve = new Curve(m_Curve.GetKeys());
            m_WrappedCurve.AddKey(last with { Time = last.Time - m_Range });
            m_WrappedCurve.AddKey(first with { Time = first.Time + m_Range });
            m_CurveChanged = false;
        }

        return m_WrappedCurve;
    }
}
