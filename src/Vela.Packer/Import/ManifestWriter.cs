/*
 * Packs the archives into one gzip-compressed byte array, as a count and then each archive's path,
 * checksums, dependencies and assets. Nothing labels the fields, so their order and types are the
 * format.
 */
using System.IO.Compression;
using VelaFramework;

namespace Vela.Packer.Import;

/// <summary>Writes the file that <see cref="CustomAssetBundleManifest"/> reads.</summary>
internal static class ManifestWriter
{
    public static byte[] Write(IReadOnlyList<LinkedArchive> archives)
    {
        var byPath = archives.ToDictionary(archive => archive.Path);
        var file = new MemoryStream();
        using (var writer = new BinaryWriter(new BufferedStream(new GZipStream(file, CompressionLevel.Optimal))))
        {
            writer.Write(archives.Count);
            foreach (LinkedArchive archive in archives)
            {
                writer.Write(archive.Path);
                writer.Write(ArchiveFormat.Checksum(archive.Bytes));
                writer.Write(MD5Util.Bytes(archive.Bytes, archive.Path).ToString());
                WritePaths(writer, AllDependencies(archive, byPath));
                WritePaths(writer, archive.Assets);
            }
        }

        // Disposing the writer flushes the buffer and ends the gzip data, so this must follow the
        // block; ToArray still works on the closed stream.
        return file.ToArray();
    }

    /// <summary>The client opens just what is listed, so the list holds the dependencies' own too, deepest first.</summary>
    private static List<string> AllDependencies(LinkedArchive archive, Dictionary<string, LinkedArchive> byPath)
    {
        var ordered = new List<string>();
        // Starting with the archive itself keeps a cycle from listing it as its own dependency.
        var seen = new HashSet<string> { archive.Path };
        Visit(archive);
        return ordered;

        void Visit(LinkedArchive dependent)
        {
            // Filtered lazily, so what a deeper visit just listed is skipped: if A needs B and C,
            // and B needs C, A gets C, B.
            foreach (string needed in dependent.Needs.Where(seen.Add))
            {
                Visit(byPath[needed]);
                ordered.Add(needed);
            }
        }
    }

    private static void WritePaths(BinaryWriter writer, IReadOnlyCollection<string> paths)
    {
        // The count marks where the list ends; an empty one is just 0.
        writer.Write(paths.Count);
        foreach (string path in paths)
        {
            writer.Write(path);
        }
    }
}
