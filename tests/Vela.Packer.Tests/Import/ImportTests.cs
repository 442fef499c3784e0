/*
 * Writes small source files into a temporary content folder, packs them, and checks the objects
 * that the engine loads or the error that the packer reports. Write and WriteSheet prepare the
 * built-in sources, Pack runs the packer, and PackAndLoad packs before it loads, so each source
 * has to be written before that call. The nested types at the end are the assets and components
 * that the JSON sources name; their field names and initial values are part of what the tests
 * expect.
 */
using VelaFramework;

namespace Vela.Packer.Tests.Import;

/// <summary>Packs source files as built-in resources, and looks at what the engine loads from them.</summary>
public sealed class ImportTests : EngineTest
{
    private const string ShaderSource =
        "@shader \"Test/Flat\"\n@color _Color 1 1 1 1\n@pass\n@vertex\nvoid main() {}\n@fragment\nvoid main() {}";

    /// <summary>
    /// Only the manifest test writes any groups, so the folder is made here for the others.
    /// </summary>
    public ImportTests() => Folder.Create("content/groups");

    public enum Mood
    {
        Calm,
        Cross,
    }

    [Fact]
    public void A_settings_asset_takes_every_kind_of_value()
    {
        // The sheet is 8 by 4 pixels, so a grid of 2 by 2 gives sprites of 4 by 2.
        WriteSheet("""{ "grid": { "columns": 2, "rows": 2 } }""");
        Write("tuning.asset", """
            {
              "$type": "Tuning", // comments and a last comma are welcome
              "big": 9007199254740993, "huge": 18446744073709551615, "mood": "cross", "m_Title": "Vela",
              "tint": "#FF000080", "turn": [0, 90, 0], "area": { "width": 5 }, "blob": "AQID",
              "fade": [[0, 1], [2, 3, 0.5, 0.5]],
              "cues": [{ "$type": "LoudCue", "delay": 2, "volume": 3 }, { "delay": 1 }, null],
              "frames": ["sheet.png#sheet_3", null, "sheet.png"], "next": "tuning.asset",
            }
            """);

        Tuning tuning = PackAndLoad<Tuning>("tuning");

        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so this fails if whole numbers
        // are ever read through floating point. The enum value is written in lower case and still
        // found.
        Assert.Equal((9007199254740993, ulong.MaxValue, Mood.Cross, "Vela"), (tuning.Big, tuning.Huge, tuning.Mood, tuning.m_Title));
        // The last two digits are the alpha: hexadecimal 80 is 128.
        Assert.Equal(new Color32(255, 0, 0, 128), (Color32)tuning.Tint);
        // A turn of 90 degrees about Y takes the Z axis to the X axis; compared loosely because of
        // rounding.
        Near.Equal(Vector3.UnitX, tuning.Turn.Rotate(Vector3.UnitZ));
        // The source gives only the width. The other three numbers stay as the field's initial
        // value set them.
        Assert.Equal(new Rect(1, 2, 5, 4), tuning.Area);
        Assert.Equal([1, 2, 3], tuning.Blob);
        Assert.Equal([new CurveKey(0, 1), new CurveKey(2, 3, 0.5f, 0.5f)], tuning.Fade.GetKeys());
        // An entry without $type takes the element type of the list. Records compare by value and
        // by type, so a LoudCue read as a plain Cue would not pass.
        Assert.Equal([new LoudCue { Delay = 2, Volume = 3 }, new Cue { Delay = 1 }, null], tuning.Cues);
        // A name after # picks one sprite, while the bare file name gives the first, here the cell
        // at (0, 2).
        Assert.Equal([new Rect(4, 0, 4, 2), null, new Rect(0, 2, 4, 2)], tuning.Frames.Select(frame => frame?.Rect));
        // The asset refers to itself, so loading must hand back the object being built instead of
        // loading it again without end.
        Assert.Same(tuning, tuning.Next);
    }

