namespace Vela.Client.Voxel;

public sealed partial class VoxelColliderSpace
{
    /// <summary>A height range [<see cref="min"/>, <see cref="max"/>) of one column, solid or air.</summary>
    public sealed partial class Voxel
    {
        /// <summary>The mini cells this voxel occupies: cell (mx, mz) is bit (128 &gt;&gt; mx) &lt;&lt; (8 · mz).</summary>
        public long collider = -1;

        /// <summary>An occupant's identifier.</summary>
        public int id = -1;

        // A build makes a voxel for every fine span and every gap between them, most of which never need a grid of
        // tops or links: both are made, zeroed and unlinked, when first asked for.
        private int[,]? _miniHight;
        private int[]? _links;

        /// <summary>Solid matter rather than air.</summary>
        public bool isWall;

        /// <summary>Exclusive top height.</summary>
        public int max;

        /// <summary>Bottom height.</summary>
        public int min;


        /// <summary>Position in its column's list.</summary>
        public int index;

        public int spanIndex;
        public Int2 point;

        /// <summary>The plane's rise per mini cell along x, with <see cref="ACCURATE_BIT"/> fraction bits.</summary>
        public int slopePalneX;

        /// <summary>The plane's rise per mini cell along z, with <see cref="ACCURATE_BIT"/> fraction bits.</summary>
        public int slopePalneZ;

        /// <summary>The plane's height at mini cell (0, 0), with <see cref="ACCURATE_BIT"/> fraction bits.</summary>
        public int slopePalneStartY;

        public PalneType palneType;

        // What follows are the builders' notes on a voxel.
        public string text = "";
        public bool isChake;
        public int oldMin;
        public Int2 overX;
        public Int2 overZ;
        public int slopeX;
        public int slopeZ;
        public float slopeXf;
        public float slopeZf;

        /// <summary>For <see cref="PalneType.all"/>: the exclusive top of each mini cell, indexed [mx, mz]; zeros at first.</summary>
        public int[,] miniHight
        {
            get => _miniHight ??= new int[MINI_SIZE, MINI_SIZE];
            set => _miniHight = value;
        }

        /// <summary>By <see cref="IPlayerCollider.Direction"/>: the position in the neighbour column of the first voxel that touches this one, or −1.</summary>
        public int[] links
        {
            get => _links ??= [-1, -1, -1, -1];
            set => _links = value;
        }

        /// <summary>How the tops of the mini cells are given.</summary>
        public enum PalneType
        {
            /// <summary>Each mini cell has its own top in <see cref="miniHight"/>.</summary>
            all = 0,

            /// <summary>Flat: every mini cell's top is <see cref="max"/>.</summary>
            palne = 1,

            /// <summary>A plane through the three slope coefficients.</summary>
            slopePalne = 2,
        }

        /// <summary>Occupies mini cell (<paramref name="x"/>, <paramref name="z"/>).</summary>
        public void SetCollider(int z, int x) => collider |= VoxelGrid.MiniBit(x, z);

        /// <summary>
        /// Occupies <paramref name="x"/> cells of row <paramref name="z"/>: the last ones (toward +x), or the first
        /// ones when <paramref name="negative"/>.
        /// </summary>
        public void SetColliderX(int z, int x, bool negative) => collider |= RowCells(z, x, negative);

        /// <summary>The exclusive top of a mini cell, whether or not the mask holds it.</summary>
        public int GetMiniHight(int mx, int mz) => palneType switch
        {
            PalneType.all => miniHight[mx, mz],
            PalneType.slopePalne => VoxelGrid.PlaneTop(mx, mz, slopePalneX, slopePalneZ, slopePalneStartY),
            _ => max,
        };

        /// <summary>The mask of <paramref name="count"/> cells at one end of row <paramref name="z"/>.</summary>
        internal static long RowCells(int z, int count, bool negative)
        {
            long last = (1L << count) - 1;
            return (negative ? last << (MINI_SIZE - count) : last) << (MINI_SIZE * z);
        }

        /// <summary>Whether the two touch or overlap in height; a shared border counts.</summary>
        internal bool Touches(Voxel other) => other.max >= min && other.min <= max;

        /// <summary>Cuts this voxel at <paramref name="y"/> and returns the upper part, which keeps only the kind.</summary>
        internal Voxel SplitAt(int y)
        {
            var upper = new Voxel { min = y, max = max, isWall = isWall };
            max = y;
            return upper;
        }
    }
}
