using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using VelaFramework;

namespace Vela.Packer.Tests.Packing;

public sealed class SigningTests : EngineTest
{
    private const string Group = "content/groups/game/";

    // Outside the test's folder, which is the output.
    private readonly TempFolder _keys = new();

    public SigningTests() => Folder.Write(Group + "Lua/Main.lua", "print(1)");

    private string KeyFile => _keys.PathOf("studio/update.pem");

    protected override void OnEngineStopped() => _keys.Dispose();

    [Fact]
    public void Each_run_signs_what_it_publishes_with_a_higher_number_and_installs_the_public_key_and_the_number()
    {
        PackResult first = Pack();
        Folder.Write(Group + "Lua/Main.lua", "print(2)");
        PackResult second = Pack();

        Assert.Equal((1, true), (first.Publication, first.Key!.IsNew));
        Assert.Equal((2, false, first.Key.Id), (second.Publication, second.Key!.IsNew, second.Key.Id));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));
        }

        using JsonDocument config = JsonDocument.Parse(BuiltInResources.Load<TextAsset>("ResourceConfig")!.Text);
        byte[] publicKey = Convert.FromBase64String(config.RootElement.GetProperty("updateKey").GetString()!);
        Assert.Equal(2, config.RootElement.GetProperty("updatePublication").GetInt32());
        string[] signed = ["versions.json", "game/Version.txt", "game/1/FileList.md", "game/2/FileList.md"];
        Assert.Equal([2, 2, 1, 2], signed.Select(path => Verify(publicKey, path)));
    }

    [Fact]
    public void A_tree_published_unsigned_is_signed_once_a_key_is_given_and_then_needs_it()
    {
        ContentPacker.Pack(Options() with { KeyFile = null });
        Assert.False(File.Exists(Folder.PathOf("server/versions.json.sig")));

        PackResult signed = Pack();

        Assert.Equal((1u, 1), (signed.Version, signed.Publication));
        Assert.True(File.Exists(Folder.PathOf("server/game/1/FileList.md.sig")));
        PackException unsigned = Assert.Throws<PackException>(() => ContentPacker.Pack(Options() with { KeyFile = null }));
        Assert.Contains("needs the key that signed it", unsigned.Message);
    }

    [Theory]
    [InlineData("server/update.pem", "must lie outside the content and the output")]
    [InlineData("content/groups/game/update.pem", "must lie outside the content and the output")]
    [InlineData("another key", "is signed with the key")]
    [InlineData("not a key", "this is not a private key in PEM")]
    [InlineData("a public key", "this is not a private key in PEM")]
    public void A_key_in_the_wrong_place_or_of_the_wrong_tree_is_refused_and_the_output_stays(string key, string message)
    {
        Pack();
        SortedDictionary<string, byte[]> before = ReadTree();
        string file = key switch
        {
            "another key" => _keys.PathOf("another.pem"),
            "not a key" => _keys.Write("text.pem", "-----BEGIN PRIVATE KEY-----\nnone\n-----END PRIVATE KEY-----\n"),
            "a public key" => _keys.Write("public.pem", ECDsa.Create(ECCurve.NamedCurves.nistP256).ExportSubjectPublicKeyInfoPem()),
            _ => Folder.PathOf(key),
        };

        Assert.Contains(message, Assert.Throws<PackException>(() => ContentPacker.Pack(Options() with { KeyFile = file })).Message);

        Assert.Equal(before, ReadTree());
    }

    /// <summary>Checks a signature as the format is described, and gives its publication.</summary>
    private int Verify(byte[] publicKey, string path)
    {
        string[] lines = File.ReadAllLines(Folder.PathOf($"server/{path}.sig"));
        Assert.Equal(["Vela signature 1", $"key {Convert.ToHexStringLower(SHA256.HashData(publicKey))[..16]}"], [lines[0], lines[2]]);
        int publication = int.Parse(lines[1]["publication ".Length..], CultureInfo.InvariantCulture);
        string digest = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(Folder.PathOf($"server/{path}"))));
        byte[] signed = Encoding.UTF8.GetBytes($"Vela signature 1\npublication {publication}\nfile {path}\nsha256 {digest}\n");

        using var key = ECDsa.Create();
        key.ImportSubjectPublicKeyInfo(publicKey, out _);
        byte[] signature = Convert.FromBase64String(lines[3]["signature ".Length..]);
        Assert.True(
            key.VerifyData(signed, signature, HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation), path);
        return publication;
    }

    private PackOptions Options() => new(Folder.PathOf("content"), Folder.Root) { KeyFile = KeyFile };

    private PackResult Pack() => ContentPacker.Pack(Options());

    private SortedDictionary<string, byte[]> ReadTree() => new(
        Directory.GetFiles(Folder.Root, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(Folder.Root, file), File.ReadAllBytes),
        StringComparer.Ordinal);
}
