/*
 * Turns bytes into XXTEA ciphertext and back; the public XXTEA class hands its byte arrays here.
 * Encryption packs the data into words, adds a length word and scrambles the block in place.
 * Decryption runs the same steps backwards, then uses the length word both to cut the padding and
 * to detect a wrong key. No state is kept between calls.
 */
using System.Runtime.InteropServices;

namespace Vela.Client.App;

/// <summary>Corrected Block TEA over little-endian words, the last of which holds the number of plain bytes.</summary>
internal static class XxteaCipher
{
    private const uint Delta = 0x9E3779B9;
    private const int WordSize = sizeof(uint);
    private const int KeyWords = 4;

    public static byte[] Encrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0)
        {
            return data;
        }

        // Five bytes fill two words, and the length word makes three, so the result has 12 bytes.
        uint[] words = ToWords(data, WordsFor(data.Length) + 1);
        words[^1] = (uint)data.Length;
        EncryptWords(words, ToWords(key, KeyWords));
        return MemoryMarshal.AsBytes(words.AsSpan()).ToArray();
    }

    /// <summary>Null when the length word does not fit the data.</summary>
    public static byte[]? Decrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0)
        {
            return data;
        }

        uint[] words = ToWords(data, WordsFor(data.Length));
        // The shortest ciphertext of non-empty data is two words: one of data and the length.
        if (words.Length < 2)
        {
            return null;
        }

        DecryptWords(words, ToWords(key, KeyWords));
        // Computed as long, so a huge garbage length gives a negative number instead of wrapping.
        // For 12 bytes holding 5, it is 2 * 4 - 5 = 3, which passes; 4 or more would mean a whole
        // unused word.
        long padding = (words.Length - 1L) * WordSize - words[^1];
        return padding is >= 0 and < WordSize ? MemoryMarshal.AsBytes(words.AsSpan())[..(int)words[^1]].ToArray() : null;
    }

    public static void EncryptWords(uint[] words, uint[] key)
    {
        uint sum = 0;
        for (int cycle = CyclesFor(words); cycle > 0; cycle--)
        {
            sum += Delta;
            for (int i = 0; i < words.Length; i++)
            {
                words[i] += Mix(words, i, sum, key);
            }
        }
    }

    private static void DecryptWords(uint[] words, uint[] key)
    {
        // The sum that encryption ended on; the multiplication wraps just as the repeated
        // additions do.
        uint sum = (uint)CyclesFor(words) * Delta;
        for (int cycle = CyclesFor(words); cycle > 0; cycle--)
        {
            // Backwards, so that both neighbours hold the values they had when encryption mixed
            // this word.
            for (int i = words.Length - 1; i >= 0; i--)
            {
                words[i] -= Mix(words, i, sum, key);
            }

            sum -= Delta;
        }
    }

    /// <summary>
    /// Short blocks get more cycles: 32 for two words, 6 from 53 words on. An empty block would
    /// divide by zero.
    /// </summary>
    private static int CyclesFor(uint[] words) => 6 + 52 / words.Length;

    private static uint Mix(uint[] words, int i, uint sum, uint[] key)
    {
        uint previous = words[i == 0 ? words.Length - 1 : i - 1];
        uint next = words[i == words.Length - 1 ? 0 : i + 1];
        // The mask keeps the index within 0 to 3, so the key must have four words.
        uint keyWord = key[(i ^ (int)(sum >> 2)) & 3];
        return (((previous >> 5) ^ (next << 2)) + ((next >> 3) ^ (previous << 4))) ^ ((sum ^ next) + (keyWord ^ previous));
    }

    private static int WordsFor(int bytes) => (bytes + WordSize - 1) / WordSize;

    /// <summary>Fills up with zeros, or cuts.</summary>
    private static uint[] ToWords(byte[] bytes, int count)
    {
        uint[] words = new uint[count];
        bytes.AsSpan(0, Math.Min(bytes.Length, count * WordSize)).CopyTo(MemoryMarshal.AsBytes(words.AsSpan()));
        return words;
    }
}
