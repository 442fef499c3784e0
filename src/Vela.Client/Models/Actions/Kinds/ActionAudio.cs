namespace Vela.Client.Models;

/// <summary>Plays a clip for each role through a sound group; the sounds end with the window.</summary>
public sealed class ActionAudioData : ActionBaseData
{
    [Stored] public ActionTargetType target;
    [Stored] public int audioGroup = 1;
    [Stored] public SoundClip? clip;
    [Stored] public bool loop;
    [Stored] public float volumn = 1;

    /// <summary>Each sound sits at its role, fully spatial; otherwise it plays flat on the group's own object.</summary>
    [Stored] public bool _3D;

    public override ActionBase Create(ActionPlayer player) => new ActionAudio(player, this);

    public override string GetName() => NameWith(clip.OrNull()?.Name);
}

/// <inheritdoc cref="ActionAudioData"/>
public sealed class ActionAudio(ActionPlayer player, ActionAudioData data) : ActionBase<ActionAudioData>(player, data)
{
    private AudioObject[]? m_Audios;

    public override void OnStart()
    {
        if (!isPlaying || !data.clip.Exists())
        {
            return;
        }

        IActionRole?[] roles = m_Player.GetTargets(data.target);
        m_Audios = new AudioObject[roles.Length];
        for (int i = 0; i < roles.Length; i++)
        {
            SceneObject? host = data._3D ? roles[i]?.gameObject : null;
            m_Audios[i] = AudioManager.instance.Play(data.audioGroup, data.clip, data.loop, data.volumn, host, 0, 0, 0);
        }
    }

    public override void OnComplete()
    {
        if (m_Audios != null)
        {
            foreach (AudioObject audio in m_Audios)
            {
                audio.Stop(0);
            }
        }

        m_Audios = null;
    }
}
