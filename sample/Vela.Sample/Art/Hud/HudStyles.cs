using System.Text.Json;
using SkiaSharp;
using Vela.Client.Hud;
using static Vela.Client.Hud.HUDAlignType;

namespace Vela.Sample.Art;

/// <summary>The head-up display's two templates: its settings and its font.</summary>
internal static class HudStyles
{
    /// <summary>Any smaller, or in bold, the strokes of an outlined Chinese character run together.</summary>
    private const int FontSize = 16;

    /// <summary>The distance scale is its reciprocal, and so cancels the base scale: art shows at its true size.</summary>
    private const float TrueSize = 0.8f;

    public static void Write(ContentFolder content)
    {
        WriteTemplate(content, "HUD/DFont.prefab", "UIFont", new
        {
            mDynamicFont = "builtin:Default.ttf",
            mDynamicFontSize = FontSize,
            mSpacingY = 2,
        });
        WriteTemplate(content, "HUD/HUDSetting.prefab", "HudAniSetting", new
        {
            // The map's camera is orthographic, so nothing changes its size with distance.
            m_fTitleScaleMin = TrueSize,
            m_fTitleScaleMax = TrueSize,
            m_fNumberScaleMin = TrueSize,
            m_fNumberScaleMax = TrueSize,

            m_fTitleOffsetY = 0.15f,
            TitleAttributes = TitleStyles(),
            TeamFlagSprite = "team",
            PKFlagSprite = "pk",
            NpcMessionSprite = "quest",
            MeridianNumbHeader = "level_",

            m_szBloodBk = "bar_back",
            m_szBloodRed = "bar_red",
            m_szBloodGreen = "bar_green",
            m_szBloodBlue = "bar_blue",
            m_nBloodWidth = HudArt.BarWidth,
            m_nBloodHeight = HudArt.BarHeight,
            m_nBloodBkWidth = HudArt.BarWidth + 2 * HudArt.BarRim,
            m_nBloodBkHeight = HudArt.BarHeight + 2 * HudArt.BarRim,

            // Clear of a title that has an HP bar and a name.
            m_fTalkOffsetY = 1.3f,
            m_szTalkBk = "bubble",
            m_nTalkWidth = 280,
            TalkBorderWidth = 11,
            TalkBorderHeight = 9,
            m_nTalkBkOffsetY = -3,
            TalkTitle = new[] { Palette.Ink, Palette.Blue.Darker(), Palette.Red.Darker() }.Select(BubbleStyle),

            AnimAttibutes = NumberStyles(),
        });
    }

    private static void WriteTemplate(ContentFolder content, string path, string component, object fields) =>
        content.Write(path, JsonSerializer.Serialize(new { components = new Dictionary<string, object> { [component] = fields } }));

    private static object[] TitleStyles() =>
    [
        TitleStyle(Palette.Cream), // PlayerName
        TitleStyle(Palette.Gold, align_right), // PlayerPrestige
        TitleStyle(Palette.Water.Lighter(0.5f)), // PlayerCorp
        TitleStyle(Palette.Blossom), // PlayerDesignation
        TitleStyle(Palette.Red.Lighter(0.55f)), // MonsterName
        TitleStyle(Palette.Gold), // ItemName
        TitleStyle(Palette.Grass.Lighter(0.4f)), // PetName
        TitleStyle(Palette.Cream, lineGap: 4), // Blood
        TitleStyle(Palette.Cream, align_left), // PKFlag
        TitleStyle(Palette.Cream), // HeadIcon
    ];

    private static object TitleStyle(SKColor color, HUDAlignType alignment = align_center, int lineGap = 2) => new
    {
        Style = "Outline",
        clrShadow = Hex(Palette.Night),
        OffsetX = 1,
        OffsetY = 1,
        clrLeftUp = Hex(color.Lighter(0.5f)),
        clrRightUp = Hex(color.Lighter(0.5f)),
        clrLeftDown = Hex(color),
        clrRightDown = Hex(color),
        CharGap = alignment == align_center ? 0 : 3,
        LineGap = lineGap,
        Height = 12,
        AlignType = alignment,
    };

    private static object BubbleStyle(SKColor color) => new
    {
        clrLeftUp = Hex(color),
        clrRightUp = Hex(color),
        clrLeftDown = Hex(color),
        clrRightDown = Hex(color),
        LineGap = 3,
    };

    private static object[] NumberStyles() =>
    [
        NumberStyle("exp_", head: "exp"), // HUD_SHOW_EXP_ADD
        NumberStyle("exp_"), // HUD_SHOW_LIFE_EXP
        NumberStyle("gold_", size: 0.4f), // HUD_SHOW_MONEY_ADD
        NumberStyle("exp_", head: "exp", isOnScreen: true), // HUD_SHOW_XINFA
        NumberStyle("hurt_"), // HUD_SHOW_HP_HURT
        NumberStyle("hit_"), // HUD_SHOW_COMMON_ATTACK
        NumberStyle("hurt_", head: "critical", size: 0.62f), // HUD_SHOW_CT_ATTACKED
        NumberStyle("gold_", head: "critical", size: 0.56f), // HUD_SHOW_CT_ATTACK
        NumberStyle("", head: "absorb"), // HUD_SHOW_ABSORB
        NumberStyle("", head: "dodge"), // HUB_SHOW_DODGE
        NumberStyle("heal_"), // HUD_SHOW_RECOVER_HP
        NumberStyle("hit_", size: 0.4f), // HUD_SHOW_PET_ATTACK
    ];

    /// <summary>Pops up at a character's chest, or below the screen's centre, and fades as it rises.</summary>
    private static object NumberStyle(string digits, string head = "", float size = 0.5f, bool isOnScreen = false) => new
    {
        szPrefix = digits,
        szHeadName = head,
        SpriteGap = -4,
        AlignType = align_center,
        OffsetY = isOnScreen ? 200 : 30,
        ScreenAlign = isOnScreen,
        ScreenAlignType = align_center,
        AlphaCurve = (float[][])[[0, 1], [0.9f, 1], [1.4f, 0]],
        ScaleCurve = (float[][])[[0, size * 0.7f], [0.1f, size * 1.5f], [0.3f, size]],
        MoveCurve = (float[][])[[0, 0, 0, 220], [0.35f, 46, 40, 40], [1.4f, 72, 15, 0]],
    };

    private static string Hex(SKColor color) => $"#{color.Red:X2}{color.Green:X2}{color.Blue:X2}";
}
