using Vela.Client.Tests.Support;
using VelaFramework;
using Message = VelaFramework.HotUpdateManager.Message;

namespace Vela.Client.Tests.Resources;

/// <summary>The base of tests with an update server. Packages 0 and 1 are needed; "music" and "maps" are optional.</summary>
public abstract class UpdateTest : ResourceTest
{
    protected const string Name = TestContent.DefaultGroup;

    private readonly UpdateServer _server;

    protected UpdateTest()
    {
        _server = new UpdateServer(Folder, Content);
        Content.Write("pack.json", """
            {
              "plainFiles": ["*"],
              "packages": [
                { "number": 1, "paths": ["required"], "installed": false },
                { "number": 2, "paths": ["music"], "installed": false },
                { "number": 3, "paths": ["maps"], "installed": false }
              ]
            }
            """);
    }

    protected static ResourceGroup Group => ResourceManager.GetGroup(Name)!;

    protected LoopbackHttpServer Http => _server.Http;

    protected string Store => Folder.PathOf($"data/ResourceGroups/{Name}");

    /// <summary>The ranges asked for, as "2/Package0_0 0-9".</summary>
    protected string[] Ranges =>
    [
        .. Http.Requests.Where(request => request.Range is not null).Select(request =>
            $"{PathEx.RemoveExtension(request.Path[$"/{Name}/".Length..])} {request.Range!.Value.From}-{request.Range.Value.To}"),
    ];

    protected static string? Read(string path) => ResourceManager.LoadFileText(path);

    protected static FileList.Info Row(string path) => Group.fileManager.GetFileInfo(new PathID(path))!;

    protected static string StoredPath(string path) => Group.fileManager.localFileSystem.GetFullPath(Row(path));

    /// <summary>The paths in a tidy store that serves these files.</summary>
    protected static IEnumerable<string> StoreHolding(params string[] paths) => paths
        .Select(path => $"{Row(path).hash.ToString()[..2]}/{Row(path).hash}")
        .Concat(["FileList.md", "UpdateInfo.json", "Version.txt"])
        .Order(StringComparer.Ordinal);

    protected void Publish(params (string Path, string Text)[] files)
    {
        Array.ForEach(files, file => Content.Write(file.Path, file.Text));
        _server.Publish();
    }

    /// <summary>From now on the content is packed as older content was, and installs check nothing.</summary>
    protected void PackWithoutAKey() => _server.KeyFile = null;

    /// <summary>After a change to a file of the server tree, by its path there.</summary>
    protected void SignAgain(string pathInTree) => _server.SignAgain(pathInTree);

    /// <summary>Publishes the next version, installs it and starts the program.</summary>
    protected void Install(params (string Path, string Text)[] files)
    {
        Array.ForEach(files, file => Content.Write(file.Path, file.Text));
        _server.PublishAndInstall();
        StartProgram();
    }

    protected void StartProgram(bool addGroup = true)
    {
        RestartEngine();
        Step();
        TestContent.StartResourceSystem();
        Http.ForgetRequests();
        if (addGroup)
        {
            ResourceManager.AddGroup(Name);
        }
    }

    /// <summary>Runs an update to its end and gives its messages.</summary>
    protected List<Message> Update(Action<Message>? onMessage = null)
    {
        List<Message> messages = StartUpdate(onMessage);
        StepUntil(() => HasEnded(messages), "the update");
        return messages;
    }

    /// <summary>Starts an update, and gives the list that its messages go to.</summary>
    protected List<Message> StartUpdate(Action<Message>? onMessage = null)
    {
        List<Message> messages = [];
        ResourceManager.ClearVersions();
        Assert.True(ResourceManager.HotUpdate(Name, messages.Add + onMessage));
        return messages;
    }

    protected static bool HasEnded(List<Message> messages) =>
        messages[^1] is Message.Finish or Message.NoUpdateRequired or Message.CheckVersionFailed;

    /// <summary>Every file of the store, by its path in it.</summary>
    protected SortedDictionary<string, byte[]> ReadStore() => new(
        Directory.GetFiles(Directory.CreateDirectory(Store).FullName, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(Store, file), File.ReadAllBytes),
        StringComparer.Ordinal);

    protected override void OnEngineStopped()
    {
        _server.Dispose();
        Assert.Equal(0, HttpDownloadTask2.s_Downloading);
    }
}
