using SkiaSharp;

namespace Vela.Sample.Art;

/// <summary>One image of a tile atlas. It is painted upright at its full size, however it is stored.</summary>
public sealed record TileFrame(int Number, int Width, int Height, Action<SKCanvas> Paint)
{
    /// <summary>The part that is stored. Opposite margins must add up to an even number, as offsets are whole pixels.</summary>
    public SKRectI Kept { get; init; } = new(0, 0, Width, Height);

    /// <summary>Stores it a quarter turn clockwise.</summary>
    public bool IsRotated { get; init; }
}
