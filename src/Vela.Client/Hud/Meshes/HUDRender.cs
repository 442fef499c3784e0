using VelaFramework;

namespace Vela.Client.Hud;

/// <summary>The meshes of one layer of the display, one for each atlas. An empty mesh is parked, not destroyed.</summary>
internal sealed class HUDRender
{
    /// <summary>The set of meshes to draw has changed, so the owner has to record it again.</summary>
    public bool m_bMeshDirty;

    private readonly BetterList<HUDMesh> m_MeshList = new();

    /// <summary>The meshes in use, in draw order.</summary>
    private readonly BetterList<HUDMesh> m_ValidList = new();

    private HUDMesh? m_MeshFont;

    /// <summary>The font mesh while it is in use.</summary>
    private HUDMesh? m_curFontMesh;

    /// <summary>Puts a quad into the mesh of its atlas, unless it is in a mesh already.</summary>
    public void Place(HUDVertex quad)
    {
        if (quad.hudMesh is null)
        {
            quad.hudMesh = QueryMesh(quad.AtlasID);
            quad.hudMesh.PushHUDVertex(quad);
        }
    }

    public HUDMesh QueryMesh(int nAtlasID)
    {
        if (nAtlasID == HUDVertex.FontAtlas)
        {
            return FontMesh();
        }

        if (Find(m_ValidList, nAtlasID) is not { } mesh)
        {
            mesh = TakeIntoUse(Find(m_MeshList, nAtlasID) ?? CreateMesh());
            mesh.SetAtlasID(nAtlasID);
        }

        return mesh;
    }

    public HUDMesh FontMesh()
    {
        if (m_curFontMesh is null)
        {
            m_curFontMesh = TakeIntoUse(m_MeshFont ??= CreateMesh());
            m_curFontMesh.SetFont(HUDTitleBase.GetHUDTitleFont());
        }

        return m_curFontMesh;
    }

    /// <summary>Rebuilds the meshes that changed, and parks those that are now empty.</summary>
    public void FillMesh()
    {
        for (int i = m_ValidList.size - 1; i >= 0; i--)
        {
            HUDMesh mesh = m_ValidList[i];
            if (!mesh.IsDirty())
            {
                continue;
            }

            bool wasEmpty = mesh.OldSpriteNumb == 0;
            mesh.UpdateLogic();
            m_bMeshDirty |= wasEmpty != (mesh.SpriteNumb == 0);
            if (mesh.SpriteNumb == 0)
            {
                m_ValidList.RemoveAt(i);
                m_curFontMesh = mesh == m_curFontMesh ? null : m_curFontMesh;
                mesh.CleanAllVertex();
            }
        }
    }

    /// <summary>Records the sprites and then the text, which so lies over them.</summary>
    public void RenderTo(CommandBuffer cmdBuffer)
    {
        m_bMeshDirty = false;
        foreach (HUDMesh mesh in m_ValidList.AsSpan())
        {
            if (mesh != m_curFontMesh)
            {
                mesh.RenderTo(cmdBuffer);
            }
        }

        m_curFontMesh?.RenderTo(cmdBuffer);
    }

    /// <summary>Empties and parks every mesh, and keeps their textures.</summary>
    public void FastClearVertex()
    {
        foreach (HUDMesh mesh in m_ValidList.AsSpan())
        {
            mesh.FastClearVertex();
        }

        m_bMeshDirty |= m_ValidList.size > 0;
        m_ValidList.Clear();
        m_curFontMesh = null;
    }

    public void Release()
    {
        foreach (HUDMesh mesh in m_MeshList.AsSpan())
        {
            mesh.Release();
        }

        m_MeshList.ClearAnSetNull();
        m_ValidList.ClearAnSetNull();
        m_MeshFont = m_curFontMesh = null;
    }

    /// <summary>Takes the font anew and shows its repacked glyphs.</summary>
    // Rebuilt at once: the UI shares the font, and can repack it between the late pass and the drawing.
    public void OnChangeFont(UIFont font)
    {
        m_MeshFont?.SetFont(font);
        FillMesh();
    }

    /// <summary>
    /// Has each mesh, when it next grows, make room for its quads and those of the same atlas in another layer too: a
    /// layer whose quads move over from that one then grows once, and not each time more of them come over than ever.
    /// </summary>
    public void ReserveBesides(HUDRender other)
    {
        foreach (HUDMesh mesh in m_ValidList.AsSpan())
        {
            mesh.ReserveQuads(mesh.SpriteNumb + (Find(other.m_ValidList, mesh.AtlasID)?.SpriteNumb ?? 0));
        }
    }

    /// <summary>The owner has chosen not to draw this layer.</summary>
    public void OnCacelRender() => m_bMeshDirty = false;

    private static HUDMesh? Find(BetterList<HUDMesh> meshes, int atlasId)
    {
        foreach (HUDMesh mesh in meshes.AsSpan())
        {
            if (mesh.AtlasID == atlasId)
            {
                return mesh;
            }
        }

        return null;
    }

    private HUDMesh CreateMesh()
    {
        var mesh = new HUDMesh();
        m_MeshList.Add(mesh);
        return mesh;
    }

    private HUDMesh TakeIntoUse(HUDMesh mesh)
    {
        m_ValidList.Add(mesh);
        m_bMeshDirty = true;
        return mesh;
    }
}
