using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Vela.Packer;
using Vela.Sample.Art;
using Vela.Sample.Servers.Messages;
using Vela.Sample.World;

namespace Vela.Sample.Game;

/// <summary>
/// Makes the sample game as its studio would publish it: version 1 installed, and version 2 waiting on the update server.
/// The scripts and templates come from sample/content; everything else is drawn and synthesised here.
/// </summary>
internal static class GameContent
{
    /// <summary>Changes when the authored files do, or the code that paints and packs.</summary>
    public static string Fingerprint()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (Type maker in (Type[])[typeof(GameContent), typeof(ContentPacker), typeof(VelaFramework.FileList), typeof(EngineObject)])
        {
            hash.AppendData(maker.Module.ModuleVersionId.ToByteArray());
        }

        foreach (string file in AuthoredFiles())
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file));
            hash.AppendData(File.ReadAllBytes(Path.Combine(ContentFolder.Authored, file)));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>Writes the source files of a version.</summary>
    public static void Write(string folder, uint version)
    {
        var content = new ContentFolder(folder);
        foreach (string file in AuthoredFiles())
        {
            content.Write(file, File.ReadAllBytes(Path.Combine(ContentFolder.Authored, file)));
        }

        var launcher = new ContentFolder(Path.Combine(folder, "groups", "mod_launcher"));
        var game = new ContentFolder(Path.Combine(folder, "groups", "Default"));
        bool isFestival = version >= 2;
        Parallel.Invoke(
            () => LauncherArt.Write(launcher),
            () => IslandArt.Write(game, new Island(), isFestival),
            () => Parallel.For(1, CharacterArt.LookCount + 1, look => CharacterArt.Write(game, look)),
            () => EmojiArt.Write(game),
            () => HudArt.Write(game),
            () => SoundArt.Write(game));
        game.Write("Net/game.pb", new FileDescriptorSet { File = { GameReflection.Descriptor.ToProto() } }.ToByteArray());
        game.Write("news.txt", isFestival ? "New in version 2: the Blossom Festival has begun!" : "A quiet summer on the island.");
    }

    /// <summary>Builds the servers' addresses into a version's sources.</summary>
    public static void WriteAddresses(string folder, string updateUrl, int gamePort)
    {
        var builtIn = new ContentFolder(Path.Combine(folder, "builtin"));
        builtIn.Write("ResourceConfig.json", JsonSerializer.Serialize(new { versionUrl = $"{updateUrl}/versions.json" }));
        builtIn.Write("GameServer.json", JsonSerializer.Serialize(new { host = "127.0.0.1", port = gamePort }));
    }

    private static IEnumerable<string> AuthoredFiles() => Directory
        .EnumerateFiles(ContentFolder.Authored, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(ContentFolder.Authored, file))
        .Order(StringComparer.Ordinal);
}
