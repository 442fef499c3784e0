using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Vela.Engine.Assets;

/// <summary>The bytes of an asset archive.</summary>
/// <remarks>
/// Five little-endian 32-bit words come first: "VARC", the format's version, the lengths of the table and of the data,
/// and the CRC-32C of those two. The table holds the archive's name, whether its first asset is the main one, and the
/// entries. The data is that of the entries, back to back. So an archive says where it ends and can lie inside any file.
/// </remarks>
public static class ArchiveFormat
{
    private const uint Magic = 'V' | ('A' << 8) | ('R' << 16) | ('C' << 24);
    private const uint Version = 1;
    private const int ChunkSize = 128 * 1024;
    private static readonly int HeaderSize = Marshal.SizeOf<Header>();

    /// <param name="name">What other archives call this one in their links.</param>
    /// <param name="assets">The entries, each with its data.</param>
    /// <param name="hasMainAsset">Whether the first asset stands for the whole archive.</param>
    public static byte[] Write(string name, IReadOnlyList<(ArchiveEntry Entry, byte[] Data)> assets, bool hasMainAsset)
    {
        using var writer = new AssetWriter();
        writer.Write(new byte[HeaderSize]);
        writer.Write(name);
        writer.Write(hasMainAsset);
        writer.WriteList(assets, asset => asset.Entry.Write(writer));
        int dataStart = (int)writer.BaseStream.Length;
        foreach ((_, byte[] data) in assets)
        {
            writer.Write(data);
        }

        byte[] archive = writer.ToArray();
        uint checksum = Checksum(archive.AsSpan(HeaderSize));
        MemoryMarshal.Write(archive, new Header(Magic, Version, dataStart - HeaderSize, archive.Length - dataStart, checksum));
        return archive;
    }

    public static uint Checksum(ReadOnlySpan<byte> bytes) => ~Accumulate(uint.MaxValue, bytes);

    /// <summary>Checks the whole archive, and reads its table.</summary>
    /// <exception cref="InvalidDataException">It is no archive, or it is cut or damaged.</exception>
    internal static ArchiveTable ReadTable(ArchiveSource source)
    {
        Header header = MemoryMarshal.Read<Header>(source.Read(0, HeaderSize));
        if (header is not { Magic: Magic, Version: Version, TableLength: >= 0, DataLength: >= 0 }
            || header.Checksum != Checksum(source, HeaderSize, (long)header.TableLength + header.DataLength))
        {
            throw new InvalidDataException("The header does not match the archive.");
        }

        using var reader = new AssetReader(source.Read(HeaderSize, header.TableLength));
        (string name, bool hasMainAsset) = (reader.ReadString(), reader.ReadBoolean());
        List<ArchiveEntry> entries = reader.ReadList(() => ArchiveEntry.Read(reader));
        if (entries.Exists(entry => entry.Length < 0) || entries.Sum(entry => (long)entry.Length) != header.DataLength)
        {
            throw new InvalidDataException("The table does not match the data.");
        }

        return new ArchiveTable(name, hasMainAsset, entries, (long)HeaderSize + header.TableLength);
    }

    private static uint Checksum(ArchiveSource source, long start, long length)
    {
        source.Require(start, length);
        byte[] buffer = ArrayPool<byte>.Shared.Rent(ChunkSize);
        uint crc = uint.MaxValue;
        for (long done = 0; done < length; done += ChunkSize)
        {
            Span<byte> chunk = buffer.AsSpan(0, (int)Math.Min(ChunkSize, length - done));
            source.Read(start + done, chunk);
            crc = Accumulate(crc, chunk);
        }

        ArrayPool<byte>.Shared.Return(buffer);
        return ~crc;
    }

    private static uint Accumulate(uint crc, ReadOnlySpan<byte> bytes)
    {
        for (; bytes.Length >= sizeof(ulong); bytes = bytes[sizeof(ulong)..])
        {
            crc = BitOperations.Crc32C(crc, BinaryPrimitives.ReadUInt64LittleEndian(bytes));
        }

        foreach (byte value in bytes)
        {
            crc = BitOperations.Crc32C(crc, value);
        }

        return crc;
    }

    private readonly record struct Header(uint Magic, uint Version, int TableLength, int DataLength, uint Checksum);
}

/// <summary>What an archive says about itself. <paramref name="DataStart"/> counts from the archive's first byte.</summary>
internal sealed record ArchiveTable(string Name, bool HasMainAsset, IReadOnlyList<ArchiveEntry> Entries, long DataStart);
