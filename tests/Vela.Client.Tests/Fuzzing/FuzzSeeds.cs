using Vela.Sample.Art;
using Vela.Sample.Game;
using Vela.Sample.Scenes;
using Vela.Sample.Servers;
using VelaFramework;

namespace Vela.Client.Tests.Fuzzing;

/// <summary>
/// Real files to damage: the sample game as it is painted and packed, its scripts, and what its servers send. Made once
/// for all the fuzz tests; the sample keeps what it made among the build's outputs, so later runs only read it.
/// </summary>
public sealed class FuzzSeeds
{
    private const string LatestVersion = "2";
    private const int TileMapSide = 24;

    public FuzzSeeds()
    {
        string folder;
        using (var game = new SampleGame(new GameServerOptions()))
        {
            folder = Path.GetDirectoryName(game.InstallPath)!;
            Painted = ReadAll(Path.Combine(folder, "painted", LatestVersion));
            Sources = ReadAll(Path.Combine(folder, "content", LatestVersion));
            Installed = ReadAll(game.InstallPath);
            Published = ReadAll(Path.Combine(folder, "packed", "server"));
        }

        Packed = [.. Installed.Keys.Where(IsFileList).SelectMany(FilesListedIn)];
        Extras = WriteExtras();
    }

    /// <summary>The files that the sample's code paints, by their path in the content folder.</summary>
    public IReadOnlyDictionary<string, byte[]> Painted { get; }

    /// <summary>Everything that the packer was given, scripts included.</summary>
    public IReadOnlyDictionary<string, byte[]> Sources { get; }

    /// <summary>The installed data, by its path below the install folder.</summary>
    public IReadOnlyDictionary<string, byte[]> Installed { get; }

    /// <summary>The update server's tree.</summary>
    public IReadOnlyDictionary<string, byte[]> Published { get; }

    /// <summary>Each file of the installed packages by its path in the group, cut out of its package file.</summary>
    public IReadOnlyList<(string Path, byte[] Bytes)> Packed { get; }

    /// <summary>The asset archives among the packed files.</summary>
    public byte[][] Archives => [.. Packed.Select(file => file.Bytes).Where(bytes => bytes.AsSpan().StartsWith("VARC"u8))];

    /// <summary>Files of what the game does not use, as the sample's scenes write them.</summary>
    public IReadOnlyDictionary<string, byte[]> Extras { get; }

    /// <summary>The files whose path ends so, from wherever they lie.</summary>
    public byte[][] Ending(string end) => Below("", end);

    /// <summary>The files below a folder whose path ends so, from wherever they lie.</summary>
    public byte[][] Below(string folder, string end = "") =>
        [.. new[] { Painted, Sources, Installed, Published, Extras }
            .SelectMany(files => files)
            .Where(file => file.Key.StartsWith(folder, StringComparison.Ordinal) && file.Key.EndsWith(end, StringComparison.Ordinal))
            .Select(file => file.Value)];

    /// <summary>What the game itself does not use: a small meadow in each version of the tile map format, and bone frames.</summary>
    private static Dictionary<string, byte[]> WriteExtras()
    {
        using var folder = new TempFolder();
        var content = new ContentFolder(folder.Root);
        foreach (byte version in (byte[])[0, 2, 6])
        {
            TileFiles.WriteMap(content, $"{version}", version, new Int2(TileMapSide, TileMapSide), MeadowArt.CellAt);
        }

        new FaceShapeScene().WriteContent(content);
        return ReadAll(folder.Root);
    }

    private static bool IsFileList(string path) => path.EndsWith(FileList.FileName, StringComparison.Ordinal);

    private static Dictionary<string, byte[]> ReadAll(string folder) => Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(file => Path.GetRelativePath(folder, file).Replace('\\', '/'), File.ReadAllBytes);

    private IEnumerable<(string Path, byte[] Bytes)> FilesListedIn(string fileListPath)
    {
        var list = new FileList();
        list.Load(Installed[fileListPath]);
        string group = fileListPath[..^FileList.FileName.Length];
        foreach (FileList.Info row in list.Rows)
        {
            string package = FileSystemUtility.GetPackagePath(group, row.package, row.subPackage);
            if (Installed.TryGetValue(package, out byte[]? bytes))
            {
                yield return (row.path.ToString(), bytes.AsSpan(row.offset, row.length).ToArray());
            }
        }
    }
}
