/*
 * Builds fourteen villagers on a lawn under a tilted main camera and binds keys that switch the
 * HUD's states while they run. WriteContent produces the art that Build later loads by path, so it
 * must come first. Build prepares the icon table and HUDMesh before it adds any villager, because
 * each villager registers and builds its title as soon as it is set up. After that the villagers
 * run on their own frames and timers, and the keys act through the shared HUD singletons.
 */
using Vela.Client.Hud;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>A crowd with titles, speech bubbles and combat numbers, seen as the map's camera sees it.</summary>
public sealed class HudCrowdScene : SampleScene
{
    private const int Looks = 4;
    private const int Columns = 5;
    private const float Tilt = 45;

    /// <summary>
    /// The position in this list is the villager's index, which decides its place, look, title
    /// style and behaviour; index 0 is the main player.
    /// </summary>
    private static readonly string[] Names =
    [
        "[F2C14E]云岚[-] Wayfarer", "Juniper", "小鱼儿", "Old Quigley", "Marigold", "青石",
        "Pippa [5#emoji_3]", "Bram", "柳如烟", "Tansy", "Wick", "阿木", "Sorrel", "Hob",
    ];

    /// <summary>
    /// Keyed by index into Names, so reordering the names gives these lines to other villagers.
    /// </summary>
    private static readonly Dictionary<int, string> Lines = new()
    {
        [3] = "Come to the [D9574A]harvest fair![-] [5#quest] 欢迎来到丰收节，[4F86C6]灯笼[-]已经挂好了 [6#2]",
        [10] = "Good day [6#1]",
    };

    public override string Name => "hud-crowd";

    public override string Help =>
        "Titles, bubbles, numbers. P: perspective. T: titles. B: bubbles. U: full-screen UI. D: dark. F: bar fill.";

    private static HUDTitleInfo.HUDTitleRender Titles => HUDTitleInfo.HUDTitleRender.Instance;

    public override void WriteContent(ContentFolder content)
    {
        HudArt.Write(content);
        // The upper bound is exclusive, so this writes looks 1 to 4, the same range that
        // AddVillager picks from.
        Parallel.For(1, Looks + 1, look => CharacterArt.Write(content, look));
    }

    public override void Build()
    {
        Camera camera = CreateCamera();
        Texture lawn = Props.Checker(24, new Color32(134, 184, 92), new Color32(126, 176, 88));
        Transform ground = Props.Place(Shapes.Quad(), Props.Picture(lawn), -Vector3.UnitY, new Vector3(60)).Transform;
        ground.EulerAngles = new Vector3(90, 0, 0);
        LoadAnimatedIcons();
        HUDMesh.OnEnterGame();

        Villager[] crowd = [.. Names.Select(AddVillager)];
        AddSwitches(camera, crowd);
    }

    private static Camera CreateCamera()
    {
        Camera camera = Props.Camera("Camera", new Vector3(0, 25, -25));
        camera.SceneObject.Tag = Camera.MainTag;
        // From (0, 25, -25) a pitch of 45 degrees aims at the origin, about 35.4 units away. A
        // field of view of 20 degrees covers about 6.2 units either side there, close to the
        // orthographic size, so switching the projection keeps the framing.
        camera.Transform.EulerAngles = new Vector3(Tilt, 0, 0);
        (camera.IsOrthographic, camera.OrthographicSize, camera.FieldOfView) = (true, 6.25f, 20);
        return camera;
    }

    private static void LoadAnimatedIcons()
    {
        using AssetRequest request = ResourceManager.LoadAsset(HudArt.GifTablePath, typeof(TextAsset));
        byte[] bytes = ((TextAsset)request.asset!).GetBytes();
        using CSerialize file = CSerialize.ReadStream(bytes, bytes.Length);
        // The table is filled while the stream is open and handed over complete; both the stream
        // and the asset request are released on return.
        var table = new UISpriteGifConfig();
        table.Serialize(file);
        UISpriteGifManager.Instance.SetSpriteCfgConfig(table);
    }

    /// <summary>The first is the main player, who walks round the middle. The others stand in rows.</summary>
    private static Villager AddVillager(string name, int index)
    {
        (int row, int column) = Math.DivRem(index, Columns);
        var body = new SceneObject(name);
        // Five to a row, odd rows shifted by one unit: index 7 is row 1, column 2, and stands at
        // (1, 0, -1.5).
        body.Transform.Position = new Vector3((column - 2) * 4 + row % 2, 0, (1 - row) * 5 - 1.5f);
        Villager villager = body.AddComponent<Villager>();
        // Must be set before SetUp, which reads it once to choose between talking and being hit.
        villager.Line = Lines.GetValueOrDefault(index);
        villager.SetUp(index, look: index % Looks + 1);
        return villager;
    }

    private static void AddSwitches(Camera camera, Villager[] crowd)
    {
        HUDTalk.HUDTalkRender bubbles = HUDTalk.HUDTalkRender.Instance;
        HudSetting setting = HudSetting.Instance;
        bool isUiOpen = false;
        KeySwitches.Create()
            .On(Key.P, "Perspective", () => !(camera.IsOrthographic ^= true))
            .On(Key.T, "Titles", () => !(setting.HideAllTitle ^= true))
            .On(Key.B, "Bubbles", () =>
            {
                (bubbles.IsHideAllTalk() ? bubbles.ShowAllTalk : (Action)bubbles.HideAllTalk)();
                return !bubbles.IsHideAllTalk();
            })
            .On(Key.U, "Full-screen UI", () =>
            {
                (isUiOpen ? Titles.OnCloseUI : (Action)Titles.OnOpenUI)();
                (isUiOpen ? HUDNumberRender.Instance.OnCloseUI : (Action)HUDNumberRender.Instance.OnOpenUI)();
                // Flipped last, since both choices above depend on the state before the key was
                // pressed.
                return isUiOpen ^= true;
            })
            .On(Key.D, "Seconds of darkness", () =>
            {
                Titles.OnStartScreenDark(1);
                HUDNumberRender.Instance.OnStartScreenDark(1);
                return 1;
            })
            .On(Key.F, "Bar fill", () =>
            {
                setting.m_nBloodFillType = KeySwitches.Next(setting.m_nBloodFillType);
                // The setting is changed first, so that the titles are pushed again under the new
                // fill type.
                Array.ForEach(crowd, villager => villager.BuildTitle());
                return setting.m_nBloodFillType;
            });
    }
}