    [Fact]
    public void A_template_refers_to_its_own_objects_and_to_other_assets()
    {
        Write("part.prefab", """{ "components": { "Light": { "range": 3 } } }""");
        Write("door.prefab", """
            {
              "layer": "Buildings", "position": [1, 2, 3],
              "components": { "Wiring": { "owner": "/", "lamps": ["./Frame/Lamp", "part.prefab"], "any": "/Frame/Lamp:Light" } },
              "children": [{ "name": "Frame", "active": false, "tag": "Wood", "children": [
                { "name": "Lamp", "layer": 0, "components": {
                  "Light": {}, "Wiring": [{ "owner": "../.." }, { "enabled": false }], "MeshHolder": { "sharedMesh": "builtin:Cube" } } }
              ] }]
            }
            """);

        // References inside the template must lead to the copy's own objects after this, while
        // those to other assets stay as they are.
        SceneObject door = PackAndLoad<SceneObject>("door").Instantiate();

        (SceneObject frame, SceneObject lamp) =
            (door.Transform.Find("Frame")!.SceneObject, door.Transform.Find("Frame/Lamp")!.SceneObject);
        Wiring wiring = door.GetComponent<Wiring>()!;
        Assert.Equal(("door", new Vector3(1, 2, 3)), (door.Name, door.Transform.Position));
        // Frame names no layer and is expected to have its parent's, Buildings. Lamp sets 0 itself
        // and so does not inherit it.
        Assert.Equal((false, "Wood", Layers.Find("Buildings"), 0), (frame.IsActive, frame.Tag, frame.Layer, lamp.Layer));
        // The first entry is found by a path from the object that holds the component; the second
        // is the Light of the other template itself, not of a copy.
        Assert.Equal(
            [lamp.GetComponent<Light>()!, BuiltInResources.Load<SceneObject>("part")!.GetComponent<Light>()!], wiring.Lamps);
        Assert.Equal((door, wiring.Lamps[0]), (wiring.Owner, wiring.Any));
        // A list under one component name adds several of that type. From Lamp, "../.." climbs
        // past Frame to the door; the second Wiring names no owner and keeps null.
        Assert.Equal([(door, true), (null, false)], lamp.GetComponents<Wiring>().Select(own => (own.Owner, own.Enabled)));
        // No source mentions a SoundListener: it comes from the RequiresComponent attribute on
        // Wiring.
        Assert.NotNull(door.GetComponent<SoundListener>());
        // A cube needs 6 faces of 4 corners each, as corners are not shared between faces with
        // different normals.
        Assert.Equal(24, lamp.GetComponent<MeshHolder>()!.SharedMesh!.VertexCount);
    }

    [Fact]
    public void The_roots_of_a_scene_refer_to_each_other()
    {
        // Above a root lies the scene, so "../House" and "/House" both find the other root. Switch
        // also refers to House before House is listed, so references cannot depend on the order of
        // the objects.
        Write("first.scene", """
            { "objects": [{ "name": "Switch", "components": { "Wiring": { "owner": "../House", "lamps": ["/House"] } } },
                          { "name": "House", "components": { "Light": {} } }] }
            """);

        SceneObject[] roots = PackAndLoad<SceneAsset>("first").Open().GetRoots();

        Wiring wiring = roots[0].GetComponent<Wiring>()!;
        Assert.Equal((roots[1], roots[1]), (wiring.Owner, wiring.Lamps[0].SceneObject));
    }

    [Fact]
    public void A_material_brings_its_shader_and_its_textures_with_their_options()
    {
        // The pivot at the top is the default for sprites without their own: b sets one, a does
        // not. The names stand in reverse order to show that the file's order is kept.
        WriteSheet("""
            { "wrap": "Repeat", "srgb": false, "pivot": [0, 0],
              "sprites": [{ "name": "b", "rect": [1, 1, 2, 2], "pivot": [1, 1] }, { "name": "a", "rect": [0, 0, 8, 4] }] }
            """);
        Write("flat.shader", ShaderSource);
        Write("warm.variants", """[{ "shader": "flat.shader", "keywords": ["A"] }, { "shader": "Vela/Sprite" }]""");
        Write("wall.mat", """
            { "shader": "flat.shader", "queue": 2500, "keywords": ["A"], "floats": { "_Size": 2 }, "colors": { "_Color": [1, 0, 0] },
              "textures": { "_MainTex": { "texture": "sheet.png", "scale": [2, 3] } } }
            """);

        Material wall = PackAndLoad<Material>("wall");

        Assert.Equal(("Test/Flat", 2500, 2, new Color(1, 0, 0)), (wall.Shader.Name, wall.Queue, wall.GetFloat("_Size"), wall.Color));
        Assert.Equal(["A"], wall.Keywords);
        Assert.Equal((TextureWrap.Repeat, false), (wall.MainTexture!.Wrap, wall.MainTexture.IsSrgb));
        Assert.Equal(new Vector2(2, 3), wall.GetTextureScale(ShaderId.Of("_MainTex")));
        // Pivots are written as fractions and loaded as pixels: b is 2 by 2 with pivot (1, 1),
        // which gives (2, 2).
        Assert.Equal(
            [("b", new Vector2(2, 2)), ("a", Vector2.Zero)],
            BuiltInResources.Archive!.LoadAll<Sprite>().Select(sprite => (sprite.Name, sprite.Pivot)));
        // One entry names a shader by file and the other by its built-in name. The first must
        // equal the material's shader, so both assets share it.
        Assert.Equal(
            [wall.Shader, Shader.Find("Vela/Sprite")],
            BuiltInResources.Load<ShaderVariantCollection>("warm")!.Variants.Select(variant => variant.Shader));
    }

