using VelaFramework;

namespace Vela.Client.Hud;

/// <summary>One speech bubble, with meshes of its own so that it covers the bubbles before it whole.</summary>
public sealed partial class HUDTalk : HUDTitleBase
{
    private const float SmallestSquaredMove = 0.000001f;

    private readonly Transform m_tf;
    private readonly HUDRender m_MeshRender = new();

    /// <summary>The quads that show animated icons.</summary>
    private readonly BetterList<HUDVertex> m_HyperlinkNode = new();

    private readonly float m_fStartTime = Clock.Time;
    private float m_fEndTime;

    /// <summary>The characters that need glyphs.</summary>
    private string? m_szTalk;

    private HUDTalk(Transform speaker, float offsetY, float showTime)
    {
        (m_tf, m_vPos, m_fOffsetY, m_fEndTime) = (speaker, speaker.Position, offsetY, m_fStartTime + showTime);
        if (HUDMesh.GetHUDMainCamera() is { } camera)
        {
            Project(m_vPos + Vector3.UnitY * offsetY, camera.Transform.Position);
        }
    }

    private bool HasExpired => Clock.Time > m_fEndTime;

    /// <summary>Follows the speaker and the camera. A bubble whose speaker is gone expires.</summary>
    private void CheckPos(bool hasCameraMoved, Vector3 cameraPosition)
    {
        if (!m_tf.Exists())
        {
            Expire();
            return;
        }

        Vector3 anchor = m_tf.Position + Vector3.UnitY * m_fOffsetY;
        if (hasCameraMoved || Vector3.DistanceSquared(anchor, m_vPos) >= SmallestSquaredMove)
        {
            m_vPos = anchor;
            Project(anchor, cameraPosition);
            OnChangeScreenPos();
        }
    }

    /// <summary>Advances the animated icons. A new frame may lie in another atlas, and so in another mesh.</summary>
    private void UpdateGif(ref bool isRecordingStale)
    {
        foreach (HUDVertex quad in m_HyperlinkNode.AsSpan())
        {
            HUDGif gif = quad.hudGif!;
            gif.Update();
            if (gif.GetSpriteID() != quad.SpriteID)
            {
                isRecordingStale = true;
                quad.LeaveMesh();
                ShowSprite(quad, gif.GetSpriteID(), quad.width, quad.height);
                m_MeshRender.Place(quad);
            }
        }
    }

    private void RebuildCharUV(UIFont font)
    {
        RefreshGlyphs(font, m_szTalk, Quads);
        m_MeshRender.OnChangeFont(font);
    }

    private void FillMesh() => m_MeshRender.FillMesh();

    private void Render(CommandBuffer buffer) => m_MeshRender.RenderTo(buffer);

    /// <summary>Gives the quads back. Others will reuse them, so the bubble must not go on animating any.</summary>
    private void Expire()
    {
        m_fEndTime = 0;
        m_HyperlinkNode.ClearAnSetNull();
        ClearSprite();
    }

    private void ReleaseTalk()
    {
        Expire();
        m_MeshRender.Release();
    }
}
