namespace VelaFramework;

/// <summary>Reads the bytes of one file.</summary>
public sealed class FileBytesTask : FileLoadTask
{
    internal static FileBytesTask Create(ResourceGroup? group, PathID pathID)
    {
        FileBytesTask task = ObjectPool<FileBytesTask>.Alloc();
        task.Init(group, pathID);
        return task;
    }

    /// <summary>Starts an asynchronous read whose only holder is the returned handle.</summary>
    internal static FileRequest Start(ResourceGroup group, PathID pathID)
    {
        FileBytesTask task = Create(group, pathID);
        task.Run(async: true);
        var request = new FileRequest(task);
        task.Release();
        return request;
    }

    private protected override void LoadFromFile() => SetDone(Owner.fileManager.ReadAllBytes(pathID));

    private protected override void OnDestroy()
    {
        base.OnDestroy();
        ObjectPool<FileBytesTask>.Recycle(this);
    }
}
