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

    private const int Accepted = 1;

    private netMsgHeader _header;
    private bool _hasHeader;
    private byte[]? _encodedHeader;
    private int _encodedHeaderLength;
    private byte[]? _body;

    /// <summary>The pool's array that a received body lies at the start of; it goes back when the packet is reset.</summary>
    private byte[]? _borrowedBody;

    /// <summary>Not used by the game protocol, whose message id is the header's <see cref="netMsgHeader.msgId"/>.</summary>
    public int id { get; set; }

    /// <summary>
    /// The body, exactly <see cref="bodyLength"/> bytes long. A received body lies in a pooled array, which goes back to the
    /// pool with the packet, so whoever reads it here gets a copy of its own.
    /// </summary>
    public byte[]? body
    {
        get => _body is not null && _body == _borrowedBody && _body.Length != bodyLength ? _body[..bodyLength] : _body;
        set => _body = value;
    }

    public int bodyLength { get; set; }

    /// <summary>0 until the packet is sent.</summary>
    public int headerEncodeLen => _encodedHeaderLength;

    /// <summary>The body where it lies, valid until the packet is reset.</summary>
    internal ReadOnlySpan<byte> BodyBytes => _body.AsSpan(0, _body is null ? 0 : bodyLength);

    internal bool HasBody => _body is not null;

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
        if (Refusal(len) is not Accepted and int refusal)
        {
            return refusal;
        }

        ArgumentOutOfRangeException.ThrowIfNegative(len);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(len, data.Length);
        (body, bodyLength) = (data, len);
        return 1;
    }

    /// <summary>What <see cref="WriteData"/> gives for a body of this length: 1 when it takes it.</summary>
    internal int Refusal(int len) =>
        len is 0 or > NET_MESSAGE_BUFFER_CAPA ? 0 : len > mNetMessageHeaderCapa - NETMSG_HEADER_DECODE_SIZE ? -1 : Accepted;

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
            ReadBody(reader.BaseStream);
        }

        if (netClient.Ins.mNetLog)
        {
            Log.Info("recv msg: " + _header.ToLogText());
        }

        return true;
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(_encodedHeader.AsSpan(0, _encodedHeaderLength));
        writer.Write(_body.AsSpan(0, Math.Max(bodyLength, 0)));
    }

    /// <summary>The header's fields stay as they are; the next <see cref="Read"/> overwrites them.</summary>
    public void Reset()
    {
        BufferPool.Recycle(_borrowedBody);
        (id, _body, _borrowedBody, bodyLength) = (0, null, null, 0);
        (_hasHeader, _encodedHeaderLength) = (false, 0);
    }

    /// <summary>Makes a packet ready to send anew: these header fields and the others 0, and no body.</summary>
    internal void Prepare(int msgId, int param1, int param2, int param3, int param4, int recog)
    {
        Reset();
        _header = new netMsgHeader
        {
            recog = recog,
            msgId = msgId,
            param1 = param1,
            param2 = param2,
            param3 = param3,
            param4 = param4,
        };
    }

    /// <summary>Completes the header and puts it into the form in which <see cref="Write"/> sends it.</summary>
    internal void EncodeHeader(int index)
    {
        if (bodyLength > 0)
        {
            _header.size = bodyLength;
        }

        _header.index = index;
        _hasHeader = true;
        Span<byte> decoded = stackalloc byte[NETMSG_HEADER_DECODE_SIZE];
        _header.WriteTo(decoded);
        _encodedHeader ??= new byte[NETMSG_HEADER_ENCODE_SIZE];
        _encodedHeaderLength = baseEncryption.Encode(decoded, _encodedHeader);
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

    /// <summary>Reads, inflates and decodes the body in arrays of the pool, and keeps the one that it ends in.</summary>
    private void ReadBody(Stream source)
    {
        byte[] received = BufferPool.Get(bodyLength, powOf2: true);
        try
        {
            source.ReadExactly(received, 0, bodyLength);
            (byte[] content, int length) = _header.isZlib != 0 ? Inflate(received, bodyLength) : (received, bodyLength);
            if (netClient.Ins.IsNeedDecoder(_header.msgId))
            {
                length = baseEncryption.Decode(content.AsSpan(0, length), content);
            }

            (_body, _borrowedBody, bodyLength) = (content, content, length);
        }
        finally
        {
            if (_borrowedBody != received)
            {
                BufferPool.Recycle(received);
            }
        }
    }

    /// <summary>
    /// Inflates into a scratch as large as the body could become, and moves the content into an array that fits it. The
    /// packet may wait in the queue, where 20 KB that inflate to as much would otherwise hold 16 MiB.
    /// </summary>
    private static (byte[] Content, int Length) Inflate(byte[] deflated, int deflatedLength)
    {
        byte[] scratch = BufferPool.Get(MostInflatedSize(deflatedLength), powOf2: true);
        int length;
        try
        {
            length = ZipUtil.GZip.DecompressWithSize(deflated, deflatedLength, ref scratch);
        }
        catch
        {
            BufferPool.Recycle(scratch);
            throw;
        }

        if (BitOperations.RoundUpToPowerOf2((uint)length) >= (uint)scratch.Length)
        {
            return (scratch, length);
        }

        byte[] content = BufferPool.Get(length, powOf2: true);
        scratch.AsSpan(0, length).CopyTo(content);
        BufferPool.Recycle(scratch);
        return (content, length);
    }
}
