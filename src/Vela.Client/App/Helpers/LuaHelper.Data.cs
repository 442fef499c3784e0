using System.Security.Cryptography;
using System.Text;
using Vela.Lua;

namespace Vela.Client.App;

// Time, the web, digests, pictures and text encodings.
public static partial class LuaHelper
{
    /// <summary>The name "GB2312" would give the wider code page 936.</summary>
    private const int Gb2312CodePage = 20936;
    private const int PlaceholderSize = 2;

    private static readonly DateTime EpochAtUtcPlus8 = new(1970, 1, 1, 8, 0, 0);

    /// <summary>A Unix time as the wall-clock time of UTC+8.</summary>
    public static DateTime GetNowTime(ulong seconds) => EpochAtUtcPlus8.AddSeconds(seconds);

    /// <summary>Posts a text, and stops the frame until the answer is there. A web failure gives the empty text.</summary>
    public static string GetResponseData(string JSONData, string url, LuaTable? header) => BlockingHttp.Post(url, JSONData, header);

    /// <summary>Gets a text, and stops the frame until it is there. A web failure gives the empty text.</summary>
    public static string GetResponseData(string url, LuaTable? header) => BlockingHttp.Get(url, header);

    /// <summary>The digest of a Lua string's bytes, as 32 hexadecimal digits.</summary>
    public static string get_str_MD5(byte[] text, bool isCapital) =>
        isCapital ? Convert.ToHexString(MD5.HashData(text)) : Convert.ToHexStringLower(MD5.HashData(text));

    public static byte[] EncodeToPNG(Texture texture) => texture.EncodePng();

    /// <summary>A texture of a PNG or JPEG picture. It stays 2 by 2 when the bytes are neither.</summary>
    public static Texture LoadTexture(byte[] bytes)
    {
        var texture = new Texture(PlaceholderSize, PlaceholderSize);
        texture.Load(bytes);
        return texture;
    }

    /// <summary>The text with "?" for each character that GB2312 lacks.</summary>
    public static string gb2312_utf8(string text) => Through(CodePagesEncodingProvider.Instance.GetEncoding(Gb2312CodePage)!, text);

    /// <inheritdoc cref="gb2312_utf8"/>
    public static string utf8_gb2312(string text) => gb2312_utf8(text);

    /// <summary>The text with "?" for each character above U+00FF.</summary>
    public static string ConvertUtf8ToAnsi(string text) => Through(Encoding.Latin1, text);

    public static string ConvertUtf8ToUnicode(string text) => Through(Encoding.Unicode, text);

    /// <summary>The text with "?" for each character above U+007F.</summary>
    public static string ConvertUtf8ToASCll(string text) => Through(Encoding.ASCII, text);

    // Left alone, an encoding puts a look-alike in the place of what it lacks.
    private static string Through(Encoding encoding, string text)
    {
        var strict = (Encoding)encoding.Clone();
        strict.EncoderFallback = EncoderFallback.ReplacementFallback;
        return strict.GetString(strict.GetBytes(text));
    }
}
