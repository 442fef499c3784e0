namespace Vela.Engine.Assets;

/// <summary>One asset in an archive's table.</summary>
/// <param name="Path">The path of its source file, by which it is loaded. Several assets may share one.</param>
/// <param name="Name">The name that the loaded object gets.</param>
/// <param name="Kind">The <see cref="AssetCodec.Kind"/> that reads it.</param>
/// <param name="ClassName">Its class, for a kind that has many; otherwise empty.</param>
/// <param name="Length">The size of its data in bytes.</param>
/// <param name="Links">The assets that its data refers to by index.</param>
public sealed record ArchiveEntry(
    string Path, string Name, string Kind, string ClassName, int Length, IReadOnlyList<AssetAddress> Links)
{
    internal static ArchiveEntry Read(AssetReader reader) => new(
        reader.ReadString(),
        reader.ReadString(),
        reader.ReadString(),
        reader.ReadString(),
        reader.ReadInt32(),
        reader.ReadList(() => new AssetAddress(reader.ReadString(), reader.ReadString(), reader.ReadString(), reader.ReadString())));

    internal void Write(AssetWriter writer)
    {
        writer.Write(Path);
        writer.Write(Name);
        writer.Write(Kind);
        writer.Write(ClassName);
        writer.Write(Length);
        writer.WriteList(Links, link =>
        {
            writer.Write(link.Archive);
            writer.Write(link.Path);
            writer.Write(link.Name);
            writer.Write(link.Kind);
        });
    }
}
