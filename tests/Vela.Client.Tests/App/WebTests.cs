/*
 * Drives the download and blocking-request functions that Lua scripts call, against an HTTP server
 * on loopback that serves the test's own "web" folder. The constructor leaves the globals url,
 * refusing, folder, D and done in the Lua state, and the tests run short scripts that use them.
 * The callback done packs its arguments into the global results; Results steps the engine until
 * that global is set and brings the values back to C#. Tests that need a stalled, cut or failing
 * answer set Intercept before they send the request.
 */
using System.Text;
using Vela.Client.App;
using Vela.Lua;

namespace Vela.Client.Tests.App;

public sealed class WebTests : EngineTest
{
    private readonly LoopbackHttpServer _server;

    public WebTests()
    {
        _server = new LoopbackHttpServer(Folder.Create("web"));
        Folder.Write("web/text", "你好");
        // table.pack records the argument count in n, so a trailing nil passed to done is still
        // there when Results unpacks the table.
        LuaScript.Run(
            """
            url, refusing, folder = ...
            D = Vela.DownloadHelper.Instance
            function done(...) results = table.pack(...) end
            """,
            _server.Url, LoopbackHttpServer.RefusingUrl, Folder.Create("saved"));
    }

    [Fact]
    public void Frames_go_on_while_a_slow_picture_becomes_a_sprite()
    {
        // The answer stalls until ReleaseStalled, so the request is still open during the ten
        // steps; results being nil then shows that stepping neither waited for the picture nor
        // called done early.
        _server.Intercept = (_, _) => Answer.Of(new Picture(64, 32).EncodePng()) with { StallAfter = 10 };
        LuaScript.Run("D:DownLoadSprite(url, done)");
        StepUntil(() => _server.Requests.Length == 1);
        Step(10);
        Assert.Null(LuaManager.GetGlobal<LuaTable>("results"));

        _server.ReleaseStalled();
        var sprite = (Sprite)Results()[1]!;

        // The pivot is in pixels, and the middle of a 64 × 32 picture is (32, 16).
        Assert.Equal((new Rect(0, 0, 64, 32), new Vector2(32, 16)), (sprite.Rect, sprite.Pivot));
    }

    [Fact]
    public void Each_kind_of_download_gives_its_result()
    {
        Folder.Write("web/bytes", [0, 255]);
        Folder.Write("web/sound", TestSounds.Level(0.5f, 0.25));
        Folder.Write("content/builtin/note.txt", "packed");
        // note.txt has to be written before Pack for the archive to hold it; the packed file is
        // then copied under "web" and served like the other downloads.
        new Support.TestContent(Folder).Pack();
        File.Copy(Folder.PathOf("install/" + BuiltInResources.FileName), Folder.PathOf("web/archive"));

        Assert.Equal([true, "你好"], Download("D:DownLoadText(url .. 'text', done)"));
        Assert.Equal([true, new byte[] { 0, 255 }], Download("D:GetByte(url .. 'bytes', done)"));
        Assert.Equal(0.25f, ((SoundClip)Download("D:DownloadAudioClip(url .. 'sound', done, 'Wav')")[1]!).Length, 0.01f);
        var archive = (AssetArchive)Download("D:DownloadAssetBundle(url .. 'archive', done)")[1]!;
        Assert.Equal("packed", archive.Load<TextAsset>("note.txt")!.Text);
        archive.Unload();

        // Here the folder and the file name are separate arguments; other tests pass one full path
        // instead.
        Assert.Equal([true], Download("D:DownloadFile(url .. 'text', folder, 'copy.txt', done)"));
        Assert.Equal("你好", File.ReadAllText(Folder.PathOf("saved/copy.txt")));
        Assert.True(Logs.Contains("文件下载完成,保存路径为" + Folder.PathOf("saved/copy.txt")));
    }

    /// <summary>
    /// The last two values of a row are what done receives. For the D:DownLoad and D:GetByte rows
    /// the first is true even though the download failed, so only the empty or nil second value
    /// tells. A post passes the HTTP status instead: 404 for a missing page, 0 when no connection
    /// was made. Lua integers arrive as long, hence 404L.
    /// </summary>
    [Theory]
    [InlineData("D:DownLoadText(url .. 'none', done)", "文本下载出错", true, "")]
    [InlineData("D:GetByte(refusing, done)", "数据流错误", true, null)]
    [InlineData("D:DownLoadTexture(url .. 'text', done)", "图片下载错误", true, null)]
    [InlineData("D:DownLoadSprite(url .. 'none', done)", "精灵下载错误", true, null)]
    [InlineData("D:DownloadAudioClip(url .. 'text', done, 0)", "音频下载错误", true, null)]
    [InlineData("D:DownloadAssetBundle(url .. 'text', done)", "AB包下载错误", true, null)]
    [InlineData("D:HTTPRequestPost(url .. 'none', 5, nil, '', done)", "http请求出错", 404L, "")]
    [InlineData("D:HTTPRequestPost(refusing, 5, {}, '', done)", "http请求出错", 0L, "")]
    public void A_failure_is_logged_and_shows_in_the_result(string script, string logged, object first, string? second)
    {
        Assert.Equal([first, second], Download(script));
        Assert.True(Logs.Contains(logged));
    }

