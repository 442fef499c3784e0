using SharpGLTF.Schema2;

namespace Vela.Packer.Tests.Import;

/// <summary>Packs a small glTF file that uses the format's less common forms, and compares with the library's own reading of it.</summary>
public sealed class ModelImportTests : EngineTest
{
    private static readonly Vector3 Mirror = new(-1, 1, 1);

    // A triangle that faces +z; three key times; three rotations; three cubic keys of a translation.
    private static readonly float[] Data =
    [
        0, 0, 0, 2, 0, 0, 0, 1, 0,
        0, 1, 2,
        0, 0, 0, 1, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0.6f, 0, -0.8f,
        0, 0, 0, 1, 0, 0, 4, 1, 0, 0, 2, 1, 2, 3, 4, -1, 0, 2, 3, 0, 0, 0, 1, 0, 0, 0, 0,
    ];

    private const string Model = """
        {
          "asset": { "version": "2.0" },
          "scenes": [{ "nodes": [0, 1] }],
          "nodes": [
            { "name": "a/b" },
            { "name": "a/b", "children": [2], "matrix": [0, 2, 0, 0, -2, 0, 0, 0, 0, 0, 2, 0, 1, 2, 3, 1] },
            { "mesh": 0, "scale": [1, 2, 3] }
          ],
          "meshes": [{ "primitives": [{ "attributes": { "POSITION": 0 } }] }],
          "animations": [{
            "name": "Tumble", "extras": { "loop": false },
            "samplers": [{ "input": 1, "output": 2 }, { "input": 1, "output": 3, "interpolation": "CUBICSPLINE" }],
            "channels": [
              { "sampler": 0, "target": { "node": 2, "path": "rotation" } },
              { "sampler": 1, "target": { "node": 2, "path": "translation" } }
            ]
          }],
          "accessors": [
            { "bufferView": 0, "componentType": 5126, "count": 3, "type": "VEC3", "min": [0, 0, 0], "max": [2, 1, 0] },
            { "bufferView": 1, "componentType": 5126, "count": 3, "type": "SCALAR", "min": [0], "max": [2] },
            { "bufferView": 1, "byteOffset": 12, "componentType": 5126, "count": 3, "type": "VEC4" },
            { "bufferView": 1, "byteOffset": 60, "componentType": 5126, "count": 9, "type": "VEC3" }
          ],
          "bufferViews": [{ "buffer": 0, "byteLength": 36 }, { "buffer": 0, "byteOffset": 36, "byteLength": 168 }],
          "buffers": [{ "byteLength": 204, "uri": "prop.bin" }]
        }
        """;

    public ModelImportTests()
    {
        Folder.Create("content/groups");
        Folder.Write("content/builtin/prop.bin", [.. Data.SelectMany(BitConverter.GetBytes)]);
    }

    [Fact]
    public void A_model_stands_and_moves_as_in_its_own_space_with_x_negated()
    {
        Pack("model.gltf", Model);
        SceneObject instance = BuiltInResources.Load<SceneObject>("model")!.Instantiate();
        ClipPlayer player = instance.GetComponent<ClipPlayer>()!;
        MeshHolder holder = instance.GetComponentInChildren<MeshHolder>()!;
        ModelRoot source = ModelRoot.Load(Folder.PathOf("content/builtin/model.gltf"));

        foreach (float time in new[] { 0, 0.3f, 1, 1.6f })
        {
            player.Sample("Tumble", time);
            Matrix4x4 expected = source.LogicalNodes[2].GetWorldMatrix(source.LogicalAnimations[0], time);
            Assert.All(holder.SharedMesh!.Positions.ToArray(), position =>
                Near.Equal(Vector3.Transform(position * Mirror, expected) * Mirror, holder.Transform.TransformPoint(position)));
        }

        Assert.Equal([Vector3.Zero, Vector3.UnitY, new Vector3(-2, 0, 0)], holder.SharedMesh!.Positions.ToArray());
        Assert.Equal(Vector3.UnitZ, holder.SharedMesh.Normals[0]);
        Assert.False(player.FindState("Tumble")!.Loops);
    }

    [Fact]
    public void A_tiny_triangle_without_normals_gets_them_too()
    {
        float[] shrunk = [.. Data[..9].Select(coordinate => coordinate / 1000), .. Data[9..]];
        Folder.Write("content/builtin/prop.bin", [.. shrunk.SelectMany(BitConverter.GetBytes)]);
        Pack("model.gltf", Model.Replace("[2, 1, 0]", "[0.002, 0.001, 0]", StringComparison.Ordinal));

        MeshHolder holder = BuiltInResources.Load<SceneObject>("model")!.GetComponentInChildren<MeshHolder>()!;
        Near.Equal(Vector3.UnitZ, holder.SharedMesh!.Normals[0]);
    }

    [Theory]
    [InlineData("\"scenes\"", "scenes", "model.gltf")]
    [InlineData("\"mesh\": 0", "\"mesh\": 7", "model.gltf")]
    [InlineData("\"count\": 9", "\"count\": 900", "model.gltf")]
    [InlineData("prop.bin", "lost.bin", "lost.bin")]
    [InlineData(
        "\"scenes\"", "\"extensionsUsed\": [\"VENDOR_magic\"], \"extensionsRequired\": [\"VENDOR_magic\"], \"scenes\"", "VENDOR_magic")]
    [InlineData("\"scenes\"", "\"extensionsRequired\": [\"KHR_lights_punctual\"], \"scenes\"", "KHR_lights_punctual")]
    public void A_bad_model_is_an_error_that_names_it(string sound, string broken, string named)
    {
        string model = Model.Replace(sound, broken, StringComparison.Ordinal);

        PackException error = Assert.Throws<PackException>(() => Pack("model.gltf", model));

        Assert.Contains("model.gltf", error.Message, StringComparison.Ordinal);
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_sound_is_an_error_that_names_it() =>
        Assert.Contains("noise.ogg", Assert.Throws<PackException>(() => Pack("noise.ogg", "OggS")).Message, StringComparison.Ordinal);

    private void Pack(string name, string text)
    {
        Folder.Write($"content/builtin/{name}", text);
        ContentPacker.Pack(new PackOptions(Folder.PathOf("content"), Folder.Root));
    }
}
