namespace Vela.Engine.Text;

/// <summary>A square of coverage bytes, filled with glyph pictures shelf by shelf.</summary>
internal sealed class GlyphSheet(int side)
{
    // Keeps filtering from reaching a neighbour, and keeps the texel at (0, 0) empty for quads that draw nothing.
    private const int Padding = 2;

    // Shelf heights are rounded up to this, so that glyphs of nearly one height share a shelf.
    private const int ShelfStep = 4;

    // Taller glyphs are kept out of the top quarter, so that one chat line in huge letters cannot blank every other text.
    private const int TallestOrdinaryGlyph = 96;

    // The free end of the newest shelf of each height.
    private readonly Dictionary<int, Int2> _shelfEnds = [];
    private readonly byte[] _pixels = new byte[side * side];
    private int _top = Padding;

    // The rows that the texture has not seen yet.
    private (int Start, int End) _changedRows = (0, side);

    public int Side { get; } = side;

    /// <summary>Copies the picture in and gives its bottom-left texel, or fails when there is no room.</summary>
    public bool TryAdd(GlyphPicture picture, out Int2 corner)
    {
        int width = picture.Width + Padding;
        int shelfHeight = (picture.Height + Padding + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!_shelfEnds.TryGetValue(shelfHeight, out corner) || corner.X + width > Side)
        {
            int ceiling = picture.Height > TallestOrdinaryGlyph ? Side * 3 / 4 : Side;
            if (_top + shelfHeight > ceiling || Padding + width > Side)
            {
                return false;
            }

            corner = new Int2(Padding, _top);
            _top += shelfHeight;
        }

        _shelfEnds[shelfHeight] = new Int2(corner.X + width, corner.Y);
        for (int row = 0; row < picture.Height; row++)
        {
            int start = ((corner.Y + row) * Side) + corner.X;
            picture.Coverage.AsSpan(row * picture.Width, picture.Width).CopyTo(_pixels.AsSpan(start));
        }

        _changedRows = (Math.Min(_changedRows.Start, corner.Y), Math.Max(_changedRows.End, corner.Y + picture.Height));
        return true;
    }

    public void CopyChangesTo(Texture texture)
    {
        if (_changedRows.Start >= _changedRows.End)
        {
            return;
        }

        if (texture.Width != Side)
        {
            texture.Resize(Side, Side);
        }

        Range changed = (_changedRows.Start * Side)..(_changedRows.End * Side);
        _pixels.AsSpan(changed).CopyTo(texture.Texels[changed]);
        texture.Apply();
        _changedRows = (Side, 0);
    }
}
