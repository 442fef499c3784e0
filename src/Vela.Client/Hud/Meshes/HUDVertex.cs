using VelaFramework;

namespace Vela.Client.Hud;

/// <summary>
/// One pooled quad of the head-up display: a glyph, an icon or a piece of a frame. It hangs on a point of the world and is
/// laid out in pixels round it, y upward.
/// </summary>
internal sealed class HUDVertex
{
    /// <summary>The atlas id of glyphs.</summary>
    public const int FontAtlas = 0;

    private const int FewestMadeAtOnce = 64;

    private static HUDVertex? s_InvalidList;
    private static int s_nInvalidCount;
    private static int s_nVertexID;

    private HUDVertex? m_pNext;
    private readonly int m_nID;

    // Mind the names: in positions and uvs "U" is the LOWER edge, while the colours are named as they are seen.
    public Vector2 vecRU, vecRD, vecLD, vecLU;
    public Vector2 uvRD, uvRU, uvLU, uvLD;
    public Color32 clrRD, clrRU, clrLU, clrLD;

    public Vector3 WorldPos;

    /// <summary>Where the owner last saw the anchor. The mesh does not use it: the shader projects the anchor.</summary>
    public Vector2 ScreenPos;

    /// <summary>From the anchor to the quad's origin, before scaling.</summary>
    public Vector2 Offset;

    /// <summary>A further shift in screen pixels, after scaling.</summary>
    public Vector2 Move;

    public float Scale;
    public int SpriteID;
    public int AtlasID;
    public char ch;

    /// <summary>The room that the quad takes in a layout.</summary>
    public short width, height;

    public HUDMesh? hudMesh;

    /// <summary>The quad's slot in its mesh, as a hint for fast removal.</summary>
    public int m_hudVertexIndex;

    public HUDGif? hudGif;

    private HUDVertex(int id) => m_nID = id;

    /// <summary>The number of quads that wait in the pool.</summary>
    public static int PooledCount => s_nInvalidCount;

    public int ID => m_nID;

    /// <summary>A quad from the pool. It keeps the fields of its last use.</summary>
    public static HUDVertex QueryVertex()
    {
        if (s_InvalidList is null)
        {
            MakeMore();
        }

        HUDVertex quad = s_InvalidList!;
        (s_InvalidList, quad.m_pNext) = (quad.m_pNext, null);
        s_nInvalidCount--;
        return quad;
    }

    /// <summary>
    /// Adds half as many quads again as there are, so that a display whose count of quads wanders near its highest
    /// makes new ones seldom, and not in every frame that passes the highest.
    /// </summary>
    private static void MakeMore()
    {
        for (int count = Math.Max(FewestMadeAtOnce, s_nVertexID / 2); count > 0; count--)
        {
            ReleaseVertex(new HUDVertex(++s_nVertexID));
        }
    }

    /// <summary>Gives back a quad that has left its mesh.</summary>
    public static void ReleaseVertex(HUDVertex? v)
    {
        if (v is not null)
        {
            (v.hudGif, v.m_pNext, s_InvalidList) = (null, s_InvalidList, v);
            s_nInvalidCount++;
        }
    }

    /// <summary>Takes the quads from an index on out of their meshes, their list and their use.</summary>
    public static void ReleaseFrom(BetterList<HUDVertex> quads, int start)
    {
        while (quads.size > start)
        {
            HUDVertex quad = quads.Pop()!;
            quad.LeaveMesh();
            ReleaseVertex(quad);
        }
    }

    /// <summary>The room that a glyph takes: its box, with as wide a margin on the right as it has on the left.</summary>
    public static int GetCharWidth(in Glyph glyph) => glyph.Width >= glyph.MaxX ? glyph.Width : glyph.MaxX + Math.Abs(glyph.MinX);

    /// <summary>Turns pixels counted from the top of a texture into texture coordinates.</summary>
    public static Rect ConvertToTexCoords(Rect rect, int width, int height) => width == 0 || height == 0
        ? rect
        : Rect.FromEdges(rect.X / width, 1f - rect.YMax / height, rect.XMax / width, 1f - rect.Y / height);

