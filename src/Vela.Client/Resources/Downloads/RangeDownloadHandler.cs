using HttpStatusCode = System.Net.HttpStatusCode;

namespace VelaFramework;

/// <summary>
/// Passes on the asked range out of the body of an answer, and nothing else. A server that ignores ranges sends the whole
/// file: its bytes before the range are skipped and those after it are never read.
/// </summary>
internal sealed class RangeDownloadHandler : WebReceiver
{
    private const int BufferSize = 0x100000;

    private static readonly byte[] SharedBuffer = new byte[BufferSize];

    private readonly int _firstOffset;
    private readonly Action<byte[], int> _onData;

    /// <summary>Bytes of the body still to be skipped before the first asked one.</summary>
    private long _toSkip;

    /// <param name="firstOffset">The offset in the file of the first byte asked for.</param>
    /// <param name="total">The size of the transfer's whole range.</param>
    /// <param name="current">How much of that range came before; the request asks for the rest.</param>
    public RangeDownloadHandler(int firstOffset, int total, int current, Action<byte[], int> onData)
        : base(SharedBuffer)
    {
        (_firstOffset, totalSize, currentSize, _onData) = (firstOffset, total, current, onData);
    }

    public int totalSize { get; }

    public int currentSize { get; private set; }

    /// <summary>Every byte of the body that arrived, the skipped ones included.</summary>
    public long BytesArrived { get; private set; }

    /// <summary>Set when the server answered with some other part of the file.</summary>
    public string? WrongRange { get; private set; }

    public float GetProgress() => totalSize == 0 ? 0 : (float)currentSize / totalSize;

    protected override bool OnResponse(WebRequest request)
    {
        int lastOffset = _firstOffset + totalSize - currentSize - 1;
        switch ((HttpStatusCode)request.StatusCode)
        {
            case HttpStatusCode.OK:
                _toSkip = _firstOffset;
                return true;
            case HttpStatusCode.PartialContent when request.RangeStart == _firstOffset && request.RangeEnd == lastOffset:
                return true;
            case var _ when request.IsHttpError:
                return false;
            default:
                string range = request.RangeStart is { } start ? $"bytes {start}-{request.RangeEnd}" : "no range";
                WrongRange = $"The answer with status {request.StatusCode} and {range} is not bytes {_firstOffset}-{lastOffset}";
                return false;
        }
    }

    /// <summary>False once the range is complete, which ends the request before the rest of the file comes.</summary>
    protected override bool OnPiece(byte[] buffer, int length)
    {
        BytesArrived += length;
        int skipped = (int)Math.Min(_toSkip, length);
        _toSkip -= skipped;
        int wanted = Math.Min(length - skipped, totalSize - currentSize);
        if (wanted > 0)
        {
            // The receivers of the range expect it at the buffer's start.
            if (skipped > 0)
            {
                Array.Copy(buffer, skipped, buffer, 0, wanted);
            }

            currentSize += wanted;
            _onData(buffer, wanted);
        }

        return currentSize < totalSize;
    }
}
