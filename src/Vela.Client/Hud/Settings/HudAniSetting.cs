namespace Vela.Client.Hud;

/// <summary>The display's settings as designers write them, in a template. <see cref="HudSetting"/> explains them.</summary>
public sealed class HudAniSetting : Behaviour
{
    [Stored] public float m_fDurationTime = 2;
    [Stored] public float m_fCalbackTime = 1;
    [Stored] public bool m_bKeep1280x720 = true;
    [Stored] public HudAnimAttibute[]? AnimAttibutes;

    [Stored] public float m_fTitleScaleMin = 0.1f, m_fTitleScaleMax = 0.8f;
    [Stored] public float m_fTitleOffsetY = 0.5f;
    [Stored] public float m_fNumberScaleMin = 0.8f, m_fNumberScaleMax = 0.8f;
    [Stored] public float CameraNearDist = 6.5f, CameraFarDist = 40;

    [Stored] public string? m_szBloodBk, m_szBloodRed, m_szBloodGreen, m_szBloodBlue;
    [Stored] public int m_nBloodBkWidth, m_nBloodBkHeight, m_nBloodWidth, m_nBloodHeight;
    [Stored] public BloodFillType m_nBloodFillType = BloodFillType.Scale9;
    [Stored] public float m_fTestBloodPos = 1;

    [Stored] public string? TeamFlagSprite, PKFlagSprite, NpcMessionSprite;

    /// <summary>With a digit after it, the name of that digit's sprite in a title's number row.</summary>
    [Stored] public string? MeridianNumbHeader;

    [Stored] public HudTitleAttribute[]? TitleAttributes;

    [Stored] public string? m_szTalkBk;
    [Stored] public int m_nTalkWidth = 300;
    [Stored] public int TalkBorderWidth = 15, TalkBorderHeight = 20;
    [Stored] public int m_nTalkBkOffsetY = -10;
    [Stored] public float m_fTalkShowTime = 5;
    [Stored] public float m_fTalkOffsetY = 0.2f;
    [Stored] public Vector2 m_vTalkOffset;
    [Stored] public HudTitleAttribute[]? TalkTitle;

    [Stored] public bool HideAllTitle;

    /// <summary>Switches for an editor. The game does not read them.</summary>
    [Stored] public bool CopyFirst, bRefresh;
}
