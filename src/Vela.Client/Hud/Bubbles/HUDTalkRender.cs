using Vela.Lua;

namespace Vela.Client.Hud;

public sealed partial class HUDTalk
{
    /// <summary>All speech bubbles. The title registry moves and draws them, so they show once a title has been registered.</summary>
    [LuaBound]
    public sealed class HUDTalkRender
    {
        private const float ShortestShowTime = 1;

        /// <summary>As many bubbles as a crowd shows at once: more idle ones would only hold meshes.</summary>
        private const int MostIdleTalks = 100;

        private static HUDTalkRender? _instance;

        /// <summary>Oldest first, which is the draw order.</summary>
        internal readonly List<HUDTalk> m_TalkList = [];

        /// <summary>Bubbles that have gone, with their meshes, so that a crowd's chatter makes no new ones.</summary>
        private readonly Stack<HUDTalk> m_IdleTalks = new();

        private bool m_bMeshDirty;
        private bool m_bHideAllTalk;

        static HUDTalkRender() => EngineSession.Ended += static () => _instance = null;

        private HUDTalkRender()
        {
        }

        public static HUDTalkRender Instance => _instance ??= new HUDTalkRender();

        /// <summary>Shows a bubble some world units above a character, in place of the one it has.</summary>
        /// <param name="fShowTime">In seconds. Less than one stands for the settings' time.</param>
        /// <param name="nColorIndex">Picks the style from <see cref="HudSetting.TalkTitle"/>.</param>
        public void ShowTalk(Transform tf, string? szTalk, float fOffsetY, float fShowTime, int nColorIndex)
        {
            ArgumentNullException.ThrowIfNull(tf);
            EraseTalk(tf);

            // Without a camera or a title there is no pass to do this.
            ReleaseExpired();

            HudSetting setting = HudSetting.Instance;
            float showTime = fShowTime >= ShortestShowTime ? fShowTime : setting.m_fTalkShowTime;
            HUDTalk talk = m_IdleTalks.TryPop(out HUDTalk? idle) ? idle : new HUDTalk();
            talk.Begin(tf, setting.m_fTalkOffsetY + fOffsetY, showTime);
            talk.ShowTalk(szTalk, nColorIndex);
            m_TalkList.Add(talk);
            m_bMeshDirty = true;
        }

        public void EraseTalk(Transform? tf)
        {
            foreach (HUDTalk talk in m_TalkList)
            {
                if (talk.m_tf == tf)
                {
                    talk.Expire();
                    m_bMeshDirty = true;
                }
            }
        }

        public void HideAllTalk() => m_bHideAllTalk = m_bMeshDirty = true;

        public void ShowAllTalk() => (m_bHideAllTalk, m_bMeshDirty) = (false, true);

        public bool IsHideAllTalk() => m_bHideAllTalk;

        /// <summary>Whether the bubbles have changed since they were last recorded.</summary>
        public bool IsMeshDirty() => m_bMeshDirty;

        internal void UpdateLogic(bool hasCameraMoved, Vector3 cameraPosition)
        {
            foreach (HUDTalk talk in m_TalkList)
            {
                talk.CheckPos(hasCameraMoved, cameraPosition);
                talk.UpdateGif(ref m_bMeshDirty);
                talk.FillMesh();
            }

            // Here and not when recording, which does not happen while the bubbles are hidden.
            ReleaseExpired();
        }

        /// <returns>Whether anything was recorded.</returns>
        internal bool TryRenderTalk(CommandBuffer cmdBuffer)
        {
            m_bMeshDirty = false;
            if (m_bHideAllTalk)
            {
                return false;
            }

            int before = cmdBuffer.Count;
            foreach (HUDTalk talk in m_TalkList)
            {
                talk.Render(cmdBuffer);
            }

            return cmdBuffer.Count > before;
        }

        internal void OnAllFontChanged(UIFont font)
        {
            foreach (HUDTalk talk in m_TalkList)
            {
                talk.RebuildCharUV(font);
                m_bMeshDirty = true;
            }
        }

        private void Retire(HUDTalk talk)
        {
            if (m_IdleTalks.Count < MostIdleTalks)
            {
                talk.ParkTalk();
                m_IdleTalks.Push(talk);
            }
            else
            {
                talk.ReleaseTalk();
            }
        }

        private void ReleaseExpired()
        {
            for (int i = m_TalkList.Count - 1; i >= 0; i--)
            {
                if (m_TalkList[i].HasExpired)
                {
                    Retire(m_TalkList[i]);
                    m_TalkList.RemoveAt(i);
                    m_bMeshDirty = true;
                }
            }
        }
    }
}
