using VelaFramework;

namespace Vela.Packer;

/// <summary>The source files below a content folder. Files and folders whose names begin with a dot are left out.</summary>
internal sealed class ContentFolder
{
    private const string BuiltInName = "builtin";
    private const string GroupsName = "groups";

    /// <summary>A file list has no way to escape these.</summary>
    private const string ForbiddenInPaths = "|\n\\";

    private static readonly EnumerationOptions Visible = new() { IgnoreInaccessible = false };

    /// <param name="updateKey">The public key that the installed "ResourceConfig" is to carry, if any.</param>
    /// <param name="publication">The publication that the key signs in this run, which the configuration carries too.</param>
    public ContentFolder(string directory, byte[]? updateKey = null, int publication = 0)
    {
        string groups = Path.Combine(directory, GroupsName);
        if (!Directory.Exists(groups))
        {
            throw new PackException(directory, $"there is no folder \"{GroupsName}\" here. Name the content folder.");
        }

        BuiltInDirectory = Path.Combine(directory, BuiltInName);
        IReadOnlyList<SourceFile> builtIn = Directory.Exists(BuiltInDirectory) ? ListFiles(BuiltInDirectory) : [];
        Settings = ReadSettings(Path.Combine(BuiltInDirectory, nameof(ResourceSettings) + ".json"));
        string frameworkSettings = Path.Combine(BuiltInDirectory, nameof(FrameworkSettings) + ".json");
        ArchiveExtension = JsonFile.ReadAsClient<FrameworkSettings>(frameworkSettings).bundleExt;
        JsonFile.ReadAsClient<ResourceConfig>(Path.Combine(BuiltInDirectory, InstalledConfig.FileName));
        BuiltIn = updateKey is null ? builtIn : InstalledConfig.WithKey(builtIn, BuiltInDirectory, updateKey, publication);
        Groups = [.. Directory.GetDirectories(groups, "*", Visible).Order(StringComparer.Ordinal).Select(ReadGroup)];
    }

    /// <summary>
    /// Refuses group folders whose names differ only in case: where the game is installed names may ignore case, and two
    /// such groups would share one folder and delete each other's files. Asked before anything is written; a folder
    /// without groups is left to the constructor to refuse.
    /// </summary>
    /// <exception cref="PackException">Two group folders' names differ only in case.</exception>
    public static void CheckGroupNames(string directory)
    {
        string groups = Path.Combine(directory, GroupsName);
        if (!Directory.Exists(groups))
        {
            return;
        }

        var seen = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string group in Directory.GetDirectories(groups, "*", Visible).Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(group);
            if (!seen.TryAdd(name, group))
            {
                throw new PackException(group, $"the groups \"{seen[name]}\" and \"{group}\" differ only in case. Rename one of them.");
            }
        }
    }

    public string BuiltInDirectory { get; }

    public IReadOnlyList<SourceFile> BuiltIn { get; }

    public IReadOnlyList<SourceGroup> Groups { get; }

    /// <summary>The settings that the packed game will run with.</summary>
    public ResourceSettings Settings { get; }

    /// <summary>What the packed game expects the names of its archives to end in, without the dot.</summary>
    public string? ArchiveExtension { get; }

    public int FileCount => BuiltIn.Count + Groups.Sum(group => group.PlainFiles.Count + group.Assets.Count);

    private static ResourceSettings ReadSettings(string path)
    {
        ResourceSettings settings = JsonFile.ReadAsClient<ResourceSettings>(path);
        if (string.IsNullOrEmpty(settings.rootDirectory) || PathEx.LeavesRoot(settings.rootDirectory))
        {
            throw new PackException(path, "rootDirectory must name a folder inside the installed data.");
        }

        return settings switch
        {
            { maxPackageSize: < 1 } => throw new PackException(path, "maxPackageSize must be at least 1."),
            { maxPicturePixels: < 1 } => throw new PackException(path, "maxPicturePixels must be at least 1."),
            _ => settings,
        };
    }

    private static SourceGroup ReadGroup(string directory)
    {
        PackRules rules = PackRules.Load(directory);
        ILookup<bool, SourceFile> byPlainness = ListFiles(directory)
            .Where(file => file.Path != PackRules.FileName)
            .ToLookup(file => rules.IsPlain(file.Path));
        return new SourceGroup(Path.GetFileName(directory), directory, rules, [.. byPlainness[true]], [.. byPlainness[false]]);
    }

    private static SourceFile[] ListFiles(string directory) =>
        [.. Walk(directory, "").OrderBy(file => file.Path, StringComparer.Ordinal)];

    private static IEnumerable<SourceFile> Walk(string directory, string prefix)
    {
        foreach (string entry in Directory.GetFileSystemEntries(directory, "*", Visible))
        {
            string path = prefix + Path.GetFileName(entry);
            if (path.AsSpan().ContainsAny(ForbiddenInPaths))
            {
                throw new PackException(entry, "a name cannot hold \"|\", \"\\\" or a line break.");
            }

            foreach (SourceFile file in Directory.Exists(entry) ? Walk(entry, path + "/") : [new SourceFile(path, entry)])
            {
                yield return file;
            }
        }
    }
}
