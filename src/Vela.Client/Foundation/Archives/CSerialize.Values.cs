/*
 * Moves single values between variables and the archive's byte stream. A ReadWriteValue call takes
 * its direction from IsLoading: numbers, vectors and quaternions pass through Exchange as raw
 * bytes, while bool, Color32, Rect, Bounds and string are converted to a stored form of their own.
 * Nothing in the data marks a type, so each read must match the type and order of its write.
 * Except for text, the variable's current value travels along as the fallback for data that has
 * run out.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace VelaFramework;

// Single values. When the data has run out, a fixed-size value keeps what it held and a text reads as empty.
public sealed partial class CSerialize
{
    public void ReadWriteValue(ref byte value) => Exchange(ref value);
    public void ReadWriteValue(ref short value) => Exchange(ref value);
    public void ReadWriteValue(ref ushort value) => Exchange(ref value);
    public void ReadWriteValue(ref int value) => Exchange(ref value);
    public void ReadWriteValue(ref uint value) => Exchange(ref value);
    public void ReadWriteValue(ref long value) => Exchange(ref value);
    public void ReadWriteValue(ref ulong value) => Exchange(ref value);
    public void ReadWriteValue(ref float value) => Exchange(ref value);
    public void ReadWriteValue(ref double value) => Exchange(ref value);
    public void ReadWriteValue(ref Vector3 value) => Exchange(ref value);
    public void ReadWriteValue(ref Quaternion value) => Exchange(ref value);

    /// <summary>
    /// Kept apart from Exchange, which would copy the stored byte as it is; ReadBool turns any
    /// non-zero byte into true, so a stored 5 reads as true.
    /// </summary>
    public void ReadWriteValue(ref bool value)
    {
        if (IsLoading())
        {
            value = ReadBool(value);
        }
        else
        {
            Write(value);
        }
    }

    public void ReadWriteValue(ref Color32 value)
    {
        if (IsLoading())
        {
            value = ReadColor32(value);
        }
        else
        {
            Write(value);
        }
    }

    public void ReadWriteValue(ref Rect value)
    {
        if (IsLoading())
        {
            value = ReadRect(value);
        }
        else
        {
            Write(value);
        }
    }

    public void ReadWriteValue(ref Bounds value)
    {
        if (IsLoading())
        {
            value = ReadBounds(value);
        }
        else
        {
            Write(value);
        }
    }

    public void ReadWriteValue(ref string value)
    {
        if (IsLoading())
        {
            Read(out value);
        }
        else
        {
            Write(value);
        }
    }

    /// <summary>
    /// The argument's static type decides how many bytes are stored. A plain literal such as 5
    /// picks the int overload and takes four bytes, so cast it when the reader expects a byte or a
    /// short.
    /// </summary>
    public void Write(byte value) => Bytes.Put(value);
    public void Write(short value) => Bytes.Put(value);
    public void Write(ushort value) => Bytes.Put(value);
    public void Write(int value) => Bytes.Put(value);
    public void Write(uint value) => Bytes.Put(value);
    public void Write(long value) => Bytes.Put(value);
    public void Write(ulong value) => Bytes.Put(value);
    public void Write(float value) => Bytes.Put(value);
    public void Write(double value) => Bytes.Put(value);
    public void Write(Vector3 value) => Bytes.Put(value);
    public void Write(Quaternion value) => Bytes.Put(value);
    public void Write(bool value) => Bytes.Put(value ? (byte)1 : (byte)0);
    public void Write(Color32 value) => Bytes.Put(new AlphaFirst(value.A, value.R, value.G, value.B));
    /// <summary>
    /// Stores the far edges, not the size: a rectangle from x 10 to x 40 stores 10 and 40, not a
    /// width of 30. ReadRect rebuilds it from the edges.
    /// </summary>
    public void Write(Rect value) => Bytes.Put(new Vector4(value.X, value.Y, value.XMax, value.YMax));
    public void Write(Bounds value) => Bytes.Put(new Corners(value.Min, value.Max));
    /// <summary>
    /// Goes to the byte array overload, so the count is in UTF-8 bytes, not characters: "é" stores
    /// a count of 2 and then two bytes. Null is stored as an empty text and does not come back as
    /// null.
    /// </summary>
    public void Write(string? value) => Write(Encoding.UTF8.GetBytes(value ?? ""));

    /// <summary>
    /// Held runs first and fetches what the caller's variable contains, then TakeOr returns either
    /// the stored value or that one. This gives the out overloads the same fallback as the ref
    /// ones.
    /// </summary>
    public void Read(out byte value) => value = Bytes.TakeOr(Held(out value));
    public void Read(out short value) => value = Bytes.TakeOr(Held(out value));
    public void Read(out ushort value) => value = Bytes.TakeOr(Held(out value));
    public void Read(out int value) => value = Bytes.TakeOr(Held(out value));
    public void Read(out uint value) => value = Bytes.TakeOr(Held(out value));
    public void Read(out long value) => value = Bytes.TakeOr(Held(out value));
    public void Read(out ulong value) => value = Bytes.TakeOr(Held(out value));
    public void Read(out float value) => value = Bytes.TakeOr(Held(out value));
    public void Read(out double value) => value = Bytes.TakeOr(Held(out value));
    public void Read(out Vector3 value) => value = Bytes.TakeOr(Held(out value));
    public void Read(out Quaternion value) => value = Bytes.TakeOr(Held(out value));
    public void Read(out bool value) => value = ReadBool(Held(out value));
    public void Read(out Color32 value) => value = ReadColor32(Held(out value));
    public void Read(out Rect value) => value = ReadRect(Held(out value));
    public void Read(out Bounds value) => value = ReadBounds(Held(out value));
    /// <summary>
    /// If even the count is missing, ReadInt32 gives 0 and the text is empty.
    /// </summary>
    public void Read(out string value) => value = Encoding.UTF8.GetString(Bytes.Take(ReadInt32()));

    public byte ReadByte(byte yDef = 0) => Bytes.TakeOr(yDef);
    public bool ReadBool(bool bDef = false) => ReadByte(bDef ? (byte)1 : (byte)0) != 0;
    public short ReadInt16(short nDef = 0) => Bytes.TakeOr(nDef);
    public int ReadInt32(int nDef = 0) => Bytes.TakeOr(nDef);
    public float ReadFloat(float fDef = 0) => Bytes.TakeOr(fDef);

    public string ReadString(string szDef = "")
    {
        // The default covers only a missing count. With two bytes left the caller gets szDef, but
        // a count whose text is cut off gives an empty text.
        if (!Bytes.Holds(sizeof(int)))
        {
            return szDef;
        }

        Read(out string value);
        return value;
    }

    /// <summary>What an out argument held before the call.</summary>
    private static T Held<T>(out T destination) where T : unmanaged
    {
        // Satisfies the compiler's rule that an out parameter is assigned before it is read,
        // without touching the memory. Assigning default here would wipe the fallback.
        Unsafe.SkipInit(out destination);
        return destination;
    }

    private void Exchange<T>(ref T value) where T : unmanaged
    {
        if (IsLoading())
        {
            value = Bytes.TakeOr(value);
        }
        else
        {
            Bytes.Put(value);
        }
    }

    private Color32 ReadColor32(Color32 fallback) =>
        TryTake(out AlphaFirst stored) ? new Color32(stored.R, stored.G, stored.B, stored.A) : fallback;

    private Rect ReadRect(Rect fallback) =>
        TryTake(out Vector4 edges) ? Rect.FromEdges(edges.X, edges.Y, edges.Z, edges.W) : fallback;

    private Bounds ReadBounds(Bounds fallback) =>
        TryTake(out Corners corners) ? Bounds.FromCorners(corners.Min, corners.Max) : fallback;

    /// <summary>
    /// Succeeds only with all the bytes of T: TryRead returns false on a shorter span, so callers
    /// fall back to the whole old value and never mix old and new parts.
    /// </summary>
    private bool TryTake<T>(out T value) where T : unmanaged => MemoryMarshal.TryRead(Bytes.Take(Unsafe.SizeOf<T>()), out value);

    /// <summary>
    /// The parameter order is the stored byte order, also for colour arrays, so reordering it
    /// changes the format. Alpha 255 with red 1, green 2, blue 3 is stored as 255, 1, 2, 3.
    /// </summary>
    private readonly record struct AlphaFirst(byte A, byte R, byte G, byte B);

    private readonly record struct Corners(Vector3 Min, Vector3 Max);
}
