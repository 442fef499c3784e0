/*
 * Keeps one growing byte buffer, a list of views that mark ranges in it, and a list of accessors
 * that say how to read a view. AddFloats and AddShorts go through AddAccessor, which stores the
 * bytes with AddView. The returned indices are positions in those lists, so entries must not be
 * removed or reordered. ToFile puts the lists into the caller's description and writes the header,
 * the JSON chunk and the binary chunk.
 */
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Vela.Sample.Art;

/// <summary>Collects the binary data of a glTF model, and joins it with the model's description into a GLB file.</summary>
public sealed class GlbWriter
{
    private const int FloatComponent = 5126;
    private const int ShortComponent = 5123;
    private const int Version = 2;
    private const int HeadersSize = 12 + 8 + 8;

    private readonly List<byte> _buffer = [];
    private readonly List<object> _views = [];
    private readonly List<Dictionary<string, object>> _accessors = [];

    /// <summary>Gives the index of the new buffer view.</summary>
    public int AddView(ReadOnlySpan<byte> bytes)
    {
        // The offset is taken before the bytes go in, and the length leaves out the padding. As
        // each view is padded, the next one starts at a multiple of 4.
        _views.Add(new { buffer = 0, byteOffset = _buffer.Count, byteLength = bytes.Length });
        _buffer.AddRange(bytes);
        _buffer.AddRange(new byte[Padding(bytes.Length)]);
        return _views.Count - 1;
    }

    /// <summary>Adds floats, vectors or matrices, and gives the index of their accessor.</summary>
    public int AddFloats<T>(IEnumerable<T> values)
        where T : unmanaged
    {
        T[] items = [.. values];
        float[] numbers = MemoryMarshal.Cast<T, float>(items).ToArray();
        // The width is the number of floats in a T: 3 for a Vector3, 16 for a matrix. The values
        // must not be empty, or this divides by zero.
        int width = numbers.Length / items.Length;
        // One column per component, for the bounds below: with a width of 3, column 0 takes
        // numbers 0, 3, 6 and so on.
        float[][] columns = [.. Enumerable.Range(0, width).Select(column => numbers.Where((_, i) => i % width == column).ToArray())];
        int index = AddAccessor(MemoryMarshal.AsBytes<float>(numbers), FloatComponent, items.Length, width);
        _accessors[index]["min"] = columns.Select(column => column.Min());
        _accessors[index]["max"] = columns.Select(column => column.Max());
        return index;
    }

    public int AddShorts(IEnumerable<int> values, int width)
    {
        // An index below 0 or above 65535 throws here instead of wrapping round to another vertex.
        ushort[] numbers = [.. values.Select(value => checked((ushort)value))];
        return AddAccessor(MemoryMarshal.AsBytes<ushort>(numbers), ShortComponent, numbers.Length / width, width);
    }

    /// <param name="model">The top-level members that describe the model: scenes, nodes, meshes and so on.</param>
    public byte[] ToFile(Dictionary<string, object> model)
    {
        // These four members are set in the caller's own dictionary, and replace entries of the
        // same name.
        model["asset"] = new { version = "2.0" };
        model["buffers"] = new[] { new { byteLength = _buffer.Count } };
        model["bufferViews"] = _views;
        model["accessors"] = _accessors;
        byte[] text = JsonSerializer.SerializeToUtf8Bytes(model);
        // GLB chunks end on a multiple of 4 bytes, and spaces after the text leave the JSON valid.
        byte[] json = [.. text, .. Enumerable.Repeat((byte)' ', Padding(text.Length))];

        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("glTF"u8);
        writer.Write(Version);
        writer.Write(HeadersSize + json.Length + _buffer.Count);
        writer.Write(json.Length);
        writer.Write("JSON"u8);
        writer.Write(json);
        writer.Write(_buffer.Count);
        writer.Write("BIN\0"u8);
        writer.Write(CollectionsMarshal.AsSpan(_buffer));
        return file.ToArray();
    }

    /// <summary>
    /// The bytes missing to the next multiple of 4: 3 for a length of 5, and 0 for 8.
    /// </summary>
    private static int Padding(int length) => -length & 3;

    private int AddAccessor(ReadOnlySpan<byte> bytes, int componentType, int count, int width)
    {
        _accessors.Add(new()
        {
            ["bufferView"] = AddView(bytes),
            ["componentType"] = componentType,
            ["count"] = count,
            ["type"] = width switch { 1 => "SCALAR", 16 => "MAT4", _ => $"VEC{width}" },
        });
        return _accessors.Count - 1;
    }
}
