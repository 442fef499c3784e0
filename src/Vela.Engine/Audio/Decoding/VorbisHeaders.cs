/*
 * Walks a Vorbis comments or setup header bit by bit, without building anything from it, and
 * throws as soon as a claimed size is too large or runs past the packet. VorbisTimeline passes its
 * header packets to Check and keeps the returned mode flags to tell long blocks from short ones.
 * The setup sections carry no lengths of their own, so each Skip method must consume exactly its
 * section's bits, in stream order, or all that follow are misread. They share one BitReader,
 * passed by reference so that its position carries over.
 */
namespace Vela.Engine.Audio;

/// <summary>Checks the sizes that a Vorbis stream's headers claim. The library allocates them unseen, gigabytes if asked.</summary>
internal static class VorbisHeaders
{
    private const byte CommentsType = 3;
    private const byte SetupType = 5;

    /// <summary>In all codebooks together. Encoders stay below a tenth of this.</summary>
    private const long MaxCodebookValues = 1 << 22;

    /// <summary>Checks a comments or a setup header; packets of other kinds pass.</summary>
    /// <param name="channels">As the identification header gives them.</param>
    /// <returns>Of a setup header, whether each of its modes uses long blocks; otherwise null.</returns>
    /// <exception cref="InvalidDataException">A size cannot be true.</exception>
    public static bool[]? Check(ReadOnlySpan<byte> packet, int channels)
    {
        ReadOnlySpan<byte> signature = "vorbis"u8;
        if (packet is not [CommentsType or SetupType, .. var rest] || !rest.StartsWith(signature))
        {
            return null;
        }

        var bits = new BitReader(rest[signature.Length..]);
        if (packet[0] == CommentsType)
        {
            SkipComments(ref bits);
            return null;
        }

        SkipCodebooks(ref bits);
        SkipTimeTransforms(ref bits);
        SkipFloors(ref bits);
        SkipResidues(ref bits);
        SkipMappings(ref bits, channels);
        return ReadModes(ref bits);
    }

    /// <summary>
    /// Only creates the exception; the callers throw it.
    /// </summary>
    private static InvalidDataException Impossible() => new("its headers claim impossible sizes");

    private static void SkipComments(ref BitReader bits)
    {
        long vendorLength = bits.Read(32);
        bits.Skip(vendorLength * 8);
        // A huge count cannot keep this loop going: each round uses at least 32 bits, so the
        // reader throws at the packet's end.
        for (long left = bits.Read(32); left > 0; left--)
        {
            bits.Skip(bits.Read(32) * 8);
        }
    }

    private static void SkipCodebooks(ref BitReader bits)
    {
        const int SyncBits = 24;
        long values = 0;
        for (long left = bits.Read(8) + 1; left > 0; left--)
        {
            bits.Skip(SyncBits);
            long dimensions = bits.Read(16);
            long entries = bits.Read(24);
            // The sum runs over all books, so many middling ones are refused like a single huge
            // one: 8192 entries of 512 dimensions just reach the limit. Zero dimensions are
            // refused because SkipValueTable divides by them.
            values += entries * dimensions;
            if (dimensions == 0 || values > MaxCodebookValues)
            {
                throw Impossible();
            }

            SkipCodeLengths(ref bits, entries);
            SkipValueTable(ref bits, entries, dimensions);
        }
    }

    /// <summary>
    /// Counts are stored less one, so the result is 1 to 64.
    /// </summary>
    private static long CountOf(ref BitReader bits) => bits.Read(6) + 1;

    private static void SkipTimeTransforms(ref BitReader bits)
    {
        for (long left = CountOf(ref bits); left > 0; left--)
        {
            RequireZero(bits.Read(16));
        }
    }

    private static void SkipFloors(ref BitReader bits)
    {
        for (long left = CountOf(ref bits); left > 0; left--)
        {
            switch (bits.Read(16))
            {
                case 0:
                    bits.Skip(8 + 16 + 16 + 6 + 8);
                    bits.Skip((bits.Read(4) + 1) * 8);
                    break;
                case 1:
                    SkipFloor1(ref bits);
                    break;
                default:
                    throw Impossible();
            }
        }
    }

    /// <summary>
    /// A method of its own, as stack memory is freed only on return and SkipFloors loops.
    /// </summary>
    private static void SkipFloor1(ref BitReader bits)
    {
        const int MostClasses = 16;
        Span<long> classes = stackalloc long[(int)bits.Read(5)];
        Span<long> dimensions = stackalloc long[MostClasses];
        for (int i = 0; i < classes.Length; i++)
        {
            classes[i] = bits.Read(4);
        }

        // Every class up to the highest one used is stored, even those that no partition names.
        // Without partitions there are none, though Max would give 0 and let one round run.
        for (int kind = 0; classes.Length > 0 && kind <= Max(classes); kind++)
        {
            dimensions[kind] = bits.Read(3) + 1;
            long subclasses = bits.Read(2);
            // One optional master book, then a book for each of 2^subclasses: a value of 2 skips 8
            // + 4 * 8 = 40 bits.
            bits.Skip((subclasses > 0 ? 8 : 0) + ((1L << (int)subclasses) * 8));
        }

        bits.Skip(2);
        int rangeBits = (int)bits.Read(4);
        foreach (long kind in classes)
        {
            bits.Skip(dimensions[(int)kind] * rangeBits);
        }
    }

