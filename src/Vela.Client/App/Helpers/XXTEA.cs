using System.Security.Cryptography;
using System.Text;
using Vela.Lua;

namespace Vela.Client.App;

/// <summary>The XXTEA cipher over bytes, text and Base64. Texts, as data or as keys, count as their UTF-8 bytes.</summary>
[LuaBound]
public static class XXTEA
{
    private const string DefaultSign = "3vyMkQrd";

    private static string? _key;

    static XXTEA() => EngineSession.Ended += () => (_key, XXTEA_SIGN) = (null, DefaultSign);

    /// <summary>The key of the framed form. It starts as <see cref="AppSettings.xxteaKey"/>.</summary>
    public static string XXTEA_KEY
    {
        get => _key ?? AppSettings.instance.xxteaKey;
        set => _key = value;
    }

    /// <summary>The marker that framed ciphertext begins with.</summary>
    public static string XXTEA_SIGN { get; set; } = DefaultSign;

    public static byte[] Encrypt(byte[] data, byte[] key) => XxteaCipher.Encrypt(data, key);

    public static byte[] Encrypt(string data, byte[] key) => Encrypt(Utf8(data), key);

    public static byte[] Encrypt(byte[] data, string key) => Encrypt(data, Utf8(key));

    public static byte[] Encrypt(string data, string key) => Encrypt(Utf8(data), Utf8(key));

    public static string EncryptToBase64String(byte[] data, byte[] key) => Convert.ToBase64String(Encrypt(data, key));

    public static string EncryptToBase64String(string data, byte[] key) => Convert.ToBase64String(Encrypt(data, key));

    public static string EncryptToBase64String(byte[] data, string key) => Convert.ToBase64String(Encrypt(data, key));

    public static string EncryptToBase64String(string data, string key) => Convert.ToBase64String(Encrypt(data, key));

    /// <summary>Null when the key is wrong or the data is damaged.</summary>
    public static byte[]? Decrypt(byte[] data, byte[] key) => XxteaCipher.Decrypt(data, key);

    public static byte[]? Decrypt(byte[] data, string key) => Decrypt(data, Utf8(key));

    public static byte[]? DecryptBase64String(string data, byte[] key) => Decrypt(Convert.FromBase64String(data), key);

    public static byte[]? DecryptBase64String(string data, string key) => DecryptBase64String(data, Utf8(key));

    /// <exception cref="CryptographicException">The key is wrong or the data is damaged.</exception>
    public static string DecryptToString(byte[] data, byte[] key) =>
        Encoding.UTF8.GetString(Decrypt(data, key) ?? throw new CryptographicException("The key is wrong or the data is damaged."));

    public static string DecryptToString(byte[] data, string key) => DecryptToString(data, Utf8(key));

    public static string DecryptBase64StringToString(string data, byte[] key) => DecryptToString(Convert.FromBase64String(data), key);

    public static string DecryptBase64StringToString(string data, string key) => DecryptBase64StringToString(data, Utf8(key));

    /// <summary>The marker followed by the ciphertext; null for a text that begins with the marker already.</summary>
    public static byte[]? XXTEAEncrypt(string text) =>
        text.StartsWith(XXTEA_SIGN, StringComparison.Ordinal) ? null : [.. Utf8(XXTEA_SIGN), .. Encrypt(text, XXTEA_KEY)];

    /// <summary>Reads framed ciphertext. Bytes without the marker are taken as plain text.</summary>
    public static string XXTEADecrypt(byte[] data)
    {
        byte[] sign = Utf8(XXTEA_SIGN);
        return data.AsSpan().StartsWith(sign) ? DecryptToString(data[sign.Length..], XXTEA_KEY) : Encoding.UTF8.GetString(data);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
