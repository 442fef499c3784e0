namespace Vela.Engine.Text;

internal enum TextCellKind
{
    /// <summary>A glyph or a quad tag: it becomes one quad.</summary>
    Quad,

    /// <summary>A space or a tab: it takes room and draws nothing.</summary>
    Gap,
    LineBreak,
}

/// <summary>One character of a text with its tags applied. Lengths are pixels.</summary>
internal readonly record struct TextCell(TextCellKind Kind, int SourceIndex, float Advance, float Ascent, float Descent)
{
    /// <summary>Null for a quad tag, whose quad is <see cref="Advance"/> by <see cref="Ascent"/>.</summary>
    public CachedGlyph? Glyph { get; init; }

    public Color32 Color { get; init; }

    /// <summary>Whether a line may end before this cell.</summary>
    public bool StartsWord { get; init; }
}
