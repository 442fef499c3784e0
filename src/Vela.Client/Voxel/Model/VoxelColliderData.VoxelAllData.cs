using Vela.Client.Voxel;

namespace VelaFramework.VoxelCollider;

public sealed partial class VoxelColliderData
{
    /// <summary>One stored voxel decoded into an object. Air reads with an empty mask, as type <see cref="PalneType.all"/> without a grid.</summary>
    public sealed class VoxelAllData
    {
        /// <summary>Not filled by the decoder.</summary>
        public int id;

        public long collider;

        /// <summary>The tops of the mini cells, [mx, mz]; only for <see cref="PalneType.all"/>.</summary>
        public int[,]? miniHight;

        public bool isWall;
        public int max;
        public int min;

        /// <summary>Not filled by the decoder.</summary>
        public int[]? links;

        public int voxelIndex;
        public int spanIndex;
        public Int2 point;
        public int slopePalneX;
        public int slopePalneZ;
        public int slopePalneStartY;
        public PalneType palneType;

        /// <summary>How the tops of the mini cells are given; the values of the object form.</summary>
        public enum PalneType
        {
            all = VoxelColliderSpace.Voxel.PalneType.all,
            palne = VoxelColliderSpace.Voxel.PalneType.palne,
            slopePalne = VoxelColliderSpace.Voxel.PalneType.slopePalne,
        }

        /// <summary>The exclusive top of a solid voxel's mini cell. Air has no grid to ask.</summary>
        public int GetMiniHight(int mx, int mz) => palneType switch
        {
            PalneType.slopePalne => VoxelGrid.PlaneTop(mx, mz, slopePalneX, slopePalneZ, slopePalneStartY),
            PalneType.all => miniHight is { } tops
                ? tops[mx, mz]
                : throw new InvalidOperationException("An air voxel has no mini-cell tops."),
            _ => max,
        };

        internal void ReadRecord(StoredVoxelLists lists, int record)
        {
            (isWall, palneType, collider) = (true, (PalneType)lists.TypeAt(record), lists.MaskAt(record));
            if (palneType == PalneType.slopePalne)
            {
                (slopePalneX, slopePalneZ, slopePalneStartY) = lists.PlaneAt(record);
            }
            else if (palneType == PalneType.all)
            {
                miniHight = new int[VoxelColliderSpace.MINI_SIZE, VoxelColliderSpace.MINI_SIZE];
                lists.ReadMiniTops(max, record, miniHight);
            }
        }
    }
}
