/*
 * Turns a path into an open archive by taking one file task for it and one for each archive that
 * the manifest lists as a dependency. An asynchronous run takes them on its first tick and polls
 * them on later ones; a synchronous run takes them anew and settles at once. Both end in
 * SetBundle, which publishes the main file's result or a failure. The file references are kept
 * until OnDestroy gives them back.
 */
namespace VelaFramework;

/// <summary>Opens an archive together with every archive that it depends on.</summary>
public sealed class BundleLoadTask : LoadTask
{
    private const int WaitingForFiles = 2;

    private BundleFileTask? m_MainTask;
    private List<BundleFileTask>? m_Dependencies;

    /// <summary>The files of the archives that this one needs, in manifest order; null when it needs none.</summary>
    public IReadOnlyList<BundleFileTask>? dependencies => m_Dependencies;

    public override int updatePriority => LoadPriority.Bundle;

    private LoadBundleManager Files => Owner.loadBundleManager!;

    public override void OnUpdate()
    {
        if (state == Initialised)
        {
            LoadDependencies(async: true);
            LoadMainFile(async: true);
            state = WaitingForFiles;
        }
        else if (state == WaitingForFiles && AreDependenciesDone() && m_MainTask!.isDone)
        {
            SetBundle();
        }
    }

    internal static BundleLoadTask Create(ResourceGroup? group, PathID pathID)
    {
        BundleLoadTask task = ObjectPool<BundleLoadTask>.Alloc();
        task.Init(group, pathID);
        return task;
    }

    private protected override void LoadSync()
    {
        // An earlier tick may have taken these files already, in which case the references are
        // swapped. If a dependency has failed, the main load is skipped.
        LoadDependencies(async: false);
        if (DependencyError() == null)
        {
            LoadMainFile(async: false);
        }

        SetBundle();
    }

    private protected override void OnDestroy()
    {
        ReplaceMainFile(null);
        ReplaceDependencies(null);
        base.OnDestroy();
        // Comes last: once in the pool the object may serve another load, and releasing after that
        // would drop the other load's files.
        ObjectPool<BundleLoadTask>.Recycle(this);
    }

    private void SetBundle()
    {
        // A dependency's error wins over the main file's. After a synchronous run that stopped
        // early m_MainTask may still be null, and the ?? then never reaches it.
        if ((DependencyError() ?? m_MainTask!.error) is { } failure)
        {
            Error(failure);
        }
        else
        {
            SetDone(m_MainTask!.result);
        }
    }

    private bool AreDependenciesDone() => m_Dependencies?.TrueForAll(static file => file.isDone) ?? true;

    private string? DependencyError() => m_Dependencies?.Find(static file => file.isError)?.error;

    // The new references are taken before the old ones go, so a file that an asynchronous start opened stays open.
    private void LoadMainFile(bool async) => ReplaceMainFile(Files.Load(pathID, async));

    private void LoadDependencies(bool async)
    {
        List<BundleFileTask>? files = null;
        // With no manifest or no dependencies the list stays null, which counts as done and
        // without error.
        foreach (PathID dependency in Owner.bundleManager!.manifest?.GetAllDependencies(pathID) ?? [])
        {
            (files ??= []).Add(Files.Load(dependency, async));
        }

        ReplaceDependencies(files);
    }

    private void ReplaceMainFile(BundleFileTask? file)
    {
        if (m_MainTask != null)
        {
            Files.Release(m_MainTask);
        }

        m_MainTask = file;
    }

    /// <summary>
    /// Releases once per entry, matching the one load per entry in LoadDependencies.
    /// </summary>
    private void ReplaceDependencies(List<BundleFileTask>? files)
    {
        if (m_Dependencies != null)
        {
            foreach (BundleFileTask file in m_Dependencies)
            {
                Files.Release(file);
            }
        }

        m_Dependencies = files;
    }
}
