using VelaFramework;

namespace Vela.Client.Hud;

/// <summary>Titles that share one set of meshes, drawn from far to near.</summary>
internal sealed class HUDTitleBatcher(bool isStatic)
{
    /// <summary>The order may be this many passes of movement out of date, since a new one refills every mesh.</summary>
    private const int PassesBetweenSorts = 10;

    public readonly HUDRender m_MeshRender = new();
    public readonly bool m_bStatic = isStatic;

    /// <summary>A title has moved by itself in this pass.</summary>
    public bool m_bTitleMove;

    /// <summary>The most swaps that a sort has needed, for inspection.</summary>
    public int m_nMaxSortCount;

    /// <summary>In draw order. An erased title leaves a null until the next pass.</summary>
    private readonly BetterList<HUDTitleInfo?> m_ValidTitles = new();

    private bool m_bHaveNullTitle;
    private bool m_bNeedSort;

    /// <summary>The last sort changed the order.</summary>
    private bool m_bRebuildMesh;

    /// <summary>The passes with movement since the last sort.</summary>
    private int m_nSortVeresion;

    public void PushTitle(HUDTitleInfo title)
    {
        (title.m_pBatcher, title.m_nBatcherIndex) = (this, m_ValidTitles.size);
        m_ValidTitles.Add(title);
        m_bNeedSort = true;
    }

    /// <summary>Takes over a title that is on screen.</summary>
    public void SwitchPushTitle(HUDTitleInfo title)
    {
        PushTitle(title);
        InitTitleHUDMesh(title);
    }

    public void EraseTitle(HUDTitleInfo title)
    {
        title.EraseSpriteFromMesh();
        title.m_pBatcher = null;
        if (title.m_nBatcherIndex < m_ValidTitles.size && m_ValidTitles[title.m_nBatcherIndex] == title)
        {
            m_ValidTitles[title.m_nBatcherIndex] = null;
        }
        else
        {
            m_ValidTitles.SetItemNull(title);
        }

        m_bHaveNullTitle = true;
    }

    public void UpdateLogic(bool hasCameraMoved, Vector3 cameraPosition)
    {
        if (m_bHaveNullTitle)
        {
            m_bHaveNullTitle = false;
            m_ValidTitles.ClearNullItem();
        }

        foreach (HUDTitleInfo? title in m_ValidTitles.AsSpan())
        {
            title!.ApplyMove(hasCameraMoved, cameraPosition);
        }

        SortWhenDue();
        for (int slot = 0; slot < m_ValidTitles.size; slot++)
        {
            HUDTitleInfo title = m_ValidTitles[slot]!;
            title.m_nBatcherIndex = slot;
            InitTitleHUDMesh(title);
        }

        m_MeshRender.FillMesh();
    }

    public void OnAllFontChanged(UIFont font)
    {
        foreach (HUDTitleInfo? title in m_ValidTitles.AsSpan())
        {
            title?.RebuildCharUV(font);
        }

        m_MeshRender.OnChangeFont(font);
    }

    private void InitTitleHUDMesh(HUDTitleInfo title)
    {
        if (!title.m_bInitHUDMesh && !title.m_bNeedHide)
        {
            title.m_bInitHUDMesh = true;
            title.PlaceIn(m_MeshRender);
        }
    }

    private void SortWhenDue()
    {
        m_nSortVeresion += m_bTitleMove ? 1 : 0;
        m_bTitleMove = false;
        if (m_bNeedSort || m_nSortVeresion > PassesBetweenSorts)
        {
            CompareTitleByDist();
        }

        if (m_bRebuildMesh)
        {
            PrepareRebuild();
        }
    }

    /// <summary>A stable sort from far to near, which is quick on a list that is nearly in order.</summary>
    private void CompareTitleByDist()
    {
        Span<HUDTitleInfo?> titles = m_ValidTitles.AsSpan();
        int swaps = 0;
        for (int next = 1; next < titles.Length; next++)
        {
            HUDTitleInfo title = titles[next]!;
            int slot = next;
            while (slot > 0 && titles[slot - 1]!.m_fDistToCamera < title.m_fDistToCamera)
            {
                slot--;
            }

            titles[slot..next].CopyTo(titles[(slot + 1)..]);
            titles[slot] = title;
            swaps += next - slot;
        }

        m_nMaxSortCount = Math.Max(m_nMaxSortCount, swaps);
        (m_bNeedSort, m_nSortVeresion, m_bRebuildMesh) = (false, 0, swaps > 0);
    }

    /// <summary>Empties the meshes, to fill them again in the new order.</summary>
    private void PrepareRebuild()
    {
        m_bRebuildMesh = false;
        m_MeshRender.FastClearVertex();
        foreach (HUDTitleInfo? title in m_ValidTitles.AsSpan())
        {
            title!.m_bInitHUDMesh = false;
            title.PrepareRebuildMesh();
        }
    }
}
