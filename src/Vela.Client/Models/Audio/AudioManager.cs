using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Models;

/// <summary>All game sound goes through here: the numbered groups and the one listener. Naming a missing group creates it.</summary>
[LuaBound]
public sealed class AudioManager : MonoSingleton<AudioManager>
{
    private readonly List<AudioGroup> m_Groups = [];
    private bool m_Paused;
    private Transform? m_Listener;

    public void Init()
    {
        CreateListener();
        AttachAudioListener(null, Vector3.Zero);
    }

    /// <summary>Hangs the listener under a target, or under the manager when there is none, at a local position.</summary>
    public void AttachAudioListener(Transform? target, Vector3 pos)
    {
        // The listener dies with the last target it hung under.
        Transform listener = m_Listener.OrNull() ?? CreateListener();
        listener.SetParent(target.OrNull() ?? Transform, keepWorldPlacement: false);
        listener.LocalPosition = pos;
    }

    /// <summary>Adds a group even if the id is taken; <see cref="GetGroup"/> goes on giving the first.</summary>
    public AudioGroup CreateGroup(int id, string? name = null)
    {
        var group = new AudioGroup(this, id, name);
        m_Groups.Add(group);
        return group;
    }

    public AudioGroup GetGroup(int groupID) => m_Groups.Find(group => group.id == groupID) ?? CreateGroup(groupID);

    public AudioObject Play(
        int groupID, string audioClip, bool loop = false, float volumn = 1, SceneObject? target = null,
        float fadeIn = 0, float delay = 0, float playTime = 0) =>
        GetGroup(groupID).Play(audioClip, loop, volumn, target, fadeIn, delay, playTime);

    public AudioObject Play(
        int groupID, SoundClip? audioClip, bool loop = false, float volumn = 1, SceneObject? target = null,
        float fadeIn = 0, float delay = 0, float playTime = 0) =>
        GetGroup(groupID).Play(audioClip, loop, volumn, target, fadeIn, delay, playTime);

    public AudioObject PlaySource(
        int groupID, string audioSource, SceneObject? target = null, float fadeIn = 0, float delay = 0, float playTime = 0) =>
        GetGroup(groupID).PlaySource(audioSource, target, fadeIn, delay, playTime);

    public void StopAll(int groupID) => GetGroup(groupID).StopAll();

    public float GetVolume(int groupID) => GetGroup(groupID).volumn;

    public void SetVolume(int groupID, float volume) => GetGroup(groupID).volumn = volume;

    protected override void OnPauseChanged(bool isPaused) => m_Paused = isPaused;

    protected override void OnLateFrame()
    {
        if (m_Paused)
        {
            return;
        }

        // By index: a completion callback may create a group.
        for (int i = 0; i < m_Groups.Count; i++)
        {
            m_Groups[i].Tick();
        }
    }

    private Transform CreateListener() => m_Listener = new SceneObject("AudioListener").AddComponent<SoundListener>().Transform;
}
