namespace Vela.Packer.Import;

/// <summary>Puts imported assets into archives, and turns the references between them into addresses.</summary>
internal sealed class ArchiveLinker
{
    private readonly string _namePrefix;
    private readonly Func<string, string> _archiveOf;
    private readonly ILookup<string, ImportedAsset> _bySource;

    /// <param name="assets">Everything that can be referred to, in the order that archives keep.</param>
    /// <param name="namePrefix">Keeps the archives' names apart from those of another group with the same paths.</param>
    /// <param name="archiveOf">The path of the archive that a source file goes into.</param>
    public ArchiveLinker(IReadOnlyList<ImportedAsset> assets, string namePrefix, Func<string, string> archiveOf)
    {
        (_namePrefix, _archiveOf) = (namePrefix, archiveOf);
        _bySource = assets.ToLookup(asset => asset.Source.Path);
        Archives = [.. assets.GroupBy(asset => archiveOf(asset.Source.Path)).Select(Link)];
    }

    public IReadOnlyList<LinkedArchive> Archives { get; }

    private LinkedArchive Link(IGrouping<string, ImportedAsset> archive)
    {
        (ArchiveEntry Entry, byte[] Data)[] entries = [.. archive.Select(asset => (ToEntry(asset), asset.Content.Data))];
        string[] paths = [.. archive.Select(asset => asset.Source.Path).Distinct()];
        IEnumerable<string> needed = entries
            .SelectMany(asset => asset.Entry.Links)
            .Where(link => !link.IsBuiltIn)
            .Select(link => _archiveOf(link.Path));
        byte[] bytes = ArchiveFormat.Write(_namePrefix + archive.Key, entries, hasMainAsset: paths.Length == 1);
        return new LinkedArchive(archive.Key, bytes, paths, [.. needed.Distinct()]);
    }

    private ArchiveEntry ToEntry(ImportedAsset asset) => new(
        asset.Source.Path,
        asset.Name,
        asset.Codec.Kind,
        asset.Content.Type == asset.Codec.AssetType ? "" : asset.Content.Type.FullName!,
        asset.Content.Data.Length,
        [.. asset.Content.Links.Select(link => Resolve(asset, link))]);

    private AssetAddress Resolve(ImportedAsset from, AssetLink link)
    {
        PackException Dangling(string why) =>
            new(from.Source.FullPath, string.IsNullOrEmpty(link.Place) ? why : $"{link.Place}: {why}");

        if (link.Path.StartsWith(AssetLink.BuiltInPrefix, StringComparison.Ordinal))
        {
            string name = link.Path[AssetLink.BuiltInPrefix.Length..];
            AssetCodec codec =
                AssetCodecs.All.FirstOrDefault(codec => link.Type.IsAssignableFrom(codec.AssetType) && codec.HasBuiltIn(name))
                ?? throw Dangling($"there is no built-in {link.Type.Name} \"{name}\".");
            return new AssetAddress("", name, "", codec.Kind);
        }

        string path = link.Path.Length == 0 && link.Name != null ? from.Source.Path : link.Path;
        if (!_bySource.Contains(path))
        {
            throw Dangling($"there is no file \"{path}\".");
        }

        ImportedAsset target = _bySource[path].FirstOrDefault(asset => asset.Satisfies(link))
            ?? throw Dangling($"\"{path}\" holds no {link.Type.Name}{(link.Name == null ? "" : $" named \"{link.Name}\"")}.");
        return new AssetAddress(_namePrefix + _archiveOf(path), path, target.Name, target.Codec.Kind);
    }
}

/// <summary>A finished archive, with the paths of its assets and of the archives that they refer to directly.</summary>
internal sealed record LinkedArchive(string Path, byte[] Bytes, string[] Assets, string[] Needs);
