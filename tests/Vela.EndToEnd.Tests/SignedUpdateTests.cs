/*
 * Checks that an installed game takes version 2 only if its file list is signed with the key that
 * signed version 1. The constructor starts a server on the folder that Pack fills and writes its
 * address into the content. The test then packs version 1, sets the install aside as the player's
 * copy, packs version 2 and, in some cases, lets Attack replace files on the server. What the
 * player's run prints, stores and returns as exit code shows which version it accepted.
 */
namespace Vela.EndToEnd.Tests;

/// <summary>
/// A game packed and played with the commands, updating from a real HTTP server on which an attacker may have replaced a
/// file list and a package, with a script whose hash matches.
/// </summary>
public sealed class SignedUpdateTests : IDisposable
{
    /// <summary>
    /// A failed version check also leads to play, so a refused update still prints the installed
    /// greeting. Quit ends the run long before its limit of 100000 frames.
    /// </summary>
    private const string MainScript = """
        local Message = Vela.HotUpdateManager.Message
        local function play()
            print(require "Greeting")
            Vela.ApplicationEx.Quit()
        end
        Vela.ResourceManager.AddGroup("Default")
        local is_updating = Vela.ResourceManager.HotUpdate("Default", function(message)
            if message == Message.Finish or message == Message.NoUpdateRequired or message == Message.CheckVersionFailed then
                play()
            end
        end)
        if not is_updating then
            play()
        end
        """;

    /// <summary>
    /// Both the printed line and the returned greeting hold the word the test searches for, so
    /// running the script or storing it as plain text is noticed.
    /// </summary>
    private const string AttackersScript = """print("The attacker's script ran") return "Hello from the attacker" """;
    private const string ListInTree = "Default/2/FileList.md";

    private readonly TempFolder _folder = new();
    private readonly LoopbackHttpServer _server;

    public SignedUpdateTests()
    {
        // The server comes first because its address goes into the configuration below; the folder
        // it serves is filled only later, by Pack.
        _server = new LoopbackHttpServer(_folder.PathOf("out/server"));
        _folder.Write("content/groups/mod_launcher/Lua/Main.lua", MainScript);
        _folder.Write("content/builtin/ResourceConfig.json", $$"""{ "versionUrl": "{{_server.Url}}versions.json" }""");
    }

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// A null refusal stands for an accepted update and exit code 0. Otherwise version 1 must still
    /// play, but the logged refusal makes the exit code 1.
    /// </summary>
    [Theory]
    [InlineData("signed", "Hello from version 2", null)]
    [InlineData("tampered", "Hello from version 1", "its signature does not match it")]
    [InlineData("unsigned", "Hello from version 1", "its signature could not be fetched (HTTP/1.1 404")]
    [InlineData("signed by another key", "Hello from version 1", "it is signed with the key")]
    public void A_player_runs_only_what_the_studio_signed(string list, string greeting, string? refusal)
    {
        WriteGreeting("Hello from version 1");
        Pack("out", "--version", "1", "--url", _server.Url, "--key", _folder.PathOf("keys/studio.pem"));
        // Moving the install away keeps the second pack, which writes to the same output, from
        // touching the player's copy.
        Directory.Move(_folder.PathOf("out/install"), _folder.PathOf("player"));
        WriteGreeting("Hello from version 2");
        Pack("out", "--key", _folder.PathOf("keys/studio.pem"));
        if (list != "signed")
        {
            Attack(list);
        }

        string[] play = [.. RunningProgram.Cli, "play", _folder.PathOf("player"), "--headless", "--data", _folder.PathOf("data")];
        using var game = new RunningProgram([.. play, "--frames", "100000"]);

        game.AssertExit(refusal is null ? 0 : 1);
        Assert.Contains(game.Output, line => line.Contains(greeting, StringComparison.Ordinal));
        Assert.DoesNotContain(game.Output, line => line.Contains("attacker", StringComparison.Ordinal));
        // Refused content must not stay on disk either, where a later start could pick it up.
        Assert.DoesNotContain(StoredFiles(), file => File.ReadAllText(file).Contains("attacker", StringComparison.Ordinal));
        if (refusal is not null)
        {
            Assert.Contains(game.Output, line =>
                line.Contains($"url:{_server.Url}{ListInTree} error:The answer was refused: {refusal}", StringComparison.Ordinal));
        }
    }

    /// <summary>The attacker packs a version of their own, and puts its file list and packages in place of the studio's.</summary>
    private void Attack(string list)
    {
        WriteGreetingScript(AttackersScript);
        // The same version number gives the forged files the same names as the real ones, so they
        // can be copied over them.
        Pack("forged", "--version", "2", "--url", _server.Url, "--key", _folder.PathOf("keys/attacker.pem"));
        string forged = _folder.PathOf("forged/server/Default/2");
        // Without the forged signature, the studio's own stays beside a list it does not match,
        // which is the "tampered" case. With it, list and signature agree but the key is a
        // different one.
        bool takesSignature = list == "signed by another key";
        foreach (string file in Directory.GetFiles(forged).Where(file => takesSignature || !file.EndsWith(".sig", StringComparison.Ordinal)))
        {
            File.Copy(file, _folder.PathOf($"out/server/Default/2/{Path.GetFileName(file)}"), overwrite: true);
        }

        if (list == "unsigned")
        {
            File.Delete(_folder.PathOf($"out/server/{ListInTree}.sig"));
        }
    }

    private void WriteGreeting(string greeting) => WriteGreetingScript($"return \"{greeting}\"");

    /// <summary>
    /// All packs read this one file, so each Pack takes the greeting written last before it.
    /// </summary>
    private void WriteGreetingScript(string script) => _folder.Write("content/groups/Default/Lua/Greeting.lua", script);

    private void Pack(string output, params string[] options) =>
        RunningProgram.Run([.. RunningProgram.Cli, "pack", _folder.PathOf("content"), _folder.PathOf(output), .. options]);

    /// <summary>
    /// The folder may not exist if the game stored nothing, and GetFiles would throw then.
    /// </summary>
    private string[] StoredFiles() => Directory.Exists(_folder.PathOf("data"))
        ? Directory.GetFiles(_folder.PathOf("data"), new string('?', 32), SearchOption.AllDirectories)
        : [];
}
