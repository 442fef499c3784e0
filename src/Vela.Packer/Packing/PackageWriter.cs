using VelaFramework;

namespace Vela.Packer;

/// <summary>Lays files side by side in package files, so that neighbours can be fetched with one request.</summary>
internal static class PackageWriter
{
    /// <summary>Writes the package files into a directory and gives the rows that describe them.</summary>
    /// <param name="maxBytes">A further sub-package is begun rather than let one grow beyond this. No file is split.</param>
    public static List<FileList.Info> Write(string directory, IEnumerable<PackedFile> files, uint version, long maxBytes)
    {
        Directory.CreateDirectory(directory);
        List<FileList.Info> rows = [];
        foreach (IGrouping<int, PackedFile> package in files.GroupBy(file => file.Package))
        {
            // Offsets are 32-bit numbers.
            foreach ((int subPackage, List<PackedFile> members) in Split(package, Math.Min(maxBytes, int.MaxValue)).Index())
            {
                WriteSubPackage(directory, (short)package.Key, checked((short)subPackage), members, version, rows);
            }
        }

        return rows;
    }

    /// <summary>Gives the bytes that it wrote.</summary>
    public static byte[] WriteList(string directory, IEnumerable<FileList.Info> rows)
    {
        byte[] list = new FileList(rows.OrderBy(row => row.path.ToString(), StringComparer.Ordinal)).Save();
        File.WriteAllBytes(Path.Combine(directory, FileList.FileName), list);
        return list;
    }

    private static IEnumerable<List<PackedFile>> Split(IEnumerable<PackedFile> files, long maxBytes)
    {
        List<PackedFile> members = [];
        long size = 0;
        foreach (PackedFile file in files)
        {
            if (members.Count > 0 && size + file.Bytes.Length > maxBytes)
            {
                yield return members;
                (members, size) = ([], 0);
            }

            members.Add(file);
            size += file.Bytes.Length;
        }

        yield return members;
    }

    private static void WriteSubPackage(
        string directory, short package, short subPackage, List<PackedFile> members, uint version, List<FileList.Info> rows)
    {
        using FileStream output = File.Create(FileSystemUtility.GetPackagePath(directory + "/", package, subPackage));
        foreach (PackedFile file in members)
        {
            rows.Add(new FileList.Info
            {
                path = new PathID(file.Path),
                version = version,
                package = package,
                subPackage = subPackage,
                offset = (int)output.Position,
                length = file.Bytes.Length,
                hash = file.Hash,
            });
            output.Write(file.Bytes);
        }
    }
}
