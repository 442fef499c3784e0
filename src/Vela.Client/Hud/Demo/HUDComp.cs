using static Vela.Client.Hud.HUDNumberRenderType;

namespace Vela.Client.Hud;

/// <summary>For test scenes: gives its object a title with the object's name, and shows sample combat numbers.</summary>
public sealed class HUDComp : Behaviour
{
    private const float HeadHeight = 1.8f;
    private const float NameOffset = 0.5f;

    /// <summary>A hit is critical on a roll from 1 to 99 of this or less.</summary>
    private const int HighestCriticalRoll = 9;

    [Stored] public bool m_bMain = true;
    [Stored] public int m_nID;
    [Stored] public HUDBloodType m_nBloodType = HUDBloodType.Blood_Red;
    [Stored] public float m_fBloodPos = 1;
    [Stored] public string m_szName = "";

    /// <summary>The title's id; 0 while there is none.</summary>
    public int m_nTitleIns;

    private static HUDTitleInfo.HUDTitleRender Titles => HUDTitleInfo.HUDTitleRender.Instance;

    public float GetHeadNameOffsetY() => NameOffset;

    public float curHpBarValue() => m_fBloodPos;

    public HUDBloodType GetBloodType() => m_nBloodType;

    public void RefreshTitle()
    {
        if (m_nTitleIns == 0)
        {
            m_nTitleIns = Titles.RegisterTitle(Transform, HeadHeight, m_bMain);
        }

        if (Titles.GetTitle(m_nTitleIns) is { } title)
        {
            title.Clear();
            title.SetOffsetY(GetHeadNameOffsetY());
            title.ShowTitle(true);
            title.BeginTitle();
            title.PushTitle(m_szName, HUDTilteType.PlayerName);
            title.EndTitle();
        }
    }

    /// <summary>Releases the title. The engine does not call this: left alone, the title goes at the next check.</summary>
    public void OnDestory()
    {
        Titles.ReleaseTitle(m_nTitleIns);
        m_nTitleIns = 0;
    }

    public void ShowHurt(int nHurtHp)
    {
        bool isCritical = RandomRange.Between(1, 100) <= HighestCriticalRoll;
        HUDNumberRenderType type = m_bMain
            ? (isCritical ? HUD_SHOW_CT_ATTACKED : HUD_SHOW_HP_HURT)
            : (isCritical ? HUD_SHOW_CT_ATTACK : HUD_SHOW_COMMON_ATTACK);
        HUDNumberRender.Instance.AddHudNumber(
            Transform, type, nHurtHp, bShowHead: isCritical, bShowAdd: false, bShowSub: !isCritical);
    }

    public void ShowExp(int nExp) =>
        HUDNumberRender.Instance.AddHudNumber(Transform, HUD_SHOW_EXP_ADD, nExp, bShowHead: true, bShowAdd: true, bShowSub: false);

    protected override void OnFirstFrame()
    {
        m_szName = Name;
        HUDMesh.OnEnterGame();
        RefreshTitle();
    }
}

/// <summary>A marker that test scenes may carry. It does nothing.</summary>
public sealed class HudCompTest : Behaviour;
