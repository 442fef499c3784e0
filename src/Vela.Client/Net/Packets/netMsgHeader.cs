using System.Buffers.Binary;
using Vela.Lua;

namespace Vela.Client.Net;

/// <summary>The header of a game packet: nine little-endian 32-bit numbers, in the order of these fields.</summary>
[LuaBound]
public struct netMsgHeader
{
    /// <summary>Passed through; its meaning is the scripts'.</summary>
    public int recog;
    public int msgId;
    public int param1;
    public int param2;
    public int param3;
    public int param4;

    /// <summary>Not 0 when the body is compressed. The client never compresses.</summary>
    public int isZlib;

    /// <summary>The body's length as it travels.</summary>
    public int size;

    /// <summary>Counts the client's messages, from 0.</summary>
    public int index;

    internal static netMsgHeader FromBytes(ReadOnlySpan<byte> bytes) => new()
    {
        recog = Field(bytes, 0),
        msgId = Field(bytes, 1),
        param1 = Field(bytes, 2),
        param2 = Field(bytes, 3),
        param3 = Field(bytes, 4),
        param4 = Field(bytes, 5),
        isZlib = Field(bytes, 6),
        size = Field(bytes, 7),
        index = Field(bytes, 8),
    };

    internal readonly byte[] ToBytes()
    {
        byte[] bytes = new byte[netPackage.NETMSG_HEADER_DECODE_SIZE];
        WriteTo(bytes);
        return bytes;
    }

    internal readonly void WriteTo(Span<byte> bytes)
    {
        ReadOnlySpan<int> fields = [recog, msgId, param1, param2, param3, param4, isZlib, size, index];
        for (int i = 0; i < fields.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes[(i * sizeof(int))..], fields[i]);
        }
    }

    internal readonly string ToLogText() =>
        FormattableString.Invariant($"{msgId} {recog} {param1} {param2} {param3} {param4} {isZlib} {size}");

    private static int Field(ReadOnlySpan<byte> bytes, int position) =>
        BinaryPrimitives.ReadInt32LittleEndian(bytes[(position * sizeof(int))..]);
}
