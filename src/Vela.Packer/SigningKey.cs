using System.Security.Cryptography;
using System.Text;
using VelaFramework;

namespace Vela.Packer;

/// <summary>
/// The ECDSA P-256 key that signs the update server's lists. Its private half stays in a PEM file of its owner's, away
/// from what is published; its public half goes into the installed data, which then takes only what it signed.
/// </summary>
internal sealed class SigningKey : IDisposable
{
    private const string CurveOid = "1.2.840.10045.3.1.7";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = OwnerOnly | UnixFileMode.UserExecute;

    private readonly ECDsa _key;

    private SigningKey(ECDsa key, string file, bool isNew)
    {
        _key = key;
        FilePath = file;
        IsNew = isNew;
        PublicKey = key.ExportSubjectPublicKeyInfo();
        Id = UpdateSignature.KeyIdOf(PublicKey);
    }

    public string FilePath { get; }

    /// <summary>It was made by this run.</summary>
    public bool IsNew { get; }

    /// <summary>A SubjectPublicKeyInfo.</summary>
    public byte[] PublicKey { get; }

    /// <summary>Names the key in signatures and in messages, and tells nothing of it.</summary>
    public string Id { get; }

    /// <summary>Reads the key in the file, or makes one there that only its owner can read.</summary>
    /// <exception cref="PackException">The file holds no P-256 key, or cannot be read or written.</exception>
    public static SigningKey ReadOrMake(string file)
    {
        try
        {
            return File.Exists(file) ? Read(file) : Make(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new PackException(file, error.Message, error);
        }
    }

    public void Dispose() => _key.Dispose();

    /// <summary>The signature file of a list at this path in the server tree.</summary>
    internal byte[] Sign(int publication, string path, byte[] list)
    {
        byte[] signature = _key.SignData(
            UpdateSignature.SignedText(publication, path, list),
            HashAlgorithmName.SHA256,
            DSASignatureFormat.IeeeP1363FixedFieldConcatenation);
        return Encoding.UTF8.GetBytes(new UpdateSignature(publication, Id, signature).Format());
    }

    private static SigningKey Read(string file)
    {
        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(File.ReadAllText(file));
            // Without a private half this throws, as with a file that holds no key.
            if (key.ExportParameters(includePrivateParameters: true).Curve.Oid.Value != CurveOid)
            {
                throw new PackException(file, "the key is not on the curve P-256.");
            }

            return new SigningKey(key, file, isNew: false);
        }
        catch (Exception error) when (error is ArgumentException or CryptographicException)
        {
            key.Dispose();
            throw new PackException(file, "this is not a private key in PEM. Name the file that the packer made.", error);
        }
        catch
        {
            key.Dispose();
            throw;
        }
    }

    private static SigningKey Make(string file)
    {
        var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        string folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, OwnerOnlyFolder);
        }

        // Written whole beside it first, so that a run that is cut short leaves no half of a key.
        string partial = file + ".tmp";
        File.Delete(partial);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        using (var writer = new StreamWriter(partial, Encoding.ASCII, options))
        {
            writer.Write(key.ExportPkcs8PrivateKeyPem());
        }

        File.Move(partial, file);
        return new SigningKey(key, file, isNew: true);
    }
}
