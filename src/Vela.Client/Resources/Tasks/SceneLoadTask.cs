/*
 * Opens the scene's archive through a bundle request, starts the scene load from it, and finishes
 * with the scene's name as the result. Ticks move it from Initialised through WaitingForBundle to
 * Loading, one step at a time. A synchronous run joins at whatever stage was reached and completes
 * the rest immediately. The bundle request outlives completion and is disposed only in OnDestroy.
 */
namespace VelaFramework;

/// <summary>Loads a scene, and holds its archive open while it lives.</summary>
public sealed class SceneLoadTask : LoadTask
{
    private const int WaitingForBundle = 0;
    private const int Loading = 1;

    private SceneLoadMode m_Mode;
    private BundleRequest? m_BundleRequest;
    private SceneLoading? m_Operation;

    public override int updatePriority => LoadPriority.Asset;

    private string SceneName => pathID.nameWithoutExtension;

    public override void OnUpdate()
    {
        switch (state)
        {
            case Initialised:
                m_BundleRequest = ResourceManager.LoadBundleAsync(pathID);
                state = WaitingForBundle;
                break;
            case WaitingForBundle when m_BundleRequest!.isDone:
                StartSceneLoad();
                break;
            case Loading when m_Operation!.IsDone:
                FinishSceneLoad();
                break;
        }
    }

    internal static SceneLoadTask Create(ResourceGroup? group, PathID pathID, SceneLoadMode mode)
    {
        SceneLoadTask task = ObjectPool<SceneLoadTask>.Alloc();
        task.Init(group, pathID);
        task.m_Mode = mode;
        return task;
    }

    private protected override void LoadSync()
    {
        // A scene load that is already under way is kept and merely completed below; starting
        // another would load the scene twice.
        if (m_Operation == null)
        {
            m_BundleRequest?.Dispose();
            m_BundleRequest = ResourceManager.LoadBundle(pathID);
            if (!StartSceneLoad())
            {
                // Error has already finished the task, and a callback may have recycled it, so
                // nothing may be touched here.
                return;
            }
        }

        FinishSceneLoad();
    }

    private protected override void OnDestroy()
    {
        // Callbacks of an unfinished load run inside this call, while the archive is still held.
        // An operation that remains afterwards was never finished by this task, hence the Abandon.
        base.OnDestroy();
        m_BundleRequest?.Dispose();
        m_BundleRequest = null;
        m_Operation?.Abandon();
        m_Operation = null;
        ObjectPool<SceneLoadTask>.Recycle(this);
    }

    private bool StartSceneLoad()
    {
        if (m_BundleRequest!.assetBundle is not { } archive)
        {
            Error(m_BundleRequest.error ?? LoadErrors.FileNotExist);
            return false;
        }

        m_Operation = archive.LoadSceneAsync(SceneName, m_Mode);
        state = Loading;
        return true;
    }

    private void FinishSceneLoad()
    {
        // Reading the result completes the load, and the callbacks of the old and the new scene may end this task.
        int load = serial;
        bool loaded = m_Operation!.Scene != null;
        if (Serves(load))
        {
            // Cleared so that OnDestroy does not abandon a load that has ended. It must precede
            // SetDone, whose callbacks may hand the task to another load.
            m_Operation = null;
            SetDone(loaded ? SceneName : null, LoadErrors.AssetNotExist);
        }
    }
}
