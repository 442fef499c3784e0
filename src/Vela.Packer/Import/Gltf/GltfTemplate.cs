/*
 * Builds a template in the JSON form of a prefab from a glTF scene, and adds it with the
 * materials, textures, meshes and clips that it links to. AddTo first gives each node a path,
 * since names, bone references and clips all depend on them. Describing the nodes then collects
 * the meshes and materials in use, so those can be written only afterwards. Links between assets
 * are "#name", while bones are named by their path from the root.
 */
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using SharpGLTF.Transforms;
using GltfMesh = SharpGLTF.Schema2.Mesh;

namespace Vela.Packer.Import;

/// <summary>Puts a model's nodes under one root object, which also plays its clips.</summary>
internal sealed class GltfTemplate(ModelRoot model)
{
    private readonly Dictionary<Node, string> _paths = [];
    /// <summary>
    /// The skin is part of the key because bone weights and bind poses are read with it. Nodes that
    /// share both mesh and skin share one asset.
    /// </summary>
    private readonly Dictionary<(GltfMesh Mesh, Skin? Skin), string> _meshes = [];
    private readonly UniqueNames _meshNames = new("Mesh");
    private readonly GltfMaterials _materials = new();

    public void AddTo(ImportContext context)
    {
        // Without a default scene the first one is used. Nodes outside the chosen scene get no
        // path.
        Node[] roots =
        [
            .. (model.DefaultScene ?? model.LogicalScenes.ElementAtOrDefault(0))?.VisualChildren
                ?? throw new InvalidDataException("it has no scene."),
        ];
        AssignPaths(roots, "");
        var clipNames = new UniqueNames("Clip");
        string[] clips = [.. model.LogicalAnimations.Select(animation => clipNames.Take(animation.Name))];

        var root = new JsonObject { ["children"] = Describe(roots) };
        if (clips.Length > 0)
        {
            root["components"] = new JsonObject
            {
                [nameof(ClipPlayer)] = new JsonObject { ["clips"] = Links(clips), ["defaultClip"] = clips[0] },
            };
        }

        // The template goes first because the context expects the main asset before the others.
        context.AddTemplate(context.Name, root);
        _materials.AddTo(context);
        foreach (((GltfMesh mesh, Skin? skin), string name) in _meshes)
        {
            context.Add(name, MeshCodec.Encode(GltfMeshes.Read(mesh, skin)));
        }

        foreach ((SharpGLTF.Schema2.Animation animation, string name) in model.LogicalAnimations.Zip(clips))
        {
            context.Add(name, GltfClips.Read(animation, _paths));
        }
    }

    private static JsonArray Links(IEnumerable<string> names) => [.. names.Select(name => (JsonNode)$"#{name}")];

    private static JsonArray Numbers(Vector3 vector) => [vector.X, vector.Y, vector.Z];

    private void AssignPaths(IEnumerable<Node> siblings, string prefix)
    {
        var names = new UniqueNames("Node");
        foreach (Node node in siblings)
        {
            // Names are unique only among siblings, which is enough to make the whole path unique.
            // Two siblings called "Arm" become "Arm" and "Arm_2".
            _paths.Add(node, prefix + names.Take(node.Name));
            AssignPaths(node.VisualChildren, _paths[node] + "/");
        }
    }

    private JsonArray Describe(IEnumerable<Node> nodes) => [.. nodes.Select(Describe)];

    private JsonNode Describe(Node node)
    {
        // Translation and rotation are mirrored, but scale is not: negating x on both sides of a
        // scale leaves it unchanged.
        AffineTransform pose = node.LocalTransform.GetDecomposed();
        Quaternion rotation = GltfSpace.Rotation(pose.Rotation);
        return new JsonObject
        {
            ["name"] = _paths[node].Split('/')[^1],
            ["position"] = Numbers(GltfSpace.Vector(pose.Translation)),
            ["rotation"] = new JsonArray(rotation.X, rotation.Y, rotation.Z, rotation.W),
            ["scale"] = Numbers(pose.Scale),
            ["components"] = node.Mesh is { } mesh && GltfMeshes.SurfacesOf(mesh).Any() ? DescribeRenderer(mesh, node.Skin) : [],
            ["children"] = Describe(node.VisualChildren),
        };
    }

    private JsonObject DescribeRenderer(GltfMesh mesh, Skin? skin)
    {
        if (!_meshes.TryGetValue((mesh, skin), out string? name))
        {
            _meshes[(mesh, skin)] = name = _meshNames.Take(mesh.Name);
        }

        // One material is listed per surface, repeats included, so that the list lines up with the
        // sub-meshes. NameOf also records the material for writing.
        var renderer = new JsonObject
        {
            ["materials"] = Links(GltfMeshes.SurfacesOf(mesh).Select(surface => _materials.NameOf(surface.Material))),
        };
        if (skin is null)
        {
            return new() { [nameof(MeshHolder)] = new JsonObject { ["sharedMesh"] = $"#{name}" }, [nameof(MeshRenderer)] = renderer };
        }

        renderer["mesh"] = $"#{name}";
        renderer["bones"] = new JsonArray([.. skin.Joints.Select(BoneReference)]);
        // The root bone is the first joint whose parent is not a joint of this skin. For Hips with
        // a child Spine, that is Hips.
        renderer["rootBone"] = BoneReference(skin.Joints.FirstOrDefault(joint => !skin.Joints.Contains(joint.VisualParent))!);
        return new() { [nameof(SkinnedRenderer)] = renderer };
    }

    /// <summary>
    /// The leading "/" stands for the template's root object, whose own name is not part of the
    /// path.
    /// </summary>
    private JsonNode BoneReference(Node joint) => _paths.TryGetValue(joint, out string? path)
        ? "/" + path
        : throw new InvalidDataException($"the joint \"{joint.Name}\" is not in its scene.");
}
