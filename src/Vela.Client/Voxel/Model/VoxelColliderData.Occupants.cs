using Vela.Client.Voxel;

namespace VelaFramework.VoxelCollider;

public sealed partial class VoxelColliderData
{
    /// <summary>The slabs that bodies standing in one column fill at this moment.</summary>
    public sealed class Span
    {
        /// <summary>Whether <see cref="addVoxels"/> holds anything.</summary>
        public bool isAdd;

        /// <summary>Slabs that the movers own; every reader walks them all.</summary>
        public List<AddVoxel> addVoxels = [];

        /// <summary>Places a slab directly after the first one whose bottom lies below its top, or at the front.</summary>
        public void AddVoexl(AddVoxel voxel)
        {
            VoxelGrid.InsertOccupant(addVoxels, voxel, entry => entry.min, voxel.max);
            isAdd = true;
        }

        /// <summary>Takes this very slab out, if it is there.</summary>
        public void RemoveVoexl(AddVoxel voxel)
        {
            VoxelGrid.RemoveOccupant(addVoxels, voxel);
            isAdd = addVoxels.Count > 0;
        }
    }

    /// <summary>The part of one body that lies in one column, over the heights [<see cref="min"/>, <see cref="max"/>).</summary>
    public sealed class AddVoxel
    {
        /// <summary>The owning body's id.</summary>
        public int id;

        public int max;
        public int min;

        /// <summary>The body's footprint within this column, as a mini-cell mask.</summary>
        public long collider;

        /// <summary>The column the slab is registered in.</summary>
        public int spanIndex;
    }

    /// <summary>Names one voxel of one column; a <see cref="voxelIndex"/> of −1 names none.</summary>
    public struct Voxel(int spanIndex, int voxelIndex)
    {
        public int spanIndex = spanIndex;
        public int voxelIndex = voxelIndex;

        /// <summary>No voxel.</summary>
        public static Voxel Default => new(0, -1);

        /// <summary>Whether this names a voxel at all.</summary>
        internal readonly bool IsSome => voxelIndex != -1;
    }
}
