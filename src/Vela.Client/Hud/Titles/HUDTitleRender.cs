using Vela.Lua;

namespace Vela.Client.Hud;

public sealed partial class HUDTitleInfo
{
    /// <summary>
    /// The registry of all titles. It keeps those that stand still in a batch apart from those that move, so that only the
    /// latter are uploaded again, and it draws them and the speech bubbles.
    /// </summary>
    [LuaBound]
    public sealed partial class HUDTitleRender
    {
        /// <summary>The seconds that the titles stay away after a dark screen should have ended.</summary>
        private const float DarkAfterglow = 1;

        private static HUDTitleRender? s_HUDTitleRenderIns;

        private readonly Dictionary<int, HUDTitleInfo> m_HudTitles = [];
        private readonly HUDTitleBatcher m_StaticBatcher = new(isStatic: true);
        private readonly HUDTitleBatcher m_DynamicBatcher = new(isStatic: false);

        private int m_nHudID;
        private Transform? m_tfMain;
        private bool m_bAddUpdate;
        private bool m_bOpenUI;
        private bool m_bStartDark;
        private float m_fStartDarkTime;
        private float m_fDarkTime;

        static HUDTitleRender() => EngineSession.Ended += static () =>
        {
            if (s_HUDTitleRenderIns is { } ended)
            {
                Font.TextureRebuilt -= ended.OnAllFontChanged;
                ended.ReleaseCmmmandBuffer();
                s_HUDTitleRenderIns = null;
            }
        };

        private HUDTitleRender()
        {
        }

        public static HUDTitleRender Instance => s_HUDTitleRenderIns ??= new HUDTitleRender();

        /// <summary>Gives a character an empty title, some world units above its position.</summary>
        /// <param name="bIsMain">The main player's title lies over all others.</param>
        /// <returns>The title's id.</returns>
        public int RegisterTitle(Transform tf, float fOffsetY, bool bIsMain)
        {
            ArgumentNullException.ThrowIfNull(tf);
            var title = new HUDTitleInfo { m_tf = tf, m_vPos = tf.Position, m_fOffsetY = fOffsetY, m_bIsMain = bIsMain };
            if (HUDMesh.GetHUDMainCamera() is { } camera)
            {
                float height = HudSetting.Instance.m_fTitleOffsetY + fOffsetY;
                title.Project(tf.Position + Vector3.UnitY * height, camera.Transform.Position);
            }

            m_tfMain = bIsMain ? tf : m_tfMain;
            (title.m_nTitleID, title.m_fLastMoveTime) = (++m_nHudID, Clock.Time);
            m_HudTitles.Add(title.m_nTitleID, title);
            (bIsMain ? m_StaticBatcher : m_DynamicBatcher).PushTitle(title);
            StartOnce();
            return title.m_nTitleID;
        }

        public HUDTitleInfo? GetTitle(int nTitleID) => m_HudTitles.GetValueOrDefault(nTitleID);

        public void ReleaseTitle(int nTitleID)
        {
            if (GetTitle(nTitleID) is not { } title)
            {
                return;
            }

            if (title.m_nTitleID != nTitleID)
            {
                Log.Error("非法释放头顶");
                return;
            }

            m_tfMain = title.m_bIsMain ? null : m_tfMain;
            title.m_pBatcher?.EraseTitle(title);
            title.OnRelease();
            m_HudTitles.Remove(nTitleID);
        }

        /// <summary>Names the character whose distance from the camera scales the combat numbers' paths.</summary>
        public void SetMainPlayer(Transform? tf) => m_tfMain = tf;

        public void OnEnterGame()
        {
            HUDMesh.OnEnterGame();
            m_nUpdateVer = m_nCameraUpdateVer = m_nBaseUpdateVer = 0;
            foreach (HUDTitleInfo title in m_HudTitles.Values.Where(title => title.m_pBatcher is null))
            {
                Readmit(title);
            }
        }

        /// <summary>Frees the meshes and ends the combat numbers. The titles stay registered for the next game.</summary>
        public void OnLeaveGame()
        {
            foreach (HUDTitleInfo title in m_HudTitles.Values)
            {
                title.m_pBatcher?.EraseTitle(title);
            }

            HUDMesh.OnLeaveGame();
            HUDNumberRender.Instance.OnLeaveGame();
            m_DynamicBatcher.m_MeshRender.Release();
            m_StaticBatcher.m_MeshRender.Release();
            ReleaseCmmmandBuffer();
        }

        /// <summary>Hides titles and bubbles while a full-screen UI is open.</summary>
        public void OnOpenUI()
        {
            m_bOpenUI = true;
            ReleaseCmmmandBuffer();
        }

        public void OnCloseUI() => (m_bOpenUI, m_bMeshDirty) = (false, true);

        /// <summary>Hides titles and bubbles for some seconds, and one more.</summary>
        public void OnStartScreenDark(float fTime)
        {
            (m_bStartDark, m_fStartDarkTime, m_fDarkTime) = (true, Clock.Time, fTime + DarkAfterglow);
            ReleaseCmmmandBuffer();
        }

        public void OnEndScreenDark() => (m_bStartDark, m_bMeshDirty) = (false, true);

        /// <summary>Ends everything that hides the titles.</summary>
        public void OnEndMovie()
        {
            m_bOpenUI = m_bStartDark = false;
            ShowAllTitle(true);
        }

        /// <summary>Shows or hides the titles. The bubbles stay.</summary>
        public void ShowAllTitle(bool bShow) => (HudSetting.Instance.HideAllTitle, m_bMeshDirty) = (!bShow, true);

        /// <summary>Builds every title again from <see cref="HudSetting.Instance"/>; the argument is not used.</summary>
        public void ApplySetting(HudAniSetting? hudSetting)
        {
            foreach (HUDTitleInfo title in m_HudTitles.Values)
            {
                title.RebuildForEditor();
            }
        }

        private void StartOnce()
        {
            if (m_bAddUpdate)
            {
                return;
            }

            m_bAddUpdate = true;
            HUDManager.AddLateUpdate(null, 0, UpdateLogic);
            Font.TextureRebuilt += OnAllFontChanged;
            if (GetHUDTitleFont() is { } font)
            {
                // Bubbles may be waiting for the first title, and nobody has told them of repacks.
                HUDTalk.HUDTalkRender.Instance.OnAllFontChanged(font);
            }
        }

        /// <summary>Takes back a title that lost its batch when the game was left.</summary>
        private void Readmit(HUDTitleInfo title)
        {
            m_StaticBatcher.PushTitle(title);
            title.RebuildFontUI();
        }

        private void OnAllFontChanged(Font repacked)
        {
            if (GetHUDTitleFont() is { } font && font.dynamicFont == repacked)
            {
                m_StaticBatcher.OnAllFontChanged(font);
                m_DynamicBatcher.OnAllFontChanged(font);
                HUDTalk.HUDTalkRender.Instance.OnAllFontChanged(font);
            }
        }
    }
}
