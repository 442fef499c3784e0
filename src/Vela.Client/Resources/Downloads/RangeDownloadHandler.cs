using HttpStatusCode = System.Net.HttpStatusCode;

namespace VelaFramework;

/// <summary>Passes on the body of a range request, but only a body that begins where it was asked to.</summary>
internal sealed class RangeDownloadHandler(int firstOffset, int total, int current, Action<byte[], int> onData)
    : WebReceiver(SharedBuffer)
{
    private const int BufferSize = 0x100000;

    private static readonly byte[] SharedBuffer = new byte[BufferSize];

    public int totalSize { get; } = total;

    public int currentSize { get; private set; } = current;

    /// <summary>Set when the server answered with some other part of the file.</summary>
    public string? WrongRange { get; private set; }

    public float GetProgress() => totalSize == 0 ? 0 : (float)currentSize / totalSize;

    protected override bool OnResponse(WebRequest request)
    {
        long? bodyOffset = (HttpStatusCode)request.StatusCode switch
        {
            HttpStatusCode.PartialContent => request.RangeStart,
            HttpStatusCode.OK => 0,
            _ => null,
        };
        if (bodyOffset != firstOffset && !request.IsHttpError)
        {
            WrongRange = $"The answer with status {request.StatusCode} does not begin at byte {firstOffset}";
        }

        return bodyOffset == firstOffset;
    }

    protected override bool OnPiece(byte[] buffer, int length)
    {
        currentSize += length;
        onData(buffer, length);
        return true;
    }
}