    [Fact]
    public void The_manifest_lists_every_archive_that_one_needs_even_in_a_circle()
    {
        // The extension set here is the one that the archive names below end in.
        Folder.Write("content/builtin/FrameworkSettings.json", """{ "bundleExt": "pak" }""");
        Folder.Write("content/groups/game/a.asset", """{ "$type": "Tuning", "next": "b.asset" }""");
        Folder.Write("content/groups/game/b.asset", """{ "$type": "Tuning", "next": "c.asset" }""");
        Folder.Write("content/groups/game/c.asset", """{ "$type": "Tuning", "next": "a.asset" }""");
        Pack();

        var manifest = new CustomAssetBundleManifest();
        manifest.Load(ResourceManager.AddGroup("game").OpenFile(new PathID("Bundles")));

        // The chain goes from a to b to c and back to a. The result leaves out a itself and puts c
        // before b, so that an archive comes after those it needs as far as a circle allows.
        Assert.Equal(
            ["c.asset.pak", "b.asset.pak"], manifest.GetAllDependencies(new PathID("a.asset.pak")).Select(path => path.ToString()));
    }

    /// <summary>
    /// Each case gives a file, its text and a part of the message, which should lead to the exact
    /// place, such as children[0].components.Lamp. The sheet cases rest on the size of 8 by 4: a
    /// rectangle from x = 4 with width 5 ends at 9, and 8 does not divide by 3.
    /// </summary>
    [Theory]
    [InlineData("x.png", "no picture", "cannot be decoded")]
    [InlineData("x.png.json", "{}", "a file that does not exist")]
    [InlineData("x.ttf", "no font", "not a font file")]
    [InlineData("x.shader", "@nonsense", "nonsense")]
    [InlineData("x.prefab", "{\n\"name\": }", "line 2")]
    [InlineData("x.prefab", """{ "postion": [0, 0, 0] }""", "postion: unknown key")]
    [InlineData("x.prefab", """{ "position": [0, 0] }""", "position: a Vector3 is a list of 3")]
    [InlineData("x.prefab", """{ "layer": "Sky" }""", "layer: there is no such layer")]
    [InlineData("x.prefab", """{ "children": [{ "name": "A", "components": { "Lamp": {} } }] }""", "children[0].components.Lamp: there is no")]
    [InlineData("x.prefab", """{ "components": { "Light": { "reach": 1 } } }""", "components.Light.reach: Light has no such field")]
    [InlineData("x.prefab", """{ "components": { "Light": { "kind": "Dim" } } }""", "components.Light.kind: expected one of")]
    [InlineData("x.prefab", """{ "components": { "Wiring": { "owner": "/Nobody" } } }""", "owner: there is no object \"/Nobody\"")]
    [InlineData("x.prefab", """{ "components": { "Wiring": { "lamps": ["."] } } }""", "lamps[0]: \"x\" has no Light")]
    [InlineData("x.prefab", """{ "components": { "Wiring": { "lamps": ["x.prefab"] } } }""", "lamps[0]: \"x.prefab\" holds no Light")]
    [InlineData("x.mat", """{ "shader": "No/Such" }""", "shader: there is no built-in Shader \"No/Such\"")]
    [InlineData("x.mat", """{ "shader": "Vela/Sprite", "textures": { "_A": "y.png" } }""", "textures._A: there is no file \"y.png\"")]
    [InlineData("x.asset", """{ "$type": "Tuning", "big": 1.5 }""", "big: 1.5 is out of range or not whole")]
    [InlineData("x.asset", """{ "$type": "Tuning", "frames": ["sheet.png#9"] }""", "holds no Sprite named \"9\"")]
    [InlineData("x.asset", """{ "$type": "Tuning", "cues": [{ "$type": "Tuning" }] }""", "cues[0].$type: there is no Cue class")]
    [InlineData("sheet.png.json", """{ "sprites": [{ "name": "a", "rect": [4, 0, 5, 1] }] }""", "sprites[0].rect: this is no rectangle")]
    [InlineData("sheet.png.json", """{ "grid": { "columns": 3, "rows": 1 } }""", "grid: the picture of 8 x 4 does not divide")]
    public void A_bad_source_is_reported_with_its_file_and_place(string file, string text, string expected)
    {
        // Written before the case's own file, so that cases for sheet.png.json replace these
        // options and the others have a valid picture to refer to.
        WriteSheet("{}");
        Write(file, text);

        PackException error = Assert.Throws<PackException>(Pack);

        Assert.Equal(file, Path.GetFileName(error.File));
        Assert.Contains(expected, error.Message);
        // A failed pack must leave nothing in the install folder, so that a half-written result
        // cannot be taken for a good one.
        Assert.Empty(Directory.GetFileSystemEntries(Folder.PathOf("install")));
    }

