/*
 * Draws packed content and judges it by the pixels on the screen, through pooling, group
 * overrides, scene loads and a hand-written UI prefab. The constructor prepares the content folder
 * and activates the pipeline; a test then mounts the content, builds what it shows, steps frames
 * and samples colours at known places. Content has to be written before it is mounted, and mounted
 * before a scene is built on it.
 */
using Vela.Client.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;
using VelaFramework;
using static Vela.Sample.Scenes.InstancePoolScene;

namespace Vela.Client.Tests.Resources;

/// <summary>Packed content on its whole way to the screen.</summary>
public sealed class ResourcePictureTests : PictureTest
{
    private const double LongFrame = 0.3;

    private static readonly Color32 Black = new(0, 0, 0);
    private static readonly Color32 Red = new(255, 0, 0);

    private readonly InstancePoolScene _scene = new();
    private readonly TestContent _content;

    public ResourcePictureTests()
    {
        _content = new TestContent(Folder);
        _scene.WriteContent(_content.Group());
        DefaultPipeline.Activate();
    }

    /// <summary>
    /// Reads the registry anew on each use and leaves out templates, so that only instances are
    /// compared.
    /// </summary>
    private static SceneObject[] Crates =>
        [.. ObjectRegistry.All<SceneObject>().Where(crate => crate is { Name: "crate", IsTemplate: false })];

    [Fact]
    public void Crates_appear_five_a_frame_return_from_the_pool_and_expire_with_all_they_held()
    {
        _content.Mount();
        _scene.Build();
        var seen = new List<int>();
        for (int frame = 0; frame < 12; frame++)
        {
            Step();
            seen.Add(CratesSeen());
        }

        // The test leaves open how many frames loading takes, so leading zeros are skipped; from
        // the first crates on, each frame must add exactly five.
        Assert.Equal([5, 10, 15, 20], seen.SkipWhile(count => count == 0).Take(4));
        SceneObject[] made = Crates;

        _scene.Toggle();
        Step();
        Assert.Equal(0, CratesSeen());
        // Pooled crates all come back in a single frame, not five at a time, and the equal list
        // below shows that they are the same objects.
        _scene.Toggle();
        Step();
        Assert.Equal(CrateCount, CratesSeen());
        Assert.Equal(made, Crates);

        _scene.Toggle();
        // After 9.5 s out of use the crates must still exist and after 15.5 s they must be gone,
        // so the pool's time limit lies between the two.
        StepSeconds(9.5, LongFrame);
        Assert.Equal(made, Crates);
        StepSeconds(6, LongFrame);

        ResourceGroup group = ResourceManager.GetGroup(TestContent.DefaultGroup)!;
        Assert.Empty(Crates);
        // Expiry must also leave no unfinished work in the three managers, and release the
        // archives and the texture behind the crates.
        Assert.Equal(
            (0, 0, 0), (group.assetManager.taskes.Count, group.bundleManager!.taskes.Count, group.loadBundleManager!.tasks.Count));
        Assert.Empty(ObjectRegistry.All<AssetArchive>());
        Assert.DoesNotContain(ObjectRegistry.All<Texture>(), texture => texture.Name == "planks");
    }

    [Fact]
    public void A_later_group_overrides_a_texture_until_it_is_removed()
    {
        var scene = new GroupOverrideScene();
        Color32[] paints = [GroupOverrideScene.PatchPaint, Wood];
        Open(scene);
        Step();

        // The crate's material keeps to the planks of its own group throughout.
        Assert.Equal(
            [(GroupOverrideScene.PatchPaint, Wood), (Wood, Wood), (GroupOverrideScene.PatchPaint, Wood)],
            [Seen(), Toggled(), Toggled()]);

        (Color32, Color32) Toggled()
        {
            // The list of expected pairs is filled from left to right, so the samples show the
            // patch present, removed and added again; the step draws the new state before it is
            // sampled.
            scene.TogglePatch();
            Step();
            return Seen();
        }

        (Color32, Color32) Seen() =>
            (Near(GroupOverrideScene.LooseSquare, paints), Near(GroupOverrideScene.CratePlace, paints));
    }

