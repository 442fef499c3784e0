using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vela.Engine.Assets;

/// <summary>Reads the data of one asset. No count in the data can make it allocate more than the data's own size suggests.</summary>
public sealed class AssetReader(byte[] data) : BinaryReader(new MemoryStream(data, writable: false))
{
    public T ReadValue<T>()
        where T : unmanaged
    {
        T value = default;
        BaseStream.ReadExactly(MemoryMarshal.AsBytes(new Span<T>(ref value)));
        return value;
    }

    /// <summary>Reads a member of an enum that was written as one byte.</summary>
    public T ReadEnum<T>()
        where T : struct, Enum =>
        (T)Enum.ToObject(typeof(T), ReadByte()) is var value && Enum.IsDefined(value)
            ? value
            : throw new InvalidDataException($"{value} is no {typeof(T).Name}.");

    public T[] ReadArray<T>()
        where T : unmanaged
    {
        T[] values = GC.AllocateUninitializedArray<T>(ReadCount(Unsafe.SizeOf<T>()));
        BaseStream.ReadExactly(MemoryMarshal.AsBytes(values.AsSpan()));
        return values;
    }

    public List<T> ReadList<T>(Func<T> readItem)
    {
        var items = new List<T>();
        for (int left = ReadCount(1); left > 0; left--)
        {
            items.Add(readItem());
        }

        return items;
    }

    /// <summary>Reads a link, which <see cref="AssetLinks.Load"/> follows later, on the main thread.</summary>
    public int ReadLink() => ReadInt32();

    private int ReadCount(int itemSize)
    {
        int count = Read7BitEncodedInt();
        return count >= 0 && (long)count * itemSize <= BaseStream.Length - BaseStream.Position
            ? count
            : throw new InvalidDataException("A count is larger than the data.");
    }
}
