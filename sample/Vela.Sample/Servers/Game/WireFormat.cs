/*
 * Turns messages into packets and back: a header of fixed length with the id and the body's size,
 * then the body. Both parts are substituted byte by byte, then regrouped from 8 bits to 6 and
 * shifted into printable characters; reading undoes these steps in reverse order. Write may also
 * compress the coded body, but never the header, which has to be readable first. The class keeps
 * no state beyond its two tables, so calls do not affect each other.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vela.Sample.Servers;

/// <summary>The server's side of the protocol in docs/protocol.md. It shares no code with the client.</summary>
internal static class WireFormat
{
    public const int HeartbeatId = 60000;

    private const int HeaderBytes = 36;
    private const int HeaderCharacters = 48;
    private const int IdOffset = 4;
    private const int IsZlibOffset = 24;
    private const int SizeOffset = 28;
    private const int FirstCharacter = 0x30;
    private const int LongestBody = 20_480;
    private const int CompressFrom = 256;

    // The client substitutes bytes differently in each direction; these two tables undo and anticipate that.
    private static readonly byte[] FromClient = Invert(plain => (167 * plain + 13) ^ 0x5A);
    /// <summary>
    /// The formula is the client's decoding, so its inverse gives the byte to send for a wanted
    /// plain one.
    /// </summary>
    private static readonly byte[] ToClient = Invert(sent => (91 * (sent ^ 0x27) + 201) ^ 0xC6);

    public static async Task<(int Id, byte[] Body)> ReadAsync(Stream stream, CancellationToken cancellation)
    {
        byte[] header = await ReadCodedAsync(stream, HeaderCharacters, cancellation);
        int size = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(SizeOffset));
        // Size counts characters on the wire, not decoded bytes, so the longest body decodes to
        // 15,360 bytes. It is checked before anything is allocated for it.
        return size is >= 0 and <= LongestBody
            ? (BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(IdOffset)), await ReadCodedAsync(stream, size, cancellation))
            : throw new InvalidDataException($"A body of {size} bytes is not allowed.");
    }

    public static byte[] Write(int id, ReadOnlySpan<byte> body)
    {
        byte[] coded = Encode(body);
        // Coding turns 3 bytes into 4 characters, so bodies from 192 bytes up are compressed.
        bool isZlib = coded.Length >= CompressFrom;
        byte[] payload = isZlib ? Compress(coded) : coded;

        Span<byte> header = stackalloc byte[HeaderBytes];
        BinaryPrimitives.WriteInt32LittleEndian(header[IdOffset..], id);
        BinaryPrimitives.WriteInt32LittleEndian(header[IsZlibOffset..], isZlib ? 1 : 0);
        BinaryPrimitives.WriteInt32LittleEndian(header[SizeOffset..], payload.Length);
        // The 36 header bytes are 288 bits, which make exactly the 48 characters that a reader
        // takes first.
        return [.. Encode(header), .. payload];
    }

    private static byte[] Invert(Func<int, int> substitution)
    {
        byte[] inverse = new byte[256];
        for (int value = 0; value < inverse.Length; value++)
        {
            // Reaches every entry only if the substitution gives 256 different low bytes. Both do,
            // because their multipliers are odd.
            inverse[substitution(value) & 0xFF] = (byte)value;
        }

        return inverse;
    }

    private static async Task<byte[]> ReadCodedAsync(Stream stream, int length, CancellationToken cancellation)
    {
        byte[] characters = new byte[length];
        // Throws EndOfStreamException, an IOException, if the stream ends early, which Visitor
        // takes as the end of the connection.
        await stream.ReadExactlyAsync(characters, cancellation);
        return [.. Regroup(characters.Select(character => character - FirstCharacter), 6, 8).Select(value => FromClient[value])];
    }

    /// <summary>A zero byte at the end fills up the last character; what is left of it is dropped.</summary>
    private static byte[] Encode(ReadOnlySpan<byte> bytes) =>
    [
        .. Regroup(bytes.ToArray().Select(value => (int)ToClient[value]).Append(0), 8, 6)
            .Take((bytes.Length * 8 + 5) / 6)
            .Select(value => (byte)(FirstCharacter + value)),
    ];

    /// <summary>Joins values of one width into a string of bits, highest first, and cuts it into values of another.</summary>
    private static IEnumerable<int> Regroup(IEnumerable<int> values, int fromBits, int toBits)
    {
        int bits = 0, count = 0;
        foreach (int value in values)
        {
            // The mask keeps odd characters, even ones below FirstCharacter, within 6 bits, so the
            // table lookup stays in range. Older bits may shift out at the top; only the lowest
            // count bits still matter.
            bits = bits << fromBits | value & (1 << fromBits) - 1;
            for (count += fromBits; count >= toBits; count -= toBits)
            {
                // From 8 bits to 6, the values 255 and 0 give 63 and 48. The 4 bits left over are
                // never returned.
                yield return bits >> count - toBits & (1 << toBits) - 1;
            }
        }
    }

    private static byte[] Compress(byte[] bytes)
    {
        var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest))
        {
            zlib.Write(bytes);
        }

        // Only disposing the zlib stream writes its last block, so the bytes are taken after that;
        // ToArray still works on the closed memory stream.
        return compressed.ToArray();
    }
}
