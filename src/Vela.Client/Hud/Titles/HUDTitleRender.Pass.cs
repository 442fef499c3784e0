using VelaFramework;

namespace Vela.Client.Hud;

public sealed partial class HUDTitleInfo
{
    // The late pass: following the camera, sorting titles into the batches, and recording.
    public sealed partial class HUDTitleRender
    {
        private const float SmallestSquaredCameraMove = 0.000001f;

        /// <summary>The seconds of still camera between two checks of which titles move.</summary>
        private const float CheckInterval = 2;

        /// <summary>The seconds after its last move that a title counts as standing.</summary>
        private const float SettleTime = 1;

        private static readonly ProfilerMarker RebatchMarker = new("HUD.Rebatch");
        private static readonly ProfilerMarker BubblesMarker = new("HUD.Bubbles");
        private static readonly ProfilerMarker StandingMarker = new("HUD.StandingTitles");
        private static readonly ProfilerMarker MovingMarker = new("HUD.MovingTitles");
        private static readonly ProfilerMarker RecordMarker = new("HUD.Record");

        /// <summary>The draws of titles and bubbles. Only a new set of meshes needs a new recording.</summary>
        public readonly CommandBuffer m_cmdBuffer = new() { Name = "HUD titles" };

        private readonly BeforeUiLink _link = new(isOnTop: false);
        private readonly BetterList<int> m_DelayReleaseTitles = new();

        private Vector3 m_vLastCameraPos;
        private Vector3 m_vLastEulerAngles;
        private Camera? m_oldCamera;

        /// <summary>The camera that the buffer is meant for, while it holds draws.</summary>
        private Camera? m_renderCameara;

        private float m_fLastCheckMoveTime;
        private int m_nUpdateVer, m_nCameraUpdateVer, m_nBaseUpdateVer;

        /// <summary>The buffer has to be recorded again.</summary>
        private bool m_bMeshDirty;

        /// <summary>The settings' switch as the last pass saw it. Scripts may set it there directly.</summary>
        private bool m_bHideAllTitle;

        /// <summary>Runs the pass ahead of time, right after the camera has moved. The late pass is then skipped once.</summary>
        public void OnUpdateCameara() => RunUnlessJustRun(ref m_nCameraUpdateVer);

        private void UpdateLogic(float delta) => RunUnlessJustRun(ref m_nUpdateVer);

        private void RunUnlessJustRun(ref int version)
        {
            if (++version != m_nBaseUpdateVer)
            {
                BaseUpdateLogic();
            }

            version = m_nBaseUpdateVer;
        }

        private void BaseUpdateLogic()
        {
            m_nBaseUpdateVer++;
            if (HUDMesh.GetHUDMainCamera() is not { } camera)
            {
                if (m_renderCameara is not null)
                {
                    ReleaseCmmmandBuffer();
                }

                return;
            }

            Vector3 cameraPosition = camera.Transform.Position;
            bool hasCameraMoved = FollowCamera(camera);
            if (Clock.Time > m_fLastCheckMoveTime + CheckInterval)
            {
                using var rebatch = RebatchMarker.Auto();
                SwitchDynamieStatic();
            }

            HUDTalk.HUDTalkRender bubbles = HUDTalk.HUDTalkRender.Instance;
            UpdateMeshes(bubbles, hasCameraMoved, cameraPosition);
            FollowHideAllSetting();
            if (m_bMeshDirty || bubbles.IsMeshDirty()
                || m_StaticBatcher.m_MeshRender.m_bMeshDirty || m_DynamicBatcher.m_MeshRender.m_bMeshDirty)
            {
                using var record = RecordMarker.Auto();
                FillMeshRender(camera);
            }

            if (m_bStartDark && Clock.Time > m_fStartDarkTime + m_fDarkTime)
            {
                OnEndScreenDark();
            }
        }

        /// <summary>Places the bubbles, the standing titles and the moving ones for this frame.</summary>
        private void UpdateMeshes(HUDTalk.HUDTalkRender bubbles, bool hasCameraMoved, Vector3 cameraPosition)
        {
            using (BubblesMarker.Auto())
            {
                bubbles.UpdateLogic(hasCameraMoved, cameraPosition);
            }

            using (StandingMarker.Auto())
            {
                // Standing titles gather in the static batch, which would otherwise grow by what it gets each time.
                m_StaticBatcher.m_MeshRender.ReserveBesides(m_DynamicBatcher.m_MeshRender);
                m_StaticBatcher.UpdateLogic(hasCameraMoved, cameraPosition);
            }

            using (MovingMarker.Auto())
            {
                m_DynamicBatcher.UpdateLogic(hasCameraMoved, cameraPosition);
            }
        }

