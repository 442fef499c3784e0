namespace VelaFramework;

/// <summary>The resource system's one test of a finished web request.</summary>
public static class HttpRequestEx
{
    public static bool IsError(this WebRequest request) => request.IsNetworkError || request.IsHttpError;
}
