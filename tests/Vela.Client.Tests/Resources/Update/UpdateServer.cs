using System.Security.Cryptography;
using Vela.Client.Tests.Support;
using Vela.Packer;
using VelaFramework;

namespace Vela.Client.Tests.Resources;

/// <summary>
/// Publishes a test's content on a real HTTP server, signed, and installs versions of it that update from there.
/// </summary>
internal sealed class UpdateServer(TempFolder folder, TestContent content) : IDisposable
{
    public LoopbackHttpServer Http { get; } = new(folder.PathOf("published/server"));

    /// <summary>The key that signs what is published. Null publishes it unsigned, as for older content.</summary>
    public string? KeyFile { get; set; } = folder.PathOf("keys/update.pem");

    private int _publication;

    /// <summary>Packs the content as the next version.</summary>
    public void Publish()
    {
        content.BuiltIn.Write("ResourceConfig.json", $$"""{ "versionUrl": "{{Http.Url}}versions.json" }""");
        var options = new PackOptions(folder.PathOf("content"), folder.PathOf("published")) { Url = Http.Url, KeyFile = KeyFile };
        _publication = ContentPacker.Pack(options).Publication;
    }

    /// <summary>Signs a file of the server tree again, as the studio would sign what it changed there by hand.</summary>
    public void SignAgain(string pathInTree)
    {
        string file = folder.PathOf($"published/server/{pathInTree}");
        using var key = ECDsa.Create();
        key.ImportFromPem(File.ReadAllText(KeyFile!));
        byte[] signed = UpdateSignature.SignedText(_publication, pathInTree, File.ReadAllBytes(file));
        byte[] signature = key.SignData(signed, HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation);
        string keyId = UpdateSignature.KeyIdOf(key.ExportSubjectPublicKeyInfo());
        File.WriteAllText(file + UpdateSignature.Extension, new UpdateSignature(_publication, keyId, signature).Format());
    }

    public void PublishAndInstall()
    {
        Publish();
        DirectoryEx.Move(folder.PathOf("published/install"), folder.PathOf("install"));
    }

    public void Dispose() => Http.Dispose();
}
