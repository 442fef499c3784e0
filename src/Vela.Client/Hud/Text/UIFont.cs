using System.Diagnostics.CodeAnalysis;

namespace Vela.Client.Hud;

/// <summary>
/// A font at one size and style. It may name a replacement: most settings are then those of the last font of that chain,
/// while glyphs always come from this font's own typeface.
/// </summary>
public sealed class UIFont : Behaviour
{
    private const float SmallestPixelSize = 0.25f, LargestPixelSize = 4;
    private const int SmallestFontSize = 4, LargestFontSize = 128;

    /// <summary>Rises whenever a setting of any font changes.</summary>
    public static int s_nFontVersion;

    [Stored] private Material? mMat;
    [Stored] private Rect mUVRect = new(0, 0, 1, 1);
    [Stored] private int mSpacingX;
    [Stored] private int mSpacingY;
    [Stored] private UIFont? mReplacement;
    [Stored] private float mPixelSize = 1;
    [Stored] private Font? mDynamicFont;
    [Stored] private int mDynamicFontSize = 16;
    [Stored] private FontStyle mDynamicFontStyle;
    [Stored] private float mDynamicFontOffset;

    public enum Alignment
    {
        Left,
        Center,
        Right,
    }

    public enum SymbolStyle
    {
        None,
        Uncolored,
        Colored,
    }

    /// <summary>The font's own material, given the typeface's texture, or else the typeface's material.</summary>
    public Material? material
    {
        get
        {
            (Material? own, Material? ofTypeface) = (Last.mMat.OrNull(), dynamicFont?.Material);
            if (own is not null && ofTypeface is not null && own != ofTypeface)
            {
                own.MainTexture = ofTypeface.MainTexture;
            }

            return own ?? ofTypeface;
        }

        set => Last.Change(ref Last.mMat, value);
    }

    public float pixelSize
    {
        get => Last.mPixelSize;
        set => Last.Change(ref Last.mPixelSize, Math.Clamp(value, SmallestPixelSize, LargestPixelSize));
    }

    public Texture? texture => material?.MainTexture;

    /// <summary>Setting it has no effect: glyphs take up a whole texture.</summary>
    public Rect uvRect
    {
        get => Last.mUVRect;
        set { }
    }

    /// <summary>Always empty: the glyphs are no sprite of an atlas.</summary>
    public string spriteName
    {
        get => "";
        set { }
    }

    public int horizontalSpacing
    {
        get => Last.mSpacingX;
        set => Last.Change(ref Last.mSpacingX, value);
    }

    public int verticalSpacing
    {
        get => Last.mSpacingY;
        set => Last.Change(ref Last.mSpacingY, value);
    }

    public bool isValid => isDynamic;

    [MemberNotNullWhen(true, nameof(mDynamicFont))]
    public bool isDynamic => mDynamicFont.Exists();

    public int size => Last.isDynamic ? Last.mDynamicFontSize : 0;

    /// <summary>The font that stands in for this one. A link that would close a ring is cut.</summary>
    public UIFont? replacement
    {
        get => mReplacement.OrNull();
        set
        {
            UIFont? next = value == this ? null : value;
            for (UIFont? link = next; link is not null; link = link.replacement)
            {
                if (link.replacement == this)
                {
                    link.replacement = null;
                }
            }

            if (replacement is not null && replacement != next)
            {
                MarkAsDirty();
            }

            Change(ref mReplacement, next);
        }
    }

    public Font? dynamicFont
    {
        get => Last.mDynamicFont.OrNull();
        set
        {
            if (dynamicFont is not null && dynamicFont != value)
            {
                material = null;
            }

            Last.Change(ref Last.mDynamicFont, value);
        }
    }

    public int dynamicFontSize
    {
        get => Last.mDynamicFontSize;
        set => Last.Change(ref Last.mDynamicFontSize, Math.Clamp(value, SmallestFontSize, LargestFontSize));
    }

    public FontStyle dynamicFontStyle
    {
        get => Last.mDynamicFontStyle;
        set => Last.Change(ref Last.mDynamicFontStyle, value);
    }

    public float dynamicFontOffset => mDynamicFontOffset;

    public Texture? dynamicTexture => dynamicFont?.Material.MainTexture;

    /// <summary>The end of the chain of replacements.</summary>
    private UIFont Last => replacement?.Last ?? this;

    /// <summary>Whether a font is this one or among its replacements.</summary>
    public bool References(UIFont? font) => font == this || (replacement?.References(font) ?? false);

    public void MarkAsDirty()
    {
        replacement?.MarkAsDirty();
        RecalculateDynamicOffset();
        s_nFontVersion++;
    }

    /// <returns>Whether the offset has changed.</returns>
    public bool RecalculateDynamicOffset()
    {
        if (!isDynamic)
        {
            return false;
        }

        PrepareQueryText("j");
        GetCharacterInfo('j', out Glyph glyph);
        float before = mDynamicFontOffset;
        mDynamicFontOffset = glyph.MaxY + mDynamicFontSize;
        return mDynamicFontOffset != before;
    }

    /// <summary>Draws a text's glyphs into the texture, which may repack it. Only then can they be measured.</summary>
    public void PrepareQueryText(string? szText) => mDynamicFont.OrNull()?.Request(szText, mDynamicFontSize, mDynamicFontStyle);

    /// <summary>Reads a glyph that has been requested. One that is not there has no size.</summary>
    public bool GetCharacterInfo(char ch, out Glyph glyph)
    {
        glyph = default;
        bool isReady = isDynamic && mDynamicFont.TryGetGlyph(ch, out glyph, mDynamicFontSize, mDynamicFontStyle);
        if (glyph.Width == 0)
        {
            // The display lays glyphs out by their boxes, so a blank needs one, or the words of a name would run together.
            glyph = glyph with { MaxX = glyph.MinX + glyph.Advance };
        }

        return isReady;
    }

    /// <summary>A character's advance. It is requested if need be.</summary>
    public int GetCharWidth(char ch)
    {
        if (!GetCharacterInfo(ch, out Glyph glyph))
        {
            PrepareQueryText(ch.ToString());
            GetCharacterInfo(ch, out glyph);
        }

        return glyph.Advance;
    }

    public int GetFontHeight() => size + mSpacingY;

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            MarkAsDirty();
        }
    }
}