    [Fact]
    public void A_cut_file_download_says_so_and_leaves_nothing()
    {
        // The served text is six bytes of UTF-8, so a connection dropped after 2 leaves the file
        // incomplete; the folder must then be empty, without even a partial file.
        _server.Intercept = (_, answer) => answer with { DropAfter = 2 };

        Assert.Equal([false], Download("D:DownloadFile(url .. 'text', folder .. '/cut.txt', done)"));
        Assert.Empty(Directory.GetFiles(Folder.PathOf("saved")));
    }

    [Fact]
    public void A_post_sends_its_body_and_the_headers_that_have_a_value()
    {
        // The number 7 is sent as the text "7", while the header with an empty value is not sent.
        Assert.Equal([200L, "你好"], Download("D:HTTPRequestPost(url .. 'text', 5, { Token = 7, ['Content-Type'] = '' }, 'é=1', done)"));

        SeenRequest seen = Assert.Single(_server.Requests);
        Assert.Equal(("POST", "é=1", "7"), (seen.Method, Encoding.UTF8.GetString(seen.Body), seen.Headers["Token"]));
        Assert.DoesNotContain("Content-Type", seen.Headers.Keys);
    }

    [Fact]
    public void A_destroyed_helper_calls_nobody_back_and_is_replaced()
    {
        // Both statements run in one script with no engine step between them, so the helper is
        // destroyed while its download is pending. D still refers to the destroyed helper, which
        // is why the next script asks for Instance again.
        LuaScript.Run("D:DownloadFile(url .. 'text', folder .. '/never.txt', done) D.SceneObject:DestroyNow()");
        Assert.Equal([true, "你好"], Download("Vela.DownloadHelper.Instance:DownLoadText(url .. 'text', done)"));

        Assert.Empty(Directory.GetFiles(Folder.PathOf("saved")));
    }

    [Fact]
    public void Blocking_requests_send_the_stated_headers()
    {
        // With two arguments the call is a GET of a URL; with three, the first is the body of a
        // POST. UserAgent is sent as User-Agent, and the empty Accept is dropped.
        Assert.Equal(["你好", "你好", "你好"], LuaScript.Run("""
            local get = Vela.LuaHelper.GetResponseData
            return get(url .. "text", { UserAgent = "Vela", Connection = "keep-alive", Referer = "here", Accept = "" }),
                get("a=1", url .. "text", {}), get("{}", url .. "text", { ["Content-Type"] = "application/json" })
            """));

        SeenRequest[] seen = _server.Requests;
        Assert.Equal(("Vela", "keep-alive", "here"), (seen[0].Headers["User-Agent"], seen[0].Headers["Connection"], seen[0].Headers["Referer"]));
        Assert.DoesNotContain("Accept", seen[0].Headers.Keys);
        // A request that states no Content-Type gets a default that depends on its method; the
        // third one states its own, which replaces the default.
        Assert.Equal(
            ["GET text/html;charset=UTF-8 ", "POST application/x-www-form-urlencoded a=1", "POST application/json {}"],
            seen.Select(request => $"{request.Method} {request.Headers["Content-Type"]} {Encoding.UTF8.GetString(request.Body)}"));

        // An empty body still selects the form with three arguments, and the stated encoding is
        // sent with chunked added after it.
        LuaScript.Run("Vela.LuaHelper.GetResponseData('', url .. 'text', { TransferEncoding = 'gzip' })");
        Assert.Equal("gzip, chunked", _server.Requests[^1].Headers["Transfer-Encoding"]);
    }

    [Fact]
    public void Blocking_requests_hide_web_failures_but_not_mistakes()
    {
        _server.Intercept = (_, _) => Answer.Of("broken", 500);

        // An error status and a refused connection both give an empty string, not the body
        // "broken" and not a Lua error. A malformed address or header raises an error instead.
        Assert.Equal(["", ""], LuaScript.Run("local get = Vela.LuaHelper.GetResponseData return get(url, {}), get(refusing, {})"));
        Assert.Contains("not an http", LuaScript.ErrorOf("Vela.LuaHelper.GetResponseData('/etc/passwd', {})"));
        Assert.Contains("not an http", LuaScript.ErrorOf("D:GetByte('nonsense', done)"));
        Assert.Contains("line break", LuaScript.ErrorOf("Vela.LuaHelper.GetResponseData(url, { A = 'x\\r\\nB: y' })"));
    }

    protected override void OnEngineStopped() => _server.Dispose();

    /// <summary>
    /// Clears results first, so that the answer of an earlier download in the same test is not
    /// taken for this one.
    /// </summary>
    private object?[] Download(string script)
    {
        LuaScript.Run("results = nil " + script);
        return Results();
    }

    /// <summary>
    /// Unpacking up to results.n keeps nils: done(true, nil) comes back as two values, where the
    /// plain length of the table could stop at one.
    /// </summary>
    private object?[] Results()
    {
        StepUntil(() => LuaManager.GetGlobal<LuaTable>("results") is not null);
        return LuaScript.Run("return table.unpack(results, 1, results.n)");
    }
}
