namespace Vela.Client.Hud;

// Rows, and their texts and icons. A title holds ten parts, and ignores any more.
public sealed partial class HUDTitleInfo
{
    private const int MostParts = 10;

    /// <summary>The parts. A slot gets its record when it is first used, and keeps it.</summary>
    private readonly HUDTilteLine[] m_TitleLine = new HUDTilteLine[MostParts];

    private int m_nTitleNumb;

    /// <summary>The rows ended so far.</summary>
    private int m_nLines;

    /// <summary>The bottom of the row being built.</summary>
    private float m_fLineOffsetY;

    private float m_fCurLineHeight;

    /// <summary>The width of that row's centred part.</summary>
    private float m_fCurLineWidth;

    /// <summary>That row's first part.</summary>
    private int m_nStartLineIndex;

    private Span<HUDTilteLine> Parts => m_TitleLine.AsSpan(0, m_nTitleNumb);

    private bool IsFull => m_nTitleNumb == MostParts;

    public void Clear()
    {
        ClearSprite();
        m_bInitHUDMesh = false;
        m_nTitleNumb = m_nLines = m_nStartLineIndex = 0;
        m_fLineOffsetY = m_fCurLineHeight = m_fCurLineWidth = 0;
        m_nMeridianIndex = m_nMeridianNumb = 0;
        (m_nBloodIndex, m_nBloodSpriteID, m_nBloodType) = (0, 0, HUDBloodType.Blood_None);
    }

    public void BeginTitle() => m_fCurLineHeight = m_fCurLineWidth = 0;

    /// <summary>Adds a text. Of its markup, the colours, icons and links show.</summary>
    public void PushTitle(string? szText, HUDTilteType titleType)
    {
        if (IsFull)
        {
            return;
        }

        HudTitleAttribute style = HudSetting.Instance.StyleOf(titleType);
        UIFont? font = GetHUDTitleFont();
        (int start, int height, float x) = (m_aSprite.size, FontHeight, 0);
        Span<HUDCharInfo> units = Parse(szText, out string? plainText);
        foreach (ref HUDCharInfo unit in units)
        {
            if (unit.bChar)
            {
                // The row centres each quad by its own height; this offset undoes that, and leaves one baseline.
                Glyph glyph = GlyphOf(font, unit.ch);
                int y = style.FontOffsetY + (glyph.Height - style.Height) / 2;
                x += PushStyledChar(glyph, unit, x, y, style).width + style.CharGap;
            }
            else if (unit.CharType == UIFontUnitType.UnitType_Icon)
            {
                HUDVertex icon = PushSprite(unit.SpriteID, unit.SpriteWidth, unit.SpriteHeight, x, style.SpriteOffsetY);
                height = Math.Max(height, icon.height - style.SpriteReduceHeight);
                x += icon.width + style.CharGap;
            }
        }

        HUDTilteLine part = AddPart(titleType, start, x - style.CharGap, height);
        (part.m_szText, part.m_szValidText) = (szText, plainText);
        MakeRoom(part.m_fWidth, height, style);
    }

    public void PushIcon(HUDTilteType titleType, int nSpriteID)
    {
        if (IsFull)
        {
            return;
        }

        HudTitleAttribute style = HudSetting.Instance.StyleOf(titleType);
        HUDVertex icon = PushSprite(nSpriteID, 0, 0, 0, style.SpriteOffsetY);
        AddPart(titleType, m_aSprite.size - 1, icon.width, icon.height).m_nSpriteID = nSpriteID;
        MakeRoom(icon.width, icon.height + style.SpriteReduceHeight, style);
    }

    public void EndTitle()
    {
        m_nLines++;
        Align();
    }

    /// <summary>Builds the title again in the current styles. The HP bar gets the test fill, and the number is lost.</summary>
    internal void RebuildForEditor()
    {
        var parts = Array.ConvertAll(
            Parts.ToArray(), part => (part.m_szText, part.m_nType, part.m_nLine, part.m_nSpriteID, part.m_isBlood));
        HUDBloodType bloodType = m_nBloodType;
        Clear();
        for (int i = 0; i < parts.Length; i++)
        {
            (string? text, HUDTilteType type, int row, int spriteId, bool isBlood) = parts[i];
            if (isBlood)
            {
                PushBlood(bloodType, type, HudSetting.Instance.m_fTestBloodPos);
            }
            else if (spriteId != 0)
            {
                PushIcon(type, spriteId);
            }
            else
            {
                PushTitle(text, type);
            }

            if (i == parts.Length - 1 || parts[i + 1].m_nLine != row)
            {
                EndTitle();
                BeginTitle();
            }
        }
    }

    /// <summary>Makes a part of the quads from <paramref name="start"/> on.</summary>
    private HUDTilteLine AddPart(HUDTilteType type, int start, float width, int height)
    {
        HUDTilteLine part = m_TitleLine[m_nTitleNumb++] ??= new HUDTilteLine();
        (part.m_nType, part.m_nLine, part.m_fWidth, part.m_nHeight) = (type, m_nLines, width, height);
        (part.m_nStart, part.m_nEnd) = (start, m_aSprite.size);
        (part.m_szText, part.m_szValidText, part.m_nSpriteID, part.m_isBlood) = ("", "", 0, false);
        return part;
    }

    private void MakeRoom(float width, int height, in HudTitleAttribute style)
    {
        if (style.AlignType == HUDAlignType.align_center)
        {
            m_fCurLineWidth = width;
        }

        m_fCurLineHeight = Math.Max(m_fCurLineHeight, Math.Max(height, style.LockMaxHeight));
    }

    /// <summary>Puts the open row's parts left of, on or right of the centre, and starts the next row above it.</summary>
    private void Align()
    {
        float middle = m_fLineOffsetY + m_fCurLineHeight * 0.5f;
        int? gap = null;
        foreach (HUDTilteLine part in Parts[m_nStartLineIndex..])
        {
            HudTitleAttribute style = HudSetting.Instance.StyleOf(part.m_nType);
            float x = style.AlignType switch
            {
                HUDAlignType.align_left => m_fCurLineWidth * -0.5f - part.m_fWidth - style.CharGap,
                HUDAlignType.align_right => m_fCurLineWidth * 0.5f + style.CharGap,
                _ => part.m_fWidth * -0.5f,
            };
            OffsetXY(part.m_nStart, part.m_nEnd, x, middle);
            gap = Math.Max(gap ?? style.LineGap, style.LineGap);
        }

        m_fLineOffsetY += m_fCurLineHeight + (gap ?? 0);
        m_nStartLineIndex = m_nTitleNumb;
    }
}
