using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Hud;

/// <summary>The numbers that pop up over characters: damage, healing, experience, and the marks for a dodge or a block.</summary>
[LuaBound]
public sealed partial class HUDNumberRender
{
    private const int FewestEntriesMadeAtOnce = 32;

    private static HUDNumberRender? s_pHUDNumberRenderIns;

    /// <summary>The seconds that every number lives.</summary>
    public float m_fDurationTime = 2;

    /// <summary>Kept for the scripts.</summary>
    public bool m_bKeep1280x720 = true;

    /// <summary>The digits of the number being added, last first.</summary>
    private readonly BetterList<int> m_tempNumb = new();

    private readonly HUDRender m_MeshRender = new();
    private HudAnimAttibute[] m_aTtribute = [];
    private HUDSprtieSetting[] m_Settings = [];
    private bool m_bInit;

    /// <summary>The live numbers, newest first.</summary>
    private HUDNumberEntry? m_ValidList;

    /// <summary>The pool.</summary>
    private HUDNumberEntry? m_aInvalid;

    private int _entriesMade;

    private bool m_bOpenUI;
    private bool m_bStartMovie;
    private bool m_bStartDark;
    private float m_fStartDarkTime;
    private float m_fDarkTime;

    static HUDNumberRender() => EngineSession.Ended += static () =>
    {
        s_pHUDNumberRenderIns?.ReleaseCmmmandBuffer();
        s_pHUDNumberRenderIns = null;
    };

    private HUDNumberRender() => _latePass = UpdateLogic;

    public static HUDNumberRender Instance => s_pHUDNumberRenderIns ??= new HUDNumberRender();

    internal HUDNumberEntry? Newest => m_ValidList;

    private bool IsBlocked => m_bOpenUI || m_bStartDark || m_bStartMovie;

    /// <summary>Has the renderer, if it exists, read <see cref="HudSetting.Instance"/> again; the argument is not used.</summary>
    public static void ApplySetting(HudAniSetting? hudSetting) => s_pHUDNumberRenderIns?.InitHUDSetting(HudSetting.Instance);

    /// <summary>Takes over the animations and the duration. The sprites stay as they were when the first number showed.</summary>
    public void InitHUDSetting(HudSetting hudSetting) =>
        (m_aTtribute, m_fDurationTime, m_bKeep1280x720) =
            (hudSetting.NumberAttibute, hudSetting.m_fDurationTime, hudSetting.m_bKeep1280x720);

    /// <summary>Shows a number over a character. It is dropped while the numbers are hidden, and without a camera.</summary>
    /// <param name="bShowAdd">Puts "+" in front, even of a negative number.</param>
    /// <param name="bShowSub">Puts "-" in front, which a negative number gets anyway.</param>
    /// <exception cref="ArgumentOutOfRangeException">The settings have no record for the type.</exception>
    public void AddHudNumber(Transform tf, HUDNumberRenderType nType, int nNumber, bool bShowHead, bool bShowAdd, bool bShowSub)
    {
        EndDarkWhenDue();
        if (IsBlocked)
        {
            return;
        }

        ArgumentNullException.ThrowIfNull(tf);
        Vector3 position = tf.Position;
        if (HUDMesh.GetHUDMainCamera() is not { } camera)
        {
            return;
        }

        InitHUD();
        JoinLatePass();
        if (!HasRecord(nType))
        {
            throw new ArgumentOutOfRangeException(nameof(nType), $"The HUD settings have no record for the number type {nType}.");
        }

        HudAnimAttibute attrib = m_aTtribute[(int)nType];
        HUDNumberEntry entry = QueryHudNumber(nType);
        (entry.m_nSpriteGap, entry.m_fStartTime) = (attrib.SpriteGap, Clock.Time);
        entry.Place(tf, position, attrib, camera);
        Compose(entry, nNumber, bShowHead, bShowAdd, bShowSub);
        entry.Align(attrib.AlignType);
        OnPush(entry);

        if (!m_bCaleScreenScale)
        {
            CaleScreenScale();
        }

        PlayAnimation(entry, bFirst: true);
    }

    /// <summary>Hides the numbers while a full-screen UI is open. Live ones go on ageing.</summary>
    public void OnOpenUI()
    {
        m_bOpenUI = true;
        ReleaseCmmmandBuffer();
    }

