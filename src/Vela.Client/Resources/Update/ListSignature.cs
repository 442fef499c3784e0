using System.Collections;
using System.Security.Cryptography;

namespace VelaFramework;

/// <summary>
/// Judges a list or a version that the update server gave by the signature beside it, before anything is read from it.
/// An install without a key takes them all.
/// </summary>
/// <param name="path">Its path in the server tree, which the signature covers.</param>
/// <param name="mustBeNewest">It names the current version, so no publication older than one taken before may stand in.</param>
/// <param name="installedPublication">
/// The install's publication, where that run signed this list too. No older one is taken even before any was, or a new
/// install could be taken back to a version older than the one it ships with.
/// </param>
internal sealed class ListSignature(string path, bool mustBeNewest, int installedPublication = 0)
{
    private string? _keyId;
    private UpdateSignature? _signature;

    /// <summary>Null once the list may be read; otherwise why not, in words that follow "The answer was refused: ".</summary>
    public string? Refusal { get; private set; } = "it has not been checked";

    /// <summary>Fetches the signature of the list that <paramref name="url"/> gave, and judges the list.</summary>
    public async Task CheckAsync(string url, byte[] list)
    {
        byte[]? key;
        try
        {
            key = UpdateTrust.InstalledKey();
        }
        catch (FormatException)
        {
            Refusal = "the install's update key is not Base64";
            return;
        }

        if (key is null)
        {
            Refusal = null;
            return;
        }

        using WebRequest request = HttpRequestEx.Ask(UpdateSignature.AddressOf(url));
        await request.SendAsync();
        Refusal = request.IsError() ? $"its signature could not be fetched ({request.Error})" : Judge(key, request.Text, list);
    }

    public IEnumerator Check(string url, byte[] list)
    {
        Task checking = CheckAsync(url, list);
        while (!checking.IsCompleted)
        {
            yield return null;
        }
    }

    /// <summary>Once the list has been read, remembers its publication, so that no older one is taken later.</summary>
    public void Accept()
    {
        if (mustBeNewest && _signature is not null && _keyId is not null)
        {
            UpdateTrust.TakePublication(_keyId, path, _signature.Publication);
        }
    }

    private string? Judge(byte[] key, string text, byte[] list)
    {
        UpdateSignature signature;
        try
        {
            signature = UpdateSignature.Parse(text);
        }
        catch (InvalidDataException error)
        {
            return $"its signature is malformed: {error.Message}";
        }

        string keyId = UpdateSignature.KeyIdOf(key);
        if (signature.KeyId != keyId)
        {
            return $"it is signed with the key {signature.KeyId}, not with this install's key {keyId}";
        }

        if (Verify(key, signature, list) is { } failure)
        {
            return failure;
        }

        int newest = Math.Max(UpdateTrust.NewestPublication(keyId, path), installedPublication);
        if (mustBeNewest && signature.Publication < newest)
        {
            return $"it is publication {signature.Publication}, older than publication {newest}, which this install has taken or ships with";
        }

        (_keyId, _signature) = (keyId, signature);
        return null;
    }

    private string? Verify(byte[] key, UpdateSignature signature, byte[] list)
    {
        using var verifier = ECDsa.Create();
        try
        {
            verifier.ImportSubjectPublicKeyInfo(key, out _);
        }
        catch (CryptographicException)
        {
            return "the install's update key is not a public key";
        }

        byte[] signed = UpdateSignature.SignedText(signature.Publication, path, list);
        bool matches = verifier.VerifyData(
            signed, signature.Signature, HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation);
        return matches ? null : "its signature does not match it";
    }
}
