namespace VelaFramework;

/// <summary>How the resource system makes and judges web requests.</summary>
public static class HttpRequestEx
{
    /// <summary>Far more than the file list of a million files.</summary>
    internal const int MaxAnswerLength = 64 << 20;

    private const float StallSeconds = 20;

    /// <summary>What a request must bring in every <see cref="StallSeconds"/>: a server that trickles less has stalled.</summary>
    private const int StallBytes = 1024;

    public static bool IsError(this WebRequest request) => request.IsNetworkError || request.IsHttpError;

    /// <summary>A request for a version or a list. The player waits for it, so it ends even when the answer does not.</summary>
    internal static WebRequest Ask(string url)
    {
        WebRequest request = WebRequest.Get(url);
        (request.StallSeconds, request.StallBytes, request.MaxBodyLength) = (StallSeconds, StallBytes, MaxAnswerLength);
        return request;
    }
}