    private static void SkipResidues(ref BitReader bits)
    {
        const int MostClassifications = 64, CascadeBits = 8;
        // Allocated once, outside the loop, and large enough because CountOf gives at most 64.
        Span<long> cascades = stackalloc long[MostClassifications];
        for (long left = CountOf(ref bits); left > 0; left--)
        {
            if (bits.Read(16) > 2)
            {
                throw Impossible();
            }

            bits.Skip(24 + 24 + 24);
            int classifications = (int)CountOf(ref bits);
            bits.Skip(8);
            for (int i = 0; i < classifications; i++)
            {
                long low = bits.Read(3);
                // The five high bits are there only if the flag is set. Low bits 101 and high bits
                // 00001 make 1101, whose three set bits stand for three book numbers below.
                cascades[i] = bits.Read(1) == 1 ? (bits.Read(5) << 3) | low : low;
            }

            // Needs a second loop, since the books come only after all the cascades.
            for (int i = 0; i < classifications; i++)
            {
                bits.Skip(BitOperations.PopCount((ulong)cascades[i]) * CascadeBits);
            }
        }
    }

    private static void SkipMappings(ref BitReader bits, int channels)
    {
        // The bits that the highest channel number needs: 0 for one channel, 1 for two, 3 for six.
        int channelBits = BitOperations.Log2((uint)Math.Max(channels - 1, 0)) + (channels > 1 ? 1 : 0);
        for (long left = CountOf(ref bits); left > 0; left--)
        {
            RequireZero(bits.Read(16));
            long submaps = bits.Read(1) == 1 ? bits.Read(4) + 1 : 1;
            if (bits.Read(1) == 1)
            {
                bits.Skip((bits.Read(8) + 1) * 2 * channelBits);
            }

            RequireZero(bits.Read(2));
            // Channels are assigned to submaps only when there is a choice.
            bits.Skip(submaps > 1 ? channels * 4L : 0);
            bits.Skip(submaps * (8 + 8 + 8));
        }
    }

    private static bool[] ReadModes(ref BitReader bits)
    {
        var isLong = new bool[CountOf(ref bits)];
        for (int mode = 0; mode < isLong.Length; mode++)
        {
            isLong[mode] = bits.Read(1) == 1;
            // The single | matters: both fields must be read, whatever the first one holds.
            RequireZero(bits.Read(16) | bits.Read(16));
            bits.Skip(8);
        }

        // The header closes with a set bit, so a clear one is refused.
        RequireZero(1 - bits.Read(1));
        return isLong;
    }

    private static long Max(ReadOnlySpan<long> values)
    {
        long max = 0;
        foreach (long value in values)
        {
            max = Math.Max(max, value);
        }

        return max;
    }

    private static void RequireZero(long value)
    {
        if (value != 0)
        {
            throw Impossible();
        }
    }

    private static void SkipCodeLengths(ref BitReader bits, long entries)
    {
        const int LengthBits = 5;
        bool isInRuns = bits.Read(1) == 1;
        if (isInRuns)
        {
            bits.Skip(LengthBits);
            while (entries > 0)
            {
                // A run length takes as many bits as the number of entries left: 4 bits for 10,
                // then 3 once a run of 6 leaves 4. A run of zero still uses bits, so the loop
                // cannot go on for ever.
                entries -= bits.Read(BitOperations.Log2((ulong)entries) + 1);
            }

            return;
        }

        bool isSparse = bits.Read(1) == 1;
        for (; entries > 0; entries--)
        {
            // Only a sparse book has a flag before each entry; an unused entry has no length after
            // it.
            bits.Skip(!isSparse || bits.Read(1) == 1 ? LengthBits : 0);
        }
    }

    private static void SkipValueTable(ref BitReader bits, long entries, long dimensions)
    {
        const int NoTable = 0, Lattice = 1, RangeBits = 64;
        long kind = bits.Read(4);
        if (kind == NoTable)
        {
            return;
        }

        bits.Skip(RangeBits);
        // A lattice stores one list of values that all dimensions share: 100 entries in 2
        // dimensions need 10 values, where a full table needs 200. At 4 bits each, that is 1 + 40
        // bits to skip.
        long valueBits = bits.Read(4) + 1;

        // The half keeps the root of an exact power from being rounded down. One flag comes before the values.
        long count = kind == Lattice ? (long)Math.Pow(entries + 0.5, 1.0 / dimensions) : entries * dimensions;
        bits.Skip(1 + (count * valueBits));
    }

    /// <summary>Reads numbers that are packed lowest bit first, and refuses to go past the end.</summary>
    private ref struct BitReader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> _bytes = bytes;
        /// <summary>
        /// Counted in bits from the start of the span. It never passes the end, because Skip checks
        /// before it assigns.
        /// </summary>
        private long _position;

        public void Skip(long count) => _position = _position + count <= _bytes.Length * 8L ? _position + count : throw Impossible();

        public long Read(int count)
        {
            Skip(count);
            long value = 0;
            // Skip has already checked the range, so this goes back over it from the highest bit
            // down. With 00000101 as the first byte, Read(3) gives 5.
            for (long bit = _position - 1; bit >= _position - count; bit--)
            {
                value = (value << 1) + ((_bytes[(int)(bit / 8)] >> (int)(bit % 8)) & 1);
            }

            return value;
        }
    }
}
