using System.IO.Compression;
using System.Text;

namespace VelaFramework;

/// <summary>The file "Bundles": a group's archives, with the assets in each and all the archives that each needs.</summary>
public sealed class CustomAssetBundleManifest
{
    internal const string FileName = "Bundles";

    public IReadOnlyDictionary<PathID, BundleDetails> details { get; private set; } = new Dictionary<PathID, BundleDetails>();

    /// <summary>Reads a gzip-compressed or a plain manifest. No stream gives an empty one.</summary>
    /// <exception cref="InvalidDataException">The manifest is damaged.</exception>
    public void Load(Stream? stream)
    {
        if (stream == null)
        {
            details = new Dictionary<PathID, BundleDetails>();
            return;
        }

        try
        {
            using var inflated = new GZipStream(stream, CompressionMode.Decompress, leaveOpen: true);
            Dictionary<PathID, BundleDetails> bundles = ReadBundles(inflated);

            // The checksum follows the data, and is only compared by a read that gets that far.
            inflated.ReadByte();
            details = bundles;
        }
        catch (InvalidDataException)
        {
            stream.Position = 0;
            details = ReadBundles(stream);
        }
    }

    /// <summary>The archives to open before this one; none for an archive that is not listed.</summary>
    public PathID[] GetAllDependencies(PathID bundlePath) =>
        details.TryGetValue(bundlePath, out BundleDetails bundle) ? bundle.dependencies : [];

    // The file may come from a server, so nothing is sized by its counts: collections grow as records really arrive.
    private static Dictionary<PathID, BundleDetails> ReadBundles(Stream stream)
    {
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        var bundles = new Dictionary<PathID, BundleDetails>();
        try
        {
            for (int left = ReadCount(reader); left > 0; left--)
            {
                var path = new PathID(ReadText(reader));
                if (!bundles.TryAdd(path, new(reader.ReadUInt32(), ReadHash(reader), ReadPaths(reader), ReadPaths(reader))))
                {
                    throw Damaged($"it lists {path} twice");
                }
            }
        }
        catch (Exception failure) when (failure is IOException or FormatException)
        {
            throw Damaged(failure.Message, failure);
        }

        return bundles;
    }

    private static PathID[] ReadPaths(BinaryReader reader)
    {
        var paths = new List<PathID>();
        for (int left = ReadCount(reader); left > 0; left--)
        {
            paths.Add(new PathID(ReadText(reader)));
        }

        return [.. paths];
    }

    private static Hash128 ReadHash(BinaryReader reader) =>
        ReadText(reader) is { Length: Hash128.TextLength } digits
            ? Hash128Ex.Parse(digits)
            : throw Damaged("a hash is not 32 digits long");

    private static int ReadCount(BinaryReader reader) =>
        reader.ReadInt32() is >= 0 and var count ? count : throw Damaged("a count is negative");

    private static StringBuilder ReadText(BinaryReader reader)
    {
        StringBuilder text = Global.stringBuilder;
        BinaryReaderEx.ReadString(reader, text);
        return text;
    }

    private static InvalidDataException Damaged(string reason, Exception? cause = null) =>
        new($"The manifest \"{FileName}\" is damaged: {reason}", cause);

    public readonly record struct BundleDetails(uint crc, Hash128 hash, PathID[] dependencies, PathID[] assets);
}
