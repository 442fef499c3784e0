using System.Runtime.InteropServices;

namespace Vela.Engine.Assets;

/// <summary>Writes the data of one asset, for an <see cref="AssetReader"/> to read in the same order.</summary>
public sealed class AssetWriter() : BinaryWriter(new MemoryStream())
{
    internal const int NoLink = -1;

    private readonly List<AssetLink> _links = [];

    /// <summary>The content of an asset of class <typeparamref name="T"/>, whose data the callback writes.</summary>
    public static AssetContent Encode<T>(Action<AssetWriter> write)
        where T : EngineObject => Encode(typeof(T), write);

    public static AssetContent Encode(Type type, Action<AssetWriter> write)
    {
        using var writer = new AssetWriter();
        write(writer);
        return new AssetContent(type, writer.ToArray(), writer._links);
    }

    /// <summary>Writes a value as it lies in memory, so the order of its fields is part of the format.</summary>
    public void WriteValue<T>(T value)
        where T : unmanaged => Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    public void WriteArray<T>(ReadOnlySpan<T> values)
        where T : unmanaged
    {
        Write7BitEncodedInt(values.Length);
        Write(MemoryMarshal.AsBytes(values));
    }

    public void WriteList<T>(IReadOnlyCollection<T> items, Action<T> writeItem)
    {
        Write7BitEncodedInt(items.Count);
        foreach (T item in items)
        {
            writeItem(item);
        }
    }

    public void WriteLink(AssetLink? link)
    {
        Write(link == null ? NoLink : _links.Count);
        if (link != null)
        {
            _links.Add(link);
        }
    }

    internal byte[] ToArray() => ((MemoryStream)BaseStream).ToArray();
}