        /// <summary>A change of the switch since the last pass needs a new recording.</summary>
        private void FollowHideAllSetting()
        {
            m_bMeshDirty |= m_bHideAllTitle != HudSetting.Instance.HideAllTitle;
            m_bHideAllTitle = HudSetting.Instance.HideAllTitle;
        }

        /// <summary>Works out the scales anew if the camera has moved, turned or been replaced, and tells whether it has.</summary>
        private bool FollowCamera(Camera camera)
        {
            (Vector3 position, Vector3 angles) = (camera.Transform.Position, camera.Transform.LocalEulerAngles);
            if (camera == m_oldCamera
                && Vector3.DistanceSquared(position, m_vLastCameraPos) <= SmallestSquaredCameraMove
                && Vector3.DistanceSquared(angles, m_vLastEulerAngles) <= SmallestSquaredCameraMove)
            {
                return false;
            }

            m_bMeshDirty |= camera != m_oldCamera;
            (m_oldCamera, m_vLastCameraPos, m_vLastEulerAngles, m_fLastCheckMoveTime) = (camera, position, angles, Clock.Time);

            float screenScale = Math.Max(Screen.Width / HUDMesh.ReferenceWidth, Screen.Height / HUDMesh.ReferenceHeight);
            HUDMesh.s_fCameraScaleX = HUDMesh.s_fCameraScaleY = screenScale * HUDMesh.s_fCameraScale;
            CaleNumberScale(position);
            return true;
        }

        private void CaleNumberScale(Vector3 cameraPosition)
        {
            if (m_tfMain.Exists())
            {
                HUDMesh.s_fNumberScale = HudSetting.Instance.NumberScaleAt(Vector3.Distance(m_tfMain.Position, cameraPosition));
            }
        }

        /// <summary>Moves titles to the batch that suits them, and releases those whose character is gone.</summary>
        private void SwitchDynamieStatic()
        {
            m_fLastCheckMoveTime = Clock.Time;
            foreach ((int id, HUDTitleInfo title) in m_HudTitles)
            {
                if (!title.m_tf.Exists())
                {
                    m_DelayReleaseTitles.Add(id);
                }
                else if (!title.m_bIsMain)
                {
                    Rebatch(title);
                }
            }

            while (m_DelayReleaseTitles.size > 0)
            {
                ReleaseTitle(m_DelayReleaseTitles.Pop());
            }
        }

        private void Rebatch(HUDTitleInfo title)
        {
            float settled = title.m_fLastMoveTime + SettleTime;
            if (title.m_pBatcher is not { } batch)
            {
                Readmit(title);
            }
            else if (batch.m_bStatic ? Clock.Time < settled : Clock.Time > settled)
            {
                batch.EraseTitle(title);
                (batch.m_bStatic ? m_DynamicBatcher : m_StaticBatcher).SwitchPushTitle(title);
                m_bMeshDirty = true;
            }
        }

        private void FillMeshRender(Camera camera)
        {
            ReleaseCmmmandBuffer();
            m_bMeshDirty = false;
            if (m_bOpenUI || m_bStartDark)
            {
                return;
            }

            Record(m_DynamicBatcher.m_MeshRender);
            Record(m_StaticBatcher.m_MeshRender);
            HUDTalk.HUDTalkRender.Instance.TryRenderTalk(m_cmdBuffer);
            if (m_cmdBuffer.Count > 0)
            {
                m_renderCameara = camera;
                _link.Attach(m_cmdBuffer);
            }
        }

        private void Record(HUDRender meshes)
        {
            if (m_bHideAllTitle)
            {
                meshes.OnCacelRender();
            }
            else
            {
                meshes.RenderTo(m_cmdBuffer);
            }
        }

        /// <summary>Stops drawing until the next recording.</summary>
        private void ReleaseCmmmandBuffer()
        {
            _link.Detach();
            m_cmdBuffer.Clear();
            (m_renderCameara, m_bMeshDirty) = (null, true);
        }
    }
}
