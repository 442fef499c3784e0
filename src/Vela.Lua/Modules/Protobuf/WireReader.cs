/*
 * Reads tags, numbers and byte ranges from the front of a span and moves past them. Every read
 * ends in Take, which checks the length, so truncated data raises an error instead of reading
 * beyond the end. The position is the struct's own state, so it must be passed by reference for
 * the caller to see the progress. Returned ranges are slices of the input, not copies.
 */
using System.Buffers.Binary;
using static Google.Protobuf.WireFormat;

namespace Vela.Lua;

/// <summary>Reads the wire format where it lies. The library's coded input stream would need a copy of it in an array.</summary>
internal ref struct WireReader(ReadOnlySpan<byte> bytes)
{
    private const int BitsPerVarintByte = 7;
    private const byte MoreFollows = 0x80;

    private ReadOnlySpan<byte> _rest = bytes;

    public readonly bool IsAtEnd => _rest.IsEmpty;

    public static LuaException Malformed(string reason) => new($"malformed message: {reason}");

    public (int Number, WireType Type) ReadTag()
    {
        // The low three bits are the wire type and the rest is the number: 0x0A is field 1,
        // length-delimited.
        var tag = (uint)ReadVarint();
        var number = GetTagFieldNumber(tag);
        return number > 0 ? (number, GetTagWireType(tag)) : throw Malformed("field number 0");
    }

    public ulong ReadVarint()
    {
        ulong value = 0;
        // Seven bits a byte, lowest first: AC 02 is 44 + (2 << 7) = 300. The shift runs from 0 to
        // 63, which allows ten bytes; of the tenth, just the lowest bit fits.
        for (var shift = 0; shift < sizeof(ulong) * 8; shift += BitsPerVarintByte)
        {
            var next = Take(1)[0];
            value |= (ulong)(next & ~MoreFollows) << shift;
            if (next < MoreFollows)
            {
                return value;
            }
        }

        throw Malformed("a number is too long");
    }

    public uint ReadFixed32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint)));

    public ulong ReadFixed64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(sizeof(ulong)));

    public ReadOnlySpan<byte> ReadDelimited() => Take(ReadVarint());

    /// <summary>Reads up to the tag that ends a group, and returns what lies before that tag.</summary>
    public ReadOnlySpan<byte> ReadGroup(int number, int depth = 0)
    {
        if (depth > MessageLayout.MaxDepth)
        {
            throw Malformed("groups are nested too deeply");
        }

        var start = _rest;
        while (true)
        {
            // Measured before the tag is read, so the slice leaves out the end tag.
            var length = start.Length - _rest.Length;
            var tag = ReadTag();
            if (tag == (number, WireType.EndGroup))
            {
                return start[..length];
            }

            // A nested group is skipped whole, so its end tag is not taken for this one's even if
            // the numbers match. An end tag with another number is refused by Skip.
            Skip(tag.Number, tag.Type, depth + 1);
        }
    }

    public void Skip(int number, WireType type, int depth = 0) => _ = type switch
    {
        WireType.Varint => (int)ReadVarint(),
        WireType.Fixed32 => Take(sizeof(uint)).Length,
        WireType.Fixed64 => Take(sizeof(ulong)).Length,
        WireType.LengthDelimited => ReadDelimited().Length,
        WireType.StartGroup => ReadGroup(number, depth).Length,
        _ => throw Malformed($"unexpected wire type {(int)type}"),
    };

    private ReadOnlySpan<byte> Take(ulong count)
    {
        // Compared as ulong, because a huge length from the wire could turn negative as an int.
        // Past this check the casts are exact.
        if (count > (ulong)_rest.Length)
        {
            throw Malformed("the data is cut short");
        }

        var taken = _rest[..(int)count];
        _rest = _rest[(int)count..];
        return taken;
    }
}
