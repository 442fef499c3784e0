using VelaFramework;

namespace Vela.Packer;

/// <summary>Writes the data that ships with the program.</summary>
internal static class InstallTree
{
    public static void Write(
        string directory, IEnumerable<PackedFile> builtIn, IEnumerable<PackedGroup> groups, uint version, string groupsDirectory)
    {
        Directory.CreateDirectory(directory);
        foreach (PackedFile file in builtIn)
        {
            string path = Path.Join(directory, file.Path);
            DirectoryEx.CreateDirectoryForFile(path);
            File.WriteAllBytes(path, file.Bytes);
        }

        foreach (PackedGroup group in groups)
        {
            // The client takes every listed file for present, so a package that is left out must lose its rows as well.
            IEnumerable<PackedFile> installed = group.Files.Where(file => group.Rules.IsInstalled(file.Package));
            string groupDirectory = Path.Join(directory, groupsDirectory, group.Name);
            PackageWriter.WriteList(groupDirectory, PackageWriter.Write(groupDirectory, installed, version, group.MaxPackageBytes));
            File.WriteAllBytes(Path.Combine(groupDirectory, VersionFile.FileName), VersionFile.Format(version));
        }
    }
}
