using VelaFramework;

namespace Vela.Client.Voxel;

/// <summary>Builds voxel colliders from the triangles of a scene. This part gathers the triangles.</summary>
public sealed partial class CreateVoxelCollider
{
    /// <summary>The corners of a unit cube centred on the origin, four a face.</summary>
    public static readonly Vector3[] cubesVertices =
    [
        new(0.5f, -0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
        new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(-0.5f, -0.5f, -0.5f),
        new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f),
        new(0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f), new(-0.5f, -0.5f, -0.5f),
        new(-0.5f, -0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, -0.5f), new(-0.5f, -0.5f, -0.5f),
        new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, 0.5f),
    ];

    /// <summary>Two triangles a face of <see cref="cubesVertices"/>.</summary>
    public static readonly int[] cubesTriangles =
    [
        0, 2, 3, 0, 3, 1, 8, 4, 5, 8, 5, 9, 10, 6, 7, 10, 7, 11,
        12, 13, 14, 12, 14, 15, 16, 17, 18, 16, 18, 19, 20, 21, 22, 20, 22, 23,
    ];

    public VoxelColliderMesh mesh;

    /// <summary>The template of the wall view's blocks; nothing sets it by default.</summary>
    public Transform? createWall;

    public CreateVoxelCollider(Data data) => mesh = data.mesh;

    /// <summary>The mesh holders below each root, the root's own included, on active objects.</summary>
    public static VoxelColliderMesh ConsolidationMeshFilter(Transform[] roots)
    {
        MeshHolder[] holders = [.. roots.Where(root => root.Exists()).SelectMany(root => root.SceneObject.GetComponentsInChildren<MeshHolder>())];
        ConsolidationModel(holders, out List<Vector3> vertices, out List<int> triangles);
        return new VoxelColliderMesh { vertices = vertices, triangles = triangles };
    }

    /// <summary>The triangles of the mesh holders whose own objects are active, carried into world space.</summary>
    public static void ConsolidationModel(MeshHolder[] meshFilters, out List<Vector3> vertices, out List<int> triangles)
    {
        (vertices, triangles) = ([], []);
        foreach (MeshHolder holder in meshFilters.Where(IsOnOwnActiveObject))
        {
            Mesh shared = holder.SharedMesh ?? throw new InvalidOperationException($"\"{holder.SceneObject.Name}\" holds no mesh to build a collider from.");
            AppendMesh(shared, holder.Transform.LocalToWorld, vertices, triangles);
        }
    }

    /// <summary>The colliders below each root, the root's own included, on active objects, each once.</summary>
    public static VoxelColliderMesh ConsolidationCollider(Transform[] roots)
    {
        var colliders = new HashSet<Collider>();
        foreach (Transform root in roots.Where(root => root.Exists()))
        {
            colliders.UnionWith(root.SceneObject.GetComponentsInChildren<Collider>());
        }

        ConsolidationModel(HashSetEx.ToArray(colliders), out List<Vector3> vertices, out List<int> triangles);
        return new VoxelColliderMesh { vertices = vertices, triangles = triangles };
    }

    /// <summary>
    /// The triangles of the mesh and box colliders whose own objects are active, in world space. Other kinds of
    /// collider have no triangles to give.
    /// </summary>
    public static void ConsolidationModel(Collider[] colliders, out List<Vector3> vertices, out List<int> triangles)
    {
        (vertices, triangles) = ([], []);
        foreach (Collider collider in colliders.Where(IsOnOwnActiveObject))
        {
            switch (collider)
            {
                case MeshCollider meshCollider:
                    Mesh shared = meshCollider.Mesh ?? throw new InvalidOperationException($"\"{collider.SceneObject.Name}\" has a mesh collider without a mesh.");
                    AppendMesh(shared, collider.Transform.LocalToWorld, vertices, triangles);
                    break;
                case BoxCollider box:
                    // The box's centre and size apply in its own space, unrotated, before its transform.
                    Matrix4 toWorld = box.Transform.LocalToWorld * Matrix4.Compose(box.Center, Quaternion.Identity, box.Size);
                    AppendTriangles(cubesTriangles, vertices.Count, triangles);
                    vertices.AddRange(cubesVertices.Select(toWorld.TransformPoint));
                    break;
            }
        }
    }

    /// <summary>A mesh's triangle indices after those gathered so far, then its vertices carried by <paramref name="toWorld"/>.</summary>
    internal static void AppendMesh(Mesh mesh, Matrix4 toWorld, List<Vector3> vertices, List<int> triangles)
    {
        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            if (mesh.GetTopology(subMesh) == Topology.Triangles)
            {
                AppendTriangles(mesh.GetIndices(subMesh), vertices.Count, triangles);
            }
        }

        foreach (Vector3 position in mesh.Positions)
        {
            vertices.Add(toWorld.TransformPoint(position));
        }
    }

    private static void AppendTriangles(ReadOnlySpan<int> indices, int firstVertex, List<int> triangles)
    {
        foreach (int index in indices)
        {
            triangles.Add(index + firstVertex);
        }
    }

    private static bool IsOnOwnActiveObject(Component component) => component.Exists() && component.SceneObject.IsActive;

    /// <summary>What a builder is made from.</summary>
    public sealed class Data
    {
        public VoxelColliderMesh mesh = new();

        /// <summary>Not consulted by the builder.</summary>
        public bool isCollider = true;
    }
}
