namespace Vela.Engine.Text;

/// <summary>A glyph that the cache holds. Its place moves when the cache repacks.</summary>
internal sealed class CachedGlyph(GlyphPicture picture)
{
    public GlyphPicture Picture { get; } = picture;

    /// <summary>The bottom-left texel in the sheet, or null when the glyph is blank or found no room.</summary>
    public Int2? Corner { get; set; }

    public long LastUsedFrame { get; set; }
}

/// <summary>
/// The glyphs a font has been asked for, packed into one sheet. A full sheet doubles. At its largest it drops
/// the glyphs that were not asked for in this frame, once a frame at most, so that repacking always comes to an end.
/// </summary>
internal sealed class GlyphCache(GlyphRasteriser rasteriser, int largestSide)
{
    private const int FirstSide = 256;

    private readonly Dictionary<long, CachedGlyph> _glyphs = [];
    private long _lastEvictionFrame = -1;

    public GlyphSheet Sheet { get; private set; } = new(FirstSide);

    /// <summary>Set when glyphs move or are dropped; the owner clears it.</summary>
    public bool HasRepacked { get; set; }

    public CachedGlyph? Find(int codePoint, int size, FontStyle style) => _glyphs.GetValueOrDefault(Key(codePoint, size, style));

    public CachedGlyph Acquire(int codePoint, int size, FontStyle style, long frame)
    {
        CachedGlyph? glyph = Find(codePoint, size, style);
        if (glyph is null)
        {
            glyph = new CachedGlyph(rasteriser.Draw(codePoint, size, style));
            _glyphs.Add(Key(codePoint, size, style), glyph);
        }

        glyph.LastUsedFrame = frame;
        while (glyph.Corner is null && !TryPlace(glyph) && TryMakeRoom(frame))
        {
            Repack();
        }

        return glyph;
    }

    /// <summary>The public record. A glyph without a place keeps its measures and shows nothing.</summary>
    public Glyph Describe(CachedGlyph glyph)
    {
        var (minX, minY, width, height, advance, _) = glyph.Picture;
        Vector2 low = Vector2.Zero;
        Vector2 high = Vector2.Zero;
        if (glyph.Corner is { } corner)
        {
            low = new Vector2(corner.X, corner.Y) / Sheet.Side;
            high = new Vector2(corner.X + width, corner.Y + height) / Sheet.Side;
        }

        return new Glyph(minX, minY, minX + width, minY + height, advance, low, high);
    }

    private static long Key(int codePoint, int size, FontStyle style) =>
        ((long)codePoint * 4096 * 4) + (size * 4) + ((int)style & 3);

    private bool TryPlace(CachedGlyph glyph)
    {
        if (glyph.Picture.Coverage.Length == 0)
        {
            return true;
        }

        glyph.Corner = Sheet.TryAdd(glyph.Picture, out Int2 corner) ? corner : null;
        return glyph.Corner is not null;
    }

    private bool TryMakeRoom(long frame)
    {
        if (Sheet.Side < largestSide)
        {
            Sheet = new GlyphSheet(Sheet.Side * 2);
            return true;
        }

        if (_lastEvictionFrame == frame)
        {
            return false;
        }

        _lastEvictionFrame = frame;
        foreach ((long key, CachedGlyph glyph) in _glyphs)
        {
            if (glyph.LastUsedFrame != frame)
            {
                _glyphs.Remove(key);
            }
        }

        Sheet = new GlyphSheet(Sheet.Side);
        return true;
    }

    private void Repack()
    {
        foreach (CachedGlyph glyph in _glyphs.Values)
        {
            TryPlace(glyph);
        }

        HasRepacked = true;
    }
}
