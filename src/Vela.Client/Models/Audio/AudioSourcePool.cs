using VelaFramework;

namespace Vela.Client.Models;

/// <summary>A group's idle sources and template instances. They stay on the object where they last played.</summary>
internal sealed class AudioSourcePool
{
    private readonly List<SoundSource> m_FreeSources = [];
    private readonly List<InstantiateRequest> m_FreeSourceInstances = [];

    public SoundSource TakeAudioSource(SceneObject host)
    {
        m_FreeSources.RemoveAll(static source => !source.IsAlive);
        if (m_FreeSources.Find(source => source.SceneObject == host) is not { } idle)
        {
            return host.AddComponent<SoundSource>();
        }

        m_FreeSources.Remove(idle);
        return idle;
    }

    public InstantiateRequest TakeSourceInstance(SceneObject host, string path)
    {
        var wanted = new PathID(path);
        m_FreeSourceInstances.RemoveAll(static request => !request.gameObject.Exists());
        if (m_FreeSourceInstances.FindLast(request => request.Instantiation?.RequestedPath == wanted) is not { } idle)
        {
            return ResourceManager.InstantiateAsync(wanted, host.Transform, worldPositionStays: false);
        }

        m_FreeSourceInstances.Remove(idle);
        idle.gameObject!.Transform.SetParent(host.Transform, keepWorldPlacement: false);
        return idle;
    }

    public void RecycleAudioSource(SoundSource? source)
    {
        if (source.Exists())
        {
            m_FreeSources.Add(source);
        }
    }

    public void RecycleSourceInstance(InstantiateRequest request)
    {
        if (request.gameObject.Exists())
        {
            m_FreeSourceInstances.Add(request);
        }
        else
        {
            // Left alone, an unfinished request would make an instance that nobody owns.
            request.Dispose();
        }
    }
}
