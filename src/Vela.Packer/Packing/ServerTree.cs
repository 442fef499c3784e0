using System.Globalization;
using System.Text.Json;
using VelaFramework;

namespace Vela.Packer;

/// <summary>
/// The update server's files. Each version of a group has a directory with its whole file list, but with only the files
/// that changed; the rows of the others point into earlier versions. A published version is therefore never rewritten.
/// </summary>
internal sealed class ServerTree(string directory)
{
    private const string VersionListName = "versions.json";

    /// <summary>The published version if it has exactly this content, else one above all that the tree has.</summary>
    public uint ChooseVersion(IReadOnlyList<PackedGroup> groups)
    {
        uint published = groups.Select(group => PublishedVersion(group.Name)).DefaultIfEmpty().Max();
        if (published > 0 && groups.All(group => group.Matches(ReadList(group.Name, published))))
        {
            return published;
        }

        return 1 + DirectoryEx.GetDirectories(directory)
            .SelectMany(Directory.GetDirectories)
            .Select(path => VersionFile.ParseOrZero(Path.GetFileName(path)))
            .DefaultIfEmpty()
            .Max();
    }

    public PackedGroupSummary AddVersion(StagedOutput output, PackedGroup group, uint version)
    {
        List<FileList.Info> added = [];
        if (ReadList(group.Name, version) is not { } existing)
        {
            added = WriteVersion(output.Replace(VersionDirectory(group.Name, version)), group, version);
        }
        else if (!group.Matches(existing))
        {
            throw new PackException(
                VersionDirectory(group.Name, version),
                $"version {version} is already published with other content. Pack a new version, or begin a new server tree.");
        }

        long bytes = group.Files.Sum(file => (long)file.Bytes.Length);
        return new PackedGroupSummary(group.Name, group.Files.Count, bytes, added.Count, added.Sum(row => (long)row.length));
    }

    /// <summary>
    /// Makes the version the current one. Groups that the content no longer has keep their entries, for older installs.
    /// </summary>
    public void Announce(StagedOutput output, IReadOnlyList<PackedGroup> groups, uint version, string? baseUrl)
    {
        string listPath = Path.Combine(directory, VersionListName);
        ResourceGroupVersions before = JsonFile.ReadAsClient<ResourceGroupVersions>(listPath);
        var entries = (before.groups ?? []).Where(entry => groups.All(group => group.Name != entry.name)).ToList();
        foreach (PackedGroup group in groups)
        {
            File.WriteAllBytes(output.Replace(VersionFilePath(group.Name)), VersionFile.Format(version));
            string url = baseUrl is null
                ? before.GetGroup(group.Name).url ?? ""
                : PathEx.Combine(baseUrl, Uri.EscapeDataString(group.Name) + "/");
            entries.Add(new ResourceGroupVersions.Group { name = group.Name, version = version, url = url });
        }

        var after = new ResourceGroupVersions { groups = [.. entries.OrderBy(entry => entry.name, StringComparer.Ordinal)] };
        File.WriteAllText(output.Replace(listPath), JsonSerializer.Serialize(after, JsonFile.Fields) + "\n");
    }

    /// <summary>Gives the rows of the files that are new in this version.</summary>
    private List<FileList.Info> WriteVersion(string target, PackedGroup group, uint version)
    {
        FileList? published = ReadList(group.Name, PublishedVersion(group.Name));
        IEnumerable<FileList.Info> kept =
            group.Files.Select(file => PackedGroup.FindUnchanged(published, file)).OfType<FileList.Info>();
        IEnumerable<PackedFile> changed = group.Files.Where(file => PackedGroup.FindUnchanged(published, file) is null);
        List<FileList.Info> added = PackageWriter.Write(target, changed, version, group.MaxPackageBytes);
        PackageWriter.WriteList(target, kept.Concat(added));
        return added;
    }

    private uint PublishedVersion(string group) => VersionFile.ParseOrZero(FileEx.ReadAllText(VersionFilePath(group)));

    private FileList? ReadList(string group, uint version)
    {
        string path = Path.Combine(VersionDirectory(group, version), FileList.FileName);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var list = new FileList();
            list.Load(File.ReadAllBytes(path));
            return list;
        }
        catch (InvalidDataException error)
        {
            throw new PackException(path, error.Message, error);
        }
    }

    private string VersionFilePath(string group) => Path.Combine(directory, group, VersionFile.FileName);

    private string VersionDirectory(string group, uint version) =>
        Path.Combine(directory, group, version.ToString(CultureInfo.InvariantCulture));
}
