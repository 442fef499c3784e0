namespace Vela.Engine.Audio;

/// <summary>Checks the sizes that a Vorbis stream's headers claim. The library allocates them unseen, gigabytes if asked.</summary>
internal static class VorbisHeaders
{
    private const byte CommentsType = 3;
    private const byte SetupType = 5;

    /// <summary>In all codebooks together. Encoders stay below a tenth of this.</summary>
    private const long MaxCodebookValues = 1 << 22;

    /// <summary>Packets of other kinds pass.</summary>
    /// <exception cref="InvalidDataException">A size cannot be true.</exception>
    public static void Check(ReadOnlySpan<byte> packet)
    {
        ReadOnlySpan<byte> signature = "vorbis"u8;
        if (packet is not [CommentsType or SetupType, .. var rest] || !rest.StartsWith(signature))
        {
            return;
        }

        var bits = new BitReader(rest[signature.Length..]);
        if (packet[0] == CommentsType)
        {
            SkipComments(ref bits);
        }
        else
        {
            SkipCodebooks(ref bits);
        }
    }

    private static InvalidDataException Impossible() => new("its headers claim impossible sizes");

    private static void SkipComments(ref BitReader bits)
    {
        long vendorLength = bits.Read(32);
        bits.Skip(vendorLength * 8);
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
            values += entries * dimensions;
            if (dimensions == 0 || values > MaxCodebookValues)
            {
                throw Impossible();
            }

            SkipCodeLengths(ref bits, entries);
            SkipValueTable(ref bits, entries, dimensions);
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
                entries -= bits.Read(BitOperations.Log2((ulong)entries) + 1);
            }

            return;
        }

        bool isSparse = bits.Read(1) == 1;
        for (; entries > 0; entries--)
        {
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
        long valueBits = bits.Read(4) + 1;

        // The half keeps the root of an exact power from being rounded down. One flag comes before the values.
        long count = kind == Lattice ? (long)Math.Pow(entries + 0.5, 1.0 / dimensions) : entries * dimensions;
        bits.Skip(1 + (count * valueBits));
    }

    /// <summary>Reads numbers that are packed lowest bit first, and refuses to go past the end.</summary>
    private ref struct BitReader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> _bytes = bytes;
        private long _position;

        public void Skip(long count) => _position = _position + count <= _bytes.Length * 8L ? _position + count : throw Impossible();

        public long Read(int count)
        {
            Skip(count);
            long value = 0;
            for (long bit = _position - 1; bit >= _position - count; bit--)
            {
                value = (value << 1) + ((_bytes[(int)(bit / 8)] >> (int)(bit % 8)) & 1);
            }

            return value;
        }
    }
}
