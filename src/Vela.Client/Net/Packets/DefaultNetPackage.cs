/*
 * Read consumes the length as soon as it is there and keeps it across calls, then takes id and
 * body together once both have arrived. The body lies in a pooled buffer until Reset gives it
 * back, and Reset must run before the packet reads another. Write emits the same layout.
 */
using VelaFramework;

namespace Vela.Client.Net;

/// <summary>A plain framing for servers other than the game's: total length, id and body, the numbers big-endian.</summary>
public sealed class DefaultNetPackage : INetPackage
{
    public const int LENGTH_SIZE = 4;
    public const int ID_SIZE = 4;
    public const int HEADER_SIZE = LENGTH_SIZE + ID_SIZE;

    private bool _hasLength;
    /// <summary>
    /// Set only by Read, so that Reset never puts a caller's own array into the pool.
    /// </summary>
    private byte[]? _borrowedBody;

    public int id { get; set; }

    /// <summary>Of a received packet, this may be longer than <see cref="bodyLength"/>.</summary>
    public byte[]? body { get; set; }

    public int bodyLength { get; set; }

    public bool Read(BinaryReader reader, int available)
    {
        if (!_hasLength)
        {
            if (available < LENGTH_SIZE)
            {
                return false;
            }

            // The total counts the length and id fields too: 20 on the wire leaves a body of 12.
            int total = BytesUtil.Reverse(reader.ReadInt32());
            if (total is < 0 or > netPackage.MaxBodySize)
            {
                throw new InvalidDataException($"A packet claims a length of {total} bytes.");
            }

            (_hasLength, bodyLength) = (true, Math.Max(total - HEADER_SIZE, 0));
            available -= LENGTH_SIZE;
        }

        if (available < ID_SIZE + bodyLength)
        {
            return false;
        }

        id = BytesUtil.Reverse(reader.ReadInt32());
        body = _borrowedBody = BufferPool.Get(bodyLength, powOf2: true);
        reader.BaseStream.ReadExactly(body, 0, bodyLength);
        return true;
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(BytesUtil.Reverse(bodyLength + HEADER_SIZE));
        writer.Write(BytesUtil.Reverse(id));
        // A null body with a length of 0 gives an empty span, so the header goes out alone.
        writer.Write(body.AsSpan(0, bodyLength));
    }

    public void Reset()
    {
        BufferPool.Recycle(_borrowedBody);
        (id, body, bodyLength) = (0, null, 0);
        (_hasLength, _borrowedBody) = (false, null);
    }
}
