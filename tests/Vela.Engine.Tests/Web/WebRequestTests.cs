/*
 * Sends real requests to a small local server and checks what a WebRequest reports and what its
 * receivers are given. Intercept lets a test replace the server's answer, cut it off or stall it.
 * Results arrive only while frames run, so most tests use Complete, which sends a request and
 * steps frames until it is done. Faults of the caller throw at once, while faults of the exchange
 * end up in the request's Error and flags.
 */
using System.Collections;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Vela.Engine.Tests.Web;

public sealed class WebRequestTests : EngineTest
{
    private readonly LoopbackHttpServer _server;

    /// <summary>
    /// Made in the constructor body because that runs after the constructor of EngineTest; a field
    /// initialiser would run before it.
    /// </summary>
    public WebRequestTests() => _server = new LoopbackHttpServer(Folder.Root);

    [Fact]
    public void APostCarriesItsHeadersAndBodyAndARoutineCanWaitForIt()
    {
        // Puts a UTF-8 byte order mark before the echoed body. Text must come back without it.
        _server.Intercept = (request, _) => Answer.Of([0xEF, 0xBB, 0xBF, .. request.Body], 201);
        using WebRequest post = WebRequest.Post(_server.Url, "héllo"u8.ToArray());
        post.SetHeader("Content-Type", "text/plain");
        post.SetHeader("X-Token", "7");
        string? text = null;

        new SceneObject().AddComponent<Host>().StartRoutine(Exchange());
        StepUntil(() => text is not null);

        SeenRequest seen = Assert.Single(_server.Requests);
        Assert.Equal(("POST", "text/plain", "7"), (seen.Method, seen.Headers["Content-Type"], seen.Headers["X-Token"]));
        Assert.Equal(("héllo", 201, null), (text, post.StatusCode, post.Error));

        IEnumerator Exchange()
        {
            yield return post.Send();
            text = post.Text;
        }
    }

    [Fact]
    public void AnErrorStatusIsToldApartFromANetworkFailure()
    {
        _server.Intercept = (request, answer) => request.Path switch
        {
            "/cut" => Answer.Of(new byte[100]) with { DropAfter = 10 },
            "/stalled" => Answer.Of(new byte[100]) with { StallAfter = 10 },
            _ => answer,
        };
        WebRequest stalled = WebRequest.Get(_server.Url + "stalled");
        stalled.TimeoutSeconds = 1;

        Assert.Equal((404, true, false), Outcome(WebRequest.Get(_server.Url + "missing")));
        // Nothing answers, so there is no status and the code stays 0.
        Assert.Equal((0, false, true), Outcome(WebRequest.Get(LoopbackHttpServer.RefusingUrl)));
        Assert.Equal((200, false, true), Outcome(WebRequest.Get(_server.Url + "cut")));
        Assert.True(Complete(stalled).IsNetworkError);
        Assert.Equal("Request timeout", stalled.Error);

        (long, bool, bool) Outcome(WebRequest request) => (Complete(request).StatusCode, request.IsHttpError, request.IsNetworkError);
    }

    [Fact]
    public void MalformedAddressesAndHeadersAreTheCallersFault()
    {
        Assert.Throws<UriFormatException>(() => WebRequest.Get("no address"));
        Assert.Throws<UriFormatException>(() => WebRequest.Get("file:///etc/passwd"));
        // A line break in a value would begin a second header, so it is refused.
        Assert.Throws<ArgumentException>(() => WebRequest.Get(_server.Url).SetHeader("A", "1\r\nB: 2"));

        using WebRequest sent = WebRequest.Get(_server.Url).Send();
        Assert.Throws<InvalidOperationException>(() => sent.SetHeader("Range", "bytes=0-1"));
    }