    [Fact]
    public void A_picture_above_the_pixel_budget_of_the_client_is_refused()
    {
        // The picture has 8 × 4 = 32 pixels, so 31 is the largest budget that still refuses it.
        Write("ResourceSettings.json", """{ "maxPicturePixels": 31 }""");
        WriteSheet("{}");

        PackException error = Assert.Throws<PackException>(Pack);

        Assert.Equal("sheet.png", Path.GetFileName(error.File));
        Assert.Contains("8 × 4 pixels, more than the budget of 31", error.Message);
    }

    private void Write(string path, string text) => Folder.Write("content/builtin/" + path, text);

    /// <summary>
    /// Options belong to a picture through their name, the picture's file name with .json added.
    /// The size is fixed because the rectangles and grids in the tests are worked out from it.
    /// </summary>
    private void WriteSheet(string options)
    {
        Folder.Write("content/builtin/sheet.png", new Picture(8, 4).EncodePng());
        Write("sheet.png.json", options);
    }

    private void Pack() => ContentPacker.Pack(new PackOptions(Folder.PathOf("content"), Folder.Root));

    /// <summary>
    /// The name is given without its extension. IsType fails on null and on a derived type, so a
    /// missing asset is reported here and not later in the test.
    /// </summary>
    private T PackAndLoad<T>(string name)
        where T : EngineObject
    {
        Pack();
        return Assert.IsType<T>(BuiltInResources.Load<T>(name));
    }

    /// <summary>
    /// A record, so that the loaded list can be compared with new objects by value.
    /// </summary>
    public record Cue
    {
        public float Delay;
    }

    public sealed record LoudCue : Cue
    {
        public int Volume;
    }

    /// <summary>
    /// Fields that a source leaves out keep the initial values given here, which is why Area starts
    /// with four different numbers.
    /// </summary>
    public sealed class Tuning : SettingsAsset
    {
        [Stored] public long Big;
        [Stored] public ulong Huge;
        [Stored] public Mood Mood;
        [Stored] public string m_Title = "";
        [Stored] public Color Tint;
        [Stored] public Quaternion Turn;
        [Stored] public Rect Area = new(1, 2, 3, 4);
        [Stored] public byte[] Blob = [];
        [Stored] public Curve Fade = new();
        [Stored] public List<Cue?> Cues = [];
        [Stored] public Sprite?[] Frames = [];
        [Stored] public Tuning? Next;
    }

    /// <summary>
    /// Covers the kinds of reference that a component can hold: an object, a list of one component
    /// type, and a component of any type, for which the source adds the type after a colon.
    /// </summary>
    [RequiresComponent(typeof(SoundListener))]
    public sealed class Wiring : Behaviour
    {
        [Stored] public SceneObject? Owner;
        [Stored] public Light[] Lamps = [];
        [Stored] public Component? Any;
    }
}
