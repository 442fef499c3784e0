namespace VelaFramework;

public sealed partial class MeshCombineGroup
{
    /// <summary>What a bucket is drawn with: its materials and its lightmap.</summary>
    public readonly struct MaterialAndLightmapIndex(Material?[]? materials, int lightmapIndex) : IEquatable<MaterialAndLightmapIndex>
    {
        public readonly Material?[]? materials = materials;
        public readonly int lightmapIndex = lightmapIndex;

        public static bool operator ==(MaterialAndLightmapIndex left, MaterialAndLightmapIndex right) => left.Equals(right);

        public static bool operator !=(MaterialAndLightmapIndex left, MaterialAndLightmapIndex right) => !left.Equals(right);

        public bool Equals(MaterialAndLightmapIndex other) =>
            lightmapIndex == other.lightmapIndex && ArrayEx.ArrayEquals(materials, other.materials);

        public override bool Equals(object? obj) => obj is MaterialAndLightmapIndex other && Equals(other);

        public override int GetHashCode()
        {
            int hash = lightmapIndex.GetHashCode();
            foreach (Material? material in materials ?? [])
            {
                hash = unchecked(hash + (material?.GetHashCode() ?? 0));
            }

            return hash;
        }
    }

    /// <summary>One sub-mesh of one source renderer.</summary>
    public readonly struct IdAndIndex(int id, int index) : IEquatable<IdAndIndex>
    {
        /// <summary>The source renderer's instance id.</summary>
        public readonly int id = id;

        /// <summary>The sub-mesh.</summary>
        public readonly int index = index;

        public static bool operator ==(IdAndIndex left, IdAndIndex right) => left.Equals(right);

        public static bool operator !=(IdAndIndex left, IdAndIndex right) => !left.Equals(right);

        public bool Equals(IdAndIndex other) => id == other.id && index == other.index;

        public override bool Equals(object? obj) => obj is IdAndIndex other && Equals(other);

        public override int GetHashCode() => unchecked(id.GetHashCode() + index.GetHashCode());
    }

    /// <summary>One source sub-mesh, placed as its renderer was when it joined.</summary>
    public readonly struct MeshInfo(Mesh mesh, int subMeshIndex, Matrix4 transform, Vector4 lightmapScaleOffset)
    {
        public readonly Mesh mesh = mesh;
        public readonly int subMeshIndex = subMeshIndex;

        /// <summary>The source renderer's local-to-world matrix.</summary>
        public readonly Matrix4 transform = transform;

        public readonly Vector4 lightmapScaleOffset = lightmapScaleOffset;
    }

    /// <summary>A bucket: sub-meshes that share materials and lightmap, drawn as one combined mesh.</summary>
    public sealed class MeshCombine(string name, MaterialAndLightmapIndex key)
    {
        /// <summary>
        /// The vertices charged to this bucket: each sub-mesh brings its whole mesh, and a removal gives nothing back.
        /// </summary>
        public int totalVertexCount;

        public readonly Dictionary<IdAndIndex, MeshInfo> meshes = [];

        public Mesh combinedMesh = null!;

        /// <summary>The object that draws <see cref="combinedMesh"/>.</summary>
        public SceneObject gameObject = null!;

        /// <summary>The name of the mesh and of its object.</summary>
        public string Name { get; } = name;

        public MaterialAndLightmapIndex Key { get; } = key;
    }

    private readonly record struct Registration(Material?[] Materials, int LightmapIndex, int SubMeshCount);
}
