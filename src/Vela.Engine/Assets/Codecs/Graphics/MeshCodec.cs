/*
 * Serves meshes from two sources: archive data, and shapes that code makes on request. For the
 * first, Encode writes the channels as counted arrays, Decode reads them back into a MeshData, and
 * the builder has Fill copy that into a new Mesh. For the second, FindBuiltIn makes a shape when
 * it is first wanted and keeps it in the codec instance. A mesh refers to no other asset, so its
 * data holds no links.
 */
namespace Vela.Engine.Assets;

/// <summary>A triangle mesh as plain data. A channel that the mesh lacks is empty.</summary>
/// <param name="Positions">One for each vertex.</param>
/// <param name="SubMeshes">The indices of each sub-mesh, three to a triangle, clockwise.</param>
public sealed record MeshData(Vector3[] Positions, IReadOnlyList<int[]> SubMeshes)
{
    public Vector3[] Normals { get; init; } = [];

    public Vector4[] Tangents { get; init; } = [];

    public Color[] Colors { get; init; } = [];

    /// <summary>The sets of texture coordinates, from channel 0 on.</summary>
    public IReadOnlyList<Vector2[]> Uvs { get; init; } = [];

    public BoneWeight[] BoneWeights { get; init; } = [];

    public Matrix4[] BindPoses { get; init; } = [];
}

/// <summary>Stores a mesh. The built-in ones are the <see cref="Shapes"/>, each shared by all that refer to it.</summary>
public sealed class MeshCodec() : AssetCodec("mesh", typeof(Mesh))
{
    private static readonly Dictionary<string, Func<Mesh>> BuiltInShapes = new()
    {
        [nameof(Shapes.Quad)] = Shapes.Quad,
        [nameof(Shapes.Floor)] = Shapes.Floor,
        [nameof(Shapes.Cube)] = Shapes.Cube,
        [nameof(Shapes.Sphere)] = () => Shapes.Sphere(),
    };

    /// <summary>
    /// Keeps the shapes made so far, by name, so that later requests get the same object.
    /// </summary>
    private readonly Dictionary<string, Mesh> _made = [];

    public static AssetContent Encode(MeshData mesh) => AssetWriter.Encode<Mesh>(writer =>
    {
        writer.WriteArray<Vector3>(mesh.Positions);
        // Each array starts with its own item count: the six indices of a quad take 1 + 6 * 4 = 25
        // bytes.
        writer.WriteList(mesh.SubMeshes, indices => writer.WriteArray<int>(indices));
        writer.WriteArray<Vector3>(mesh.Normals);
        writer.WriteArray<Vector4>(mesh.Tangents);
        writer.WriteArray<Color>(mesh.Colors);
        writer.WriteList(mesh.Uvs, uvs => writer.WriteArray<Vector2>(uvs));
        writer.WriteArray<BoneWeight>(mesh.BoneWeights);
        writer.WriteArray<Matrix4>(mesh.BindPoses);
    });

    public override AssetBuilder Decode(AssetReader reader)
    {
        // Constructor arguments run first and then the initializers from top to bottom, so their
        // order here is the order of reading and must follow Encode.
        var data = new MeshData(reader.ReadArray<Vector3>(), reader.ReadList(reader.ReadArray<int>))
        {
            Normals = reader.ReadArray<Vector3>(),
            Tangents = reader.ReadArray<Vector4>(),
            Colors = reader.ReadArray<Color>(),
            Uvs = reader.ReadList(reader.ReadArray<Vector2>),
            BoneWeights = reader.ReadArray<BoneWeight>(),
            BindPoses = reader.ReadArray<Matrix4>(),
        };
        return links => Fill(links.Announce(new Mesh()), data);
    }

    /// <summary>
    /// Looks only at the names and makes no mesh, since the packer asks without a running engine.
    /// </summary>
    public override bool HasBuiltIn(string name) => BuiltInShapes.ContainsKey(name);

    public override EngineObject? FindBuiltIn(string name)
    {
        // Makes the shape anew if the kept one no longer exists. An unknown name makes nothing and
        // gives null.
        if (!_made.GetValueOrDefault(name).Exists() && BuiltInShapes.TryGetValue(name, out Func<Mesh>? make))
        {
            _made[name] = make();
        }

        return _made.GetValueOrDefault(name);
    }

    private static Mesh Fill(Mesh mesh, MeshData data)
    {
        mesh.SetPositions(data.Positions);
        mesh.SetNormals(data.Normals);
        mesh.SetTangents(data.Tangents);
        mesh.SetColors(data.Colors);
        mesh.SetBoneWeights(data.BoneWeights);
        mesh.SetBindPoses(data.BindPoses);
        // The place in the list is the channel number, so a mesh that uses channels 0 and 2 needs
        // an empty array between them.
        for (int channel = 0; channel < data.Uvs.Count; channel++)
        {
            mesh.SetUvs(channel, data.Uvs[channel]);
        }

        // The count is set first, so that each sub-mesh number below lies within it.
        mesh.SubMeshCount = data.SubMeshes.Count;
        for (int subMesh = 0; subMesh < data.SubMeshes.Count; subMesh++)
        {
            mesh.SetIndices(data.SubMeshes[subMesh], subMesh);
        }

        return mesh;
    }
}
