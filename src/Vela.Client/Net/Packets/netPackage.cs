using Vela.Engine.Files;
using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Net;

/// <summary>A packet of the game protocol: a header in the text code, then the body. See docs/protocol.md.</summary>
[LuaBound]
public sealed class netPackage : INetPackage
{
    public const int RECV_LEN = 0xA00000;
    public const int NET_MESSAGE_BUFFER_CAPA = 0xA00000;
    public const int NETMSG_HEADER_DECODE_SIZE = 36;
    public const int NETMSG_HEADER_ENCODE_SIZE = 48;

    /// <summary>The limit of a received body, both as it travels and inflated.</summary>
    internal const int MaxBodySize = 16 << 20;

    public int mNetMessageHeaderCapa = NET_MESSAGE_BUFFER_CAPA;

    private netMsgHeader _header;
    private bool _hasHeader;
    private byte[] _encodedHeader = [];

    /// <summary>Not used by the game protocol, whose message id is the header's <see cref="netMsgHeader.msgId"/>.</summary>
    public int id { get; set; }

    public byte[]? body { get; set; }

    public int bodyLength { get; set; }

    /// <summary>0 until the packet is sent.</summary>
    public int headerEncodeLen => _encodedHeader.Length;

    public byte[]? GetBody() => body;

    public int GetBodyLength() => bodyLength;

    public netMsgHeader GetHeader() => _header;

    public byte[] GetHeaderBuff()
    {
        _hasHeader = true;
        return _header.ToBytes();
    }

    public void SetHeaderRecog(int value) => _header.recog = value;

    public void SetHeaderMsgId(int value) => _header.msgId = value;

    public void SetHeaderParam1(int value) => _header.param1 = value;

    public void SetHeaderParam2(int value) => _header.param2 = value;

    public void SetHeaderParam3(int value) => _header.param3 = value;

    public void SetHeaderParam4(int value) => _header.param4 = value;

    public void SetHeaderIsZlib(int value) => _header.isZlib = value;

    public void SetHeaderSize(int value) => _header.size = value;

    public void SetHeaderIndex(int value) => _header.index = value;

    /// <summary>
    /// Makes the first <paramref name="len"/> bytes the body, without copying, and gives 1. An empty body, or one above the
    /// buffer's capacity, gives 0; one that fits only without its header gives −1.
    /// </summary>
    public int WriteData(byte[] data, int len)
    {
        if (len is 0 or > NET_MESSAGE_BUFFER_CAPA)
        {
            return 0;
        }

        if (len > mNetMessageHeaderCapa - NETMSG_HEADER_DECODE_SIZE)
        {
            return -1;
        }

        ArgumentOutOfRangeException.ThrowIfNegative(len);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(len, data.Length);
        (body, bodyLength) = (data, len);
        return 1;
    }

    public bool Read(BinaryReader reader, int available)
    {
        if (!_hasHeader)
        {
            if (available < NETMSG_HEADER_ENCODE_SIZE)
            {
                return false;
            }

            ReadHeader(reader.BaseStream);
            available -= NETMSG_HEADER_ENCODE_SIZE;
        }

        if (available < bodyLength)
        {
            return false;
        }

        if (bodyLength > 0)
        {
            body = ReadBody(reader.BaseStream);
            bodyLength = body.Length;
        }

        if (netClient.Ins.mNetLog)
        {
            Log.Info("recv msg: " + _header.ToLogText());
        }

        return true;
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(_encodedHeader);
        writer.Write(body.AsSpan(0, Math.Max(bodyLength, 0)));
    }

    /// <summary>The header's fields stay as they are; the next <see cref="Read"/> overwrites them.</summary>
    public void Reset()
    {
        (id, body, bodyLength) = (0, null, 0);
        (_hasHeader, _encodedHeader) = (false, []);
    }

    /// <summary>Completes the header and puts it into the form in which <see cref="Write"/> sends it.</summary>
    internal void EncodeHeader(int index)
    {
        if (bodyLength > 0)
        {
            _header.size = bodyLength;
        }

        _header.index = index;
        _encodedHeader = baseEncryption.LuaEncode6BitBuf(GetHeaderBuff(), NETMSG_HEADER_DECODE_SIZE);
    }

    private void ReadHeader(Stream source)
    {
        Span<byte> encoded = stackalloc byte[NETMSG_HEADER_ENCODE_SIZE];
        Span<byte> decoded = stackalloc byte[NETMSG_HEADER_DECODE_SIZE];
        source.ReadExactly(encoded);
        decoded[baseEncryption.Decode(encoded, decoded)..].Clear();
        _header = netMsgHeader.FromBytes(decoded);
        if (_header.size is < 0 or > MaxBodySize)
        {
            throw new InvalidDataException($"Message {_header.msgId} claims a body of {_header.size} bytes.");
        }

        (_hasHeader, bodyLength) = (true, _header.size);
    }

    private static int MostInflatedSize(int deflatedSize) => (int)Math.Min(MaxBodySize, (long)deflatedSize * Deflate.MostRatio);

    /// <summary>Gives an array of the body's exact length, which is the garbage collector's: the pool would never reuse it.</summary>
    private byte[] ReadBody(Stream source)
    {
        byte[] received = BufferPool.Get(bodyLength, powOf2: true);
        byte[]? inflated = _header.isZlib != 0 ? BufferPool.Get(MostInflatedSize(bodyLength), powOf2: true) : null;
        try
        {
            source.ReadExactly(received, 0, bodyLength);
            Span<byte> content = received.AsSpan(0, bodyLength);
            if (inflated is not null)
            {
                content = inflated.AsSpan(0, ZipUtil.GZip.DecompressWithSize(received, bodyLength, ref inflated));
            }

            if (netClient.Ins.IsNeedDecoder(_header.msgId))
            {
                content = content[..baseEncryption.Decode(content, content)];
            }

            return content.ToArray();
        }
        finally
        {
            BufferPool.Recycle(received);
            BufferPool.Recycle(inflated);
        }
    }
}
