using System.Text.Json.Nodes;
using SkiaSharp;
using Vela.Client.Models;
using Vela.Sample.Art;

namespace Vela.Sample.Scenes;

/// <summary>
/// Three waving characters assembled from one body: each wears a green tunic in place of the body's own shirt and holds
/// a sword on its forearm. The middle one is faded, the right one tinted gold with its rim lit.
/// </summary>
public sealed class AssembledModelScene : LitScene
{
    public const string BodyPath = "Hero/Body.prefab";
    public const string TunicPath = "Hero/Tunic.prefab";
    public const string SwordPath = "Hero/Sword.prefab";
    private const string FigurePath = "Hero/Parts.glb";

    /// <summary>The body's own part that the tunic stands in for.</summary>
    private const string TunicPart = "Shirt";

    public override string Name => "assembled-model";

    public override string Help =>
        "Three characters of one body, a tunic and a sword: plain, faded and tinted. Click one to swap its tunic for the body's shirt.";

    /// <summary>The three characters, once <see cref="Build"/> has made them.</summary>
    public RookGameModel[] Characters { get; private set; } = [];

    public override void WriteContent(ContentFolder content)
    {
        content.Write(FigurePath, FigureArt.CreateGlb(meshPerCloth: true));
        // The character shaders' tint replaces the colour of every material, so the colours are in the pictures.
        WriteMaterial(content, "Shirt", "Rook/HumanNew", FigurePath + "#Shirt");
        WriteMaterial(content, "Skin", "Rook/HumanNew", Paint(content, "Skin", new SKColor(217, 153, 102)));
        WriteMaterial(content, "Sleeve", "Rook/HumanNew", Paint(content, "Sleeve", new SKColor(204, 13, 13)));
        WriteMaterial(content, "Trousers", "Rook/HumanNew", Paint(content, "Trousers", new SKColor(26, 31, 77)));
        WriteMaterial(content, "Tunic", "Rook/HumanNew", Paint(content, "Tunic", new SKColor(26, 153, 38)));
        WriteMaterial(content, "Steel", "Rook/CharacterPBR", Paint(content, "Steel", new SKColor(191, 199, 209)));
        content.Write(BodyPath, Body().ToJsonString());
        content.Write(TunicPath, Tunic().ToJsonString());
        content.Write(SwordPath, """
            {
              "position": [0, -0.62, 0], "scale": [0.045, 0.6, 0.045],
              "components": { "MeshHolder": { "sharedMesh": "builtin:Cube" }, "MeshRenderer": { "materials": ["Hero/Steel.mat"] } }
            }
            """);
    }

    protected override void Furnish()
    {
        Camera.FieldOfView = 35;
        PlaceCamera(new Vector3(0, 1.4f, -6), new Vector3(0, 1, 0));
        Sun.Transform.EulerAngles = new Vector3(40, 30, 0);

        Characters = [Assemble("Knight", -1.3f), Assemble("Ghost", 0), Assemble("Gilded", 1.3f)];
        Characters[1].FAlpha = 0.4f;
        Characters[2].CurrentColor = new Color(1, 0.8f, 0.2f);
        Characters[2].SetMatKeyword("_RIM_LIGHT", true);
    }

    private static RookGameModel Assemble(string name, float x)
    {
        var model = new RookGameModel(name, null, null);
        model.transform!.Position = new Vector3(x, 0, 0);
        model.transform.EulerAngles = new Vector3(0, 180, 0);
        model.LoadAsync(BodyPath);
        model.SetSkinnedMesh(TunicPart, TunicPath, false);
        model.SetAttachmentRook("LeftForearm", SwordPath);
        model.gameObject!.AddComponent<CapsuleCollider>().Center = Vector3.UnitY;
        model.gameObject.AddComponent<TunicSwitch>().Model = model;
        return model;
    }

