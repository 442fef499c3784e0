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

    /// <summary>
    /// The group of this number, made on first use. The numbers are the game's own choice, one for each kind of sound
    /// (music, effects, voices), so that each kind has a volume of its own and can be stopped at once.
    /// </summary>
    public AudioGroup GetGroup(int groupID)
    {
        // A plain walk: a predicate that held the number would be made anew for every sound.
        foreach (AudioGroup group in m_Groups)
        {
            if (group.id == groupID)
            {
                return group;
            }
        }

        return CreateGroup(groupID);
    }

    /// <summary>
    /// Plays the sound file at a resource path, such as "Sound/hit.wav", in the group numbered <paramref name="groupID"/>
    /// (see <see cref="GetGroup"/>). It follows <paramref name="target"/> if one is given, fades in over
    /// <paramref name="fadeIn"/> seconds after <paramref name="delay"/> seconds, and starts <paramref name="playTime"/>
    /// seconds into the clip. The handle stops or pauses it.
    /// </summary>
    public AudioObject Play(
        int groupID, string audioClip, bool loop = false, float volumn = 1, SceneObject? target = null,
        float fadeIn = 0, float delay = 0, float playTime = 0) =>
        GetGroup(groupID).Play(audioClip, loop, volumn, target, fadeIn, delay, playTime);

    /// <summary>Plays a sound clip that is loaded already, as the other overload plays a path.</summary>
    public AudioObject Play(
        int groupID, SoundClip? audioClip, bool loop = false, float volumn = 1, SceneObject? target = null,
        float fadeIn = 0, float delay = 0, float playTime = 0) =>
        GetGroup(groupID).Play(audioClip, loop, volumn, target, fadeIn, delay, playTime);

    /// <summary>Plays the sound source of a template at a resource path, with the source's own settings.</summary>
    public AudioObject PlaySource(
        int groupID, string audioSource, SceneObject? target = null, float fadeIn = 0, float delay = 0, float playTime = 0) =>
        GetGroup(groupID).PlaySource(audioSource, target, fadeIn, delay, playTime);

    /// <summary>Stops every sound of a group.</summary>
    public void StopAll(int groupID) => GetGroup(groupID).StopAll();

    public float GetVolume(int groupID) => GetGroup(groupID).volumn;

    /// <summary>Sets a group's volume, from 0 to 1, which multiplies that of each of its sounds.</summary>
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
