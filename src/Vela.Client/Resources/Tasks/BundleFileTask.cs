/*
 * Opens an archive in one call or, if loadBundleFromFileAsync is set, through a request that
 * OnUpdate polls until it is done. LoadSync finishes the task within the call, whichever way it
 * began. Task objects are pooled, so OnDestroy must leave no request behind for the next use.
 */
namespace VelaFramework;

/// <summary>Opens one archive file, and keeps it open for as long as anyone holds the task.</summary>
public sealed class BundleFileTask : FileLoadTask
{
    private const int Opening = 2;

    private ArchiveOpening? m_Request;

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (state == Opening && m_Request!.IsDone)
        {
            FinishOpening();
        }
    }

    internal static BundleFileTask Create(ResourceGroup group, PathID pathID)
    {
        BundleFileTask task = ObjectPool<BundleFileTask>.Alloc();
        task.Init(group, pathID);
        return task;
    }

    private protected override void LoadFromFile()
    {
        if (!ResourceSettings.instance.loadBundleFromFileAsync)
        {
            SetDone(Owner.fileManager.LoadAssetBundle(pathID));
            return;
        }

        m_Request = Owner.fileManager.LoadAssetBundleAsync(pathID);
        if (m_Request == null)
        {
            Error(LoadErrors.FileNotExist);
            return;
        }

        // Set only once a request exists, because OnUpdate dereferences it in this state.
        state = Opening;
    }

    private protected override void LoadSync()
    {
        // A request already under way is completed, not opened a second time.
        if (m_Request == null)
        {
            SetDone(Owner.fileManager.LoadAssetBundle(pathID));
        }
        else
        {
            FinishOpening();
        }
    }

    private protected override void OnDestroy()
    {
        // A task destroyed in mid-opening has its archive only in the request; a finished one has
        // it in the result.
        AssetArchive? archive = m_Request?.Archive ?? result as AssetArchive;
        m_Request = null;
        archive?.Unload();
        base.OnDestroy();
        // Comes last, since the pool may hand this object to the next Create.
        ObjectPool<BundleFileTask>.Recycle(this);
    }

    private void FinishOpening()
    {
        AssetArchive? archive = m_Request!.Archive;
        m_Request = null;
        SetDone(archive);
    }
}