    /// <summary>One of a sprite's rectangles in texture coordinates.</summary>
    public static Rect TexCoordsOf(UISpriteInfo sprite, Rect rect) => CAtlasMng.instance.GetAtlasByID(sprite.m_nAtlasID) switch
    {
        // An unknown sprite lands among the glyphs, where its default rectangle would show the font's whole texture.
        null => default,
        { coordinates: UITexAtlas.Coordinates.Pixels } atlas => ConvertToTexCoords(rect, atlas.texWidth, atlas.texHeight),
        _ => rect,
    };

    /// <summary>The share of a bar that is filled, from 0 to 1, whatever number the server sent.</summary>
    public static float ClampFill(float fill) => fill > 0 ? Math.Min(fill, 1) : 0;

    public void InitChar(in Glyph glyph)
    {
        (width, height) = ((short)GetCharWidth(glyph), (short)glyph.Height);
        (Scale, SpriteID, AtlasID) = (1, 0, FontAtlas);
        SetCorners(glyph.MinX, glyph.MinY, glyph.MaxX, glyph.MaxY);
        RebuildCharUV(glyph);
    }

    public void RebuildCharUV(in Glyph glyph) =>
        (uvRU, uvRD, uvLD, uvLU) = (glyph.UvBottomRight, glyph.UvTopRight, glyph.UvTopLeft, glyph.UvBottomLeft);

    /// <summary>Shows the sprite <see cref="SpriteID"/>. A size of 0 stands for the sprite's own.</summary>
    public void InitSprite(int nWidth, int nHeight) => InitSpriteRectScroll(nWidth, nHeight, clip: 1);

    /// <summary>Shows only the left part of the sprite, as a share of its width.</summary>
    public void InitSpriteRectScroll(int nWidth, int nHeight, float clip)
    {
        UISpriteInfo sprite = CAtlasMng.instance.GetSafeSpriteByID(SpriteID);
        (ch, AtlasID, Scale) = ('\0', sprite.m_nAtlasID, 1);
        CutOut(sprite, nWidth, nHeight, clip);
        SetColor(Color32.White);
    }

    /// <summary>Changes how much of the sprite shows.</summary>
    public void RectScrollSprite(int nWidth, int nHeight, float clip)
    {
        CutOut(CAtlasMng.instance.GetSafeSpriteByID(SpriteID), nWidth, nHeight, clip);
        hudMesh?.VertexDirty();
    }

    /// <summary>Makes this one piece of a nine-slice. <paramref name="uvT"/> is for its lower edge.</summary>
    public void SlicedFill(int w, int h, int offsetX, int offsetY, float uvL, float uvT, float uvR, float uvB)
    {
        (ch, Scale) = ('\0', 1);
        SetCorners(offsetX, offsetY, offsetX + w, offsetY + h);
        SetUvs(uvL, uvT, uvR, uvB);
        SetColor(Color32.White);
        hudMesh?.VertexDirty();
    }

    public void SetColor(Color32 color) => clrRD = clrRU = clrLU = clrLD = color;

    public void LeaveMesh()
    {
        hudMesh?.EraseHUDVertex(this);
        hudMesh = null;
    }

    private void CutOut(UISpriteInfo sprite, int nWidth, int nHeight, float clip)
    {
        width = (short)(nWidth > 0 ? nWidth : (int)sprite.outer.Width);
        height = (short)(nHeight > 0 ? nHeight : (int)sprite.outer.Height);
        clip = ClampFill(clip);
        Rect uv = TexCoordsOf(sprite, sprite.outer);
        SetCorners(0, 0, clip * width, height);
        SetUvs(uv.X, uv.Y, uv.X + clip * uv.Width, uv.YMax);
    }

    private void SetCorners(float left, float bottom, float right, float top) =>
        (vecRU, vecRD, vecLD, vecLU) = (new(right, bottom), new(right, top), new(left, top), new(left, bottom));

    private void SetUvs(float left, float bottom, float right, float top) =>
        (uvRU, uvRD, uvLD, uvLU) = (new(right, bottom), new(right, top), new(left, top), new(left, bottom));
}
