namespace Vela.Engine.Web;

/// <summary>Takes the body of one response, piece by piece and in order, on the main thread.</summary>
public abstract class WebReceiver
{
    /// <summary>No piece is longer than this.</summary>
    public const int MaxPieceSize = 1 << 20;

    private static byte[]? _commonBuffer;

    /// <param name="buffer">
    /// Where the pieces are put; null for the engine's own. Receivers can share one, since a piece is valid only during
    /// its <see cref="OnPiece"/>.
    /// </param>
    protected WebReceiver(byte[]? buffer = null)
    {
        Buffer = buffer ?? (_commonBuffer ??= new byte[MaxPieceSize]);
        ArgumentOutOfRangeException.ThrowIfZero(Buffer.Length, nameof(buffer));
    }

    internal byte[] Buffer { get; }

    /// <summary>The status and the headers are known, and no piece has come yet. False fails the request.</summary>
    protected internal virtual bool OnResponse(WebRequest request) => true;

    /// <summary>The next <paramref name="length"/> bytes of the body lie at the buffer's start. False fails the request.</summary>
    protected internal abstract bool OnPiece(byte[] buffer, int length);

    /// <summary>The whole body of a successful response has come. A receiver that cannot keep it throws an I/O error.</summary>
    protected internal virtual void OnSuccess()
    {
    }

    /// <summary>The request failed or was aborted; nothing more will come.</summary>
    protected internal virtual void OnFailure()
    {
    }
}
