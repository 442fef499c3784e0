/*
 * Lets one call either store or load an array, depending on the archive's direction. The
 * ReadWriteValue overloads go through ExchangeArray, which hands over to the Read or Write
 * overload for the element type. Elements whose memory already has the stored form are written as
 * one block; colours and texts go one by one, since their stored form differs. Both directions
 * advance the archive's one stream, so arrays must be read in the order and with the element types
 * they were written.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace VelaFramework;

// Arrays of values: a count, then the elements. An empty array, or one that the data cannot hold, reads as null.
public sealed partial class CSerialize
{
    /// <summary>
    /// Needed because Action cannot carry an out parameter, which is how the Read overloads hand
    /// back their array.
    /// </summary>
    private delegate void ArrayReader<T>(CSerialize ar, out T[]? values);

    public void ReadWriteValue(ref byte[]? values) =>
        ExchangeArray(ref values, static (ar, out read) => ar.Read(out read), static (ar, written) => ar.Write(written));

    public void ReadWriteValue(ref int[]? values) =>
        ExchangeArray(ref values, static (ar, out read) => ar.Read(out read), static (ar, written) => ar.Write(written));

    public void ReadWriteValue(ref uint[]? values) =>
        ExchangeArray(ref values, static (ar, out read) => ar.Read(out read), static (ar, written) => ar.Write(written));

    public void ReadWriteValue(ref float[]? values) =>
        ExchangeArray(ref values, static (ar, out read) => ar.Read(out read), static (ar, written) => ar.Write(written));

    public void ReadWriteValue(ref Vector3[]? values) =>
        ExchangeArray(ref values, static (ar, out read) => ar.Read(out read), static (ar, written) => ar.Write(written));

    public void ReadWriteValue(ref Color32[]? values) =>
        ExchangeArray(ref values, static (ar, out read) => ar.Read(out read), static (ar, written) => ar.Write(written));

    public void ReadWriteValue(ref string[]? values) =>
        ExchangeArray(ref values, static (ar, out read) => ar.Read(out read), static (ar, written) => ar.Write(written));

    public void Write(byte[]? values) => WriteBlock(values);
    public void Write(int[]? values) => WriteBlock(values);
    public void Write(uint[]? values) => WriteBlock(values);
    public void Write(float[]? values) => WriteBlock(values);
    public void Write(Vector3[]? values) => WriteBlock(values);
    public void Write(Color32[]? values) => WriteEach(values, static (ar, value) => ar.Write(value));
    /// <summary>
    /// Each text brings its own byte count after the array's count. A null element is written like
    /// an empty text and comes back as one.
    /// </summary>
    public void Write(string[]? values) => WriteEach(values, static (ar, value) => ar.Write(value));

    public void Read(out byte[]? values) => values = ReadBlock<byte>();
    public void Read(out int[]? values) => values = ReadBlock<int>();
    public void Read(out uint[]? values) => values = ReadBlock<uint>();
    public void Read(out float[]? values) => values = ReadBlock<float>();

    public void Read(out Color32[]? values) =>
        values = ReadBlock<AlphaFirst>()?.Select(stored => new Color32(stored.R, stored.G, stored.B, stored.A)).ToArray();

    /// <summary>
    /// Written as a block but read one by one, so data that ends early can give zero vectors at the
    /// end, where ReadBlock gives null.
    /// </summary>
    public void Read(out Vector3[]? values) =>
        values = ReadEach(Unsafe.SizeOf<Vector3>(), static ar => ar.Bytes.TakeOr(Vector3.Zero));

    public void Read(out string[]? values) => values = ReadEach(sizeof(int), static ar => ar.ReadString());

    private void ExchangeArray<T>(ref T[]? values, ArrayReader<T> read, Action<CSerialize, T[]?> write)
    {
        if (IsLoading())
        {
            read(this, out values);
        }
        else
        {
            write(this, values);
        }
    }

    private void WriteBlock<T>(T[]? values) where T : unmanaged
    {
        // Null and empty both write a bare count of 0, as the span of a null array is empty, so a
        // reader cannot tell them apart.
        Write(values?.Length ?? 0);
        Bytes.Write(MemoryMarshal.AsBytes(values.AsSpan()));
    }

    private void WriteEach<T>(T[]? values, Action<CSerialize, T> write)
    {
        Write(values?.Length ?? 0);
        foreach (T value in values ?? [])
        {
            write(this, value);
        }
    }

    private T[]? ReadBlock<T>() where T : unmanaged
    {
        // Multiplied as long so that a damaged count cannot wrap: 1073741824 ints take 4294967296
        // bytes, which would be 0 as an int.
        ReadOnlySpan<byte> block = Bytes.Take((long)ReadInt32() * Unsafe.SizeOf<T>());
        // ToArray copies the elements out, so the result does not change when the storage is
        // reused.
        return block.IsEmpty ? null : MemoryMarshal.Cast<byte, T>(block).ToArray();
    }

    /// <summary>Checks the count against the whole capacity only, so elements past the end of the data stay empty.</summary>
    private T[]? ReadEach<T>(int leastElementSize, Func<CSerialize, T> read)
    {
        int count = ReadInt32();
        // With a capacity of 16 bytes and texts of at least 4 each, a count of 4 passes and 5
        // gives null before anything is allocated.
        if (count <= 0 || (long)count * leastElementSize > Bytes.Capacity)
        {
            return null;
        }

        var values = new T[count];
        for (int i = 0; i < count; i++)
        {
            values[i] = read(this);
        }

        return values;
    }
}
