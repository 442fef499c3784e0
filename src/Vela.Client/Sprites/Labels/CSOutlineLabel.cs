using Vela.Lua;

namespace Vela.Client.Sprites;

/// <summary>
/// One line of text in the world, a unit to a font pixel. Its properties mark it dirty and its fields do not; either way
/// it changes only on <see cref="Fill"/>. <see cref="CSLabel"/> does that by itself.
/// </summary>
[LuaBound]
public partial class CSOutlineLabel : Behaviour
{
    /// <summary>For the scripts' own use.</summary>
    public static bool isReleaseOther = true;

    /// <summary>The first entry shifts every label without a shader outline. When null, the next fill builds it.</summary>
    public static Vector2[]? excursion;

    [Stored] public Font? font;

    /// <summary>1 starts the text at the origin, 2 ends it there, anything else centres it.</summary>
    [Stored] public int anchor;

    /// <summary>0 is the font's own size.</summary>
    [Stored] public int mfontSize;

    [Stored] public float mSpaceX;
    [Stored] public bool mIsoutLine;
    [Stored] public Vector2 mOutlineDelta;
    [Stored] public Color mOutColor = Color.White;
    [Stored] public Color mColor = Color.White;
    [Stored] public Color mColor2 = Color.White;

    /// <summary>The first character in <see cref="mColor2"/>; below 1 there is none.</summary>
    [Stored] public int rightIndex;

    /// <summary>Told <see cref="halfWidth"/> by every fill of a text that is not empty.</summary>
    public Action<float>? SethalfWidth;

    public float halfWidth;

    [Stored] private bool mIsShaderOutline = true;
    [Stored] private Material? mCustomMaterial;
    [Stored] private string? mText = "";

    /// <summary>Copies of the text that once made an outline. Every fill hides them.</summary>
    [Stored] private CSOutlineLabel?[] mOutLineLabels = [];

    private bool mTextChange;

    /// <summary>Whether something visible has changed since the last fill.</summary>
    public bool IsApplyFill { get; private set; }

    public Transform CaheTransform => Transform;

    /// <summary>The late passes left until a refill that is forced because a glyph was missing.</summary>
    public int NeedRebuild { get; set; }

    public string? text
    {
        get => mText;
        set
        {
            if (mText != value)
            {
                mText = value;
                RequestGlyphs();
            }
        }
    }

    /// <summary>Glyphs of a new size arrive with the next text, or else within 30 frames.</summary>
    public int fontSize { get => mfontSize; set => mTextChange |= Change(ref mfontSize, value); }

    /// <summary>Added after every character but the last.</summary>
    public float SpaceX { get => mSpaceX; set => mTextChange |= Change(ref mSpaceX, value); }

    public Color color { get => mColor; set => Change(ref mColor, value); }

    /// <summary>Only stored: the outline's colour is the material's.</summary>
    public Color OutColor { get => mOutColor; set => Change(ref mOutColor, value); }

    /// <summary>The outline's thickness in font pixels.</summary>
    public Vector2 OutlineDelta { get => mOutlineDelta; set => Change(ref mOutlineDelta, value); }

    public bool IsoutLine { get => mIsoutLine; set => Change(ref mIsoutLine, value); }

    public bool IsShaderOutline { get => mIsShaderOutline; set => mIsShaderOutline = value; }

    /// <summary>Used in place of the font's shared label material. Every fill gives it the font's texture.</summary>
    public Material? CustomMaterial { get => mCustomMaterial; set => mCustomMaterial = value; }

    public float HalfWidth { get => halfWidth; set => halfWidth = value; }

    /// <summary>Tells the outlined labels' material the size of the font's texture.</summary>
    public static void ResetMaterialFontSize(Font font) => LabelMaterials.UpdateTexelSize(font);

    /// <summary>Drops the shared buffers and destroys the label materials. A label gets a new one with its next fill.</summary>
    public static void Clear()
    {
        QuadBuffer.ForText.Release();
        LabelMaterials.DestroyAll();
    }

    /// <summary>The four diagonal neighbours of a point, and the point. Only the first call's arguments count.</summary>
    public static Vector2[] GetExcursion(Vector2 vec, Vector2 offset) => excursion ??=
        [vec + offset, vec + (offset * new Vector2(1, -1)), vec + (offset * new Vector2(-1, 1)), vec - offset, vec];

    /// <summary>Sets a different text and shows it at once.</summary>
    public void ForceText(string? value)
    {
        if (mText != value)
        {
            text = value;
            Fill();
        }
    }

    public void SetRightColor(int rightIndex, Color color) => (this.rightIndex, mColor2, IsApplyFill) = (rightIndex, color, true);

    /// <summary>Sets the label up as a copy of another, in that one's outline colour. The glyph list is shared.</summary>
    public void SetData(
        CSBetterList<Glyph>? glyphs,
        float halfWidth,
        Font? font,
        Color outColor,
        Vector2 outlineDelta,
        string? text,
        int anchor,
        Material? customMaterial)
    {
        (infoList, this.halfWidth, this.font, mColor) = (glyphs, halfWidth, font, outColor);
        (mOutlineDelta, this.anchor, mCustomMaterial) = (outlineDelta, anchor, customMaterial);
        this.text = text;
    }

    /// <summary>Lets go of the mesh without destroying it, as a clone must with its template's.</summary>
    public void ClearShareMesh() => GetComponent<MeshHolder>()?.SharedMesh = null;

    /// <summary>Refills the label after its font's texture was repacked.</summary>
    public void OnFontTextureChanged(Font font)
    {
        if (IsAlive && font == this.font)
        {
            Refill();
        }
    }

    /// <summary>Asks the font for the text's glyphs, and has the next fill read them.</summary>
    private protected void RequestGlyphs()
    {
        font.OrNull()?.Request(mText, mfontSize);
        mTextChange = IsApplyFill = true;
    }

    protected override void OnCreate() => mIsInit = true;

    protected override void OnLateFrame()
    {
        if (NeedRebuild > 0 && --NeedRebuild == 0)
        {
            Refill();
        }
    }

    protected override void OnDestroy()
    {
        if (mIsRegForRebuild)
        {
            CSLabel.UnRegFontRebuild(OnFontTextureChanged);
        }

        _mesh?.Release();
    }

    private void Refill()
    {
        RequestGlyphs();
        Fill();
    }

    private bool Change<T>(ref T setting, T value)
    {
        bool differs = !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
        IsApplyFill |= differs;
        return differs;
    }
}
