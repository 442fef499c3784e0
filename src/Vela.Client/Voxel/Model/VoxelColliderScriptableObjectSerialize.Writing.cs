using VelaFramework.VoxelCollider;
using PalneType = Vela.Client.Voxel.VoxelColliderSpace.Voxel.PalneType;

namespace Vela.Client.Voxel;

public sealed partial class VoxelColliderScriptableObjectSerialize
{
    /// <summary>The deepest a mini cell of a free-form voxel may lie below the voxel's top: one unsigned byte.</summary>
    public const int MaxDepth = 255;

    private const int DepthsPerEntry = 4;

    private const long FullMask = -1;

    /// <summary>
    /// Stores a complete space as a collider asset. Columns with the same tops share one run of them, voxels with
    /// equal records one record, and records one mask. Every column must be an unbroken stack from height 0, each
    /// voxel starting where the one below ends, and every occupied mini cell of a free-form voxel must lie at most
    /// <see cref="MaxDepth"/> below the voxel's top; anything else cannot be stored and is refused.
    /// </summary>
    /// <exception cref="ArgumentException">The space cannot be stored; the message names the column and the voxel.</exception>
    public VoxelColliderScriptableObject Write(VoxelColliderSpace space)
    {
        ArgumentNullException.ThrowIfNull(space);
        var writer = new ListWriter(space);
        writer.WriteColumns();
        return new VoxelColliderScriptableObject
        {
            widthX = space.widthX,
            widthZ = space.widthZ,
            maxHeight = space.height,
            bmin = space.bmin,
            bmax = space.bmax,
            cs = space.cs,
            ch = space.ch,
            stepsInt = space.stepsInt,
            cliffInt = space.cliffInt,
            spanIndexArray = writer.SpanIndexArray,
            maxArray = writer.MaxArray,
            dataIndex = writer.DataIndex,
            dataArray = writer.DataArray,
            collidersArray = writer.CollidersArray,
        };
    }

    /// <summary>Fills the five lists of one space, sharing what is equal.</summary>
    private sealed class ListWriter(VoxelColliderSpace space)
    {
        private readonly Dictionary<SpanItem, int> _topRuns = [];
        private readonly Dictionary<int[], int> _recordRuns = new(RunComparer.Instance);
        private readonly Dictionary<VoxelItem, int> _records = [];
        private readonly Dictionary<long, int> _masks = new() { [FullMask] = 0 };

        public List<int> SpanIndexArray { get; } = [];

        public List<int> MaxArray { get; } = [];

        public List<int> DataIndex { get; } = [];

        // Air reads as flat at its top; position 0, where no record may start, holds a flat record with the full mask.
        public List<int> DataArray { get; } = [(int)PalneType.palne, 0];

        public List<long> CollidersArray { get; } = [FullMask];

        public void WriteColumns()
        {
            int columns = space.widthX * space.widthZ;
            if (space.spans is null || space.spans.Length != columns)
            {
                throw new ArgumentException(
                    $"A space of {space.widthX} × {space.widthZ} columns needs {columns} of them, not {space.spans?.Length ?? 0}.");
            }

            for (int c = 0; c < columns; c++)
            {
                List<VoxelColliderSpace.Voxel> voxels = space.spans[c]?.voxels
                    ?? throw new ArgumentException($"Column {Where(c)} is missing.");
                CheckStack(c, voxels);
                SpanIndexArray.Add(TopRun(voxels));
                SpanIndexArray.Add(RecordRun(c, voxels));
            }
        }

        private void CheckStack(int column, List<VoxelColliderSpace.Voxel> voxels)
        {
            int bottom = 0;
            for (int j = 0; j < voxels.Count; j++)
            {
                if (voxels[j].min != bottom)
                {
                    throw Unstorable(
                        column,
                        $"voxel {j} starts at {voxels[j].min}, not at {bottom} where the one below it ends. A stored column is an unbroken stack from height 0.");
                }

                bottom = voxels[j].max;
            }
        }

        private int TopRun(List<VoxelColliderSpace.Voxel> voxels)
        {
            var key = new SpanItem { maxs = [.. voxels.Select(voxel => voxel.max)] };
            if (!_topRuns.TryGetValue(key, out int run))
            {
                _topRuns[key] = run = MaxArray.Count;
                MaxArray.Add(key.maxs.Count);
                MaxArray.AddRange(key.maxs);
            }

            return run;
        }

        private int RecordRun(int column, List<VoxelColliderSpace.Voxel> voxels)
        {
            int[] entries = [.. voxels.Select((voxel, j) => voxel.isWall ? Record(column, j, voxel) : 0)];
            if (!_recordRuns.TryGetValue(entries, out int run))
            {
                _recordRuns[entries] = run = DataIndex.Count;
                DataIndex.AddRange(entries);
            }

            return run;
        }

