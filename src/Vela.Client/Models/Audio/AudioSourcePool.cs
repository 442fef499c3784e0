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

        // A plain walk: a predicate that held the host would be made anew for every sound.
        for (int i = 0; i < m_FreeSources.Count; i++)
        {
            if (m_FreeSources[i] is { } idle && idle.SceneObject == host)
            {
                m_FreeSources.RemoveAt(i);
                return idle;
            }
        }

        return host.AddComponent<SoundSource>();
    }

    public InstantiateRequest TakeSourceInstance(SceneObject host, string path)
    {
        var wanted = new PathID(path);
        m_FreeSourceInstances.RemoveAll(static request => !request.gameObject.Exists());
        for (int i = m_FreeSourceInstances.Count - 1; i >= 0; i--)
        {
            if (m_FreeSourceInstances[i] is { } idle && idle.Instantiation?.RequestedPath == wanted)
            {
                m_FreeSourceInstances.RemoveAt(i);
                idle.gameObject!.Transform.SetParent(host.Transform, keepWorldPlacement: false);
                return idle;
            }
        }

        return ResourceManager.InstantiateAsync(wanted, host.Transform, worldPositionStays: false);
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
