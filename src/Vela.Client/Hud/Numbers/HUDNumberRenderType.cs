namespace Vela.Client.Hud;

/// <summary>What a combat number tells. It picks the number's record from <see cref="HudSetting.NumberAttibute"/>.</summary>
public enum HUDNumberRenderType
{
    HUD_SHOW_EXP_ADD,
    HUD_SHOW_LIFE_EXP,
    HUD_SHOW_MONEY_ADD,
    HUD_SHOW_XINFA,
    HUD_SHOW_HP_HURT,
    HUD_SHOW_COMMON_ATTACK,
    HUD_SHOW_CT_ATTACKED,
    HUD_SHOW_CT_ATTACK,

    /// <summary>Shows only its head sprite.</summary>
    HUD_SHOW_ABSORB,

    /// <summary>Shows only its head sprite.</summary>
    HUB_SHOW_DODGE,
    HUD_SHOW_RECOVER_HP,
    HUD_SHOW_PET_ATTACK,

    /// <summary>The number of types.</summary>
    HUD_SHOW_NUMBER,
}
