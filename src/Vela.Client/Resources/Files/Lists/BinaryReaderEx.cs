using System.Text;

namespace VelaFramework;

/// <summary>Reads the strings of a binary manifest into a builder, without making a text of each. Main thread only.</summary>
public static class BinaryReaderEx
{
    private const int PieceSize = 128;
    private const int MaxPrefixBytes = 5;
    private const int PrefixBits = 7;
    private const int MoreBytesFlag = 1 << PrefixBits;

    private static readonly Decoder Utf8 = Encoding.UTF8.GetDecoder();

    public static byte ReadByte(BinaryReader reader)
    {
        int value = reader.BaseStream.ReadByte();
        return value >= 0 ? (byte)value : throw EndOfStream();
    }

    /// <summary>Appends one UTF-8 string that is preceded by its byte count, seven bits to a byte.</summary>
    public static void ReadString(BinaryReader reader, StringBuilder builder)
    {
        int remaining = ReadLength(reader);
        if (remaining < 0)
        {
            throw new IOException("IO.IO_InvalidStringLen_Len");
        }

        Span<byte> piece = stackalloc byte[PieceSize];
        // A character begun in the piece before can add to this piece's.
        Span<char> characters = stackalloc char[Encoding.UTF8.GetMaxCharCount(PieceSize)];
        Utf8.Reset();
        while (remaining > 0)
        {
            int count = reader.Read(piece[..Math.Min(remaining, PieceSize)]);
            remaining -= count > 0 ? count : throw EndOfStream();
            builder.Append(characters[..Utf8.GetChars(piece[..count], characters, flush: remaining == 0)]);
        }
    }

    private static int ReadLength(BinaryReader reader)
    {
        int length = 0;
        for (int i = 0; i < MaxPrefixBytes; i++)
        {
            byte next = ReadByte(reader);
            length |= (next & ~MoreBytesFlag) << (i * PrefixBits);
            if (next < MoreBytesFlag)
            {
                return length;
            }
        }

        throw new FormatException("Format_Bad7BitInt32");
    }

    private static EndOfStreamException EndOfStream() => new("IO.EOF_ReadBeyondEOF");
}
