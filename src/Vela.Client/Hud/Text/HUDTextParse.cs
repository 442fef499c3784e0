using VelaFramework;

namespace Vela.Client.Hud;

/// <summary>
/// Turns the markup of titles and bubbles into units to lay out. It accepts any text, since players write it: what is
/// malformed shows as characters. The results hold until the next parse.
/// </summary>
internal sealed partial class HUDTextParse
{
    private const int FirstCapacity = 100;

    // Players repeat themselves. A full pool starts afresh, so that what is said now is pooled and not what was said first.
    private const int MostPlainTexts = 1024;

    private static HUDTextParse? s_pTextParse;

    public readonly List<UIFontCustomObject> m_CustomObj = [];

    /// <summary>Room for a bubble's layout to note the height of each line.</summary>
    public short[] LineHeight = new short[FirstCapacity];

    /// <summary>The characters that need glyphs: the text without its markup, or the text itself when it has none.</summary>
    public string? m_szText;

    private readonly BetterList<Color32> m_colors = new();
    private readonly HashSet<string> m_PlainTexts = new(StringComparer.Ordinal);
    private HUDCharInfo[] m_Sprites = new HUDCharInfo[FirstCapacity];
    private int m_SpriteCount;
    private char[] m_ValidChars = new char[FirstCapacity];
    private int m_nCharCount;

    /// <summary>The text has markup.</summary>
    private bool m_bCharDirty;

    public static HUDTextParse Instance => s_pTextParse ??= new HUDTextParse();

    public Span<HUDCharInfo> Units => m_Sprites.AsSpan(0, m_SpriteCount);

    public void ParseText(string? szText)
    {
        (m_SpriteCount, m_nCharCount, m_bCharDirty) = (0, 0, false);
        m_colors.Clear();
        m_CustomObj.Clear();

        ReadOnlySpan<char> rest = szText;
        while (!rest.IsEmpty)
        {
            rest = rest[ReadNext(rest)..];
        }

        m_szText = m_bCharDirty ? PlainText(m_ValidChars.AsSpan(0, m_nCharCount)) : szText;
    }

    public Color32 GetLastColor() => m_colors.size > 0 ? m_colors[m_colors.size - 1] : Color32.White;

    public void SetLastColor(ref HUDCharInfo unit) => (unit.bCustomColor, unit.CustomColor) = (m_colors.size > 0, GetLastColor());

    /// <summary>The string of the characters, the same one as last time when they are the same.</summary>
    private string PlainText(ReadOnlySpan<char> characters)
    {
        if (m_PlainTexts.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(characters, out string? known))
        {
            return known;
        }

        if (m_PlainTexts.Count == MostPlainTexts)
        {
            m_PlainTexts.Clear();
        }

        string made = new(characters);
        m_PlainTexts.Add(made);
        return made;
    }

    /// <returns>The number of characters read.</returns>
    private int ReadNext(ReadOnlySpan<char> text)
    {
        switch (text)
        {
            case ['\0', ..]:
                return 1;
            case ['\n', ..]:
                push_enter('\n');
                return 1;
            case ['\\', 'n', ..]:
                push_enter('\n');
                return 2;
            case ['\\', '\\', ..]:
                push_char('\\');
                return 2;
            case ['[', ..]:
                m_bCharDirty = true;
                return ReadObject(text);
            default:
                push_char(text[0]);
                return 1;
        }
    }

    private void push_char(char ch) => PushGlyph(UIFontUnitType.UnitType_Char, ch);

    private void push_link_char(char ch) => PushGlyph(UIFontUnitType.UnitType_Link, ch);

    private void push_enter(char ch) => Push(new HUDCharInfo { CharType = UIFontUnitType.UnitType_Enter, ch = ch });

    private void push_icon(int id, int w, int h) => PushBox(UIFontUnitType.UnitType_Icon, id, w, h);

    private void push_gif(int id, int w, int h) => PushBox(UIFontUnitType.UnitType_Gif, id, w, h);

    private void push_space(int w, int h) => PushBox(UIFontUnitType.UnitType_Space, id: 0, w, h);

    private void PushGlyph(UIFontUnitType type, char ch)
    {
        var unit = new HUDCharInfo { CharType = type, bChar = true, ch = ch };
        SetLastColor(ref unit);
        Push(unit);
        m_ValidChars[m_nCharCount++] = ch;
    }

    private void PushBox(UIFontUnitType type, int id, int width, int height) => Push(new HUDCharInfo
    {
        CharType = type,
        SpriteID = id,
        SpriteWidth = short.CreateSaturating(width),
        SpriteHeight = short.CreateSaturating(height),
    });

    private void Push(in HUDCharInfo unit)
    {
        if (m_SpriteCount == m_Sprites.Length)
        {
            Array.Resize(ref m_Sprites, 2 * m_SpriteCount);
            Array.Resize(ref m_ValidChars, 2 * m_SpriteCount);
        }

        m_Sprites[m_SpriteCount++] = unit;
    }
}
