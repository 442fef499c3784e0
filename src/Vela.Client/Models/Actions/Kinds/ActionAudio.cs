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
    // Kept from play to play. Nothing else holds these handles, and the window's end gives them back to their group.
    private readonly List<AudioObject> m_Audios = [];

    /// <summary>Its sounds go with the window.</summary>
    protected override bool IsReusable => true;

    public override void OnStart()
    {
        if (!isPlaying || !data.clip.Exists())
        {
            return;
        }

        AudioGroup group = AudioManager.instance.GetGroup(data.audioGroup);
        foreach (IActionRole? role in m_Player.GetTargets(data.target))
        {
            SceneObject? host = data._3D ? role?.gameObject : null;
            m_Audios.Add(group.PlayRecyclable(data.clip, data.loop, data.volumn, host));
        }
    }

    public override void OnComplete()
    {
        foreach (AudioObject audio in m_Audios)
        {
            audio.Stop(0);
            audio.Recycle();
        }

        m_Audios.Clear();
    }
}
