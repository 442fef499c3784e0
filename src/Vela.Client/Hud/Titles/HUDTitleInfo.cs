using Vela.Lua;

namespace Vela.Client.Hud;

/// <summary>
/// The title over one character: rows of texts, icons and an HP bar, stacked upward. Build it with <see cref="Clear"/>,
/// then for each row <see cref="BeginTitle"/>, its parts and <see cref="EndTitle"/>.
/// </summary>
[LuaBound]
public sealed partial class HUDTitleInfo : HUDTitleBase
{
    private const float SmallestOffsetChange = 0.0001f;
    private const float SmallestSquaredMove = 0.00001f;

    /// <summary>Taken off the main player's distance, so that this title is drawn last.</summary>
    private const float MainPlayerLead = 1000;

    public Transform? m_tf;
    public float m_fDistToCamera;

    /// <summary>The quads are in the batch's meshes.</summary>
    internal bool m_bInitHUDMesh;

    internal bool m_bNeedHide;
    internal HUDTitleBatcher? m_pBatcher;
    internal int m_nBatcherIndex;

    private bool m_bDirty;
    private bool m_bIsMain;

    /// <summary>When the title last moved by itself; the camera's motion does not count.</summary>
    private float m_fLastMoveTime;

    private int m_nTitleID;

    private HUDTitleInfo()
    {
    }

    public void ShowTitle(bool bShow)
    {
        m_bNeedHide = !bShow;
        if (m_bNeedHide)
        {
            EraseSpriteFromMesh();
        }
    }

    public void SetOffsetY(float fOffsetY)
    {
        m_bDirty |= Math.Abs(m_fOffsetY - fOffsetY) > SmallestOffsetChange;
        m_fOffsetY = fOffsetY;
    }

    /// <summary>Tells the title that its character's scale has changed.</summary>
    public void OnScale() => m_bDirty = true;

    /// <summary>Empties the title and lets go of its character.</summary>
    public void OnRelease()
    {
        Clear();
        (m_bNeedHide, m_bIsMain, m_tf) = (false, false, null);
    }

    /// <summary>Takes the quads out of their meshes. The batch puts those of a visible title back in its next pass.</summary>
    public void EraseSpriteFromMesh()
    {
        m_bInitHUDMesh = false;
        foreach (HUDVertex quad in Quads)
        {
            quad.LeaveMesh();
        }
    }

    /// <summary>Follows the character and the camera.</summary>
    internal void ApplyMove(bool hasCameraMoved, Vector3 cameraPosition)
    {
        if (!m_tf.Exists())
        {
            return;
        }

        Vector3 anchor = m_tf.Position;
        anchor.Y += m_tf.LocalScale.Y * (m_fOffsetY + HudSetting.Instance.m_fTitleOffsetY);
        if (!hasCameraMoved && !m_bDirty)
        {
            if (m_bInitHUDMesh && Vector3.DistanceSquared(anchor, m_vPos) < SmallestSquaredMove)
            {
                return;
            }

            m_pBatcher?.m_bTitleMove = true;
            m_fLastMoveTime = Clock.Time;
        }

        (m_bDirty, m_vPos) = (false, anchor);
        m_fDistToCamera = Vector3.Distance(cameraPosition, anchor) - (m_bIsMain ? MainPlayerLead : 0);
        Project(anchor, cameraPosition);
        OnChangeScreenPos();
    }

    internal void RebuildCharUV(UIFont font)
    {
        foreach (HUDTilteLine part in Parts)
        {
            if (!string.IsNullOrEmpty(part.m_szValidText))
            {
                RefreshGlyphs(font, part.m_szValidText, Quads[part.m_nStart..part.m_nEnd]);
            }
        }
    }

    /// <summary>Catches up with repacks of the font that happened while the title was in no batch.</summary>
    private void RebuildFontUI()
    {
        if (m_aSprite.size > 0 && GetHUDTitleFont() is { } font)
        {
            RebuildCharUV(font);
        }
    }
}
