using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Hud;

/// <summary>What a title and a speech bubble share: an anchor in the world, and the quads that hang on it.</summary>
[LuaBound]
public abstract partial class HUDTitleBase
{
    private const string FontPath = "HUD/DFont.prefab";

    private static UIFont? s_pFont;

    /// <summary>The anchor.</summary>
    public Vector3 m_vPos;

    public Vector2 m_vScreenPos;

    /// <summary>The scale that the distance from the camera gives.</summary>
    public float m_fScale = 1;

    /// <summary>The anchor's height above the character, in world units.</summary>
    public float m_fOffsetY;

    /// <summary>The quads, in the order in which each mesh draws them.</summary>
    private protected readonly BetterList<HUDVertex> m_aSprite = new();

    internal Span<HUDVertex> Quads => m_aSprite.AsSpan();

    private protected static int FontHeight => GetHUDTitleFont()?.GetFontHeight() ?? 0;

    /// <summary>The display's one font. While the content lacks it, this gives null and tries again the next time.</summary>
    public static UIFont? GetHUDTitleFont() => s_pFont = s_pFont.OrNull() ?? HudAssets.LoadComponent<UIFont>(FontPath);

    /// <summary>Sets the screen position and the scale for a point that the camera looks at.</summary>
    internal void Project(Vector3 point, Vector3 cameraPosition)
    {
        if (HUDMesh.GetHUDMainCamera() is { } camera)
        {
            m_vScreenPos = camera.WorldToScreen(point).AsVector2();
        }

        CaleCameraScale(cameraPosition);
    }

    internal void CaleCameraScale(Vector3 vCameraPos) =>
        m_fScale = HudSetting.Instance.TitleScaleAt(Vector3.Distance(m_vPos, vCameraPos));

    /// <summary>Hands the anchor and the scale on to the quads.</summary>
    internal void OnChangeScreenPos()
    {
        foreach (HUDVertex quad in Quads)
        {
            (quad.WorldPos, quad.ScreenPos, quad.Scale) = (m_vPos, m_vScreenPos, m_fScale);
            quad.hudMesh?.VertexDirty();
        }
    }

    /// <summary>Has the quads forget meshes that were emptied.</summary>
    internal void PrepareRebuildMesh()
    {
        foreach (HUDVertex quad in Quads)
        {
            quad.hudMesh = null;
        }
    }

    internal void PlaceIn(HUDRender meshes)
    {
        foreach (HUDVertex quad in Quads)
        {
            meshes.Place(quad);
        }
    }

    internal void SetScale(float scale)
    {
        foreach (HUDVertex quad in Quads)
        {
            quad.Scale = scale;
        }
    }

    /// <summary>Parses a text and requests its glyphs. The units hold until the next parse.</summary>
    private protected static Span<HUDCharInfo> Parse(string? text, out string? plainText)
    {
        HUDTextParse parser = HUDTextParse.Instance;
        parser.ParseText(text);
        plainText = parser.m_szText;
        GetHUDTitleFont()?.PrepareQueryText(plainText);
        return parser.Units;
    }

    private protected static Glyph GlyphOf(UIFont? font, char ch) =>
        font is not null && font.GetCharacterInfo(ch, out Glyph glyph) ? glyph : default;

    /// <summary>Finds the glyphs of a text again in the font's repacked texture.</summary>
    private protected static void RefreshGlyphs(UIFont font, string? plainText, Span<HUDVertex> quads)
    {
        font.PrepareQueryText(plainText);
        foreach (HUDVertex quad in quads)
        {
            if (quad.AtlasID == HUDVertex.FontAtlas)
            {
                quad.RebuildCharUV(GlyphOf(font, quad.ch));
                quad.hudMesh?.VertexDirty();
            }
        }
    }

    private protected void ClearSprite() => HUDVertex.ReleaseFrom(m_aSprite, 0);

    private protected void Offset(int start, int end, float x, float y)
    {
        foreach (HUDVertex quad in Quads[start..end])
        {
            quad.Offset += new Vector2(x, y);
        }
    }

    /// <summary>Shifts quads, centring each of them on <paramref name="y"/>.</summary>
    private protected void OffsetXY(int start, int end, float x, float y)
    {
        foreach (HUDVertex quad in Quads[start..end])
        {
            quad.Offset += new Vector2(x, y - quad.height * 0.5f);
        }
    }

    /// <summary>Shifts quads so that each hangs down from <paramref name="h"/>.</summary>
    private protected void AlignDown(int start, int end, float x, float h)
    {
        foreach (HUDVertex quad in Quads[start..end])
        {
            quad.Offset += new Vector2(x, h - quad.height);
        }
    }
}
