using System.Text;

namespace Vela.Testing;

/// <summary>What a <see cref="LoopbackHttpServer"/> sends back, and what goes wrong while it does.</summary>
/// <param name="OpenBody">Gives a stream that stands at the first of the <paramref name="Length"/> bytes.</param>
public sealed record Answer(int Status, long Length, Func<Stream> OpenBody)
{
    /// <summary>Further header lines, such as "Content-Type: image/png".</summary>
    public string[] Headers { get; init; } = [];

    /// <summary>The connection is closed after this many bytes of the body.</summary>
    public long? DropAfter { get; init; }

    /// <summary>After this many bytes of the body, the rest waits for <see cref="LoopbackHttpServer.ReleaseStalled"/>.</summary>
    public long? StallAfter { get; init; }

    /// <summary>The connection is reset, not closed, when it is dropped or the answer is sent.</summary>
    public bool Resets { get; init; }

    /// <summary>The body goes one byte at a time, each this long after the one before by <see cref="Clock"/>.</summary>
    public TimeSpan? Trickle { get; init; }

    /// <summary>The clock that paces a <see cref="Trickle"/>: the real one, or the stepped clock of the program under test.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public static Answer Of(byte[] body, int status = 200) => new(status, body.Length, () => new MemoryStream(body));

    public static Answer Of(string body, int status = 200) => Of(Encoding.UTF8.GetBytes(body), status);

    /// <summary>The same answer with another body, made from this one.</summary>
    public Answer WithBody(Func<byte[], byte[]> change)
    {
        byte[] body = new byte[Length];
        using (Stream source = OpenBody())
        {
            source.ReadExactly(body);
        }

        body = change(body);
        return this with { Length = body.Length, OpenBody = () => new MemoryStream(body) };
    }
}
