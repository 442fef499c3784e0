namespace Vela.Client.Voxel;

public sealed partial class VoxelColliderSpace
{
    /// <summary>One column: its voxels bottom-up, and the slabs that bodies standing in it fill at this moment.</summary>
    public sealed class Span
    {
        public int index;
        public Int2 point;

        /// <summary>Bottom-up (ascending <see cref="Voxel.max"/>) once the column is complete.</summary>
        public List<Voxel> voxels = [];

        /// <summary>Whether <see cref="addVoxels"/> holds anything.</summary>
        public bool isAdd;

        /// <summary>Slabs that their callers own and placed here.</summary>
        public List<Voxel> addVoxels = [];

        /// <summary>Splits the first voxel that strictly contains <paramref name="y"/>; the upper part keeps only its kind.</summary>
        public void Cutting(int y)
        {
            int at = voxels.FindIndex(voxel => voxel.min < y && y < voxel.max);
            if (at >= 0)
            {
                voxels.Insert(at + 1, voxels[at].SplitAt(y));
            }
        }

        /// <summary>Places an occupant slab.</summary>
        public void AddVoexl(Voxel voxel)
        {
            VoxelGrid.InsertOccupant(addVoxels, voxel, entry => entry.min, voxel.max);
            isAdd = true;
        }

        /// <summary>Takes an occupant slab away again, by identity.</summary>
        public void RemoveVoexl(Voxel voxel)
        {
            VoxelGrid.RemoveOccupant(addVoxels, voxel);
            isAdd = addVoxels.Count > 0;
        }
    }
}
