namespace Vela.Client.Voxel;

public sealed partial class VoxelColliderScriptableObjectSerialize
{
    /// <summary>A column's sequence of tops: columns with equal keys may share one run of the stored tops.</summary>
    public sealed class SpanItem
    {
        /// <summary>Not part of the key.</summary>
        public int index;

        public List<int> maxs = [];

        public override bool Equals(object? obj) => obj is SpanItem other && maxs.SequenceEqual(other.maxs);

        public override int GetHashCode() => maxs.Aggregate(0, (sum, top) => unchecked(sum + top));
    }

    /// <summary>What a voxel's stored record holds, apart from its top: voxels with equal keys may share one record.</summary>
    public struct VoxelItem : IEquatable<VoxelItem>
    {
        public long collider;

        /// <summary>The tops of the mini cells, [mx, mz]; a key without a grid counts as all zeros.</summary>
        public int[,] palne;

        public VoxelColliderSpace.Voxel.PalneType palneType;
        public int slopePalneX;
        public int slopePalneZ;
        public int slopePalneStartY;

        public static bool operator ==(VoxelItem left, VoxelItem right) => left.Equals(right);

        public static bool operator !=(VoxelItem left, VoxelItem right) => !left.Equals(right);

        public readonly bool Equals(VoxelItem other) =>
            collider == other.collider && palneType == other.palneType && palneType switch
            {
                VoxelColliderSpace.Voxel.PalneType.slopePalne =>
                    (slopePalneX, slopePalneZ, slopePalneStartY) == (other.slopePalneX, other.slopePalneZ, other.slopePalneStartY),
                VoxelColliderSpace.Voxel.PalneType.all => Tops().SequenceEqual(other.Tops()),
                _ => true,
            };

        public override readonly bool Equals(object? obj) => obj is VoxelItem other && Equals(other);

        // Hashes only what Equals compares, so that keys which share a record also share a bucket.
        public override readonly int GetHashCode() => palneType switch
        {
            VoxelColliderSpace.Voxel.PalneType.slopePalne => HashCode.Combine(collider, palneType, slopePalneX, slopePalneZ, slopePalneStartY),
            VoxelColliderSpace.Voxel.PalneType.all => HashCode.Combine(collider, palneType, Tops().Aggregate(0, (sum, top) => unchecked(sum + top))),
            _ => HashCode.Combine(collider, palneType),
        };

        private readonly IEnumerable<int> Tops() => palne?.Cast<int>() ?? Enumerable.Repeat(0, VoxelColliderSpace.MINI_SIZE * VoxelColliderSpace.MINI_SIZE);
    }
}
