using VelaFramework;

namespace Vela.Client.Hud;

/// <summary>One combat number, live or pooled: a row of sprites on an anchor.</summary>
internal sealed class HUDNumberEntry
{
    private const float SmallestSquaredMove = 1e-5f;

    public readonly BetterList<HUDVertex> m_aSprite = new();

    /// <summary>The next in the list of live numbers, or in the pool.</summary>
    public HUDNumberEntry? m_pNext;

    public Transform? m_tf;
    public HUDNumberRenderType m_nType;
    public Vector3 m_vPos;
    public Vector2 m_vScreenPos;

    /// <summary>The animation's shift, in screen pixels.</summary>
    public Vector2 m_vMove;

    public float m_fAniScale = 1;
    public float m_fAlpha = 1;
    public int m_nSpriteGap;
    public float m_fStartTime;

    /// <summary>The number has outlived its time.</summary>
    public bool m_bStop;

    /// <summary>The scale that the distance from the camera gives.</summary>
    private float m_fScale = 1;

    private int m_nWidth;
    private int m_nHeight;

    public void reset()
    {
        ReleaseVertex();
        (m_tf, m_vMove, m_bStop) = (null, default, false);
        m_fAniScale = m_fScale = m_fAlpha = 1;
        m_nWidth = m_nHeight = 0;
    }

    public void ReleaseVertex() => HUDVertex.ReleaseFrom(m_aSprite, 0);

    /// <summary>Hangs the number on a character or, if its type says so, on what lies behind a place of the screen.</summary>
    public void Place(Transform anchor, Vector3 position, in HudAnimAttibute attrib, Camera camera)
    {
        (m_tf, m_vPos) = (anchor, position);
        Vector3 projected = camera.WorldToScreen(position);
        m_vScreenPos = projected.AsVector2();
        if (attrib.ScreenAlign)
        {
            float x = attrib.ScreenAlignType switch
            {
                HUDAlignType.align_left => attrib.OffsetX,
                HUDAlignType.align_right => HUDMesh.ReferenceWidth - attrib.OffsetX,
                _ => HUDMesh.ReferenceWidth / 2 + attrib.OffsetX,
            };

            // The height too counts 1280 units: stored offsets are tuned to that.
            m_vScreenPos = new Vector2(x * Screen.Width, attrib.OffsetY * Screen.Height) / HUDMesh.ReferenceWidth;
            m_vPos = camera.ScreenToWorld(new Vector3(m_vScreenPos, projected.Z));
        }

        CaleCameraScale(camera.Transform.Position);
    }

    /// <summary>Follows the character, and tells whether it has moved.</summary>
    public bool UpdateScreenPos(in HudAnimAttibute attrib)
    {
        if (attrib.ScreenAlign || !m_tf.Exists() || Vector3.DistanceSquared(m_tf.Position, m_vPos) <= SmallestSquaredMove
            || HUDMesh.GetHUDMainCamera() is not { } camera)
        {
            return false;
        }

        Place(m_tf, m_tf.Position, attrib, camera);
        return true;
    }

    /// <summary>Appends a sprite, at its own size, to the row.</summary>
    public void PushSprite(float y, int nSpriteID)
    {
        var quad = HUDVertex.QueryVertex();
        (quad.WorldPos, quad.ScreenPos, quad.Offset, quad.SpriteID) = (m_vPos, m_vScreenPos, new Vector2(m_nWidth, y), nSpriteID);
        quad.InitSprite(0, 0);
        m_aSprite.Add(quad);
        m_nWidth += quad.width + m_nSpriteGap;
        m_nHeight = Math.Max(m_nHeight, quad.height);
    }

    /// <summary>Ends the row, and puts its left end, its centre or its right end on the anchor.</summary>
    public void Align(HUDAlignType alignment)
    {
        m_nWidth -= m_nSpriteGap;
        MoveAll(alignment switch
        {
            HUDAlignType.align_center => m_nWidth * 0.5f,
            HUDAlignType.align_right => m_nWidth,
            _ => 0,
        });
    }

    /// <summary>Hands the anchor and the state of the animation on to the quads.</summary>
    public void UpdateQuads()
    {
        byte alpha = byte.CreateSaturating(m_fAlpha * byte.MaxValue + 0.5f);
        foreach (HUDVertex quad in m_aSprite.AsSpan())
        {
            (quad.WorldPos, quad.ScreenPos, quad.Move, quad.Scale) = (m_vPos, m_vScreenPos, m_vMove, m_fAniScale * m_fScale);
            quad.clrLU.A = quad.clrLD.A = quad.clrRU.A = quad.clrRD.A = alpha;
            quad.hudMesh?.VertexDirty();
        }
    }

    private void CaleCameraScale(Vector3 vCameraPos) =>
        m_fScale = HudSetting.Instance.NumberScaleAt(Vector3.Distance(m_vPos, vCameraPos));

    /// <summary>Shifts the row to the left, and centres each sprite on the tallest.</summary>
    private void MoveAll(float fMoveX)
    {
        foreach (HUDVertex quad in m_aSprite.AsSpan())
        {
            quad.Offset -= new Vector2(fMoveX, (quad.height - m_nHeight) * 0.5f);
        }
    }
}
