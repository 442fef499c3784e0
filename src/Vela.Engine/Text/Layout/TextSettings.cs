namespace Vela.Engine.Text;

/// <summary>One of nine places in a rectangle, row by row from the top left.</summary>
public enum Placement
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class PlacementExtensions
{
    /// <summary>The share of spare room that goes to the left of (x) and above (y) what is placed: 0, 0.5 or 1.</summary>
    public static Vector2 SpareShare(this Placement placement) => new Vector2((int)placement % 3, (int)placement / 3) / 2;
}

/// <summary>Everything but the string that decides how a text is laid out. Lengths are in the owner's units.</summary>
public readonly record struct TextSettings(Font Font, int FontSize)
{
    public FontStyle Style { get; init; }

    public Color32 Color { get; init; } = new(255, 255, 255, 255);

    /// <summary>The rectangle that the text is aligned in, y up.</summary>
    public Rect Area { get; init; }

    public Placement Alignment { get; init; }

    /// <summary>Whether lines break at the width of <see cref="Area"/>.</summary>
    public bool Wraps { get; init; }

    /// <summary>Whether colour, size, b, i and quad tags are obeyed rather than shown.</summary>
    public bool ReadsTags { get; init; }

    /// <summary>The distance between lines, as a multiple of their height.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>Glyphs are drawn at this many pixels to the unit, which keeps scaled text sharp.</summary>
    public float PixelsPerUnit { get; init; } = 1;
}
