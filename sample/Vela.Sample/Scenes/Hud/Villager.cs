/*
 * Drives one character: a child sprite plays the animation, a registered title shows name and
 * health, and a timer makes it talk or suffer. SetUp must be called once, with Line already set,
 * before the first frame, because OnFrame uses the picture and frames it creates. The index varies
 * everything from animation phase to title style. Health changes only in Suffer, and both Suffer
 * and BuildTitle pass it to the title through ShowHealth.
 */
using Vela.Client.Hud;
using VelaFramework;
using static Vela.Client.Hud.HUDNumberRenderType;

namespace Vela.Sample.Scenes;

/// <summary>One of the crowd: it has a title, may walk or talk, and is hit and healed in turn.</summary>
internal sealed class Villager : Behaviour
{
    /// <summary>A character stands one unit tall on the screen, which is this high in the tilted camera's world.</summary>
    private const float HeadHeight = 1.45f;

    private const float FramesPerSecond = 10;
    private const int FullHealth = 1250;

    /// <summary>70 pixels to a unit, and taller by what the camera's tilt takes from an upright picture.</summary>
    private static readonly Vector3 PictureScale = new Vector3(1, MathF.Sqrt(2), 1) * 100 / 70;

    /// <summary>What befalls the villagers, with the change to their health.</summary>
    private static readonly (HUDNumberRenderType Type, int Amount)[] Events =
    [
        (HUD_SHOW_COMMON_ATTACK, -186), (HUD_SHOW_CT_ATTACK, -742), (HUB_SHOW_DODGE, 0), (HUD_SHOW_HP_HURT, -315),
        (HUD_SHOW_RECOVER_HP, 900), (HUD_SHOW_EXP_ADD, 35), (HUD_SHOW_ABSORB, 0), (HUD_SHOW_RECOVER_HP, 308),
    ];

    private HUDTitleInfo _title = null!;
    private SpriteRenderer _picture = null!;
    private Sprite[] _frames = [];
    private int _index;
    /// <summary>
    /// Advances the villager through Events, starting from its index, so that neighbours suffer
    /// different things at the same time.
    /// </summary>
    private int _eventsSoFar;
    private int _health = FullHealth;

    /// <summary>What the villager keeps saying, if anything.</summary>
    public string? Line { get; set; }

    private bool IsMainPlayer => _index == 0;

    public void SetUp(int index, int look)
    {
        _index = index;
        _picture = new SceneObject("Picture", Transform).AddComponent<SpriteRenderer>();
        _picture.Transform.LocalScale = PictureScale;
        (string action, int direction) = IsMainPlayer ? ("run", 2) : ("stand", 4);
        var sheet = (EngineObject[])ResourceManager.LoadAllAssets($"2dScene/Model/{look}/{action}.png", typeof(Sprite)).res!;
        // The closing underscore keeps direction 2 from also matching a direction such as 20. At
        // least one sprite must match, as OnFrame takes a remainder by the number of frames.
        string prefix = $"{action}_{direction}_";
        _frames = [.. sheet.OfType<Sprite>().Where(frame => frame.Name.StartsWith(prefix, StringComparison.Ordinal))];

        HUDTitleInfo.HUDTitleRender titles = HUDTitleInfo.HUDTitleRender.Instance;
        _title = titles.GetTitle(titles.RegisterTitle(Transform, HeadHeight, IsMainPlayer))!;
        BuildTitle();
        // A villager with a line only talks. Of the others, those with index % 3 == 2, which bear
        // monster names, are left alone, and the rest are hit with staggered starts.
        if (Line is not null)
        {
            StartTimer(() => HUDTalk.HUDTalkRender.Instance.ShowTalk(Transform, Line, HeadHeight, 0, 0), delay: 0, period: 6);
        }
        else if (index % 3 != 2)
        {
            StartTimer(Suffer, delay: index % 4 * 0.1f, period: 2.5f);
        }
    }

    public void BuildTitle()
    {
        // Clearing first lets this run again at any time, as it does when the bar fill changes.
        _title.Clear();
        _title.BeginTitle();
        // Index % 3 == 2 gives an offset of 0, so the villagers with monster names get Blood_Red
        // and the others one of the next two types.
        _title.PushBlood(HUDBloodType.Blood_Red + (_index + 1) % 3, HUDTilteType.Blood, (float)_health / FullHealth);
        _title.EndTitle();

        _title.BeginTitle();
        _title.PushTitle(Name, _index % 3 == 2 ? HUDTilteType.MonsterName : HUDTilteType.PlayerName);
        if (_index % 4 == 0)
        {
            HudSetting setting = HudSetting.Instance;
            _title.PushIcon(HUDTilteType.PKFlag, IsMainPlayer ? setting.m_nTeamFlagPic : setting.m_nPKFlagPic);
        }

        _title.EndTitle();
        ShowHealth();
    }

    protected override void OnFrame()
    {
        _picture.Sprite = _frames[(int)(Clock.Time * FramesPerSecond + _index) % _frames.Length];
        if (IsMainPlayer)
        {
            (float sin, float cos) = MathF.SinCos(Clock.Time * 0.4f - 0.5f);
            // An ellipse round (0, 0, -0.5), 6 units to each side and 1.5 in depth, which replaces
            // the starting position. Its x grows while the cosine is positive, so a negative
            // cosine means walking left and the picture is mirrored.
            Transform.Position = new Vector3(sin * 6, 0, cos * 1.5f - 0.5f);
            _picture.Transform.LocalScale = new Vector3(cos < 0 ? -1 : 1, 1, 1) * PictureScale;
        }
    }

    /// <summary>
    /// For index 0 health runs 1250, 1064, 322, 322, 7, 907, 942, 942, 1250: the amounts sum to
    /// zero, so the cycle repeats. Others start elsewhere in the list, where healing may be cut off
    /// at full health.
    /// </summary>
    private void Suffer()
    {
        (HUDNumberRenderType type, int amount) = Events[(_index + _eventsSoFar++) % Events.Length];
        HUDNumberRender.Instance.AddHudNumber(Transform, type, amount, bShowHead: true, bShowAdd: amount > 0, bShowSub: false);
        _health = Math.Clamp(_health + amount, 0, FullHealth);
        ShowHealth();
    }

    private void ShowHealth()
    {
        _title.SetBloodPos((float)_health / FullHealth);
        if (IsMainPlayer)
        {
            _title.ShowMeridianNumber(_health);
        }
    }
}
