using System.Net.Sockets;
using System.Text.Json;
using Vela.Packer;
using Vela.Sample.Servers;

namespace Vela.Sample.Game;

/// <summary>The sample game, ready to be played: its content made and packed, and both of its servers running.</summary>
public sealed class SampleGame : IDisposable
{
    private const uint LatestVersion = 2;

    private const int MostGamesAtOnce = 8;

    private readonly string _folder;
    private readonly FileStream _claim;
    private readonly UpdateServer _updateServer;
    private readonly GameServer _gameServer;

    /// <param name="options">How lively the island is.</param>
    public SampleGame(GameServerOptions options)
    {
        (_folder, _claim) = ClaimFolder();
        Stamp? made = File.Exists(StampPath) ? JsonSerializer.Deserialize<Stamp>(File.ReadAllText(StampPath)) : null;

        // The addresses are built into the game, so the ports of the last run save packing it again.
        _updateServer = Listen(made?.UpdatePort, port => new UpdateServer(Path.Combine(PackedPath, "server"), port));
        _gameServer = Listen(made?.GamePort, port => new GameServer(port, options));

        var wanted = new Stamp(GameContent.CodeFingerprint, GameContent.AuthoredFingerprint(), _updateServer.Port, _gameServer.Port);
        if (wanted != made)
        {
            Remake(made, wanted);
        }
    }

    /// <summary>Version 1, as a player would have installed it.</summary>
    public string InstallPath => Path.Combine(_folder, "install");

    /// <summary>The player's downloads, unless they choose another place.</summary>
    public string DataPath => Path.Combine(_folder, "data");

    private string PaintedPath => Path.Combine(_folder, "painted");

    private string SourcesPath => Path.Combine(_folder, "content");

    private string PackedPath => Path.Combine(_folder, "packed");

    private string StampPath => Path.Combine(_folder, "stamp.json");

    /// <summary>Out of what is published, as a studio keeps its key.</summary>
    private string KeyPath => Path.Combine(_folder, "update-key.pem");

    public void Dispose()
    {
        _gameServer.Dispose();
        _updateServer.Dispose();
        _claim.Dispose();
    }

    /// <summary>A folder among the build's outputs keeps what was made. A game that runs beside another takes the next one.</summary>
    private static (string Folder, FileStream Claim) ClaimFolder()
    {
        for (int number = 1; ; number++)
        {
            string folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "../../../sample", $"{number}")).FullName;
            try
            {
                return (folder, File.Open(Path.Combine(folder, "in-use"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
            }
            catch (IOException) when (number < MostGamesAtOnce)
            {
                // Another game has it.
            }
        }
    }

    private static T Listen<T>(int? lastPort, Func<int, T> start)
    {
        try
        {
            return start(lastPort ?? 0);
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            return start(0);
        }
    }

    private static void Delete(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private void Remake(Stamp? made, Stamp wanted)
    {
        File.Delete(StampPath);
        if (wanted.Code != made?.Code)
        {
            Paint();
        }

        if ((wanted.Code, wanted.Authored) != (made?.Code, made?.Authored))
        {
            // Downloads of the old content would pass for the new, since the version numbers are the same.
            Delete(DataPath);
        }

        Publish();
        File.WriteAllText(StampPath + ".new", JsonSerializer.Serialize(wanted));
        File.Move(StampPath + ".new", StampPath);
    }

    private void Paint()
    {
        Console.WriteLine("Painting the sample game...");
        Delete(PaintedPath);
        for (uint version = 1; version <= LatestVersion; version++)
        {
            GameContent.Paint(Path.Combine(PaintedPath, $"{version}"), version);
        }
    }

    private void Publish()
    {
        Console.WriteLine("Packing the sample game...");
        string url = $"http://127.0.0.1:{_updateServer.Port}";
        Array.ForEach([SourcesPath, PackedPath, InstallPath], Delete);
        for (uint version = 1; version <= LatestVersion; version++)
        {
            string sources = Path.Combine(SourcesPath, $"{version}");
            GameContent.Gather(sources, Path.Combine(PaintedPath, $"{version}"), url, _gameServer.Port);
            var options = new PackOptions(sources, PackedPath) { Version = version, Url = url, KeyFile = KeyPath };
            PackResult packed = ContentPacker.Pack(options);
            if (version == 1)
            {
                Directory.Move(packed.InstallDirectory, InstallPath);
            }
        }
    }

    /// <summary>What the folder was made from. It is written last, so an interrupted run leaves none.</summary>
    private sealed record Stamp(string Code, string Authored, int UpdatePort, int GamePort);
}
