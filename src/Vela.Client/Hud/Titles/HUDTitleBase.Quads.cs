using VelaFramework;

namespace Vela.Client.Hud;

// The builders of glyphs, sprites and nine-slices.
public abstract partial class HUDTitleBase
{
    private protected const int SlicePieces = 9;

    /// <summary>Adds a glyph in a style, after the shadows that lie under it.</summary>
    private protected HUDVertex PushStyledChar(in Glyph glyph, in HUDCharInfo unit, float x, float y, in HudTitleAttribute style)
    {
        if (style.Style != HudTitleAttribute.Effect.None)
        {
            PushShadow(glyph, unit.ch, x, y, style.clrShadow, style.OffsetX, style.OffsetY);
        }

        if (style.Style == HudTitleAttribute.Effect.Outline)
        {
            PushShadow(glyph, unit.ch, x, y, style.clrShadow, style.OffsetX, -style.OffsetY);
            PushShadow(glyph, unit.ch, x, y, style.clrShadow, -style.OffsetX, style.OffsetY);
            PushShadow(glyph, unit.ch, x, y, style.clrShadow, -style.OffsetX, -style.OffsetY);
        }

        return PushChar(glyph, unit.ch, x, y, unit.bCustomColor ? new CornerColors(unit.CustomColor) : style.Corners);
    }

    private protected HUDVertex PushShadow(in Glyph glyph, char ch, float x, float y, Color32 color, float moveX, float moveY)
    {
        HUDVertex quad = PushChar(glyph, ch, x, y, new CornerColors(color));
        quad.Move = new Vector2(moveX, moveY);
        return quad;
    }

    private protected HUDVertex PushChar(in Glyph glyph, char ch, float x, float y, in CornerColors colors)
    {
        HUDVertex quad = PushQuad(x, y);
        quad.InitChar(glyph);
        colors.Paint(quad);
        (quad.ch, quad.Scale) = (ch, m_fScale);
        return quad;
    }

    /// <summary>Adds a sprite. A size of 0 stands for the sprite's own.</summary>
    private protected HUDVertex PushSprite(int spriteId, int width, int height, float x, float y)
    {
        HUDVertex quad = PushQuad(x, y);
        ShowSprite(quad, spriteId, width, height);
        return quad;
    }

    /// <summary>Has a quad show a sprite, or the left part of one.</summary>
    private protected void ShowSprite(HUDVertex quad, int spriteId, int width, int height, float fill = 1)
    {
        quad.SpriteID = spriteId;
        quad.InitSpriteRectScroll(width, height, fill);
        quad.Scale = m_fScale;
    }

    /// <summary>Adds a quad on the anchor, whose look is left to the caller.</summary>
    private protected HUDVertex PushQuad(float x, float y)
    {
        var quad = HUDVertex.QueryVertex();
        (quad.WorldPos, quad.ScreenPos, quad.Offset, quad.Move) = (m_vPos, m_vScreenPos, new Vector2(x, y), default);
        m_aSprite.Add(quad);
        return quad;
    }

    /// <summary>Adds a nine-slice. Each piece has the size of the whole box, so that a layout moves them as one.</summary>
    private protected void PushSliceTitle(int spriteId, int width, int height, float fill)
    {
        int atlasId = CAtlasMng.instance.GetAtlasIDBySpriteID(spriteId);
        for (int piece = 0; piece < SlicePieces; piece++)
        {
            HUDVertex quad = PushQuad(0, 0);
            (quad.SpriteID, quad.AtlasID, quad.width, quad.height) = (spriteId, atlasId, (short)width, (short)height);
        }

        SlicedFill(spriteId, width, height, m_aSprite.size - SlicePieces, fill);
    }

    /// <summary>Lays nine quads out as a box that keeps the sprite's borders, and is filled from the left by a share.</summary>
    private protected void SlicedFill(int spriteId, int width, int height, int first, float fill)
    {
        UISpriteInfo sprite = CAtlasMng.instance.GetSafeSpriteByID(spriteId);
        (Rect outer, Rect inner) = (sprite.outer, sprite.inner);
        int filled = Round(HUDVertex.ClampFill(fill) * width);

        // The sprite's pixels count from the top.
        (int left, int right) = FitBorders(inner.X - outer.X, outer.XMax - inner.XMax, outer.Width, filled);
        (int top, int bottom) = FitBorders(inner.Y - outer.Y, outer.YMax - inner.YMax, outer.Height, height);
        ReadOnlySpan<int> x = [0, left, filled - right, filled];
        ReadOnlySpan<int> y = [0, bottom, height - top, height];

        (outer, inner) = (HUDVertex.TexCoordsOf(sprite, outer), HUDVertex.TexCoordsOf(sprite, inner));
        ReadOnlySpan<float> u = [outer.X, inner.X, inner.XMax, outer.XMax];
        ReadOnlySpan<float> v = [outer.Y, inner.Y, inner.YMax, outer.YMax];

        for (int piece = 0; piece < SlicePieces; piece++)
        {
            (int row, int column) = Math.DivRem(piece, 3);
            HUDVertex quad = m_aSprite[first + piece];
            quad.SlicedFill(
                x[column + 1] - x[column], y[row + 1] - y[row], x[column], y[row], u[column], v[row], u[column + 1], v[row + 1]);
            quad.Scale = m_fScale;
        }
    }

    private static int Round(float length) => (int)(length + 0.5f);

    /// <summary>Two opposite borders. Where they lack room, the first shrinks with the sprite and the second gets the rest.</summary>
    private static (int First, int Second) FitBorders(float first, float second, float spriteLength, int room)
    {
        if (Round(spriteLength) < 1 || Round(first) + Round(second) <= room)
        {
            return (Round(first), Round(second));
        }

        int shrunk = Round(first) * room / Round(spriteLength);
        return (shrunk, room - shrunk);
    }
}
