using System.Text.Json;
using VelaFramework;

namespace Vela.Client.App;

// What only a desktop platform does: count the running instances, and fetch the environment before the scripts start.
public sealed partial class Main
{
    private const string PhonePlatform = "Android";
    private const string EnvironmentFile = "env.json";
    private const string InstanceCounterName = "GameClientInstances";
    private const int InstanceCounterSize = 4;
    private const int MaxFetchAttempts = 3;
    private const int FetchTimeoutSeconds = 10;

    /// <summary>The address of the version description. Without one the scripts start at once.</summary>
    [Stored] public string envUrl = "";

    /// <summary>The address of the folder that holds "env.json".</summary>
    [Stored] public string downLoadEnvUrl = "";

    /// <summary>The attempts made to fetch the version description.</summary>
    public int loadenvUrlCount;

    /// <summary>The block whose first byte counts the running instances; null on the phone.</summary>
    public SHM? hM;

    private bool _isCounted;

    /// <summary>The version description, once it has been fetched.</summary>
    public GameInfo? gameInfo { get; private set; }

    /// <summary>The text of the fetched "env.json".</summary>
    public string? envText { get; private set; }

    private static bool IsDesktop => Platform.name != PhonePlatform;

    public int GetSharedMemoryCount() => hM?.Data()[0] ?? 1;

    /// <summary>The last step of start-up. It starts the scripts, after fetching the environment where one is needed.</summary>
    public async Task FindEnvAsync()
    {
        bool hasEnvironment = File.Exists(Path.Combine(Application.InstalledDataPath, EnvironmentFile));
        Log.Info(Platform.name);
        try
        {
            envUrl = envUrl.Length > 0 ? envUrl : AppSettings.instance.envUrl;
            downLoadEnvUrl = downLoadEnvUrl.Length > 0 ? downLoadEnvUrl : AppSettings.instance.downLoadEnvUrl;
            if (IsDesktop && !hasEnvironment && envUrl.Length > 0)
            {
                await FetchDescription();
            }
            else
            {
                InitLua();
            }
        }
        catch (Exception error)
        {
            // Nothing awaits this task, and the player would be left with a blank window and no word of why.
            Log.Exception(error);
        }
    }

    /// <summary>Takes the server's answer to the request for the version description.</summary>
    public async Task FindEnvCallback(bool success, string? response, WebRequest? request)
    {
        if (success && ReadDescription(response) && await FetchEnvironment())
        {
            InitLua();
        }
        else if (loadenvUrlCount < MaxFetchAttempts)
        {
            Log.Warning($"Fetching the environment failed: {request?.Error ?? "no usable answer"}");
            await FetchDescription();
        }
        else
        {
            Log.Error("网络不给力");
        }
    }

    private static async Task<WebRequest> Fetch(string url)
    {
        WebRequest request = WebRequest.Get(url);
        request.TimeoutSeconds = FetchTimeoutSeconds;
        await request.SendAsync();
        return request;
    }

    private async Task FetchDescription()
    {
        loadenvUrlCount++;
        using WebRequest request = await Fetch(envUrl);
        await FindEnvCallback(request.Error is null, request.Error is null ? request.Text : null, request);
    }

    private bool ReadDescription(string? text)
    {
        try
        {
            gameInfo = GameInfo.Parse(text ?? "");
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private async Task<bool> FetchEnvironment()
    {
        if (downLoadEnvUrl.Length == 0)
        {
            return true;
        }

        using WebRequest request = await Fetch($"{downLoadEnvUrl.TrimEnd('/')}/{EnvironmentFile}");
        envText = request.Error is null ? request.Text : null;
        return envText is not null;
    }

    private void CountInstanceIn()
    {
        if (IsDesktop)
        {
            hM = new SHM(InstanceCounterName, InstanceCounterSize);
            hM.CreateOrOpen();
            AddToInstanceCount(1);
            _isCounted = true;
        }
    }

    // Once only: the component may be enabled and disabled again, and other instances' counts are not its to take.
    private void CountInstanceOut()
    {
        if (_isCounted)
        {
            _isCounted = false;
            AddToInstanceCount(-1);
            Log.Info("游戏结束");
        }
    }

    private void AddToInstanceCount(int change) => hM?.WriteData([byte.CreateSaturating(GetSharedMemoryCount() + change)]);
}
