/*
 * Compares decoding of the text code that baseEncryption writes with a hand-written Base64 loop.
 * The constructor encodes one seeded run of random bytes both ways, so each benchmark turns 64 KiB
 * of text back into 48 KiB. Both write into the buffer that the texts were made from.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Vela.Client.Net;

namespace Vela.Benchmarks.Net;

/// <summary>Decoding 64 KiB of the protocol's text code, against the simplest table-driven Base64 decoder.</summary>
public class TextCodeBenchmarks
{
    private const string Base64Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";

    private readonly byte[] _base64Values = [.. Enumerable.Range(0, 256).Select(code => (byte)Base64Alphabet.IndexOf((char)code))];
    /// <summary>
    /// 48 KiB divides by three, so the Base64 text has exactly 65,536 characters and no padding,
    /// and the decoding loop needs no case for "=".
    /// </summary>
    private readonly byte[] _bytes = new byte[48 << 10];
    private readonly byte[] _base64;
    private readonly byte[] _textCode = new byte[64 << 10];

    public TextCodeBenchmarks()
    {
        new Random(1).NextBytes(_bytes);
        _base64 = Encoding.ASCII.GetBytes(Convert.ToBase64String(_bytes));
        baseEncryption.Encode6BitBuf(_bytes, _textCode, _bytes.Length, out _);
    }

    [Benchmark(Baseline = true)]
    public void PlainBase64()
    {
        (byte[] text, byte[] values, byte[] bytes) = (_base64, _base64Values, _bytes);
        for (int read = 0, written = 0; read < text.Length; read += 4)
        {
            // Four 6-bit values make 24 bits: "TWFu" gives 19, 22, 5 and 46, which join to
            // 0x4D616E, the bytes of "Man".
            int group = (values[text[read]] << 18) | (values[text[read + 1]] << 12) | (values[text[read + 2]] << 6) | values[text[read + 3]];
            bytes[written++] = (byte)(group >> 16);
            bytes[written++] = (byte)(group >> 8);
            bytes[written++] = (byte)group;
        }
    }

    [Benchmark]
    public void TextCode() => baseEncryption.Decode6BitBuf(_textCode, _bytes, _textCode.Length, out _);
}
