/*
 * Sets up a small world in which the layout of titles, bubbles and numbers can be checked to the
 * pixel. The constructor writes sprites, a font and settings, mounts them, and only then creates
 * the camera and enters the game. Derived tests build titles with Title or Square, step with
 * Settle, and measure the picture with BoxOf or Shows. The gaps, sizes and curves in the settings
 * below are the source of the numbers those tests expect, so a change to one of them moves many
 * expectations.
 */
using SkiaSharp;
using Vela.Client.Hud;
using Vela.Client.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Art;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Hud;

/// <summary>
/// A display of plain-coloured sprites at their true size. One world unit is one pixel, and the origin is the screen's centre.
/// </summary>
public abstract class HudTest : PictureTest
{
    /// <summary>
    /// These are half the width and height of the picture. CentreY also serves as the camera's
    /// orthographic size, which is half the visible height, and that makes one unit one pixel.
    /// </summary>
    protected const int CentreX = 160, CentreY = 90;

    /// <summary>The id of an animated icon that is green and then blue, from two atlases, for 0.2 s each.</summary>
    protected const int Blinker = 1;

    protected static readonly Color32 Grey = new(128, 128, 128), Magenta = new(255, 0, 255);

    /// <summary>
    /// A fragment without braces, so that it can be spliced into several records. The gap of 2
    /// between parts and of 4 between rows enters most expected boxes.
    /// </summary>
    private const string Style = """
        "clrLeftUp": "#FFFFFF", "clrLeftDown": "#FFFFFF", "clrRightUp": "#FFFFFF", "clrRightDown": "#FFFFFF",
        "CharGap": 2, "LineGap": 4
        """;

    private const string Centred = $$"""{ {{Style}}, "Height": 12, "AlignType": 1 }""";

    /// <summary>
    /// A number keeps its size and place for 0.5 s, then doubles and rises by 160 reference pixels,
    /// or 40 on this screen, until 1 s. It stays opaque until 1 s and has faded out at 2 s.
    /// </summary>
    private const string Number = """
        { "szPrefix": "n", "szHeadName": "green", "SpriteGap": 2, "AlignType": 1,
          "AlphaCurve": [[1, 1], [2, 0]], "ScaleCurve": [[0.5, 1], [1, 2]], "MoveCurve": [[0.5, 0], [1, 160]] }
        """;

    protected HudTest()
    {
        // The built-in font outlives a test, and one that has grown already would not repack.
        Font.Default.DestroyNow();

        var content = new TestContent(Folder);
        WriteSprites(content.Group());
        content.Write("HUD/DFont.prefab", """{ "components": { "UIFont": { "mDynamicFont": "builtin:Default.ttf" } } }""");
        // Equal minimum and maximum scales keep distance from resizing anything, and zero offsets
        // put the anchor right on the character. The ten title records are found by title type and
        // the twelve number records by number type, so their order and count matter.
        content.Write("HUD/HUDSetting.prefab", $$"""
            { "components": { "HudAniSetting": {
              "m_fTitleScaleMin": 1, "m_fTitleScaleMax": 1, "m_fNumberScaleMin": 1, "m_fNumberScaleMax": 1, "m_fTitleOffsetY": 0,
              "m_szBloodBk": "grey", "m_szBloodRed": "bar", "MeridianNumbHeader": "n",
              "m_nBloodWidth": 60, "m_nBloodHeight": 8, "m_nBloodBkWidth": 64, "m_nBloodBkHeight": 12,
              "TitleAttributes": [{{Repeat(Centred, 8)}}, { {{Style}}, "AlignType": 0 }, {{Centred}}],
              "m_szTalkBk": "grey", "m_nTalkWidth": 100, "m_fTalkOffsetY": 0, "m_nTalkBkOffsetY": 0, "TalkBorderHeight": 5,
              "TalkTitle": [{ {{Style}} }],
              "AnimAttibutes": [{{Repeat(Number, 12)}}]
            } } }
            """);
        content.Mount();

        UIGifXMLFrame[] frames =
            [new() { SpriteName = "green", fNextGapTime = 0.2f }, new() { SpriteName = "blue", fNextGapTime = 0.2f }];
        var blinker = new UIGifXMLList { ID = Blinker, Width = 10, Height = 10, frame = [.. frames] };
        UISpriteGifManager.Instance.SetSpriteCfgConfig(new UISpriteGifConfig { gifList = [blinker] });

        DefaultPipeline.Activate();
        Eye = Props.Camera("Camera", new Vector3(0, 0, -200));
        (Eye.SceneObject.Tag, Eye.IsOrthographic, Eye.OrthographicSize) = (Camera.MainTag, true, CentreY);
        HUDMesh.OnEnterGame();

        // The screen is a quarter of the reference screen.
        (HUDMesh.s_fCameraScale, HUDMesh.s_fCameraScaleX, HUDMesh.s_fCameraScaleY) = (4, 1, 1);
    }

