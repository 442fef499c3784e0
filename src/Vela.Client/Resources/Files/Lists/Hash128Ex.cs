/*
 * Turns hexadecimal text into Hash128 values. The Parse overloads cut their input to at most 32
 * characters and throw a FormatException when TryParse refuses the piece, so they ignore whatever
 * follows the hash. TryParse takes the text whole and only reports success, so one extra character
 * makes it fail.
 */
using System.Buffers;
using System.Text;

namespace VelaFramework;

/// <summary>Reads hash texts in either letter case. <c>Parse</c> takes 32 characters and fails unless all are hexadecimal.</summary>
public static class Hash128Ex
{
    public static Hash128 Parse(string text, int start = 0) => ParseStart(text.AsSpan(start));

    public static Hash128 Parse(char[] text, int start) => ParseStart(text.AsSpan(start));

    public static Hash128 Parse(StringBuilder builder)
    {
        Span<char> text = stackalloc char[Math.Min(builder.Length, Hash128.TextLength)];
        builder.CopyTo(0, text, text.Length);
        return ParseStart(text);
    }

    /// <summary>Succeeds only for exactly 32 hexadecimal digits.</summary>
    internal static bool TryParse(ReadOnlySpan<char> text, out Hash128 hash)
    {
        Span<byte> digest = stackalloc byte[Hash128.ByteCount];
        // The length is tested first: 30 valid digits would otherwise decode without error and
        // leave the last digest byte unset.
        bool valid = text.Length == Hash128.TextLength
            && Convert.FromHexString(text, digest, out _, out _) == OperationStatus.Done;
        hash = valid ? Hash128.FromBytes(digest) : default;
        return valid;
    }

    private static Hash128 ParseStart(ReadOnlySpan<char> text)
    {
        text = text[..Math.Min(text.Length, Hash128.TextLength)];
        return TryParse(text, out Hash128 hash) ? hash : throw new FormatException($"\"{text}\" is not a hash.");
    }
}
