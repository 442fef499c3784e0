namespace Vela.Client.Voxel;

/// <summary>Prepares triangles for rasterising into fine voxel columns.</summary>
public static partial class MeshToVoxel
{
    /// <summary>Fine columns a coarse column has along each side.</summary>
    private const float FinePerCoarse = 1f / VoxelColliderSpace.MINI_SIZE;

    /// <summary>The padding around the triangles, in coarse columns.</summary>
    private const float PaddingColumns = 2;

    /// <summary>Height units kept above the free space that the settings ask for.</summary>
    private const int ExtraHeight = 10;

    /// <summary>The triangles of bare meshes, taken as they are.</summary>
    public static void ConsolidationModel(Mesh[] meshes, out List<Vector3> vertices, out List<int> triangles)
    {
        (vertices, triangles) = ([], []);
        foreach (Mesh mesh in meshes)
        {
            CreateVoxelCollider.AppendMesh(mesh, Matrix4.Identity, vertices, triangles);
        }
    }

    /// <summary>The component-wise bounds of the vertices.</summary>
    /// <exception cref="ArgumentException">There are no vertices.</exception>
    public static void GetMinMaxVertices(List<Vector3> vertices, out Vector3 min, out Vector3 max)
    {
        if (vertices.Count == 0)
        {
            throw new ArgumentException("A voxel collider cannot be built from no vertices.", nameof(vertices));
        }

        (min, max) = (vertices[0], vertices[0]);
        foreach (Vector3 vertex in vertices)
        {
            (min, max) = (Vector3.Min(min, vertex), Vector3.Max(max, vertex));
        }
    }

    /// <summary>
    /// The fine grid over the mesh padded by two coarse columns on each side, with room above its highest vertex.
    /// With <see cref="VoxelCollidesConfig.isAutoAddFloor"/> it first lays a floor quad at the lowest vertex into
    /// the mesh's own lists, so a second call on one mesh adds a second floor.
    /// </summary>
    public static VoxelColliderSpaceConfig GetVoxelColliderSpaceConfig(VoxelCollidesConfig config, VoxelColliderMesh mesh)
    {
        GetMinMaxVertices(mesh.vertices, out Vector3 min, out Vector3 max);
        var padding = new Vector3(PaddingColumns * config.cs, 0, PaddingColumns * config.cs);
        (min, max) = (min - padding, max + padding);
        if (config.isAutoAddFloor)
        {
            AddFloor(mesh, min, max);
        }

        float fine = config.cs * FinePerCoarse;
        return new VoxelColliderSpaceConfig
        {
            cs = fine,
            ch = config.ch,
            allWidthX = (int)((max.X - min.X) / fine) + 1,
            allWidthZ = (int)((max.Z - min.Z) / fine) + 1,
            maxHeight = config.addHight + (int)((max.Y - min.Y) / config.ch) + ExtraHeight,
            minVertices = min,
            maxVertices = max,
            vertices = mesh.vertices,
            triangles = mesh.triangles,
            stepsInt = config.stepsInt,
            cliffInt = config.cliffInt,
        };
    }

    private static void AddFloor(VoxelColliderMesh mesh, Vector3 min, Vector3 max)
    {
        int n = mesh.vertices.Count;
        mesh.triangles.AddRange([n, n + 3, n + 1, n + 3, n + 2, n + 1]);
        mesh.vertices.AddRange([new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(max.X, min.Y, max.Z), new(min.X, min.Y, max.Z)]);
    }

    /// <summary>The fine grid that a mesh is rasterised on.</summary>
    public sealed class VoxelColliderSpaceConfig
    {
        /// <summary>The fine column width: an eighth of the coarse one.</summary>
        public float cs;

        public float ch;

        /// <summary>Fine columns along x of the padded area.</summary>
        public int allWidthX;

        /// <summary>Fine columns along z of the padded area.</summary>
        public int allWidthZ;

        /// <summary>The top of the space in height units.</summary>
        public int maxHeight;

        /// <summary>The padded bounds; y is not padded.</summary>
        public Vector3 minVertices;

        public Vector3 maxVertices;

        /// <summary>The input mesh's own lists, floor included.</summary>
        public List<Vector3> vertices = [];

        public List<int> triangles = [];
        public int stepsInt;
        public int cliffInt;
    }
}
