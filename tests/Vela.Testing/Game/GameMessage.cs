using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Vela.Testing;

/// <summary>A message as a game server sees it, written from docs/protocol.md. It shares no code with the client.</summary>
public sealed record GameMessage(int Id)
{
    public const int HeaderLength = 48;

    private const int Base = 0x30;

    private static readonly byte[] Unsend = Inverse(value => ((167 * value) + 13) ^ 0x5A);
    private static readonly byte[] Unreceive = Inverse(value => ((91 * (value ^ 0x27)) + 201) ^ 0xC6);

    public int Recog { get; init; }

    public (int, int, int, int) Parameters { get; init; }

    public int Index { get; init; }

    /// <summary>As it travels.</summary>
    public byte[] Body { get; init; } = [];

    public bool IsCompressed { get; init; }

    /// <summary>A size for the header to claim in place of the body's.</summary>
    public int? ClaimedSize { get; init; }

    /// <summary>Puts bytes into the text code, for the client.</summary>
    public static byte[] Encode(byte[] bytes) =>
        [.. Regroup(bytes.Select(value => (int)Unreceive[value]), 8, 6)
            .Select(group => (byte)(Base + Convert.ToInt32(group.PadRight(6, '0'), 2)))];

    /// <summary>Takes what the client has sent out of the text code.</summary>
    public static byte[] Decode(byte[] text) =>
        [.. Regroup(text.Select(character => character - Base), 6, 8)
            .Where(group => group.Length == 8)
            .Select(group => Unsend[Convert.ToInt32(group, 2)])];

    public static byte[] Compress(byte[] bytes)
    {
        var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal))
        {
            zlib.Write(bytes);
        }

        return output.ToArray();
    }

    public static GameMessage Read(Stream source)
    {
        byte[] header = new byte[HeaderLength];
        source.ReadExactly(header);
        int[] fields = MemoryMarshal.Cast<byte, int>(Decode(header).AsSpan()).ToArray();
        byte[] body = new byte[fields[7]];
        source.ReadExactly(body);
        return new GameMessage(fields[1])
        {
            Recog = fields[0],
            Parameters = (fields[2], fields[3], fields[4], fields[5]),
            IsCompressed = fields[6] != 0,
            Index = fields[8],
            Body = body,
        };
    }

    public byte[] ToWire()
    {
        (int first, int second, int third, int fourth) = Parameters;
        int[] fields = [Recog, Id, first, second, third, fourth, IsCompressed ? 1 : 0, ClaimedSize ?? Body.Length, Index];
        return [.. Encode(MemoryMarshal.AsBytes(fields.AsSpan()).ToArray()), .. Body];
    }

    private static IEnumerable<string> Regroup(IEnumerable<int> values, int fromBits, int toBits) =>
        values.SelectMany(value => Convert.ToString(value, 2).PadLeft(fromBits, '0')).Chunk(toBits).Select(bits => new string(bits));

    private static byte[] Inverse(Func<int, int> map) =>
        [.. Enumerable.Range(0, 256).OrderBy(value => (byte)map(value)).Select(value => (byte)value)];
}
