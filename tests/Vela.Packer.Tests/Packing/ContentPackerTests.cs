using System.Text.Json;
using VelaFramework;

namespace Vela.Packer.Tests.Packing;

public sealed class ContentPackerTests : EngineTest
{
    private const string Group = "content/groups/game/";

    public ContentPackerTests()
    {
        Folder.Write(Group + "Lua/Main.lua", "print(1)");
        Folder.Write(Group + "notes.txt", "an asset");
    }

    [Fact]
    public void The_same_content_gives_the_same_bytes_and_no_new_version()
    {
        List<PackProgress> progress = [];
        Folder.Write(Group + ".hidden/ignored.png", "not a picture");
        ContentPacker.Pack(Options("other") with { Progress = progress.Add });

        Assert.Equal((1u, 1u), (Pack().Version, Pack().Version));

        Assert.Equal(ReadTree("other"), ReadTree("out"));
        Assert.Equal([new(1, 2, "Lua/Main.lua"), new(2, 2, "notes.txt")], progress);
    }

    [Fact]
    public void A_new_version_holds_only_the_changed_files_and_an_old_one_can_be_made_current_again()
    {
        ContentPacker.Pack(Options() with { Url = "https://updates.example/vela" });
        Folder.Write(Group + "Lua/Main.lua", "print(2)");

        PackResult second = Pack();

        Assert.Equal((2u, 1), (second.Version, second.Groups[0].NewFileCount));
        Assert.Equal("print(2)", File.ReadAllText(Folder.PathOf("out/server/game/2/Package0_0.bundle")));
        Assert.Equal([("Bundles", 1u), ("Lua/Main.lua", 2u), ("notes.txt.bundle", 1u)], Rows("server/game/2", row => row.version));
        Assert.Equal((2, "https://updates.example/vela/game/"), Announced());

        Folder.Write(Group + "Lua/Main.lua", "print(1)");
        Assert.Contains("already published", Assert.Throws<PackException>(() => Pack(version: 2)).Message);
        Pack(version: 1);
        Assert.Equal(1, Announced().Version);
        Folder.Write(Group + "Lua/Main.lua", "print(3)");
        Assert.Equal(3u, Pack().Version);
    }

    [Fact]
    public void The_rules_choose_packages_and_settings_the_size_of_their_files()
    {
        Folder.Write("content/builtin/ResourceSettings.json", """{ "maxPackageSize": 1, "rootDirectory": "Data" }""");
        Folder.Write(Group + "pack.json", """
            {
              "plainFiles": ["*.bin"], "archiveFolders": ["music/"],
              "packages": [{ "number": 1, "paths": ["maps/?.bin"] }, { "number": 2, "paths": ["music"], "installed": false }],
            }
            """);
        Folder.Write(Group + "maps/a.bin", new byte[600_000]);
        Folder.Write(Group + "maps/b.bin", new byte[600_000]);
        Folder.Write(Group + "music/a.txt", "la");
        Folder.Write(Group + "musical.bin", "la");

        Pack();

        (string, string)[] installed =
        [
            ("Bundles", "0_0"), ("Lua/Main.lua", "0_0"), ("maps/a.bin", "1_0"), ("maps/b.bin", "1_1"),
            ("musical.bin", "0_0"), ("notes.txt.bundle", "0_0"),
        ];
        Assert.Equal(installed, Rows("install/Data/game", Package));
        Assert.Equal([("music.bundle", "2_0")], Rows("server/game/1", Package).Except(installed));

        static string Package(FileList.Info row) => $"{row.package}_{row.subPackage}";
    }

    [Fact]
    public void Groups_whose_names_differ_only_in_case_are_refused_before_anything_is_written()
    {
        Folder.Write("content/groups/Game/notes.txt", "another asset");
        if (Directory.GetDirectories(Folder.PathOf("content/groups")).Length < 2)
        {
            return; // A file system that ignores case cannot hold such content.
        }

        using var keys = new TempFolder();

        PackException error = Assert.Throws<PackException>(() => ContentPacker.Pack(Options() with { KeyFile = keys.PathOf("update.pem") }));

        Assert.Contains($"\"{Path.Combine(Folder.PathOf("content"), "groups", "game")}\"", error.Message, StringComparison.Ordinal);
        Assert.Contains($"\"{Path.Combine(Folder.PathOf("content"), "groups", "Game")}\"", error.Message, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Folder.PathOf("out")));
        Assert.False(File.Exists(keys.PathOf("update.pem")));
    }

    [Theory]
    [InlineData("broken.png", "not a picture", "broken.png")]
    [InlineData("a|b.lua", "", "a name cannot hold")]
    [InlineData("Lua/Broken.lua", "local ok = true\nif ok then print('no end')\n", "Broken.lua: line 3: 'end' expected (to close 'if' at line 2) near <eof>")]
    [InlineData("Data/items.json", "{ \"sword\": 1,\n  \"shield\" 2 }", "items.json: line 2: '2' is invalid after a property name")]
    [InlineData("pack.json", "{\n\"pakages\": [] }", "pack.json: line 2")]
    [InlineData("pack.json", """{ "packages": [{ "number": 0, "paths": [] }] }""", "numbers run from 1")]
    [InlineData("pack.json", """{ "packages": [{ "number": 1 }] }""", "paths")]
    [InlineData("pack.json", """{ "archiveFolders": ["nowhere"] }""", "no folder \"nowhere\"")]
    [InlineData("../../builtin/ResourceConfig.json", """{ "versionUrl": "", }""", "ResourceConfig.json")]
    [InlineData("../../builtin/ResourceSettings.json", "{ } // The client reads no comments.", "ResourceSettings.json")]
    public void A_fault_is_named_and_leaves_the_output_as_it_was(string path, string text, string message)
    {
        Pack();
        SortedDictionary<string, byte[]> before = ReadTree("out");
        Folder.Write(Group + path, text);

        Assert.Contains(message, Assert.Throws<PackException>(() => Pack()).Message);

        Assert.Equal(before, ReadTree("out"));
    }

    private PackOptions Options(string output = "out") => new(Folder.PathOf("content"), Folder.PathOf(output));

    private PackResult Pack(uint? version = null) => ContentPacker.Pack(Options() with { Version = version });

    private SortedDictionary<string, byte[]> ReadTree(string name) => new(
        Directory.GetFiles(Folder.PathOf(name), "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(Folder.PathOf(name), file), File.ReadAllBytes));

    private (string Path, T Value)[] Rows<T>(string directory, Func<FileList.Info, T> value)
    {
        var list = new FileList();
        list.Load(File.ReadAllBytes(Folder.PathOf($"out/{directory}/FileList.md")));
        return [.. Enumerable.Range(0, list.count).Select(i => (list[i].path.ToString(), value(list[i])))];
    }

    private (int Version, string? Url) Announced()
    {
        using var list = JsonDocument.Parse(File.ReadAllText(Folder.PathOf("out/server/versions.json")));
        JsonElement entry = list.RootElement.GetProperty("groups")[0];
        return (entry.GetProperty("version").GetInt32(), entry.GetProperty("url").GetString());
    }
}
