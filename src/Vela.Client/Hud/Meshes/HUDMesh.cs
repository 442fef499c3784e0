using VelaFramework;

namespace Vela.Client.Hud;

/// <summary>The quads of one atlas, or of the font, as one engine mesh that is rebuilt when they change.</summary>
public sealed partial class HUDMesh
{
    private const string SpriteShader = "Unlit/HUDSprite";
    private const string FontShader = "Unlit/HUDFont";

    private static readonly int MainTexProperty = ShaderId.Of("_MainTex");
    private static readonly int MainAlphaProperty = ShaderId.Of("_MainAlpha");
    private static readonly int ReverseYProperty = ShaderId.Of("_ReverseY");

    /// <summary>The quads in draw order. An erased one leaves a null until the next rebuild.</summary>
    private readonly BetterList<HUDVertex?> m_SpriteVertex = new();

    private readonly UITexAtlas.OnLoadAtlas _onAtlasLoaded;

    private Material? m_mat;
    private UIFont? mFont;
    private int m_nOldSpriteNumb;
    private bool m_bQueryTexture;
    private int mAtlasID;
    private bool mDirty;
    private bool mHaveNullVertex;

    internal HUDMesh() => _onAtlasLoaded = OnLoadHudAtlas;

    internal int AtlasID => mAtlasID;

    /// <summary>The number of quads, with those erased since the last rebuild.</summary>
    internal int SpriteNumb => m_SpriteVertex.size;

    /// <summary>The number of quads at the last rebuild.</summary>
    internal int OldSpriteNumb => m_nOldSpriteNumb;

    internal void SetAtlasID(int id)
    {
        if (id != mAtlasID)
        {
            ReleaseTexture();
        }

        mAtlasID = id;
        if (m_mat is null)
        {
            m_mat = new Material(ShaderEx.Find(SpriteShader));
            m_mat.SetKeyword("MAIN_ALPHA_ON", true);
        }

        QueryTexture();
    }

    internal void SetFont(UIFont? font)
    {
        m_mat ??= new Material(ShaderEx.Find(FontShader));
        mFont = font;
        OnLoadHudAtlas();
    }

    internal void PushHUDVertex(HUDVertex v)
    {
        mDirty = true;
        v.m_hudVertexIndex = m_SpriteVertex.size;
        m_SpriteVertex.Add(v);
        QueryTexture();
    }

    /// <summary>Removes a quad without moving the others.</summary>
    internal void EraseHUDVertex(HUDVertex v)
    {
        int slot = v.m_hudVertexIndex;
        if (slot >= m_SpriteVertex.size || m_SpriteVertex[slot]?.ID != v.ID)
        {
            slot = m_SpriteVertex.size - 1;
            while (slot >= 0 && m_SpriteVertex[slot]?.ID != v.ID)
            {
                slot--;
            }
        }

        if (slot >= 0)
        {
            m_SpriteVertex[slot] = null;
            mDirty = mHaveNullVertex = true;
        }
    }

    internal void VertexDirty() => mDirty = true;

    internal bool IsDirty() => mDirty;

    /// <summary>Drops the quads and keeps the texture, for a refill.</summary>
    internal void FastClearVertex()
    {
        m_SpriteVertex.Clear();
        (mDirty, mHaveNullVertex) = (true, false);
    }

    internal void CleanAllVertex()
    {
        FastClearVertex();
        ReleaseTexture();
    }

    internal void Release()
    {
        CleanAllVertex();
        m_Mesh?.Destroy();
        m_mat?.Destroy();
        (m_Mesh, m_mat) = (null, null);
    }

    /// <summary>Rebuilds the engine mesh if a quad has changed.</summary>
    internal void UpdateLogic()
    {
        if (!mDirty)
        {
            return;
        }

        if (mHaveNullVertex)
        {
            m_SpriteVertex.ClearNullItem();
        }

        mDirty = mHaveNullVertex = false;
        UpdateMesh();
        OnLoadHudAtlas();
        m_nOldSpriteNumb = m_SpriteVertex.size;
    }

    /// <summary>Records a draw, which goes on showing the mesh as it changes.</summary>
    internal void RenderTo(CommandBuffer buffer)
    {
        if (SpriteNumb > 0 && m_Mesh is not null && m_mat is not null)
        {
            buffer.DrawMesh(m_Mesh, Matrix4.Identity, m_mat);
        }
    }

    private void QueryTexture()
    {
        if (!m_bQueryTexture && mAtlasID != HUDVertex.FontAtlas)
        {
            m_bQueryTexture = true;
            CAtlasMng.instance.QueryAtlasByID(mAtlasID, _onAtlasLoaded);
            OnLoadHudAtlas();
        }
    }

    private void ReleaseTexture()
    {
        if (m_bQueryTexture)
        {
            m_bQueryTexture = false;
            CAtlasMng.instance.ReleaseAtlasByID(mAtlasID);
        }
    }

    /// <summary>Gives the material the current textures. A load may end after the mesh has been released.</summary>
    private void OnLoadHudAtlas()
    {
        if (m_mat is null)
        {
            return;
        }

        if (mFont.OrNull()?.material is { } glyphs)
        {
            m_mat.MainTexture = glyphs.MainTexture;
            m_mat.SetTextureOffset(MainTexProperty, glyphs.GetTextureOffset(MainTexProperty));
            m_mat.SetTextureScale(MainTexProperty, glyphs.GetTextureScale(MainTexProperty));
        }
        else if (mAtlasID != HUDVertex.FontAtlas && CAtlasMng.instance.GetAtlasByID(mAtlasID) is { } atlas)
        {
            m_mat.MainTexture = atlas.mainTexture;
            m_mat.SetTexture(MainAlphaProperty, atlas.MainAlphaTexture);
        }

        m_mat.SetFloat(ReverseYProperty, GetReserveY());
    }
}
