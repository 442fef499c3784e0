using Vela.Packer.Import;

namespace Vela.Packer;

/// <summary>Turns source files into the files that the client reads, in memory, and reports its progress.</summary>
internal sealed class ContentCompiler(ContentFolder content, Action<PackProgress>? onProgress, bool checksSources = true)
{
    private const long BytesPerMebibyte = 1 << 20;

    private readonly int _total = content.FileCount;
    private int _begun;

    private AssetCompiler Assets => new(content.ArchiveExtension, content.Settings.maxPicturePixels, Begin);

    /// <summary>The files of the installed data that belong to no group, by their path below its root.</summary>
    public IReadOnlyList<PackedFile> CompileBuiltIn() => Assets.CompileBuiltIn(content.BuiltIn);

    /// <exception cref="PackException">A source file is faulty, such as a script that does not compile.</exception>
    public PackedGroup CompileGroup(SourceGroup group)
    {
        if (checksSources)
        {
            using var check = new SourceCheck();
            check.Check(group);
        }

        List<PackedFile> files = [.. group.PlainFiles.Select(file => Copy(file, group.Rules.PackageOf(file.Path)))];
        files.AddRange(Assets.CompileGroup(group));
        if (files.CountBy(file => file.Path).FirstOrDefault(count => count.Value > 1).Key is { } repeated)
        {
            throw new PackException(Path.Combine(group.Directory, repeated), "the packer makes a file of this name too. Rename it.");
        }

        files.Sort((first, second) => string.CompareOrdinal(first.Path, second.Path));
        return new PackedGroup(group.Name, files, group.Rules, content.Settings.maxPackageSize * BytesPerMebibyte);
    }

    private PackedFile Copy(SourceFile file, int package)
    {
        Begin(file);
        return new PackedFile(file.Path, file.ReadBytes(), package);
    }

    private void Begin(SourceFile file) => onProgress?.Invoke(new PackProgress(++_begun, _total, file.Path));
}
