using Vela.Lua;

namespace Vela.Client.Hud;

/// <summary>The display's settings at run time, filled from the template on first access. Scripts may change any of them.</summary>
[LuaBound]
public sealed class HudSetting
{
    private const string TemplatePath = "HUD/HUDSetting.prefab";

    private static HudSetting? s_pHudSetting;

    /// <summary>The seconds that a combat number lives, once <see cref="HUDNumberRender.ApplySetting"/> has been called.</summary>
    public float m_fDurationTime = 2;

    /// <summary>For the scripts; the template does not set it.</summary>
    public float m_fCalbackTime = 1;

    public bool m_bKeep1280x720 = true;

    /// <summary>Titles and bubbles are scaled by 1 / Max at the near distance, and by 1 / Min at the far one.</summary>
    public float m_fTitleScaleMin = 0.1f, m_fTitleScaleMax = 0.8f;

    /// <summary>The same for combat numbers.</summary>
    public float m_fNumberScaleMin = 0.8f, m_fNumberScaleMax = 0.8f;

    public float CameraNearDist = 6.5f, CameraFarDist = 40;

    /// <summary>Raises every title, in world units.</summary>
    public float m_fTitleOffsetY = 0.5f;

    /// <summary>The sprite ids of the HP bar's background and fills.</summary>
    public int m_nBloodBk, m_nBloodRed, m_nBloodGreen, m_nBloodBlue;

    public int m_nBloodBkWidth, m_nBloodBkHeight, m_nBloodWidth, m_nBloodHeight;
    public BloodFillType m_nBloodFillType = BloodFillType.RectScroll;

    /// <summary>The fill that HP bars get when the titles are rebuilt for new settings.</summary>
    public float m_fTestBloodPos = 1;

    /// <summary>Sprite ids for the scripts.</summary>
    public int m_nTeamFlagPic, m_nPKFlagPic, m_nNpcMissionPic;

    /// <summary>The sprite ids of the digits in a title's number row.</summary>
    public int[] MeridianPic = new int[10];

    /// <summary>By <see cref="HUDNumberRenderType"/>.</summary>
    public HudAnimAttibute[] NumberAttibute = [];

    /// <summary>By <see cref="HUDTilteType"/>.</summary>
    public HudTitleAttribute[] TitleSets = [];

    /// <summary>The sprite id of a bubble's frame.</summary>
    public int m_nTalkBk;

    /// <summary>The width at which a bubble's text wraps.</summary>
    public int m_nTalkWidth = 300;

    /// <summary>The room between a bubble's text and the edge of its frame.</summary>
    public int TalkBorderWidth = 15, TalkBorderHeight = 20;

    public int m_nTalkBkOffsetY = -10;
    public float m_fTalkShowTime = 5;

    /// <summary>Raises every bubble, in world units.</summary>
    public float m_fTalkOffsetY = 0.2f;

    /// <summary>For the scripts.</summary>
    public Vector2 m_vTalkOffset;

    /// <summary>By a bubble's colour index.</summary>
    public HudTitleAttribute[] TalkTitle = [];

    public bool HideAllTitle;

    static HudSetting() => EngineSession.Ended += static () => s_pHudSetting = null;

    public static HudSetting Instance
    {
        get
        {
            if (s_pHudSetting is null)
            {
                s_pHudSetting = new HudSetting();
                s_pHudSetting.Init();
            }

            return s_pHudSetting;
        }
    }

    /// <summary>Overwrites the settings, if they exist. Titles keep their layout until they are rebuilt.</summary>
    public static void ApplySetting(HudAniSetting hudSetting) => s_pHudSetting?.InitSetting(hudSetting);

    public void Init()
    {
        if (HudAssets.LoadComponent<HudAniSetting>(TemplatePath) is { } stored)
        {
            InitSetting(stored);
        }
    }