    public void OnCloseUI() => m_bOpenUI = false;

    /// <summary>Hides the numbers for some seconds.</summary>
    public void OnStartScreenDark(float fTime)
    {
        (m_bStartDark, m_fStartDarkTime, m_fDarkTime) = (true, Clock.Time, fTime);
        ReleaseCmmmandBuffer();
    }

    public void OnEndScreenDark() => m_bStartDark = false;

    /// <summary>Removes the numbers, and shows no more until the cut-scene ends.</summary>
    public void OnBeginMovie()
    {
        m_bStartMovie = true;
        CleanCurrentNumber();
        ReleaseCmmmandBuffer();
    }

    public void OnEndMovie() => m_bStartMovie = false;

    public void OnLeaveGame()
    {
        CleanCurrentNumber();
        ReleaseCmmmandBuffer();
        m_MeshRender.Release();
    }

    public void CleanCurrentNumber()
    {
        while (m_ValidList is { } entry)
        {
            m_ValidList = entry.m_pNext;
            OnErase(entry);
        }

        m_bMeshDirty = true;
    }

    private bool HasRecord(HUDNumberRenderType type) => (uint)type < Math.Min(m_aTtribute.Length, m_Settings.Length);

    private void InitHUD()
    {
        if (m_bInit)
        {
            return;
        }

        (m_bInit, m_aTtribute) = (true, HudSetting.Instance.NumberAttibute);
        m_Settings = Array.ConvertAll(m_aTtribute, attrib =>
        {
            var sprites = new HUDSprtieSetting();
            sprites.InitNumber(attrib.szHeadName, attrib.szPrefix);
            return sprites;
        });
    }

    private void Compose(HUDNumberEntry entry, int number, bool showsHead, bool showsPlus, bool showsMinus)
    {
        HUDSprtieSetting sprites = m_Settings[(int)entry.m_nType];
        if (showsHead && sprites.m_nHeadID != 0)
        {
            entry.PushSprite(0, sprites.m_nHeadID);
        }

        if (entry.m_nType is HUDNumberRenderType.HUD_SHOW_ABSORB or HUDNumberRenderType.HUB_SHOW_DODGE)
        {
            return;
        }

        if (showsPlus && sprites.m_nAddID != 0)
        {
            entry.PushSprite(0, sprites.m_nAddID);
        }
        else if ((number < 0 || showsMinus) && sprites.m_nSubID != 0)
        {
            entry.PushSprite(0, sprites.m_nSubID);
        }

        // Widened, since the most negative number has no opposite of its own size.
        for (long rest = Math.Abs((long)number); rest > 0 || m_tempNumb.size == 0; rest /= 10)
        {
            m_tempNumb.Add((int)(rest % 10));
        }

        while (m_tempNumb.size > 0)
        {
            entry.PushSprite(0, sprites.m_NumberID[m_tempNumb.Pop()]);
        }
    }

    /// <summary>Makes an entry of the pool the newest live number.</summary>
    private HUDNumberEntry QueryHudNumber(HUDNumberRenderType nType)
    {
        if (m_aInvalid is null)
        {
            MakeMoreEntries();
        }

        HUDNumberEntry entry = m_aInvalid!;
        m_aInvalid = entry.m_pNext;
        (entry.m_nType, entry.m_pNext, m_ValidList) = (nType, m_ValidList, entry);
        return entry;
    }

    /// <summary>Adds half as many entries again as were made, so that a new highest count of numbers seldom makes any.</summary>
    private void MakeMoreEntries()
    {
        for (int count = Math.Max(FewestEntriesMadeAtOnce, _entriesMade / 2); count > 0; count--, _entriesMade++)
        {
            m_aInvalid = new HUDNumberEntry { m_pNext = m_aInvalid };
        }
    }

    private void OnPush(HUDNumberEntry pNode)
    {
        foreach (HUDVertex quad in pNode.m_aSprite.AsSpan())
        {
            m_MeshRender.Place(quad);
        }
    }

    /// <summary>Gives an entry that has left the live list, and its quads, back to their pools.</summary>
    private void OnErase(HUDNumberEntry pNode)
    {
        pNode.reset();
        (pNode.m_pNext, m_aInvalid) = (m_aInvalid, pNode);
    }
}