    protected static HUDTitleInfo.HUDTitleRender Titles => HUDTitleInfo.HUDTitleRender.Instance;

    protected static HUDTalk.HUDTalkRender Bubbles => HUDTalk.HUDTalkRender.Instance;

    protected static HUDNumberRender Numbers => HUDNumberRender.Instance;

    protected Camera Eye { get; }

    protected static int IdOf(string sprite) => CAtlasMng.instance.SpriteNameToID(sprite);

    protected static Transform Character(float x = 0, float y = 0, float z = 0) =>
        new SceneObject { Transform = { Position = new Vector3(x, y, z) } }.Transform;

    /// <summary>A title with a row for each action.</summary>
    protected static HUDTitleInfo Title(Transform character, bool isMain, params Action<HUDTitleInfo>[] rows)
    {
        HUDTitleInfo title = Titles.GetTitle(Titles.RegisterTitle(character, 0, isMain))!;
        foreach (Action<HUDTitleInfo> row in rows)
        {
            // Each action gets its own Begin and End pair, which is what makes it a separate row;
            // parts pushed within one action share a row.
            title.BeginTitle();
            row(title);
            title.EndTitle();
        }

        return title;
    }

    /// <summary>A title that is a square of 20 pixels, standing on its anchor.</summary>
    protected static HUDTitleInfo Square(Transform character, string color, bool isMain = false) =>
        Title(character, isMain, title => title.PushIcon(HUDTilteType.HeadIcon, IdOf(color)));

    /// <summary>Steps until the atlases that are asked for have arrived.</summary>
    protected void Settle() => Step(8);

    /// <summary>The box round the pixels of a colour, from the screen's centre; empty if there are none.</summary>
    protected Rect BoxOf(Color32 color)
    {
        (Vector2 min, Vector2 max) = (new(float.MaxValue), new(float.MinValue));
        for (int i = 0; i < Frame.Pixels.Length; i++)
        {
            if (Difference(Frame.Pixels[i], color) <= DefaultTolerance)
            {
                // Rows count from the bottom of the picture, so Y grows upwards as in the world.
                // The maximum takes the pixel's far edge: a lone pixel at (3, 4) gives a box at
                // (3, 4) of size 1 by 1, not an empty one.
                var place = new Vector2(i % Frame.Width - CentreX, i / Frame.Width - CentreY);
                (min, max) = (Vector2.Min(min, place), Vector2.Max(max, place + Vector2.One));
            }
        }

        // Without a match the minimum keeps its huge start value and the comparison fails, which
        // yields the default box.
        return min.X < max.X ? new Rect(min, max - min) : default;
    }

    /// <summary>
    /// A match gives a box at least one pixel wide, so it can't be confused with the default one.
    /// </summary>
    protected bool Shows(Color32 color) => BoxOf(color) != default;

    protected override void OnEngineStopped()
    {
        // The manager is a singleton that the constructor has filled, so the configuration is
        // cleared here before the engine's own teardown.
        UISpriteGifManager.Instance.SetSpriteCfgConfig(null);
        base.OnEngineStopped();
    }

    private static string Repeat(string record, int count) => string.Join(',', Enumerable.Repeat(record, count));

    private static void WriteSprites(ContentFolder content)
    {
        var atlases = new HudAtlases();
        atlases.Add("first", "grey", 20, 20, canvas => canvas.Clear(SKColors.Gray), border: new Int2(4, 4));
        atlases.Add("first", "red", 20, 20, canvas => canvas.Clear(SKColors.Red));
        // Skia's Green is only half as bright; Lime is the full (0, 255, 0) that the tests look
        // for.
        atlases.Add("first", "green", 20, 20, canvas => canvas.Clear(SKColors.Lime));
        // Blue sits in an atlas of its own so that a title with blue and another colour has to
        // draw from two atlases.
        atlases.Add("second", "blue", 20, 20, canvas => canvas.Clear(SKColors.Blue));
        atlases.Add("first", "bar", 60, 8, border: new Int2(4, 0), paint: canvas =>
        {
            canvas.Clear(SKColors.Red);
            // The yellow strip fills the 4 pixels of the right border. It shows whether a
            // shortened bar keeps its end cap or is simply cut off.
            canvas.Box(56, 0, 4, 8, 0, SKColors.Yellow);
        });
        foreach (char sign in "0123456789+-")
        {
            // The 7 is in the other atlas, so changing a number to or from 7 moves its quads
            // between atlases.
            atlases.Add(sign == '7' ? "second" : "first", $"n{sign}", 6, 10, canvas => canvas.Clear(SKColors.Magenta));
        }

        atlases.Write(content);
    }
}