    [Fact]
    public void AnUntrustedCertificateFailsTheRequest()
    {
        using var key = ECDsa.Create();
        using X509Certificate2 certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
        // Port 0 lets the system choose a free one, which LocalEndpoint then gives to the address
        // below.
        using var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        // Runs off the main thread, which is busy stepping frames. If the certificate were
        // accepted, the 200 would leave no error and the test would fail.
        _ = Task.Run(async () =>
        {
            var tls = new SslStream((await listener.AcceptTcpClientAsync()).GetStream());
            await tls.AuthenticateAsServerAsync(certificate);
            await tls.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n"u8.ToArray());
        });

        WebRequest request = Complete(WebRequest.Get($"https://{listener.LocalEndpoint}/"));

        Assert.Contains("certificate", request.Error);
    }

    [Fact]
    public void AReceiverGetsTheHeadFirstAndThenTheStoredBytesInBoundedPiecesOnTheMainThread()
    {
        // Random bytes, so that a lost, repeated or misplaced piece shows up in the comparison.
        byte[] file = RandomNumberGenerator.GetBytes(5_000_000);
        Folder.Write("big", file);
        // The file is not really gzip. Any attempt to unpack it would fail or change the bytes.
        _server.Intercept = (_, answer) => answer with { Headers = [.. answer.Headers, "Content-Encoding: gzip"] };
        var received = new MemoryStream();
        // Declared first because the receiver reads the request it belongs to.
        WebRequest request = null!;
        request = WebRequest.Get(_server.Url + "big", new Receiver((buffer, length) =>
        {
            Assert.Equal((true, 206, 1000), (MainThread.IsCurrent, request.StatusCode, request.RangeStart));
            Assert.InRange(length, 1, WebReceiver.MaxPieceSize);
            // Only the first `length` bytes belong to this piece, and the buffer may be longer, so
            // they are copied out during the call.
            received.Write(buffer, 0, length);
            return true;
        }));
        request.SetHeader("Range", "bytes=1000-4999999");

        Assert.Null(Complete(request).Error);
        Assert.True(file.AsSpan(1000).SequenceEqual(received.ToArray()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoPieceFollowsAnAbortOrARefusal(bool abort)
    {
        Folder.Write("big", new byte[8_000_000]);
        int pieces = 0;
        WebRequest request = null!;
        request = WebRequest.Get(_server.Url + "big", new Receiver((_, _) =>
        {
            pieces++;
            if (abort)
            {
                request.Abort();
            }

            // The aborting case returns true and the other false, so just one way of stopping is
            // at work in each.
            return abort;
        }));

        Complete(request);
        // Gives pieces that were already on their way time to arrive before they are counted.
        Step(5);

        Assert.Equal((1, true), (pieces, request.IsNetworkError));
    }

    [Fact]
    public void AFileAppearsOnlyWhenItIsWhole()
    {
        string path = Folder.Write("out/file", "old");
        _server.Intercept = (request, _) => Answer.Of("new content") with { DropAfter = request.Path == "/cut" ? 3 : null };

        Complete(WebRequest.Get(_server.Url + "cut", new FileReceiver(path)));
        Assert.Equal("old", File.ReadAllText(path));
        // The parent of this path is a file, so it cannot be created; that must end as an Error
        // and not as an exception.
        Assert.NotNull(Complete(WebRequest.Get(_server.Url, new FileReceiver(path + "/below-a-file"))).Error);
        Complete(WebRequest.Get(_server.Url, new FileReceiver(path)));

        Assert.Equal("new content", File.ReadAllText(path));
        // Nothing else may be left in the folder, such as the partial result of the cut request.
        Assert.Equal([path], Directory.GetFiles(Folder.PathOf("out")));
    }

    protected override void OnEngineStopped() => _server.Dispose();

    private WebRequest Complete(WebRequest request)
    {
        Task completion = request.SendAsync();
        // Also ends for a failed or cancelled task, since it asks only whether the task is over.
        StepUntil(() => completion.IsCompleted);
        return request;
    }

    private sealed class Host : Behaviour;

    /// <summary>
    /// Hands the base class a buffer of four pieces and passes what OnPiece gets to a delegate,
    /// whose result says whether to go on.
    /// </summary>
    private sealed class Receiver(Func<byte[], int, bool> onPiece) : WebReceiver(new byte[4 * MaxPieceSize])
    {
        protected internal override bool OnPiece(byte[] buffer, int length) => onPiece(buffer, length);
    }
}
