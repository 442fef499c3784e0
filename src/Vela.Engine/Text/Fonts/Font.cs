using System.Text;

namespace Vela.Engine.Text;

/// <summary>
/// A typeface whose glyphs are drawn on request, at any size and style, into one texture. What the face lacks comes
/// from the system's other faces. Wherever a size is asked for, 0 means the font's own <see cref="Size"/>.
/// </summary>
public sealed class Font : EngineObject
{
    public const string DefaultName = "Default.ttf";
    public const int DefaultSize = 16;
    public const int LargestSize = 400;

    private const int LargestTextureSide = 4096;

    private readonly GlyphRasteriser _rasteriser;
    private readonly GlyphCache _cache;
    private bool _isNotifying;

    /// <summary>Reads a TrueType or OpenType file.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a font file.</exception>
    public Font(ReadOnlySpan<byte> file)
        : this(GlyphRasteriser.ForFile(file), LargestTextureSide)
    {
    }

    internal Font(GlyphRasteriser rasteriser, int largestTextureSide)
    {
        _rasteriser = rasteriser;
        _cache = new GlyphCache(rasteriser, largestTextureSide);
        Texture = new Texture(_cache.Sheet.Side, _cache.Sheet.Side, PixelFormat.Alpha8) { Name = "Font Texture" };
        Material = new Material(Shader.Require("Unlit/Text")) { Name = "Font Material", MainTexture = Texture };
    }

    /// <summary>
    /// Raised when a font's texture has been repacked, which voids every <see cref="Glyph"/> read from it. It comes at the
    /// end of the request that caused it. A handler requests its characters again and reads them anew.
    /// </summary>
    public static event Action<Font>? TextureRebuilt;

    /// <summary>The built-in font: the system's default face.</summary>
    public static Font Default =>
        field = field.OrNull() ?? new Font(GlyphRasteriser.ForSystemFace(), LargestTextureSide) { Name = DefaultName };

    public int Size { get; init; } = DefaultSize;

    /// <summary>The glyphs' coverage as alpha. It grows, but it stays the same object.</summary>
    public Texture Texture { get; }

    /// <summary>Draws <see cref="Texture"/> in the vertices' colours, over whatever is there.</summary>
    public Material Material { get; }

    /// <summary>Puts the glyphs of a text into the texture. Nothing requested in a frame is dropped in that frame.</summary>
    public void Request(string? text, int size = 0, FontStyle style = FontStyle.Normal)
    {
        foreach (Rune rune in (text ?? "").EnumerateRunes())
        {
            Acquire(rune.Value, size, style);
            if (!rune.IsBmp)
            {
                // For callers that then ask for each half of the pair.
                Acquire(Rune.ReplacementChar.Value, size, style);
            }
        }

        FinishRequest();
    }

    /// <summary>Whether the character has been requested and is still held.</summary>
    public bool Has(char character, int size = 0, FontStyle style = FontStyle.Normal) => TryGetGlyph(character, out _, size, style);

    /// <summary>Reads a glyph that has been requested. It never adds one.</summary>
    public bool TryGetGlyph(char character, out Glyph glyph, int size = 0, FontStyle style = FontStyle.Normal)
    {
        CachedGlyph? held =
            _cache.Find(char.IsSurrogate(character) ? Rune.ReplacementChar.Value : character, PixelSize(size), style);
        glyph = held is null ? default : Describe(held);
        return held is not null;
    }

    /// <summary>The pixels that a line takes above its baseline.</summary>
    public int GetAscent(int size = 0) => (int)MathF.Round(_rasteriser.Ascent * PixelSize(size));

    /// <summary>The pixels that a line takes below its baseline.</summary>
    public int GetDescent(int size = 0) => (int)MathF.Round(_rasteriser.Descent * PixelSize(size));

    /// <summary>One step of a request, which <see cref="FinishRequest"/> must end.</summary>
    internal CachedGlyph Acquire(int codePoint, int size, FontStyle style)
    {
        ThrowIfDestroyed();
        return _cache.Acquire(codePoint, PixelSize(size), style, Clock.FrameCount);
    }

    internal Glyph Describe(CachedGlyph glyph) => _cache.Describe(glyph);

    /// <summary>Brings the texture up to date and tells of a repack. One that a handler causes is told when all have run.</summary>
    internal void FinishRequest()
    {
        _cache.Sheet.CopyChangesTo(Texture);
        if (_isNotifying)
        {
            return;
        }

        _isNotifying = true;
        while (_cache.HasRepacked)
        {
            _cache.HasRepacked = false;
            foreach (Action<Font> handler in Delegate.EnumerateInvocationList(TextureRebuilt))
            {
                Log.Guard(handler, this);
            }
        }

        _isNotifying = false;
    }

    protected override void OnRelease()
    {
        Material.DestroyNow();
        Texture.DestroyNow();
        _rasteriser.Dispose();
    }

    private int PixelSize(int size) => Math.Clamp(size > 0 ? size : Size, 1, LargestSize);
}
