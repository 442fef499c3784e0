namespace Vela.Client.Net;

/// <summary>One message, which knows its own form on the wire.</summary>
public interface INetPackage
{
    int id { get; set; }

    byte[]? body { get; set; }

    int bodyLength { get; set; }

    /// <summary>
    /// Consumes what it can of the <paramref name="available"/> bytes, on the receive thread. True once the packet is
    /// complete; until then it keeps what it has read for the next call.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not a packet.</exception>
    bool Read(BinaryReader reader, int available);

    void Write(BinaryWriter writer);

    /// <summary>Clears the packet for reuse, and gives back any buffer that it has borrowed.</summary>
    void Reset();
}
