using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Models;

/// <summary>Sounds that share a volume, such as all music. One with a live target is positional; any other is flat.</summary>
[LuaBound]
public sealed partial class AudioGroup
{
    public int id;

    /// <summary>Applied to the group's playing sounds in every late pass.</summary>
    public float volumn = 1;

    public readonly SceneObject gameObject;

    private readonly List<AudioObject> m_Objects = [];
    private readonly List<AudioObject> _ticking = [];
    private readonly AudioSourcePool _pool = new();
    private readonly SoundHandlePool _handles;
    private readonly AudioManager _manager;

    public AudioGroup(int id, string? name = null)
        : this(AudioManager.instance, id, name)
    {
    }

    internal AudioGroup(AudioManager manager, int id, string? name)
    {
        _manager = manager;
        _handles = new SoundHandlePool(this);
        this.id = id;
        gameObject = new SceneObject(string.IsNullOrEmpty(name) ? FormattableString.Invariant($"Group{id}") : name, manager.Transform);
    }

    /// <summary>Loads a clip by its resource path and plays it.</summary>
    public AudioObject Play(
        string audioClip, bool loop = false, float volumn = 1, SceneObject? target = null,
        float fadeIn = 0, float delay = 0, float playTime = 0)
    {
        AudioObject sound = NewSound(isRecyclable: false, fadeIn, delay, playTime);
        SetUp(sound, null, loop, volumn, target);
        sound.audioClipRequest = ResourceManager.LoadAssetAsync(audioClip, typeof(SoundClip));
        return Start(sound);
    }

    public AudioObject Play(
        SoundClip? audioClip, bool loop = false, float volumn = 1, SceneObject? target = null,
        float fadeIn = 0, float delay = 0, float playTime = 0)
    {
        AudioObject sound = NewSound(isRecyclable: false, fadeIn, delay, playTime);
        SetUp(sound, audioClip, loop, volumn, target);
        return Start(sound);
    }

    /// <summary>Plays an instance of a template, with the clip and settings of the template's own source.</summary>
    public AudioObject PlaySource(
        string audioSource, SceneObject? target = null, float fadeIn = 0, float delay = 0, float playTime = 0)
    {
        AudioObject sound = NewSound(isRecyclable: false, fadeIn, delay, playTime);
        sound.audioSourceRequest = _pool.TakeSourceInstance(target.OrNull() ?? gameObject, audioSource);
        return Start(sound);
    }

    /// <summary>
    /// Plays a clip for a holder inside the client, on a handle that may be a reused one. The holder gives it back with
    /// <see cref="AudioObject.Recycle"/> and touches it no more.
    /// </summary>
    internal AudioObject PlayRecyclable(SoundClip? audioClip, bool loop, float volumn, SceneObject? target)
    {
        AudioObject sound = NewSound(isRecyclable: true, 0, 0, 0);
        SetUp(sound, audioClip, loop, volumn, target);
        return Start(sound);
    }

    public void Stop(AudioObject obj, float fadeOut = 0)
    {
        if (fadeOut > 0)
        {
            (obj.stopTime, obj.fadeOut) = (Clock.Time, fadeOut);
        }
        else if (m_Objects.Remove(obj))
        {
            ReleaseObject(obj);
        }
    }

    /// <summary>Stops every sound at once, without completion callbacks.</summary>
    public void StopAll()
    {
        m_Objects.ForEach(ReleaseObject);
        m_Objects.Clear();
    }

    internal void Tick()
    {
        // Over a copy: a completion callback may start or stop any sound.
        _ticking.Clear();
        _ticking.AddRange(m_Objects);
        _handles.BeginWalk();
        try
        {
            for (int i = _ticking.Count - 1; i >= 0; i--)
            {
                if (_ticking[i] is { IsReleased: false, state: not AudioObject.Preparing } sound)
                {
                    Tick(sound, Clock.Time);
                }
            }
        }
        finally
        {
            _handles.EndWalk();
        }
    }

    private void Tick(AudioObject sound, float now)
    {
        if (sound.audioSource.OrNull() is not { } source)
        {
            Stop(sound);
            return;
        }

        if (sound.state == AudioObject.Ready && now >= sound.startTime)
        {
            (sound.state, sound.startTime) = (AudioObject.Playing, now);
            source.Play();
            source.Time = sound.playTime;
        }

        if (sound.paused || sound.state != AudioObject.Playing)
        {
            return;
        }

        if (!source.IsPlaying)
        {
            Log.Guard(static ended => ended.onComplete?.Invoke(ended), sound);
            Stop(sound);
        }
        else if (sound.HasFadedOut(now))
        {
            Stop(sound);
        }
        else
        {
            source.Volume = sound.VolumeAt(now);
        }
    }

    /// <summary>Keeps a handle that was given back, once its sound is over.</summary>
    internal void ReturnIfReleased(AudioObject sound) => _handles.ReturnIfReleased(sound);

    private AudioObject NewSound(bool isRecyclable, float fadeIn, float delay, float playTime)
    {
        AudioObject sound = _handles.Take(isRecyclable);
        sound.Begin(fadeIn, delay, playTime);
        return sound;
    }

    private void SetUp(AudioObject sound, SoundClip? clip, bool loop, float soundVolume, SceneObject? target)
    {
        SoundSource source = _pool.TakeAudioSource(target.OrNull() ?? gameObject);
        source.Clip = clip;
        source.Loops = loop;
        source.Volume = volumn * soundVolume;
        source.SpatialBlend = target.Exists() ? 1 : 0;
        (sound.volumn, sound.audioSource) = (soundVolume, source);
    }

    private void ReleaseObject(AudioObject sound)
    {
        sound.MarkReleased();
        sound.coPlay?.Stop();
        SoundSource? source = sound.audioSource.OrNull();
        source?.Stop();
        if (sound.audioSourceRequest is { } instantiation)
        {
            // The next play of this instance takes its volume from the source again.
            source?.Volume = sound.AuthoredVolume;
            _pool.RecycleSourceInstance(instantiation);
        }
        else
        {
            _pool.RecycleAudioSource(source);
        }

        sound.audioClipRequest?.Dispose();
        (sound.coPlay, sound.audioSource, sound.audioSourceRequest, sound.audioClipRequest) = (null, null, null, null);
        _handles.ReturnIfReleased(sound);
    }
}
