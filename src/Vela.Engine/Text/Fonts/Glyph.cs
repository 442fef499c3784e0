namespace Vela.Engine.Text;

/// <summary>
/// One character at one size and style. The bounds are pixels from the pen position on the baseline, y up.
/// The texture coordinates hold until the font's texture is next rebuilt.
/// </summary>
public readonly record struct Glyph(int MinX, int MinY, int MaxX, int MaxY, int Advance, Vector2 UvBottomLeft, Vector2 UvTopRight)
{
    public int Width => MaxX - MinX;

    public int Height => MaxY - MinY;

    public Vector2 UvTopLeft => new(UvBottomLeft.X, UvTopRight.Y);

    public Vector2 UvBottomRight => new(UvTopRight.X, UvBottomLeft.Y);
}