    /// <summary>Takes over a component's values. Its number and bubble styles are shared with it, its title styles copied.</summary>
    public void InitSetting(HudAniSetting stored)
    {
        (CameraNearDist, CameraFarDist) = (stored.CameraNearDist, stored.CameraFarDist);
        CopyNumberSettings(stored);
        CopyTitleSettings(stored);
        CopyBloodSettings(stored);
        CopyTalkSettings(stored);
    }

    internal float TitleScaleAt(float distance) => ScaleAt(distance, m_fTitleScaleMin, m_fTitleScaleMax);

    internal float NumberScaleAt(float distance) => ScaleAt(distance, m_fNumberScaleMin, m_fNumberScaleMax);

    /// <exception cref="ArgumentOutOfRangeException">The settings have no style for the type.</exception>
    internal HudTitleAttribute StyleOf(HUDTilteType type) => (uint)type < TitleSets.Length
        ? TitleSets[(int)type]
        : throw new ArgumentOutOfRangeException(nameof(type), $"{TemplatePath} has no style for the title type {type}.");

    private float ScaleAt(float distance, float far, float near) =>
        1 / Scalar.Lerp(near, far, Scalar.InverseLerp(CameraNearDist, CameraFarDist, distance));

    private void CopyNumberSettings(HudAniSetting stored)
    {
        NumberAttibute = stored.AnimAttibutes ?? [];
        (m_fDurationTime, m_bKeep1280x720) = (stored.m_fDurationTime, stored.m_bKeep1280x720);
        (m_fNumberScaleMin, m_fNumberScaleMax) = (stored.m_fNumberScaleMin, stored.m_fNumberScaleMax);
    }

    private void CopyTitleSettings(HudAniSetting stored)
    {
        TitleSets = [.. stored.TitleAttributes ?? []];
        (m_fTitleScaleMin, m_fTitleScaleMax) = (stored.m_fTitleScaleMin, stored.m_fTitleScaleMax);
        (m_fTitleOffsetY, HideAllTitle) = (stored.m_fTitleOffsetY, stored.HideAllTitle);
        m_nTeamFlagPic = HudAssets.SpriteId(stored.TeamFlagSprite);
        m_nPKFlagPic = HudAssets.SpriteId(stored.PKFlagSprite);
        m_nNpcMissionPic = HudAssets.SpriteId(stored.NpcMessionSprite);
        MeridianPic = HudAssets.DigitIds(stored.MeridianNumbHeader);
    }

    private void CopyBloodSettings(HudAniSetting stored)
    {
        m_nBloodBk = HudAssets.SpriteId(stored.m_szBloodBk);
        m_nBloodRed = HudAssets.SpriteId(stored.m_szBloodRed);
        m_nBloodGreen = HudAssets.SpriteId(stored.m_szBloodGreen);
        m_nBloodBlue = HudAssets.SpriteId(stored.m_szBloodBlue);
        (m_nBloodBkWidth, m_nBloodBkHeight) = (stored.m_nBloodBkWidth, stored.m_nBloodBkHeight);
        (m_nBloodWidth, m_nBloodHeight) = (stored.m_nBloodWidth, stored.m_nBloodHeight);
        (m_nBloodFillType, m_fTestBloodPos) = (stored.m_nBloodFillType, stored.m_fTestBloodPos);
    }

    private void CopyTalkSettings(HudAniSetting stored)
    {
        TalkTitle = stored.TalkTitle ?? [];
        m_nTalkBk = HudAssets.SpriteId(stored.m_szTalkBk);
        (m_nTalkWidth, m_nTalkBkOffsetY) = (stored.m_nTalkWidth, stored.m_nTalkBkOffsetY);
        (TalkBorderWidth, TalkBorderHeight) = (stored.TalkBorderWidth, stored.TalkBorderHeight);
        (m_fTalkShowTime, m_fTalkOffsetY, m_vTalkOffset) = (stored.m_fTalkShowTime, stored.m_fTalkOffsetY, stored.m_vTalkOffset);
    }
}
