/*
 * Computes MD5 digests piece by piece over some content and then the UTF-8 bytes of a name, so the
 * same content under another name hashes differently. Begin, the appends and Finish must run in
 * that order; Stream and Bytes do this themselves, and File opens a file and hands it to Stream.
 */
using System.Security.Cryptography;
using System.Text;

namespace VelaFramework;

/// <summary>The hash of a file: the MD5 digest of its bytes followed by its path.</summary>
public static class MD5Util
{
    private const int PieceSize = 4096;

    /// <summary>The hash of the rest of the stream, stored under the path <paramref name="name"/>.</summary>
    public static Hash128 Stream(Stream stream, string name)
    {
        using IncrementalHash digest = Begin();
        Append(digest, stream);
        return Finish(digest, name);
    }

    public static Hash128 File(string path, string name)
    {
        using FileStream file = System.IO.File.OpenRead(path);
        return Stream(file, name);
    }

    internal static Hash128 Bytes(ReadOnlySpan<byte> bytes, string name)
    {
        using IncrementalHash digest = Begin();
        digest.AppendData(bytes);
        return Finish(digest, name);
    }

    internal static IncrementalHash Begin() => IncrementalHash.CreateHash(HashAlgorithmName.MD5);

    internal static void Append(IncrementalHash digest, Stream stream, long limit = long.MaxValue)
    {
        Span<byte> piece = stackalloc byte[PieceSize];
        // Each read asks for at most the rest of the limit: 5000 asks for 4096 bytes, then 904 if
        // the first read was full. A limit used up gives an empty slice, whose read returns 0 and
        // ends the loop.
        for (int count; (count = stream.Read(piece[..(int)Math.Min(PieceSize, limit)])) > 0; limit -= count)
        {
            digest.AppendData(piece[..count]);
        }
    }

    internal static Hash128 Finish(IncrementalHash digest, string name)
    {
        Span<byte> result = stackalloc byte[Hash128.ByteCount];
        digest.AppendData(Encoding.UTF8.GetBytes(name));
        digest.GetHashAndReset(result);
        return Hash128.FromBytes(result);
    }
}
