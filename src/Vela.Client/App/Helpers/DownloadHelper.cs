using System.Collections;
using System.Text;
using Vela.Lua;

namespace Vela.Client.App;

/// <summary>
/// Fetches things by URL for the scripts, without blocking the frame. A callback that gets a result gets true first, also
/// after a failure, which shows in the result: the empty text or null. What it is handed belongs to the script.
/// </summary>
[LuaBound]
public sealed class DownloadHelper : Behaviour
{
    private static DownloadHelper? _instance;

    private readonly HashSet<WebRequest> _inFlight = [];

    public static DownloadHelper Instance => PersistentComponent.FindOrCreate(ref _instance);

    public void DownLoadText(string url, Action<bool, string>? actionResult) =>
        Start(WebRequest.Get(url), "文本下载出错", request => actionResult?.Invoke(true, TextOf(request)));

    public void GetByte(string url, Action<bool, byte[]?>? actionResult) => Fetch(url, "数据流错误", bytes => bytes, actionResult);

    public void DownLoadTexture(string url, Action<bool, Texture?>? actionResult) =>
        Fetch(url, "图片下载错误", bytes => Texture.Decode(bytes), actionResult);

    /// <summary>Gives a sprite over the whole picture, with its pivot at the centre.</summary>
    public void DownLoadSprite(string url, Action<bool, Sprite?>? actionResult) =>
        Fetch(url, "精灵下载错误", bytes => Texture.Decode(bytes) is { } texture ? new Sprite(texture) : null, actionResult);

    public void DownloadAudioClip(string url, Action<bool, SoundClip?>? actionResult, SoundEncoding audioType) =>
        Fetch(url, "音频下载错误", bytes => SoundClip.Decode(bytes, audioType), actionResult);

    public void DownloadAssetBundle(string url, Action<bool, AssetArchive?>? actionResult) =>
        Fetch(url, "AB包下载错误", AssetArchive.FromBytes, actionResult);

    public void DownloadFile(string url, string path, string fileName) => DownloadFile(url, path, fileName, null);

    public void DownloadFile(string url, string path, string fileName, Action<bool>? actionResult) =>
        DownloadFile(url, $"{path}/{fileName}", actionResult);

    /// <summary>Streams a file to disk. After a failure the callback gets false, and the path is as it was.</summary>
    public void DownloadFile(string url, string path, Action<bool>? actionResult) =>
        Start(WebRequest.Get(url, new FileReceiver(path)), "文件下载错误", request =>
        {
            if (request.Error is null)
            {
                Log.Info("文件下载完成,保存路径为" + path);
            }

            actionResult?.Invoke(request.Error is null);
        });

    /// <summary>Posts a text, with a timeout in seconds. The callback gets the response code, 0 without one, and the answer.</summary>
    public void HTTPRequestPost(string url, int timeout, LuaTable? header, string data, Action<long, string>? actionResult)
    {
        WebRequest post = WebRequest.Post(url, Encoding.UTF8.GetBytes(data));
        post.TimeoutSeconds = timeout;
        foreach ((string name, string value) in HeaderTable.Read(header))
        {
            post.SetHeader(name, value);
        }

        Start(post, "http请求出错", request => actionResult?.Invoke(request.StatusCode, TextOf(request)));
    }

    // A stopped routine runs no further step, so it cannot dispose of its own request.
    protected override void OnDestroy()
    {
        foreach (WebRequest request in _inFlight)
        {
            request.Dispose();
        }
    }

    private static string TextOf(WebRequest request) => request.Error is null ? request.Text : "";

    private void Fetch<T>(string url, string failureText, Func<byte[], T?> decode, Action<bool, T?>? actionResult)
        where T : class => Start(WebRequest.Get(url), failureText, request =>
        {
            if (actionResult is null)
            {
                return;
            }

            T? result = request.Error is null ? decode(request.Bytes) : null;
            if (request.Error is null && result is null)
            {
                Log.Warning(failureText + "The data cannot be decoded");
            }

            actionResult(true, result);
        });

    private void Start(WebRequest request, string failureText, Action<WebRequest> finish) =>
        StartRoutine(Run(request, failureText, finish));

    private IEnumerator Run(WebRequest request, string failureText, Action<WebRequest> finish)
    {
        _inFlight.Add(request);
        yield return request.Send();
        _inFlight.Remove(request);
        using (request)
        {
            if (request.Error is not null)
            {
                Log.Warning(failureText + request.Error);
            }

            finish(request);
        }
    }
}
