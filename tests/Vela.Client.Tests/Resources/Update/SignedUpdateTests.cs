using System.Security.Cryptography;
using System.Text;
using VelaFramework;
using static VelaFramework.HotUpdateManager.Message;

namespace Vela.Client.Tests.Resources;

/// <summary>
/// An install that was packed with a key takes from the update server only what that key signed, and no older
/// publication than it has taken. The end-to-end tests show the same for a tampered, unsigned or wrongly signed list.
/// </summary>
public sealed class SignedUpdateTests : UpdateTest
{
    private const string CurrentList = "game/2/FileList.md";

    [Theory]
    [InlineData("the list of an older version", CurrentList, "its signature does not match it")]
    [InlineData("a changed list, signed by another key under the install's key id", CurrentList, "its signature does not match it")]
    [InlineData("a signature cut short", CurrentList, "its signature is malformed: it does not begin")]
    [InlineData("a version list that rolls back", "versions.json", "its signature does not match it")]
    public void A_list_that_the_key_did_not_sign_for_its_place_is_refused_before_anything_is_fetched(
        string attack, string pathInTree, string reason)
    {
        Install(("a", "a1"));
        Publish(("a", "a2"));
        Action forge = attack switch
        {
            "the list of an older version" => () => Array.ForEach(["", ".sig"], end => File.Copy(
                ServerFile("game/1/FileList.md" + end), ServerFile(CurrentList + end), overwrite: true)),
            "a changed list, signed by another key under the install's key id" => ForgeListUnderTheInstallsKeyId,
            "a signature cut short" => () => File.WriteAllText(ServerFile(CurrentList + ".sig"), "publication 2\n"),
            _ => () => File.WriteAllText(ServerFile("versions.json"), File.ReadAllText(ServerFile("versions.json"))
                .Replace("\"version\": 2", "\"version\": 1", StringComparison.Ordinal)),
        };
        forge();

        Assert.Equal([CheckVersion, CheckVersionFailed], Update());

        Assert.Empty(ReadStore());
        Assert.Equal(([], "a1"), (Ranges, Read("a")));
        string error = Assert.Single(Logs.TakeErrors());
        Assert.Contains($"url:{Http.Url}{pathInTree} error:The answer was refused: {reason}", error);
    }

    [Theory]
    [InlineData("versions.json")]
    [InlineData("game/Version.txt")]
    public void A_version_published_before_the_one_taken_is_refused_also_after_a_restart(string pathInTree)
    {
        Install(("a", "a1"));
        Publish(("a", "a2"));
        byte[][] replay = [.. Signed(pathInTree).Select(File.ReadAllBytes)];
        Publish(("a", "a3"));
        UpdateFrom(pathInTree);
        Assert.Equal(Finish, Update()[^1]);
        SortedDictionary<string, byte[]> taken = ReadStore();
        Signed(pathInTree).Zip(replay).ToList().ForEach(file => File.WriteAllBytes(file.First, file.Second));

        Assert.Equal([CheckVersion, CheckVersionFailed], Update());
        StartProgram();
        UpdateFrom(pathInTree);
        Assert.Equal([CheckVersion, CheckVersionFailed], Update());

        Assert.Equal(taken, ReadStore());
        Assert.Equal("a3", Read("a"));
        string[] errors = Logs.TakeErrors();
        Assert.Equal(2, errors.Length);
        Assert.All(errors, error => Assert.Contains("it is publication 2, older than publication 3", error));
    }

    [Theory]
    [InlineData("versions.json")]
    [InlineData("game/Version.txt")]
    public void An_install_that_has_taken_no_update_refuses_a_publication_older_than_itself(string pathInTree)
    {
        Publish(("a", "a1"));
        byte[][] replay = [.. Signed(pathInTree).Select(File.ReadAllBytes)];
        Install(("a", "a2"));
        Signed(pathInTree).Zip(replay).ToList().ForEach(file => File.WriteAllBytes(file.First, file.Second));
        UpdateFrom(pathInTree);

        Assert.Equal([CheckVersion, CheckVersionFailed], Update());

        Assert.Empty(ReadStore());
        Assert.Equal(([], "a2"), (Ranges, Read("a")));
        Assert.Contains("it is publication 1, older than publication 2", Assert.Single(Logs.TakeErrors()));
    }

    [Fact]
    public void An_install_packed_without_a_key_updates_unsigned_with_one_warning_a_start()
    {
        PackWithoutAKey();
        Install(("a", "a1"));
        Publish(("a", "a2"));
        Assert.Equal(Finish, Update()[^1]);
        Publish(("a", "a3"));
        Assert.Equal(Finish, Update()[^1]);
        Assert.Single(Logs.TakeWarnings(), warning => warning.Contains("carries no update key", StringComparison.Ordinal));

        StartProgram();
        Assert.Equal((NoUpdateRequired, "a3"), (Update()[^1], Read("a")));
        Assert.Single(Logs.TakeWarnings(), warning => warning.Contains("carries no update key", StringComparison.Ordinal));
        Assert.False(File.Exists(ServerFile("versions.json.sig")));
    }

    private string ServerFile(string pathInTree) => Folder.PathOf($"published/server/{pathInTree}");

    private string[] Signed(string pathInTree) => [ServerFile(pathInTree), ServerFile(pathInTree + ".sig")];

    private void UpdateFrom(string pathInTree)
    {
        if (pathInTree.EndsWith("Version.txt", StringComparison.Ordinal))
        {
            ResourceManager.SetServerUrl(Name, Http.Url + "game/");
        }
    }

    /// <summary>A script of the attacker's, with its right hash in a list of the attacker's.</summary>
    private void ForgeListUnderTheInstallsKeyId()
    {
        byte[] script = "os.execute('rm -rf ~')"u8.ToArray();
        var row = new FileList.Info { path = new("a"), version = 2, length = script.Length, hash = MD5Util.Bytes(script, "a") };
        byte[] list = new FileList([row]).Save();
        File.WriteAllBytes(ServerFile("game/2/Package0_0.bundle"), script);
        File.WriteAllBytes(ServerFile(CurrentList), list);

        UpdateSignature genuine = UpdateSignature.Parse(File.ReadAllText(ServerFile(CurrentList + ".sig")));
        using var other = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        byte[] signature = other.SignData(
            UpdateSignature.SignedText(genuine.Publication, CurrentList, list),
            HashAlgorithmName.SHA256,
            DSASignatureFormat.IeeeP1363FixedFieldConcatenation);
        File.WriteAllText(ServerFile(CurrentList + ".sig"), (genuine with { Signature = signature }).Format(), Encoding.UTF8);
    }
}
