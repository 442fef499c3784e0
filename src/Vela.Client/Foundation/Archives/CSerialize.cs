using System.Runtime.InteropServices;
using System.Text;

namespace VelaFramework;

/// <summary>
/// The symmetric binary archive: the same calls read a record's fields or write them. The format is the bare
/// little-endian values in call order, without names or a header. Reading never fails, however short the data.
/// </summary>
public sealed partial class CSerialize : Archive
{
    private const int Utf32UnitSize = 4;

    private static readonly CSerialize s_readAr = new(SerializeType.read);
    private static readonly CSerialize s_writeAr = new(SerializeType.write);

    public CSerialize(SerializeType arType)
        : base(arType, null)
    {
    }

    /// <summary>A reader uses the array itself; a writer starts at the beginning of a copy.</summary>
    public CSerialize(SerializeType arType, byte[]? buffer, int nBufSize)
        : this(arType) => ResetStream(arType, buffer, nBufSize);

    /// <summary>A reader loads the whole file, if it exists; a writer sends its data there on each flush.</summary>
    public CSerialize(SerializeType arType, string szFileName)
        : base(arType, szFileName)
    {
    }

    /// <summary>The one shared reader, restarted on the buffer.</summary>
    public static CSerialize ReadStream(byte[]? buffer, int nBuffSize)
    {
        s_readAr.ResetStream(SerializeType.read, buffer, nBuffSize);
        return s_readAr;
    }

    /// <summary>The one shared writer, emptied.</summary>
    public static CSerialize WriteStream()
    {
        s_writeAr.ResetStream(SerializeType.write);
        return s_writeAr;
    }

    /// <summary>Rewinds and changes the mode, keeping the storage: what was just written can be read back.</summary>
    public void ResetStream(SerializeType arType)
    {
        Restart(arType);
        Bytes.Reset(arType);
    }

    public void ResetStream(SerializeType arType, byte[]? buffer, int nBufSize)
    {
        Restart(arType);
        Bytes.Reset(arType, buffer, nBufSize);
    }

    /// <summary>The position: after writing, the number of bytes written.</summary>
    public int GetBufferSize() => (int)Bytes.Position;

    /// <summary>Appends the text's UTF-8 bytes, without a count.</summary>
    public void PushTextString(string? text) => PushTextString(Encoding.UTF8.GetBytes(text ?? ""));

    /// <summary>Appends the bytes, without a count.</summary>
    public void PushTextString(byte[]? bytes)
    {
        if (!IsLoading())
        {
            Bytes.Write(bytes);
        }
    }

    /// <summary>A text in exactly <paramref name="width"/> bytes, padded with zeros or cut, even inside a character.</summary>
    public void ReadWriteStringUTF8(ref string text, int width) => ExchangeTextField<byte>(ref text, width, Encoding.UTF8);

    /// <summary>A text in exactly <paramref name="width"/> UTF-32 units, padded with zeros or cut.</summary>
    public void ReadWriteStringUTF32(ref string text, int width) =>
        ExchangeTextField<uint>(ref text, (long)width * Utf32UnitSize, Encoding.UTF32);

    /// <summary>Exactly <paramref name="size"/> raw bytes. Reading fills the given array, or a new one.</summary>
    public void ReadWriteArray(ref byte[]? array, int size)
    {
        if (size < 0)
        {
            return;
        }

        if (IsLoading())
        {
            array ??= new byte[size];
            Bytes.Take(Math.Clamp(Bytes.Capacity - Bytes.Position, 0, size)).CopyTo(array);
        }
        else
        {
            WriteField(array, size);
        }
    }

    private void ExchangeTextField<TUnit>(ref string text, long byteWidth, Encoding encoding)
        where TUnit : unmanaged, IEquatable<TUnit>
    {
        if (IsLoading())
        {
            ReadOnlySpan<TUnit> units = MemoryMarshal.Cast<byte, TUnit>(Bytes.TakeField(byteWidth));
            int end = units.IndexOf(default(TUnit));
            text = encoding.GetString(MemoryMarshal.AsBytes(end < 0 ? units : units[..end]));
        }
        else if (byteWidth > 0)
        {
            WriteField(encoding.GetBytes(text ?? ""), checked((int)byteWidth));
        }
    }

    private void WriteField(ReadOnlySpan<byte> content, int width)
    {
        // The storage may be reused, so the padding has to be written too.
        Span<byte> field = Bytes.Claim(width);
        field.Clear();
        content[..Math.Min(content.Length, width)].CopyTo(field);
    }
}
