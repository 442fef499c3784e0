using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace VelaFramework;

/// <summary>
/// The signature that the packer writes beside a list of the update server, in a file of the list's name and ".sig":
/// <code>
/// Vela signature 1
/// publication 12
/// key 0123456789abcdef
/// signature BASE64
/// </code>
/// The key is named by the first 8 bytes of the SHA-256 of its public half. The signature is ECDSA P-256 with SHA-256,
/// its two 32-byte numbers one after the other, over <see cref="SignedText"/>: the publication number, the list's path
/// in the server tree and the SHA-256 of its bytes. The path keeps a list from standing in for another; the publication
/// number, which the packer raises with every run, keeps an old version list from standing in for the current one.
/// </summary>
internal sealed record UpdateSignature(int Publication, string KeyId, byte[] Signature)
{
    public const string Extension = ".sig";

    /// <summary>ECDSA P-256 gives two numbers of 32 bytes.</summary>
    public const int SignatureBytes = 64;

    private const string FormatLine = "Vela signature 1";
    private const string PublicationField = "publication";
    private const string KeyField = "key";
    private const string SignatureField = "signature";
    private const string FileField = "file";
    private const string DigestField = "sha256";
    private const int KeyIdBytes = 8;

    /// <summary>The path of a group's "Version.txt" in the server tree.</summary>
    public static string OwnVersionPath(string group) => $"{group}/{VersionFile.FileName}";

    public static string FileListPath(string group, uint version) =>
        string.Create(CultureInfo.InvariantCulture, $"{group}/{version}/{FileList.FileName}");

    /// <summary>Where the signature of the file at this address is: beside it, before any query.</summary>
    public static string AddressOf(string url)
    {
        int query = url.IndexOfAny(['?', '#']);
        return query < 0 ? url + Extension : url.Insert(query, Extension);
    }

    public static string KeyIdOf(byte[] publicKey) =>
        Convert.ToHexStringLower(SHA256.HashData(publicKey).AsSpan(0, KeyIdBytes));

    /// <summary>What the signature is made over.</summary>
    public static byte[] SignedText(int publication, string path, ReadOnlySpan<byte> file)
    {
        string digest = Convert.ToHexStringLower(SHA256.HashData(file));
        string number = publication.ToString(CultureInfo.InvariantCulture);
        return Encoding.UTF8.GetBytes($"{FormatLine}\n{PublicationField} {number}\n{FileField} {path}\n{DigestField} {digest}\n");
    }

    /// <exception cref="InvalidDataException">The text is not a signature of this format.</exception>
    public static UpdateSignature Parse(string text)
    {
        string[] lines = text.TrimEnd('\n').Split('\n');
        if (lines.Length != 4 || lines[0] != FormatLine)
        {
            throw new InvalidDataException($"it does not begin with \"{FormatLine}\" and have four lines");
        }

        return new UpdateSignature(
            int.TryParse(Field(lines[1], PublicationField), NumberStyles.None, CultureInfo.InvariantCulture, out int publication)
                && publication > 0 ? publication : throw new InvalidDataException("its publication is not a number from 1 up"),
            Field(lines[2], KeyField),
            ParseSignature(Field(lines[3], SignatureField)));
    }

    public string Format() => string.Create(
        CultureInfo.InvariantCulture,
        $"{FormatLine}\n{PublicationField} {Publication}\n{KeyField} {KeyId}\n{SignatureField} {Convert.ToBase64String(Signature)}\n");

    private static string Field(string line, string name) => line.StartsWith(name + " ", StringComparison.Ordinal)
        ? line[(name.Length + 1)..]
        : throw new InvalidDataException($"it has no line \"{name}\" in its place");

    private static byte[] ParseSignature(string text)
    {
        byte[] signature = new byte[SignatureBytes];
        return Convert.TryFromBase64String(text, signature, out int length) && length == SignatureBytes
            ? signature
            : throw new InvalidDataException($"its signature is not {SignatureBytes} bytes in Base64");
    }
}
