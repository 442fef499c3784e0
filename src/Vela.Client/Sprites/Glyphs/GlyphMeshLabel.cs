namespace Vela.Client.Sprites;

/// <summary>A text drawn as one mesh of glyph sprites, whose pivots should lie in their middles.</summary>
public abstract class GlyphMeshLabel : SpriteMeshBase
{
    /// <summary>The width of the text as it was last filled.</summary>
    public float totalWidth;

    [Stored] private protected string? mText = "";
    [Stored] private float spaceX;

    private protected GlyphMeshLabel()
    {
    }

    public string? text { get => mText; set => Change(ref mText, value); }

    /// <summary>The gap between glyphs.</summary>
    public float SpaceX { get => spaceX; set => Change(ref spaceX, value); }

    /// <summary>Switches the renderer by whether there is a text, and says whether there is.</summary>
    private protected bool ShowIfAnyText() => Output.Renderer.Enabled = !string.IsNullOrEmpty(mText);

    /// <summary>Builds the mesh from the characters that have a glyph, and says whether all of them do.</summary>
    private protected bool Spell(IGlyphAtlas? atlas, Material material)
    {
        Output.Renderer.SharedMaterial = material;
        material.MainTexture = atlas?.MainTexture;
        totalWidth = Measure(atlas);

        bool isComplete = true;
        float pen = -totalWidth * LabelAnchor.ShareOf(Anchor);
        QuadBuffer quads = QuadBuffer.ForSprites;
        quads.Clear();
        foreach (char character in mText.AsSpan())
        {
            if (atlas?.GetSpriteChar(character) is not { } glyph)
            {
                isComplete = false;
                continue;
            }

            Rect area = glyph.LocalRect;
            quads.Add(area with { X = area.X + pen + (area.Width / 2) }, glyph.UvRect, Color);
            pen += area.Width + spaceX;
        }

        quads.WriteSprites(Output.Cleared());
        return isComplete;
    }

    private float Measure(IGlyphAtlas? atlas)
    {
        float width = 0;
        for (int i = 0; i < mText?.Length; i++)
        {
            if (atlas?.GetSpriteChar(mText[i]) is { } glyph)
            {
                width += glyph.LocalRect.Width + (i > 0 ? spaceX : 0);
            }
        }

        return width;
    }
}
