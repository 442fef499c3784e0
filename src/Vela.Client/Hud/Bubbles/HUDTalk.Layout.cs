/*
 * Turns a bubble's text into quads. ShowTalk parses the text into units, Measure writes their
 * sizes, Wrap derives their places from those sizes, and PushUnit makes the quads. The steps pass
 * on one span of units and change it in place, so their order is fixed. The bubble must hold no
 * quads when ShowTalk starts, since the background is later found by its place at the front.
 */
using VelaFramework;

namespace Vela.Client.Hud;

// From a text to a wrapped block of quads in a frame.
public sealed partial class HUDTalk
{
    /// <summary>A space is as wide as this letter.</summary>
    private const string SpaceGauge = "o";

    /// <summary>Writes into each unit the room that it takes.</summary>
    private static void Measure(Span<HUDCharInfo> units, UIFont? font)
    {
        // The font is asked for the gauge letter before its glyph is read, as the text itself may
        // not contain it.
        font?.PrepareQueryText(SpaceGauge);
        (int Width, int Height) space = (SizeOf(GlyphOf(font, SpaceGauge[0])).Width, FontHeight);
        foreach (ref HUDCharInfo unit in units)
        {
            (int width, int height) = unit switch
            {
                { bChar: true, ch: ' ' } => space,
                { bChar: true } => SizeOf(GlyphOf(font, unit.ch)),
                { CharType: UIFontUnitType.UnitType_Gif } => SizeOfGif(unit.SpriteID),
                { CharType: UIFontUnitType.UnitType_Icon } => SizeOfIcon(unit.SpriteID),
                _ => (unit.SpriteWidth, unit.SpriteHeight),
            };
            (unit.SpriteWidth, unit.SpriteHeight) = ((short)width, (short)height);
        }
    }

    private static (int Width, int Height) SizeOf(in Glyph glyph) => (HUDVertex.GetCharWidth(glyph), glyph.Height);

    private static (int Width, int Height) SizeOfGif(int id) =>
        (UISpriteGifManager.Instance.GetSpriteGifWidth(id), UISpriteGifManager.Instance.GetSpriteGifHeight(id));

    private static (int Width, int Height) SizeOfIcon(int id)
    {
        Rect outer = CAtlasMng.instance.GetSafeSpriteByID(id).outer;
        return ((int)(outer.Width + 0.5f), (int)(outer.Height + 0.5f));
    }

    /// <summary>Gives each unit its place, on the bottom of its line. A line breaks at any unit, not only between words.</summary>
    /// <returns>The size of the block, whose bottom left is the origin.</returns>
    private static Int2 Wrap(Span<HUDCharInfo> units, in HudTitleAttribute style)
    {
        // Each unit could start a line.
        ref short[] lineHeights = ref HUDTextParse.Instance.LineHeight;
        Array.Resize(ref lineHeights, Math.Max(lineHeights.Length, units.Length + 1));

        // Starting from the font's height gives an empty text a block one line high.
        short fontHeight = lineHeights[0] = (short)FontHeight;
        (int x, int top, int line, int widest) = (0, 0, 0, 0);
        foreach (ref HUDCharInfo unit in units)
        {
            // With a limit of 100, a gap of 2 and units 30 wide, x runs 0, 32, 64; the fourth unit
            // would end at 126, so it wraps.
            if (x + unit.SpriteWidth > HudSetting.Instance.m_nTalkWidth || unit.CharType == UIFontUnitType.UnitType_Enter)
            {
                (x, top) = (0, top + lineHeights[line] + style.LineGap);
                lineHeights[++line] = fontHeight;
            }

            (unit.nX, unit.nY, unit.nLine) = (x, top, line);
            x += style.CharGap + unit.SpriteWidth;
            widest = Math.Max(widest, x);
            lineHeights[line] = Math.Max(lineHeights[line], unit.SpriteHeight);
        }

        int height = top + lineHeights[line];
        foreach (ref HUDCharInfo unit in units)
        {
            unit.nY = height - unit.nY - lineHeights[unit.nLine];
        }

        return new Int2(widest, height);
    }

    /// <exception cref="InvalidOperationException">The settings have no bubble style.</exception>
    private void ShowTalk(string? text, int colorIndex)
    {
        HudSetting setting = HudSetting.Instance;
        HudTitleAttribute style = setting.TalkTitle.Length > 0
            ? setting.TalkTitle[Math.Clamp(colorIndex, 0, setting.TalkTitle.Length - 1)]
            : throw new InvalidOperationException("The HUD settings have no style for speech bubbles (TalkTitle).");

        UIFont? font = GetHUDTitleFont();
        Span<HUDCharInfo> units = Parse(text, out m_szTalk);
        Measure(units, font);
        Int2 block = Wrap(units, style);

        // The background goes first, so that the next call can shift it alone as the first
        // SlicePieces quads. A block 100 wide with a border of 8 gets 116, moved 8 to the left.
        PushSliceTitle(setting.m_nTalkBk, block.X + 2 * setting.TalkBorderWidth, block.Y + 2 * setting.TalkBorderHeight, fill: 1);
        Offset(0, SlicePieces, -setting.TalkBorderWidth, setting.m_nTalkBkOffsetY - setting.TalkBorderHeight);
        foreach (ref HUDCharInfo unit in units)
        {
            PushUnit(unit, style, font);
        }

        // Background and units move together here, which centres the block horizontally on its
        // origin.
        Offset(0, m_aSprite.size, -(block.X / 2), 0);
        PlaceIn(m_MeshRender);
    }

    /// <summary>
    /// Units of other kinds, such as line breaks, get no quad.
    /// </summary>
    private void PushUnit(in HUDCharInfo unit, in HudTitleAttribute style, UIFont? font)
    {
        if (unit.bChar)
        {
            PushStyledChar(GlyphOf(font, unit.ch), unit, unit.nX, unit.nY, style);
        }
        else if (unit.CharType == UIFontUnitType.UnitType_Icon)
        {
            PushSprite(unit.SpriteID, unit.SpriteWidth, unit.SpriteHeight, unit.nX, unit.nY);
        }
        else if (unit.CharType == UIFontUnitType.UnitType_Gif)
        {
            var gif = new HUDGif();
            gif.InitGif(unit.SpriteID);
            gif.PreloadFrames();
            HUDVertex quad = PushSprite(gif.GetSpriteID(), unit.SpriteWidth, unit.SpriteHeight, unit.nX, unit.nY);
            // UpdateGif uses the clock of each listed quad without a null check, so a quad must
            // have one to be in the list.
            quad.hudGif = gif;
            m_HyperlinkNode.Add(quad);
        }
    }
}
