using VelaFramework;

namespace Vela.Packer.Import;

/// <summary>Turns source files into asset archives.</summary>
/// <param name="archiveExtension">What the game's settings say that archives end in, without the dot.</param>
/// <param name="onBegin">Told of each source file as it is taken up.</param>
internal sealed class AssetCompiler(string? archiveExtension, long pixelBudget, Action<SourceFile> onBegin)
{
    private readonly string _suffix = string.IsNullOrEmpty(archiveExtension) ? "" : "." + archiveExtension;

    /// <summary>All built-in resources share one archive; without any, there is none.</summary>
    public IReadOnlyList<PackedFile> CompileBuiltIn(IEnumerable<SourceFile> sources)
    {
        var linker = new ArchiveLinker(Importers.ImportAll(sources, pixelBudget, onBegin), namePrefix: "", _ => BuiltInResources.FileName);
        return [.. linker.Archives.Select(archive => new PackedFile(archive.Path, archive.Bytes))];
    }

    /// <summary>The group's archives, each named after its file or its folder, and the manifest that lists them.</summary>
    public IReadOnlyList<PackedFile> CompileGroup(SourceGroup group)
    {
        string UnitOf(string path) => group.Rules.ArchiveFolderOf(path) ?? path;
        int PackageOf(LinkedArchive archive) => group.Rules.PackageOf(UnitOf(archive.Assets[0]));

        var linker = new ArchiveLinker(Importers.ImportAll(group.Assets, pixelBudget, onBegin), group.Name + "/", path => UnitOf(path) + _suffix);
        return
        [
            .. linker.Archives.Select(archive => new PackedFile(archive.Path, archive.Bytes, PackageOf(archive))),
            new PackedFile(CustomAssetBundleManifest.FileName, ManifestWriter.Write(linker.Archives)),
        ];
    }
}
