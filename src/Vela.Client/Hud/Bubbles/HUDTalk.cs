using VelaFramework;

namespace Vela.Client.Hud;

/// <summary>One speech bubble, with meshes of its own so that it covers the bubbles before it whole.</summary>
public sealed partial class HUDTalk : HUDTitleBase
{
    private const float SmallestSquaredMove = 0.000001f;

    private readonly HUDRender m_MeshRender = new();

    /// <summary>The quads that show animated icons.</summary>
    private readonly BetterList<HUDVertex> m_HyperlinkNode = new();

    private Transform? m_tf;
    private float m_fStartTime;
    private float m_fEndTime;

    /// <summary>The characters that need glyphs.</summary>
    private string? m_szTalk;

    private HUDTalk()
    {
    }

    private bool HasExpired => Clock.Time > m_fEndTime;

    /// <summary>Hangs a new or reused bubble over a speaker, for some seconds from now.</summary>
    private void Begin(Transform speaker, float offsetY, float showTime)
    {
        (m_tf, m_vPos, m_fOffsetY, m_fScale) = (speaker, speaker.Position, offsetY, 1);
        (m_fStartTime, m_fEndTime) = (Clock.Time, Clock.Time + showTime);
        if (HUDMesh.GetHUDMainCamera() is { } camera)
        {
            Project(m_vPos + Vector3.UnitY * offsetY, camera.Transform.Position);
        }
    }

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

    /// <summary>Empties the bubble and parks its meshes, which keep their storage for the next bubble that takes it.</summary>
    private void ParkTalk()
    {
        Expire();
        m_tf = null;
        m_MeshRender.FillMesh();
    }

    private void ReleaseTalk()
    {
        Expire();
        m_MeshRender.Release();
    }
}
