/*
 * Sends a GET or POST synchronously and returns the body as text. Get and Post supply a default
 * content type, Send builds the request, and the script's headers go over the defaults through
 * Apply and Add. Failures of the web give the empty text, while a bad address or header throws,
 * because those are mistakes in the call.
 */
using System.Text;
using Vela.Lua;

namespace Vela.Client.App;

/// <summary>
/// Web requests that hold the calling thread until the answer is there. They do not go through the engine, whose requests
/// need the very frames that this stops.
/// </summary>
internal static class BlockingHttp
{
    /// <summary>
    /// The longest that a call can hold the frame for an answer. Running out raises an
    /// OperationCanceledException, which Send turns into the empty text.
    /// </summary>
    private const int TimeoutMilliseconds = 90_000;
    private const string ContentType = "Content-Type";
    private const string Chunked = "chunked";

    /// <summary>
    /// One client serves all calls and so reuses connections. With cookies off, no answer affects a
    /// later request, and the selector lets header values hold characters beyond ASCII.
    /// </summary>
    private static readonly HttpClient Client = new(
        new SocketsHttpHandler { UseCookies = false, RequestHeaderEncodingSelector = (_, _) => Encoding.UTF8 })
    {
        Timeout = TimeSpan.FromMilliseconds(TimeoutMilliseconds),
    };

    public static string Get(string url, LuaTable? headers) => Send(HttpMethod.Get, url, "", "text/html;charset=UTF-8", headers);

    public static string Post(string url, string body, LuaTable? headers) =>
        Send(HttpMethod.Post, url, body, "application/x-www-form-urlencoded", headers);

    /// <summary>The answer's text; the empty text after a web failure.</summary>
    private static string Send(HttpMethod method, string url, string body, string contentType, LuaTable? headers)
    {
        if (!WebRequest.IsValidUrl(url))
        {
            throw new UriFormatException($"\"{url}\" is not an http or https address.");
        }

        // A GET gets content too, if empty, because Content-Type can stand only among the
        // content's headers.
        using var request = new HttpRequestMessage(method, url) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)) };
        Add(request, ContentType, contentType);
        foreach ((string name, string value) in HeaderTable.Read(headers))
        {
            Apply(request, name, value);
        }

        // A status outside 200 to 299 also ends in the catch: EnsureSuccessStatusCode throws an
        // HttpRequestException for a 404, say.
        try
        {
            using HttpResponseMessage response = Client.Send(request).EnsureSuccessStatusCode();
            using var reader = new StreamReader(response.Content.ReadAsStream(), Encoding.UTF8);
            return reader.ReadToEnd();
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or IOException)
        {
            return "";
        }
    }

    // Scripts spell two of the names without their hyphen.
    private static void Apply(HttpRequestMessage request, string name, string value)
    {
        switch (name)
        {
            case ContentType:
                // Adding appends to the values already there, so the default has to go first.
                request.Content!.Headers.Remove(ContentType);
                Add(request, name, value);
                break;
            case "UserAgent":
                Add(request, "User-Agent", value);
                break;
            case "TransferEncoding":
                bool namesChunked = value.Contains(Chunked, StringComparison.OrdinalIgnoreCase);
                // "gzip" becomes "gzip, chunked", while a value that names chunked in any case is
                // kept as given.
                Add(request, "Transfer-Encoding", namesChunked ? value : $"{value}, {Chunked}");
                break;
            default:
                Add(request, name, value);
                break;
        }
    }

    private static void Add(HttpRequestMessage request, string name, string value)
    {
        // The request's headers refuse names that belong to content, which then go to the
        // content's. A name that both refuse, such as one with a space, throws.
        if (!request.Headers.TryAddWithoutValidation(name, value) && !request.Content!.Headers.TryAddWithoutValidation(name, value))
        {
            throw new ArgumentException($"\"{name}\" is not the name of a header.", nameof(name));
        }
    }
}