        /// <summary>Where the solid voxel's record starts, written now unless an equal one was.</summary>
        private int Record(int column, int j, VoxelColliderSpace.Voxel voxel)
        {
            VoxelItem key = KeyOf(column, j, voxel);
            if (_records.TryGetValue(key, out int record))
            {
                return record;
            }

            _records[key] = record = DataArray.Count;
            DataArray.Add((int)key.palneType);
            DataArray.Add(Mask(key.collider));
            switch (key.palneType)
            {
                case PalneType.slopePalne:
                    DataArray.AddRange([key.slopePalneX, key.slopePalneZ, key.slopePalneStartY]);
                    break;
                case PalneType.all:
                    AddDepths(key.palne);
                    break;
            }

            return record;
        }

        /// <summary>The voxel's record as a key; a free-form voxel keeps its depths below the top, which is what is stored.</summary>
        private VoxelItem KeyOf(int column, int j, VoxelColliderSpace.Voxel voxel)
        {
            var key = new VoxelItem
            {
                collider = voxel.collider,
                palneType = voxel.palneType,
                palne = new int[VoxelColliderSpace.MINI_SIZE, VoxelColliderSpace.MINI_SIZE],
            };
            switch (voxel.palneType)
            {
                case PalneType.slopePalne:
                    (key.slopePalneX, key.slopePalneZ, key.slopePalneStartY) = (voxel.slopePalneX, voxel.slopePalneZ, voxel.slopePalneStartY);
                    break;
                case PalneType.all:
                    FillDepths(column, j, voxel, key.palne);
                    break;
                case PalneType.palne:
                    break;
                default:
                    throw Unstorable(column, $"voxel {j} has no known kind of top ({(int)voxel.palneType}).");
            }

            return key;
        }

        // A cell that the voxel does not occupy gets the depth that reads back closest to the top it has in the space.
        private void FillDepths(int column, int j, VoxelColliderSpace.Voxel voxel, int[,] depths)
        {
            for (int mx = 0; mx < VoxelColliderSpace.MINI_SIZE; mx++)
            {
                for (int mz = 0; mz < VoxelColliderSpace.MINI_SIZE; mz++)
                {
                    int depth = voxel.max - voxel.miniHight[mx, mz];
                    bool isOccupied = (voxel.collider & VoxelGrid.MiniBit(mx, mz)) != 0;
                    if (isOccupied && depth is < 0 or > MaxDepth)
                    {
                        throw Unstorable(
                            column, $"voxel {j} [{voxel.min}, {voxel.max}) has mini cell ({mx}, {mz}) at {voxel.miniHight[mx, mz]}, {TooFar(depth)}.");
                    }

                    depths[mx, mz] = Math.Clamp(depth, 0, MaxDepth);
                }
            }
        }

        private static string TooFar(int depth) => depth < 0
            ? $"{-depth} above the voxel's top"
            : $"{depth} below the voxel's top, more than the {MaxDepth} a record holds";

        /// <summary>Two entries per mx, each the depths of four mz as unsigned bytes, least significant first.</summary>
        private void AddDepths(int[,] depths)
        {
            for (int mx = 0; mx < VoxelColliderSpace.MINI_SIZE; mx++)
            {
                for (int first = 0; first < VoxelColliderSpace.MINI_SIZE; first += DepthsPerEntry)
                {
                    int word = 0;
                    for (int b = 0; b < DepthsPerEntry; b++)
                    {
                        word |= depths[mx, first + b] << (8 * b);
                    }

                    DataArray.Add(word);
                }
            }
        }

        private int Mask(long mask)
        {
            if (!_masks.TryGetValue(mask, out int index))
            {
                _masks[mask] = index = CollidersArray.Count;
                CollidersArray.Add(mask);
            }

            return index;
        }

        private ArgumentException Unstorable(int column, string why) => new($"Column {Where(column)} cannot be stored: {why}");

        private string Where(int column) => FormattableString.Invariant($"({column % space.widthX}, {column / space.widthX})");
    }

    /// <summary>Runs of voxel references compare by their entries.</summary>
    private sealed class RunComparer : IEqualityComparer<int[]>
    {
        public static readonly RunComparer Instance = new();

        public bool Equals(int[]? x, int[]? y) => x.AsSpan().SequenceEqual(y);

        public int GetHashCode(int[] run)
        {
            var hash = new HashCode();
            hash.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(run.AsSpan()));
            return hash.ToHashCode();
        }
    }
}