    private static void WriteMaterial(ContentFolder content, string name, string shader, string texture) =>
        content.Write($"Hero/{name}.mat", new JsonObject { ["shader"] = shader, ["textures"] = new JsonObject { ["_MainTex"] = texture } }.ToJsonString());

    private static string Paint(ContentFolder content, string name, SKColor color)
    {
        string path = $"Hero/{name}.png";
        content.Paint(path, 4, 4, canvas => canvas.Clear(color));
        return path;
    }

    /// <summary>The figure's skeleton and clips, with its mesh drawn in the character shaders.</summary>
    private static JsonObject Body()
    {
        var bones = new Dictionary<string, JsonObject>();
        var roots = new JsonArray();
        foreach ((string name, string? parent, Vector3 position) in FigureArt.Joints)
        {
            Vector3 offset = position - (parent is null ? Vector3.Zero : FigureArt.Joints.First(joint => joint.Name == parent).Position);
            // The model's files are right-handed; the importer negates x, and so must the bones here.
            bones[name] = new JsonObject { ["name"] = name, ["position"] = Numbers([-offset.X, offset.Y, offset.Z]), ["children"] = new JsonArray() };
            (parent is null ? roots : bones[parent]["children"]!.AsArray()).Add(bones[name]);
        }

        foreach (string cloth in (string[])["Shirt", "Skin", "Sleeve", "Trousers"])
        {
            roots.Add(new JsonObject
            {
                ["name"] = cloth,
                ["components"] = new JsonObject { ["SkinnedRenderer"] = SkinnedRenderer(cloth, cloth, BonePaths()) },
            });
        }

        return new JsonObject
        {
            ["components"] = new JsonObject
            {
                ["ClipPlayer"] = new JsonObject { ["clips"] = Strings([FigurePath + "#Wave", FigurePath + "#Bow"]), ["defaultClip"] = "Wave" },
            },
            ["children"] = roots,
        };
    }

    /// <summary>The body's shirt again in green, with the names of its bones in place of bones of its own.</summary>
    private static JsonObject Tunic() => new()
    {
        ["components"] = new JsonObject
        {
            ["SkinnedRenderer"] = SkinnedRenderer("Shirt", "Tunic", bones: null),
            ["SkinnedMeshRendererData"] = new JsonObject
            {
                ["rootBoneName"] = "Hips",
                ["boneNames"] = Strings(FigureArt.Joints.Select(joint => joint.Name)),
            },
        },
    };

    private static JsonObject SkinnedRenderer(string mesh, string material, JsonArray? bones)
    {
        var renderer = new JsonObject { ["mesh"] = $"{FigurePath}#{mesh}", ["materials"] = Strings([$"Hero/{material}.mat"]) };
        if (bones != null)
        {
            renderer["bones"] = bones;
            renderer["rootBone"] = bones[0]!.DeepClone();
        }

        return renderer;
    }

    private static JsonArray BonePaths()
    {
        var paths = new Dictionary<string, string>();
        foreach ((string name, string? parent, _) in FigureArt.Joints)
        {
            paths[name] = parent is null ? name : $"{paths[parent]}/{name}";
        }

        return Strings(FigureArt.Joints.Select(joint => "/" + paths[joint.Name]));
    }

    private static JsonArray Numbers(IEnumerable<float> numbers) => [.. numbers.Select(number => (JsonNode)number)];

    private static JsonArray Strings(IEnumerable<string> texts) => [.. texts.Select(text => (JsonNode)text)];

    /// <summary>A click takes the tunic off, or puts it back on.</summary>
    private sealed class TunicSwitch : Behaviour, IMouseHandler
    {
        public RookGameModel? Model { get; set; }

        public void OnMouse(MouseEvent what)
        {
            if (what == MouseEvent.Down && Model?.GetSkinnedMesh(TunicPart, false) is { } tunic)
            {
                Model.SetSkinnedMesh(TunicPart, tunic.modelObject.Exists() ? "" : TunicPath, false);
            }
        }
    }
}
