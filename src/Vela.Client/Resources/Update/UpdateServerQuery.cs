using System.Collections;

namespace VelaFramework;

/// <summary>Asks the update server about one group. Each question is a routine that leaves its answer here, or fails.</summary>
internal sealed class UpdateServerQuery(ResourceGroup group)
{
    private const string VersionFailure = "CheckVersionFailed";
    private const string ListFailure = "GetFileListFailed";

    /// <summary>The last question got no answer, or a bad one. The reason has been logged.</summary>
    public bool Failed { get; private set; }

    public string? ServerUrl { get; private set; }

    public FileList Files { get; } = new();

    /// <summary>Learns <see cref="ServerUrl"/> and the group's version.</summary>
    public IEnumerator FetchVersion() => group.useCustomServerUrl ? FetchOwnVersion() : FetchVersionList();

    public IEnumerator FetchFileList(uint version)
    {
        // The path ties the list to its version, so that an older one cannot be served in its place.
        var signature = new ListSignature(UpdateSignature.FileListPath(group.name, version), mustBeNewest: false);
        return Fetch($"{ServerUrl}{version}/{FileList.FileName}", signature, ListFailure, answer => Files.Load(answer.Bytes));
    }

    private IEnumerator FetchOwnVersion()
    {
        ServerUrl = group.serverUrl;
        // A group that the install lacks was not announced by the run that made it.
        int installed = group.fileManager.installedFileSystem.version != 0 ? UpdateTrust.InstalledPublication : 0;
        var signature = new ListSignature(UpdateSignature.OwnVersionPath(group.name), mustBeNewest: true, installed);
        return Fetch(PathEx.Combine(ServerUrl, VersionFile.FileName) + group.urlVersion, signature, VersionFailure, answer =>
            group.version = VersionFile.TryParse(answer.Text, out uint version)
                ? version
                : throw new InvalidDataException("The version is not a number."));
    }

    private IEnumerator FetchVersionList()
    {
        // Not yielded as it is, since a faulted task would end the routine; the second attempt reports any failure.
        Task<string> sharedLoad = ResourceManager.LoadGroupVersions();
        while (!sharedLoad.IsCompleted)
        {
            yield return null;
        }

        if (ResourceManager.groupVersions is null)
        {
            var signature = new ListSignature(ResourceGroupVersions.FileName, mustBeNewest: true, UpdateTrust.InstalledPublication);
            yield return Fetch(ResourceManager.versionUrl + group.urlVersion, signature, VersionFailure, answer =>
                ResourceManager.groupVersions = SettingsJson.Read<ResourceGroupVersions>(answer.Text));
        }

        ServerUrl = group.serverUrl;
    }

    private IEnumerator Fetch(string url, ListSignature signature, string failure, Action<WebRequest> read)
    {
        Failed = true;
        if (!WebRequest.IsValidUrl(url))
        {
            Log.Error($"{failure} url:{url} error:The address is malformed.");
            yield break;
        }

        using WebRequest request = HttpRequestEx.Ask(url);
        yield return request.Send();
        if (request.IsError())
        {
            ResourceLog.Error($"{failure} url:{url} error:{request.Error}");
            yield break;
        }

        yield return signature.Check(url, request.Bytes);
        if (signature.Refusal is { } refusal)
        {
            Log.Error($"{failure} url:{url} error:The answer was refused: {refusal}.");
            yield break;
        }

        try
        {
            read(request);
            signature.Accept();
            Failed = false;
        }
        catch (Exception error)
        {
            // Whatever a reader makes of bad content, whoever waits for the update must hear of its end.
            Log.Error($"{failure} url:{url} error:{error.Message}");
        }
    }
}
