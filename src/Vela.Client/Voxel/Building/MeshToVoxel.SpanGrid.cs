namespace Vela.Client.Voxel;

public static partial class MeshToVoxel
{
    /// <summary>Spans made at a time.</summary>
    public const int SPAN_BATCH_SIZE = 2048;

    /// <summary>Bits of a span's heights.</summary>
    public const int HEIGHT_UNIT_BITS = 14;

    /// <summary>The highest height a span's bottom can have, in height units.</summary>
    public const int HEIGHT_UNIT_LIMIT = (1 << HEIGHT_UNIT_BITS) - 1;

    /// <summary>A window of fine columns, each a sorted list of solid height intervals.</summary>
    public sealed class SpanGrid
    {
        public int widthX;
        public int widthZ;

        /// <summary>The corner of column (0, 0) at height unit 0.</summary>
        public Vector3 bmin;

        public Vector3 bmax;

        /// <summary>The height of the space in height units; not used by rasterising.</summary>
        public int height;

        public float cs;
        public float ch;

        /// <summary>The lowest span of each column, at x + z · <see cref="widthX"/>; none for an empty column.</summary>
        public SolidSpan?[] spans = [];

        /// <summary>The newest pool of spans.</summary>
        public SolidSpanBatch? batches;

        /// <summary>The first free span.</summary>
        public SolidSpan? spare;
    }

    /// <summary>Solid matter over [<see cref="bottom"/>, <see cref="top"/>) of a column, in height units.</summary>
    public sealed class SolidSpan
    {
        public int bottom;
        public int top;

        /// <summary>The next higher span of the column, at least one free unit above.</summary>
        public SolidSpan? next;
    }

    /// <summary>A pool of spans, all made with it.</summary>
    public sealed class SolidSpanBatch
    {
        /// <summary>The pool made before.</summary>
        public SolidSpanBatch? next;

        public SolidSpan[] members = [.. Enumerable.Range(0, SPAN_BATCH_SIZE).Select(_ => new SolidSpan())];
    }

    /// <summary>A view of an array from an offset on: element i is element i + <see cref="index"/> of <see cref="vs"/>.</summary>
    public readonly struct IndexArray<T>(T[] vs, int index)
    {
        public readonly T[] vs = vs;
        public readonly int index = index;

        public T this[int i]
        {
            get => vs[i + index];
            set => vs[i + index] = value;
        }
    }
}
