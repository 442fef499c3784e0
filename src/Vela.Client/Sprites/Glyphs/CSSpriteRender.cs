namespace Vela.Client.Sprites;

/// <summary>A bar made of a tiled sprite renderer, which repeats its sprite and cuts it instead of squeezing it.</summary>
public sealed class CSSpriteRender : Behaviour
{
    /// <summary>When not set, the object's own is taken and switched to tiled drawing.</summary>
    [Stored] public SpriteRenderer? spriteRender;

    /// <summary>The position of the full bar.</summary>
    [Stored] public Vector3 originLocalPosition;

    /// <summary>The size of the full bar.</summary>
    [Stored] public Vector2 originSize = Vector2.One;

    /// <summary>1 keeps the left edge in place and 0 the centre. With any other, the bar does not change.</summary>
    [Stored] public int anchor;

    [Stored] private float mfillAmount = 1;
    [Stored] private Sprite? mSprite;

    public float fillAmount
    {
        get => mfillAmount;
        set
        {
            if (mfillAmount != value)
            {
                mfillAmount = Scalar.Clamp01(value);
                Fill();
            }
        }
    }

    public Sprite? sprite
    {
        get => mSprite;
        set
        {
            if (mSprite != value)
            {
                mSprite = value;
                FindRenderer()?.Sprite = value;
            }
        }
    }

    public void Fill()
    {
        if (anchor is LabelAnchor.Left or LabelAnchor.Centre)
        {
            FindRenderer()?.Size = originSize with { X = originSize.X * mfillAmount };
        }

        if (anchor == LabelAnchor.Left)
        {
            Transform.LocalPosition = originLocalPosition - new Vector3(originSize.X * (1 - mfillAmount) / 2, 0, 0);
        }
    }

    protected override void OnCreate() => FindRenderer()?.Size = originSize;

    private SpriteRenderer? FindRenderer()
    {
        if (!spriteRender.Exists())
        {
            spriteRender = GetComponent<SpriteRenderer>();
            spriteRender?.DrawMode = SpriteDrawMode.Tiled;
        }

        return spriteRender;
    }
}
