using VelaFramework;

namespace Vela.Packer;

/// <summary>The finished files of one resource group, in the ordinal order of their paths.</summary>
internal sealed record PackedGroup(string Name, IReadOnlyList<PackedFile> Files, PackRules Rules, long MaxPackageBytes)
{
    /// <summary>The list's row for the file, if it has the same content and is in the same package.</summary>
    public static FileList.Info? FindUnchanged(FileList? list, PackedFile file) =>
        list?.GetFileInfo(new PathID(file.Path)) is { } row && row.hash == file.Hash && row.package == file.Package ? row : null;

    /// <summary>Whether the list describes exactly these files.</summary>
    public bool Matches(FileList? list) => list?.count == Files.Count && Files.All(file => FindUnchanged(list, file) is not null);
}
