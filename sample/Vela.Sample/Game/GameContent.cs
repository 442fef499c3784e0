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
    private static readonly Type[] Makers =
        [typeof(GameContent), typeof(ContentPacker), typeof(VelaFramework.FileList), typeof(EngineObject)];

    /// <summary>Changes with the code that paints and packs.</summary>
    public static string CodeFingerprint => string.Join(' ', Makers.Select(maker => maker.Module.ModuleVersionId));

    /// <summary>Changes with the scripts and templates.</summary>
    public static string AuthoredFingerprint()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (string file in FilesIn(ContentFolder.Authored))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file));
            hash.AppendData(File.ReadAllBytes(Path.Combine(ContentFolder.Authored, file)));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>Writes those source files of a version that are made by code.</summary>
    public static void Paint(string folder, uint version)
    {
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

    /// <summary>Gathers a version's source files: what was painted, what was authored, and the servers' addresses.</summary>
    public static void Gather(string folder, string painted, string updateUrl, int gamePort)
    {
        var content = new ContentFolder(folder);
        foreach (string source in (string[])[painted, ContentFolder.Authored])
        {
            foreach (string file in FilesIn(source))
            {
                content.Write(file, File.ReadAllBytes(Path.Combine(source, file)));
            }
        }

        content.Write("builtin/ResourceConfig.json", JsonSerializer.Serialize(new { versionUrl = $"{updateUrl}/versions.json" }));
        content.Write("builtin/GameServer.json", JsonSerializer.Serialize(new { host = "127.0.0.1", port = gamePort }));
    }

    private static IEnumerable<string> FilesIn(string folder) => Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(folder, file))
        .Order(StringComparer.Ordinal);
}
