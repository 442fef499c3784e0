using System.Buffers;
using System.Buffers.Binary;
using NVorbis;

namespace Vela.Engine.Audio;

/// <summary>Reads the first stream of an Ogg Vorbis file.</summary>
// The library plays what there is of a cut or damaged file without a word, so we walk the pages first.
internal static class OggDecoder
{
    private const int PageHeaderSize = 27;
    private const int FlagsOffset = 5;
    private const int PositionOffset = 6;
    private const int ChecksumOffset = 22;
    private const int LastPageFlag = 0x04;

    /// <summary>A packet goes on after a segment of this size.</summary>
    private const int FullSegment = 255;

    private static readonly uint[] ChecksumTable = [.. Enumerable.Range(0, 256).Select(ChecksumOfByte)];

    public static bool Recognizes(ReadOnlySpan<byte> file) => file.StartsWith("OggS"u8);

    public static Waveform Decode(byte[] file)
    {
        using var reader = new VorbisReader(new MemoryStream(file, 0, CheckPages(file), writable: false));
        return SoundDecoder.Drain(reader.ReadSamples, reader.Channels, reader.SampleRate);
    }

    /// <summary>The checksum of a page, in which its own four bytes count as zeros.</summary>
    internal static uint ChecksumOf(ReadOnlySpan<byte> page)
    {
        uint sum = 0;
        for (int i = 0; i < page.Length; i++)
        {
            uint value = i is >= ChecksumOffset and < ChecksumOffset + sizeof(uint) ? 0u : page[i];
            sum = (sum << 8) ^ ChecksumTable[(sum >> 24) ^ value];
        }

        return sum;
    }

    private static uint ChecksumOfByte(int value)
    {
        const uint Polynomial = 0x04C11DB7;
        uint sum = (uint)value << 24;
        for (int bit = 0; bit < 8; bit++)
        {
            sum = (sum << 1) ^ (sum >> 31 == 0 ? 0 : Polynomial);
        }

        return sum;
    }

    /// <summary>Gives the length of the file up to the end of the page that is marked last.</summary>
    private static int CheckPages(ReadOnlySpan<byte> file)
    {
        var packet = new ArrayBufferWriter<byte>();
        var timeline = new VorbisTimeline();
        int length = 0;
        ReadOnlySpan<byte> page;
        do
        {
            page = FirstPageOf(file[length..]);
            length += page.Length;
            CheckPackets(page, packet, timeline);
        }
        while ((page[FlagsOffset] & LastPageFlag) == 0);

        timeline.CheckEnd(BinaryPrimitives.ReadInt64LittleEndian(page[PositionOffset..]));
        return length;
    }

    private static ReadOnlySpan<byte> FirstPageOf(ReadOnlySpan<byte> rest)
    {
        bool hasHeader = Recognizes(rest) && rest.Length >= PageHeaderSize && rest.Length >= PageHeaderSize + rest[PageHeaderSize - 1];
        int size = PageHeaderSize;
        foreach (byte segmentSize in hasHeader ? SegmentSizesOf(rest) : [])
        {
            size += 1 + segmentSize;
        }

        if (!hasHeader || size > rest.Length)
        {
            throw new InvalidDataException("it is cut short, or not an Ogg file");
        }

        return ChecksumOf(rest[..size]) == BinaryPrimitives.ReadUInt32LittleEndian(rest[ChecksumOffset..])
            ? rest[..size]
            : throw new InvalidDataException("one of its pages is damaged");
    }

    private static ReadOnlySpan<byte> SegmentSizesOf(ReadOnlySpan<byte> page) => page.Slice(PageHeaderSize, page[PageHeaderSize - 1]);

    private static void CheckPackets(ReadOnlySpan<byte> page, ArrayBufferWriter<byte> packet, VorbisTimeline timeline)
    {
        ReadOnlySpan<byte> body = page[(PageHeaderSize + SegmentSizesOf(page).Length)..];
        foreach (byte size in SegmentSizesOf(page))
        {
            packet.Write(body[..size]);
            body = body[size..];
            if (size < FullSegment)
            {
                timeline.Add(packet.WrittenSpan);
                packet.ResetWrittenCount();
            }
        }
    }
}