    [Fact]
    public void A_single_scene_replaces_what_is_seen_and_an_additive_one_adds_to_it()
    {
        var scene = new SceneLoadingScene();
        Open(scene);

        // The red square in the middle goes with the yard's Single load.
        StepUntil(() => scene.ShedLoad is { isDone: true });
        Step();
        Assert.Equal([Wood, Black, Wood], Row());

        SceneRequest yard = scene.LoadYard();
        StepUntil(() => yard.isDone);
        // The third place goes black with the Single load; the additive load below fills it again
        // and leaves the first as it is.
        Assert.Equal([Wood, Black, Black], Row());

        SceneRequest shed = scene.AddShed();
        StepUntil(() => shed.isDone);
        Assert.Equal([Wood, Black, Wood], Row());
        // The pool must hand out the parked crate even after the Single load, which therefore may
        // not destroy it.
        Assert.Same(scene.ParkedCrate, ResourceManager.Instantiate(Template));

        Color32[] Row() => [.. Enumerable.Range(0, 3).Select(place => Near(SceneLoadingScene.PlaceOf(place), Wood, Red, Black))];
    }

    [Fact]
    public void A_screen_written_by_hand_is_laid_out_and_drawn()
    {
        // White, so that the tint of the UiImage comes out as its own colour.
        _content.WritePicture("ui/frame.png", new Color32(255, 255, 255));
        _content.Write("ui/button.prefab", """
            {
              "layer": "UI",
              "components": {
                "UiRect": { "anchorMin": [0, 0], "anchorMax": [0, 0], "anchoredPosition": [100, 30], "sizeDelta": [160, 40] },
                "UiImage": { "sprite": "ui/frame.png", "color": "#2060C0" }
              },
              "children": [{ "name": "Caption", "components": { "UiText": { "text": "Play", "font": "builtin:Default.ttf" } } }]
            }
            """);
        _content.Mount();
        Props.Camera("Camera", Vector3.Zero);

        ResourceManager.Instantiate("ui/button.prefab", Widgets.Canvas(null).Transform, worldPositionStays: false);
        Step(2);

        // The rectangle is centred on (100, 30), so it starts at 100 - 80 = 20 and 30 - 20 = 10: x
        // 22 lies just inside, x 18 just outside.
        AssertPixel(22, 12, new Color32(0x20, 0x60, 0xC0));
        AssertPixel(18, 12, Black);
        // Neither the button, with red 0x20, nor the black ground passes 0x80, so it takes the
        // caption to give a count.
        Assert.NotEqual(0, CountPixels(pixel => pixel.R > 0x80));
    }

    /// <summary>Writes and mounts the content of a scene and of its later groups, and builds it.</summary>
    private void Open(SampleScene scene)
    {
        scene.WriteContent(_content.Group());
        foreach (string group in scene.LaterGroups)
        {
            scene.WriteContent(group, _content.Group(group));
        }

        _content.Mount();
        scene.Build();
    }

    /// <summary>The one of the expected colours that the point shows, or else the colour that it does show.</summary>
    private Color32 Near(Vector3 point, params Color32[] expected)
    {
        Color32 seen = PixelAt(point);
        foreach (Color32 color in expected)
        {
            // The first match wins, so where two expected colours lie close together their order
            // decides.
            if (Difference(seen, color) <= DefaultTolerance)
            {
                return color;
            }
        }

        return seen;
    }

    private int CratesSeen() => Enumerable.Range(0, CrateCount)
        .Count(crate => Difference(PixelAt(PlaceOf(crate) - (Vector3.UnitZ / 2)), Wood) <= DefaultTolerance);
}
