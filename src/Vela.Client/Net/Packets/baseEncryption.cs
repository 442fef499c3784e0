using System.Buffers.Binary;
using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Net;

/// <summary>
/// The protocol's text code: each byte is substituted, and three bytes become four printable characters. It is a wire
/// format and hides nothing. The two directions use different tables, so decoding does not undo encoding.
/// </summary>
[LuaBound]
public static class baseEncryption
{
    private const byte AlphabetBase = 0x30;
    private const byte SendMask = 0x5A;
    private const byte FirstReceiveMask = 0x27;
    private const byte SecondReceiveMask = 0xC6;
    private const int TableSize = 256;
    private const int CharacterBits = 6;
    private const int ByteBits = 8;
    private const int CharacterMask = (1 << CharacterBits) - 1;
    private const int MaxScriptCharacters = 20480;

    [ThreadStatic]
    private static byte[]? t_scriptCode;

    /// <summary>The substitution of what the client sends.</summary>
    public static byte[] EncodeBitMasks
    {
        get;
        set => field = Checked(value);
    } = MakeTable(167, 13);

    /// <summary>The substitution of what the client receives.</summary>
    public static byte[] DecodeBitMasks
    {
        get;
        set => field = Checked(value);
    } = MakeTable(91, 201);

    public static void Encode6BitBuf(byte[] source, byte[] destination, int sourceLength, out int destinationLength)
    {
        Slice.Check(source.Length, 0, sourceLength);
        long needed = (((long)sourceLength * ByteBits) + CharacterBits - 1) / CharacterBits;
        ArgumentOutOfRangeException.ThrowIfLessThan(destination.LongLength, needed, nameof(destination) + ".Length");
        destinationLength = Encode(source.AsSpan(0, sourceLength), destination);
    }

    public static void Decode6BitBuf(byte[] source, byte[] destination, int sourceLength, out int destinationLength)
    {
        Slice.Check(source.Length, 0, sourceLength);
        ArgumentOutOfRangeException.ThrowIfLessThan(
            destination.LongLength, (long)sourceLength * CharacterBits / ByteBits, nameof(destination) + ".Length");
        destinationLength = Decode(source.AsSpan(0, sourceLength), destination);
    }

    /// <summary>
    /// Prepares a body of at most 15,360 bytes for sending. The code lies in a scratch of the thread's, which the next call
    /// overwrites: a script gets a string of its own, and C# must copy what it keeps.
    /// </summary>
    public static ReadOnlySpan<byte> LuaEncode6BitBuf(ReadOnlySpan<byte> source, int sourceLength)
    {
        Slice.Check(source.Length, 0, sourceLength);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(sourceLength, MaxScriptCharacters * CharacterBits / ByteBits);
        t_scriptCode ??= new byte[MaxScriptCharacters];
        return t_scriptCode.AsSpan(0, Encode(source[..sourceLength], t_scriptCode));
    }

    /// <summary>Decodes up to the first character below the alphabet. The destination may be the source itself.</summary>
    internal static int Decode(ReadOnlySpan<byte> source, Span<byte> destination)
    {
        if (source.IndexOfAnyInRange(byte.MinValue, (byte)(AlphabetBase - 1)) is >= 0 and int end)
        {
            source = source[..end];
        }

        ReadOnlySpan<byte> table = DecodeBitMasks.AsSpan(0, TableSize);
        int written = 0;
        for (; source.Length >= 4; source = source[4..], written += 3)
        {
            int group = JoinFour(source);
            Span<byte> bytes = destination.Slice(written, 3);
            bytes[0] = Restore(table, group >> 16);
            bytes[1] = Restore(table, group >> 8);
            bytes[2] = Restore(table, group);
        }

        // In a last, short group each character after the first completes one byte.
        for (int i = 1; i < source.Length; i++)
        {
            int pair = (ValueOf(source[i - 1]) << CharacterBits) | ValueOf(source[i]);
            destination[written++] = Restore(table, pair >> (CharacterBits - (2 * i)));
        }

        return written;
    }

    internal static int Encode(ReadOnlySpan<byte> source, Span<byte> destination)
    {
        byte[] table = EncodeBitMasks;
        int written = 0;
        int bits = 0;
        int bitCount = 0;
        foreach (byte value in source)
        {
            bits = (bits << ByteBits) | (table[value] ^ SendMask);
            for (bitCount += ByteBits; bitCount >= CharacterBits; bitCount -= CharacterBits)
            {
                destination[written++] = CharacterOf(bits >> (bitCount - CharacterBits));
            }
        }

        if (bitCount > 0)
        {
            destination[written++] = CharacterOf(bits << (CharacterBits - bitCount));
        }

        return written;
    }

    private static byte CharacterOf(int bits) => (byte)(AlphabetBase + (bits & CharacterMask));

    private static int ValueOf(byte character) => (character - AlphabetBase) & CharacterMask;

    /// <summary>The 24 bits of four characters, worked on side by side. None is below the alphabet, so nothing borrows.</summary>
    private static int JoinFour(ReadOnlySpan<byte> characters)
    {
        int values = BinaryPrimitives.ReadInt32BigEndian(characters) - (AlphabetBase * 0x01010101);
        int pairs = ((values & 0x3F003F00) >> 2) | (values & 0x003F003F);
        return ((pairs >> 4) & 0xFFF000) | (pairs & 0xFFF);
    }

    private static byte Restore(ReadOnlySpan<byte> table, int bits) =>
        (byte)(table[(byte)(bits ^ FirstReceiveMask)] ^ SecondReceiveMask);

    // An odd factor makes the table a permutation, so that the server can undo it.
    private static byte[] MakeTable(int factor, int offset) =>
        [.. Enumerable.Range(0, TableSize).Select(i => (byte)((factor * i) + offset))];

    private static byte[] Checked(byte[] table) =>
        table is { Length: TableSize } ? table : throw new ArgumentException($"A code table has {TableSize} bytes.", nameof(table));
}
