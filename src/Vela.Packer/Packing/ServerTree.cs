using System.Globalization;
using System.Text;
using System.Text.Json;
using VelaFramework;

namespace Vela.Packer;

/// <summary>
/// The update server's files. Each version of a group has a directory with its whole file list, but with only the files
/// that changed; the rows of the others point into earlier versions. A published version is therefore never rewritten.
/// With a key, each list and "Version.txt" gets its signature beside it, and each run a publication number one above the
/// last, which is kept in the signature of the version list.
/// </summary>
internal sealed class ServerTree(string directory, SigningKey? key)
{
    /// <summary>The number that this run's signatures carry; 0 without a key.</summary>
    /// <exception cref="PackException">The tree is signed with another key, or signed and no key was given.</exception>
    public int Publication { get; } = NextPublication(directory, key);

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
        else if (key is not null && !File.Exists(ListPath(group.Name, version) + UpdateSignature.Extension))
        {
            // Published before the tree was signed.
            string list = ListPath(group.Name, version);
            Sign(output.Replace(list + UpdateSignature.Extension), group.Name, version, File.ReadAllBytes(list));
        }

        long bytes = group.Files.Sum(file => (long)file.Bytes.Length);
        return new PackedGroupSummary(group.Name, group.Files.Count, bytes, added.Count, added.Sum(row => (long)row.length));
    }

    /// <summary>
    /// Makes the version the current one. Groups that the content no longer has keep their entries, for older installs.
    /// </summary>
    public void Announce(StagedOutput output, IReadOnlyList<PackedGroup> groups, uint version, string? baseUrl)
    {
        string listPath = Path.Combine(directory, ResourceGroupVersions.FileName);
        ResourceGroupVersions before = JsonFile.ReadAsClient<ResourceGroupVersions>(listPath);
        var entries = (before.groups ?? []).Where(entry => groups.All(group => group.Name != entry.name)).ToList();
        foreach (PackedGroup group in groups)
        {
            Write(output, VersionFilePath(group.Name), UpdateSignature.OwnVersionPath(group.Name), VersionFile.Format(version));
            string url = baseUrl is null
                ? before.GetGroup(group.Name).url ?? ""
                : PathEx.Combine(baseUrl, Uri.EscapeDataString(group.Name) + "/");
            entries.Add(new ResourceGroupVersions.Group { name = group.Name, version = version, url = url });
        }

        var after = new ResourceGroupVersions { groups = [.. entries.OrderBy(entry => entry.name, StringComparer.Ordinal)] };
        string text = JsonSerializer.Serialize(after, JsonFile.Fields) + "\n";
        Write(output, listPath, ResourceGroupVersions.FileName, Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Writes a file of the tree, and its signature after it.</summary>
    private void Write(StagedOutput output, string file, string pathInTree, byte[] bytes)
    {
        File.WriteAllBytes(output.Replace(file), bytes);
        if (key is not null)
        {
            File.WriteAllBytes(output.Replace(file + UpdateSignature.Extension), key.Sign(Publication, pathInTree, bytes));
        }
    }

    private void Sign(string target, string group, uint version, byte[] list) =>
        File.WriteAllBytes(target, key!.Sign(Publication, UpdateSignature.FileListPath(group, version), list));

    private static int NextPublication(string directory, SigningKey? key)
    {
        string path = Path.Combine(directory, ResourceGroupVersions.FileName + UpdateSignature.Extension);
        if (!File.Exists(path))
        {
            // A tree that is new, or was published unsigned.
            return key is null ? 0 : 1;
        }

        UpdateSignature signature;
        try
        {
            signature = UpdateSignature.Parse(File.ReadAllText(path));
        }
        catch (InvalidDataException error)
        {
            throw new PackException(path, error.Message + ".", error);
        }

        if (key is null)
        {
            throw new PackException(path, "the server tree is signed, so it needs the key that signed it.");
        }

        return signature.KeyId == key.Id ? checked(signature.Publication + 1) : throw new PackException(
            path,
            $"the server tree is signed with the key {signature.KeyId}, not with {key.Id} of {key.FilePath}. Give the key "
            + "that signed it, or pack into a new server tree for the new key.");
    }

    /// <summary>Gives the rows of the files that are new in this version.</summary>
    private List<FileList.Info> WriteVersion(string target, PackedGroup group, uint version)
    {
        FileList? published = ReadList(group.Name, PublishedVersion(group.Name));
        IEnumerable<FileList.Info> kept =
            group.Files.Select(file => PackedGroup.FindUnchanged(published, file)).OfType<FileList.Info>();
        IEnumerable<PackedFile> changed = group.Files.Where(file => PackedGroup.FindUnchanged(published, file) is null);
        List<FileList.Info> added = PackageWriter.Write(target, changed, version, group.MaxPackageBytes);
        byte[] list = PackageWriter.WriteList(target, kept.Concat(added));
        if (key is not null)
        {
            Sign(Path.Combine(target, FileList.FileName + UpdateSignature.Extension), group.Name, version, list);
        }

        return added;
    }

    private uint PublishedVersion(string group) => VersionFile.ParseOrZero(FileEx.ReadAllText(VersionFilePath(group)));

    private FileList? ReadList(string group, uint version)
    {
        string path = ListPath(group, version);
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

    private string ListPath(string group, uint version) => Path.Combine(VersionDirectory(group, version), FileList.FileName);

    private string VersionFilePath(string group) => Path.Combine(directory, group, VersionFile.FileName);

    private string VersionDirectory(string group, uint version) =>
        Path.Combine(directory, group, version.ToString(CultureInfo.InvariantCulture));
}
