/*
 * Turns the text into a mesh with a quad for each glyph. Fill picks the material, has ReadGlyphs
 * renew infoList and halfWidth only when mTextChange is set, then lets LayOut place the quads and
 * writes them to the label's own mesh. LayOut works in a buffer shared between labels, so its
 * result must be written out before another label is laid out.
 */
namespace Vela.Client.Sprites;

// From the text to the mesh.
public partial class CSOutlineLabel
{
    private const int LatePassesUntilRefill = 30;

    /// <summary>One glyph for each UTF-16 unit of the text.</summary>
    private CSBetterList<Glyph>? infoList;

    private OwnMesh? _mesh;
    private bool mIsInit;
    private bool mIsRegForRebuild;

    /// <summary>Rebuilds the mesh. Before the label was first active, or without a font, it only stays dirty.</summary>
    public void Fill()
    {
        if (!mIsInit || !font.Exists())
        {
            return;
        }

        RegForRebuild();
        // Cleared before SethalfWidth runs, so a property that the callback changes marks the
        // label dirty again.
        IsApplyFill = false;
        _mesh ??= new OwnMesh(this);
        _mesh.Renderer.Enabled = !string.IsNullOrEmpty(mText);
        if (string.IsNullOrEmpty(mText))
        {
            return;
        }

        _mesh.Renderer.SharedMaterial = ChooseMaterial(font);
        if (mTextChange)
        {
            ReadGlyphs(font, mText);
        }

        // Read before the callback, which may set another text or destroy this label; hence the
        // IsAlive test and the cap at infoList.size below.
        int length = mText.Length;
        SethalfWidth?.Invoke(halfWidth);
        if (infoList != null && IsAlive)
        {
            LayOut(infoList, Math.Min(length, infoList.size)).WriteText(_mesh.Cleared(), withUvBounds: mIsShaderOutline);
            HideOutlineLabels();
        }
    }

    private void RegForRebuild()
    {
        if (!mIsRegForRebuild)
        {
            mIsRegForRebuild = true;
            CSLabel.RegFontRebuild(OnFontTextureChanged);
        }
    }

    private Material ChooseMaterial(Font source)
    {
        if (!mCustomMaterial.Exists())
        {
            return LabelMaterials.Get(source, mIsoutLine, mIsShaderOutline);
        }

        mCustomMaterial.MainTexture = source.Material.MainTexture;
        return mCustomMaterial;
    }

    private void ReadGlyphs(Font source, string characters)
    {
        infoList ??= [];
        infoList.Clear();
        float width = mSpaceX * (characters.Length - 1);
        foreach (char character in characters)
        {
            if (!source.TryGetGlyph(character, out Glyph glyph, mfontSize))
            {
                // The glyph is added all the same, which keeps list and text indices equal.
                // OnLateFrame counts this down, then refills; another miss starts it over.
                NeedRebuild = LatePassesUntilRefill;
            }

            infoList.Add(glyph);
            width += glyph.Advance;
        }

        // Three advances of 10 with mSpaceX 2 give 34, so 17 here; centred text then runs from -17
        // to 17.
        halfWidth = width / 2;
        mTextChange = false;
    }

    private QuadBuffer LayOut(CSBetterList<Glyph> glyphs, int count)
    {
        // GetExcursion keeps its first result, so later labels get this same shift whatever their
        // own mOutlineDelta.
        Vector2 plainShift = GetExcursion(Vector2.Zero, mOutlineDelta).FirstOrDefault();
        float pen = anchor switch
        {
            LabelAnchor.Left => 0,
            LabelAnchor.Right => -2 * halfWidth,
            _ => -halfWidth,
        };
        QuadBuffer quads = QuadBuffer.ForText;
        quads.Clear();
        for (int i = 0; i < count; i++)
        {
            Glyph glyph = glyphs[i];
            var area = new Rect(pen + glyph.MinX, glyph.MinY, glyph.Width, glyph.Height);
            var uv = new Rect(glyph.UvBottomLeft, glyph.UvTopRight - glyph.UvBottomLeft);
            Color tint = rightIndex >= 1 && i >= rightIndex ? mColor2 : mColor;
            if (mIsShaderOutline && mIsoutLine)
            {
                // The margin is scaled from font pixels to texture coordinates: a glyph 10 wide
                // that spans 0.05, with a delta of 2, gets 0.01 on each side. A blank glyph would
                // divide by zero.
                bool isBlank = glyph.Width == 0 || glyph.Height == 0;
                Vector2 uvMargin = isBlank ? Vector2.Zero : uv.Size / area.Size * mOutlineDelta;
                quads.Add(Grown(area, mOutlineDelta), Grown(uv, uvMargin), tint, uvBounds: uv);
            }
            else
            {
                quads.Add(new Rect(area.Min + plainShift, area.Size), uv, tint);
            }

            pen += glyph.Advance + mSpaceX;
        }

        return quads;
    }

    private static Rect Grown(Rect rect, Vector2 margin) => new(rect.Min - margin, rect.Size + (2 * margin));

    private void HideOutlineLabels()
    {
        foreach (CSOutlineLabel? label in mOutLineLabels)
        {
            if (label.Exists())
            {
                label.SceneObject.IsActive = false;
                label.text = "";
            }
        }
    }
}
