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

    private readonly InstancePoolScene _scene = new();
    private readonly TestContent _content;

    public ResourcePictureTests()
    {
        _content = new TestContent(Folder);
        _scene.WriteContent(_content.Group());
        DefaultPipeline.Activate();
    }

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

        Assert.Equal([5, 10, 15, 20], seen.SkipWhile(count => count == 0).Take(4));
        SceneObject[] made = Crates;

        _scene.Toggle();
        Step();
        Assert.Equal(0, CratesSeen());
        _scene.Toggle();
        Step();
        Assert.Equal(CrateCount, CratesSeen());
        Assert.Equal(made, Crates);

        _scene.Toggle();
        StepSeconds(9.5, LongFrame);
        Assert.Equal(made, Crates);
        StepSeconds(6, LongFrame);

        ResourceGroup group = ResourceManager.GetGroup(TestContent.DefaultGroup)!;
        Assert.Empty(Crates);
        Assert.Equal(
            (0, 0, 0), (group.assetManager.taskes.Count, group.bundleManager!.taskes.Count, group.loadBundleManager!.tasks.Count));
        Assert.Empty(ObjectRegistry.All<AssetArchive>());
        Assert.DoesNotContain(ObjectRegistry.All<Texture>(), texture => texture.Name == "planks");
    }

    [Fact]
    public void A_later_group_overrides_a_texture_until_it_is_removed()
    {
        Color32 paint = new(20, 60, 220);
        _content.WritePicture(Planks, paint, group: "patch");
        _content.Mount();
        Props.Camera("Camera", new Vector3(0, 0, -7));

        ShowPlanks(at: 0);
        ResourceManager.RemoveGroup("patch");
        ShowPlanks(at: 1);
        ResourceManager.AddGroup("patch");
        ShowPlanks(at: 2);
        ResourceManager.Instantiate(Template, PlaceOf(3), Quaternion.Identity);
        Step();

        // The template's material keeps to the picture of its own group.
        Assert.All([paint, Wood, paint, Wood], (color, place) => AssertPixel(PlaceOf(place), color));

        static void ShowPlanks(int at) =>
            Props.Square(Props.Picture((Texture)ResourceManager.LoadAsset(Planks, typeof(Texture)).asset!), PlaceOf(at));
    }

    [Fact]
    public void A_single_scene_replaces_what_is_seen_and_an_additive_one_adds_to_it()
    {
        const string Crate = """
            "components": { "MeshHolder": { "sharedMesh": "builtin:Quad" }, "MeshRenderer": { "materials": ["props/planks.mat"] } }
            """;
        _content.Write("yard.scene", $$"""
            { "objects": [{ "name": "Camera", "position": [0, 0, -7], "components": { "Camera": { "clearMode": "SolidColor" } } },
                          { "name": "Left", "position": [-2, 0, 0], {{Crate}} }] }
            """);
        _content.Write("shed.scene", $$"""{ "objects": [{ "name": "Right", "position": [2, 0, 0], {{Crate}} }] }""");
        _content.Mount();
        Props.Camera("Camera", new Vector3(0, 0, -7));
        Props.Square(Props.Paint(Color.Red), Vector3.Zero);
        SceneObject parked = ResourceManager.Instantiate(Template)!;
        ResourceManager.Recycle(parked);

        SceneRequest yard = ResourceManager.LoadSceneAsync("yard.scene");
        StepUntil(() => yard.isDone);
        AssertRow(Wood, Black, Black);

        SceneRequest shed = ResourceManager.LoadSceneAsync("shed.scene", SceneLoadMode.Additive);
        StepUntil(() => shed.isDone);
        AssertRow(Wood, Black, Wood);
        Assert.Same(parked, ResourceManager.Instantiate(Template));

        void AssertRow(params Color32[] colors) =>
            Assert.All(colors, (color, place) => AssertPixel(new Vector3((place * 2) - 2, 0, 0), color));
    }

    [Fact]
    public void A_screen_written_by_hand_is_laid_out_and_drawn()
    {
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

        AssertPixel(22, 12, new Color32(0x20, 0x60, 0xC0));
        AssertPixel(18, 12, Black);
        Assert.NotEqual(0, CountPixels(pixel => pixel.R > 0x80));
    }

    private int CratesSeen() => Enumerable.Range(0, CrateCount)
        .Count(crate => Difference(PixelAt(PlaceOf(crate) - (Vector3.UnitZ / 2)), Wood) <= DefaultTolerance);
}
