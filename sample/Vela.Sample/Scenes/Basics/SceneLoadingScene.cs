using Vela.Sample.Art;
using VelaFramework;
using static Vela.Sample.Scenes.InstancePoolScene;

namespace Vela.Sample.Scenes;

/// <summary>A packed scene that replaces all but what is kept across scenes, and one that is added to it.</summary>
public sealed class SceneLoadingScene : SampleScene
{
    public const string Yard = "yard.scene";
    public const string Shed = "shed.scene";

    private const string Crate = """
        "components": { "MeshHolder": { "sharedMesh": "builtin:Cube" }, "MeshRenderer": { "materials": ["props/planks.mat"] } }
        """;

    private readonly InstancePoolScene _crates = new();

    /// <summary>The load of the yard, which holds a camera and a crate on the left.</summary>
    public SceneRequest? YardLoad { get; private set; }

    /// <summary>The load of the shed, which holds a crate on the right.</summary>
    public SceneRequest? ShedLoad { get; private set; }

    /// <summary>A crate that waits in the default pool, and outlives every scene.</summary>
    public SceneObject? ParkedCrate { get; private set; }

    public override string Name => "scene-loading";

    public override string Help =>
        "A yard replaced the red square, and a shed was added on the right. Y: the yard alone again. S: add the shed.";

    /// <summary>The places of the left crate, the red square and the right crate.</summary>
    public static Vector3 PlaceOf(int place) => new((place * 2) - 2, 0, 0);

    public override void WriteContent(ContentFolder content)
    {
        _crates.WriteContent(content);
        content.Write(Yard, $$"""
            {
              "objects": [
                { "name": "Camera", "position": [0, 0, -7], "components": { "Camera": { "clearMode": "SolidColor" } } },
                { "name": "Left", "position": [-2, 0, 0], {{Crate}} }
              ]
            }
            """);
        content.Write(Shed, $$"""{ "objects": [{ "name": "Right", "position": [2, 0, 0], {{Crate}} }] }""");
    }

    public override void Build()
    {
        Props.Camera("Camera", new Vector3(0, 0, -7));
        Props.Square(Props.Paint(Color.Red), PlaceOf(1));
        ParkedCrate = ResourceManager.Instantiate(Template)!;
        ResourceManager.Recycle(ParkedCrate);

        KeySwitches switches = KeySwitches.Create()
            .On(Key.Y, "Yard", () => LoadYard().path)
            .On(Key.S, "Shed", () => AddShed().path);
        switches.SceneObject.MakePersistent();
        LoadYard().onComplete += _ => AddShed();
    }

    /// <summary>Loads the yard in place of all that is not kept across scenes, the shed included.</summary>
    public SceneRequest LoadYard()
    {
        ShedLoad?.Dispose();
        ShedLoad = null;
        return YardLoad = Replace(YardLoad, ResourceManager.LoadSceneAsync(Yard));
    }

    /// <summary>Adds the shed to what is there.</summary>
    public SceneRequest AddShed() => ShedLoad = Replace(ShedLoad, ResourceManager.LoadSceneAsync(Shed, SceneLoadMode.Additive));

    // The handle keeps the scene's archive open; the old one goes once the new one holds it.
    private static SceneRequest Replace(SceneRequest? old, SceneRequest loading)
    {
        old?.Dispose();
        return loading;
    }
}
