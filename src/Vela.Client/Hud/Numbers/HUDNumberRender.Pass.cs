namespace Vela.Client.Hud;

// The late pass: animating, expiring and recording.
public sealed partial class HUDNumberRender
{
    /// <summary>The seconds without a number after which the pass stops running.</summary>
    private const float IdleTime = 5;

    private const float SmallestVisibleChange = 1e-4f;

    private static readonly ProfilerMarker NumbersMarker = new("HUD.Numbers");

    /// <summary>The draws of the numbers. They refer to the meshes, so only a new set of meshes needs a new recording.</summary>
    public CommandBuffer s_cmdBuffer = new() { Name = "HUD numbers" };

    /// <summary>Holds every number at the age <see cref="m_currentDuration"/>, for tuning the curves.</summary>
    public bool m_bPuase;

    public float m_currentDuration;

    private readonly BeforeUiLink _link = new(isOnTop: true);
    private readonly HUDManager.OnUpdate _latePass;

    private bool m_bAddUpdateLogic;

    /// <summary>When a pass last ended with live numbers.</summary>
    private float m_fLastUpdateLogicTime;

    private bool m_bCaleScreenScale;
    private float m_fScreenScaleX = 1, m_fScreenScaleY = 1;

    /// <summary>The buffer has to be recorded again.</summary>
    private bool m_bMeshDirty;

    /// <summary>Whether anything hid the numbers at the last recording.</summary>
    private bool m_bOldOpenUI;

    private Camera? m_oldCamera;

    private static bool Differs(float a, float b) => Math.Abs(a - b) > SmallestVisibleChange;

    private void JoinLatePass()
    {
        if (!m_bAddUpdateLogic)
        {
            m_bAddUpdateLogic = m_bMeshDirty = true;
            HUDManager.AddLateUpdate(null, 0, _latePass);
        }
    }

    private void UpdateLogic(float delta)
    {
        using var sample = NumbersMarker.Auto();
        CaleScreenScale();
        AnimateAll();
        EndDarkWhenDue();
        FillMeshRender();
        if (m_ValidList is not null)
        {
            m_fLastUpdateLogicTime = Clock.Time;
            return;
        }

        CleanAllMeshRender();
        if (Clock.Time - m_fLastUpdateLogicTime > IdleTime)
        {
            m_bAddUpdateLogic = false;
            HUDManager.Del(_latePass, HUDManager.instance.mOnLate);
        }
    }

    private void EndDarkWhenDue() => m_bStartDark &= Clock.Time <= m_fStartDarkTime + m_fDarkTime;

    private void CaleScreenScale()
    {
        m_fScreenScaleX = Screen.Width / HUDMesh.ReferenceWidth * HUDMesh.s_fNumberScale;
        m_fScreenScaleY = Screen.Height / HUDMesh.ReferenceHeight * HUDMesh.s_fNumberScale;
        m_bCaleScreenScale = true;
    }

    private void AnimateAll()
    {
        ref HUDNumberEntry? link = ref m_ValidList;
        while (link is { } entry)
        {
            PlayAnimation(entry, bFirst: false);
            if (entry.m_bStop)
            {
                link = entry.m_pNext;
                OnErase(entry);
            }
            else
            {
                link = ref entry.m_pNext;
            }
        }
    }

    private void PlayAnimation(HUDNumberEntry pNode, bool bFirst)
    {
        if (!HasRecord(pNode.m_nType))
        {
            // New settings have taken the type away.
            pNode.m_bStop = true;
            return;
        }

        ref HudAnimAttibute attrib = ref m_aTtribute[(int)pNode.m_nType];
        float age = m_bPuase ? m_currentDuration : Clock.Time - pNode.m_fStartTime;
        float alpha = attrib.AlphaCurve?.Evaluate(age) ?? 1;
        float scale = attrib.ScaleCurve?.Evaluate(age) ?? 1;
        float rise = attrib.MoveCurve?.Evaluate(age) ?? 0;
        Vector2 move = attrib.ScreenAlign ? new Vector2(0, rise) : new Vector2(attrib.OffsetX, attrib.OffsetY + rise);
        move *= new Vector2(m_fScreenScaleX, m_fScreenScaleY);

        bool hasChanged = bFirst || pNode.UpdateScreenPos(attrib)
            || Differs(alpha, pNode.m_fAlpha) || Differs(scale, pNode.m_fAniScale)
            || Differs(move.X, pNode.m_vMove.X) || Differs(move.Y, pNode.m_vMove.Y);
        (pNode.m_fAlpha, pNode.m_fAniScale, pNode.m_vMove) = (alpha, scale, move);
        pNode.m_bStop = age > m_fDurationTime && !m_bPuase;
        if (hasChanged)
        {
            pNode.UpdateQuads();
        }
    }

    private void FillMeshRender()
    {
        m_MeshRender.FillMesh();
        Camera? camera = HUDMesh.GetHUDMainCamera();
        if (!m_bMeshDirty && !m_MeshRender.m_bMeshDirty && camera == m_oldCamera && IsBlocked == m_bOldOpenUI)
        {
            return;
        }

        ReleaseCmmmandBuffer();
        (m_bMeshDirty, m_oldCamera, m_bOldOpenUI) = (false, camera, IsBlocked);
        if (camera is null || IsBlocked)
        {
            return;
        }

        m_MeshRender.RenderTo(s_cmdBuffer);
        if (s_cmdBuffer.Count > 0)
        {
            _link.Attach(s_cmdBuffer);
        }
    }

    private void CleanAllMeshRender()
    {
        m_MeshRender.FastClearVertex();
        ReleaseCmmmandBuffer();
    }

    /// <summary>Stops drawing until the next recording, which it asks for: the cause may be gone before the next pass.</summary>
    private void ReleaseCmmmandBuffer()
    {
        _link.Detach();
        s_cmdBuffer.Clear();
        m_bMeshDirty = true;
    }
}
