using System.IO.Enumeration;

namespace Vela.Packer;

/// <summary>
/// A group's optional "pack.json": which files stay plain, which folders are one archive, and what goes in which package.
/// </summary>
internal sealed class PackRules
{
    public const string FileName = "pack.json";

    private const string ScriptExtension = ".lua";

    /// <summary>Patterns of the files that are stored as they are, as scripts always are.</summary>
    public string[] PlainFiles { get; init; } = [];

    /// <summary>Folders whose assets, at every depth, share one archive named after the folder.</summary>
    public string[] ArchiveFolders { get; init; } = [];

    /// <summary>The first package with a matching pattern takes a file; package 0 takes the rest.</summary>
    public PackageRule[] Packages { get; init; } = [];

    public static PackRules Load(string groupDirectory)
    {
        string path = Path.Combine(groupDirectory, FileName);
        PackRules rules = JsonFile.ReadStrictly<PackRules>(path);
        return rules.FindFault(groupDirectory) is { } fault ? throw new PackException(path, fault) : rules;
    }

    public bool IsPlain(string path) => path.EndsWith(ScriptExtension, StringComparison.Ordinal) || MatchesAny(PlainFiles, path);

    /// <summary>The package of a source file, or of a folder that is one archive.</summary>
    public int PackageOf(string path) => Packages.FirstOrDefault(package => MatchesAny(package.Paths, path))?.Number ?? 0;

    /// <summary>
    /// The innermost archive folder above the file, without a closing "/"; null when the file has an archive of its own.
    /// </summary>
    public string? ArchiveFolderOf(string path) => ArchiveFolders
        .Select(folder => folder.TrimEnd('/'))
        .Where(folder => path.StartsWith(folder + "/", StringComparison.Ordinal))
        .MaxBy(folder => folder.Length);

    public bool IsInstalled(int package) => Packages.All(rule => rule.Number != package || rule.Installed);

    /// <summary>A pattern names a file or a folder; "*" stands for any characters, "/" included, and "?" for one.</summary>
    private static bool MatchesAny(string[] patterns, string path) => patterns.Any(pattern =>
        FileSystemName.MatchesSimpleExpression(pattern.TrimEnd('/') + "/*", path + "/", ignoreCase: false));

    private string? FindFault(string groupDirectory)
    {
        if (Packages.Contains(null)
            || PlainFiles.Concat(ArchiveFolders).Concat(Packages.SelectMany(rule => rule.Paths)).Any(string.IsNullOrEmpty))
        {
            return "a list has an empty entry.";
        }

        if (Packages.FirstOrDefault(rule => rule.Number is < 1 or > short.MaxValue) is { } outOfRange)
        {
            return $"package {outOfRange.Number}: numbers run from 1 to {short.MaxValue}.";
        }

        if (Packages.CountBy(rule => rule.Number).FirstOrDefault(count => count.Value > 1) is { Value: > 1 } repeated)
        {
            return $"package {repeated.Key} is described twice.";
        }

        return ArchiveFolders.FirstOrDefault(folder => !Directory.Exists(Path.Join(groupDirectory, folder))) is { } missing
            ? $"archiveFolders: there is no folder \"{missing}\"."
            : null;
    }

    /// <summary>One package. If it is not installed, players get it from the update server.</summary>
    internal sealed record PackageRule(int Number, string[] Paths, bool Installed = true);
}
