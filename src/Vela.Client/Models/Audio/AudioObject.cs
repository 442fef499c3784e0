using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Models;

/// <summary>One sound of an <see cref="AudioGroup"/>, and the caller's handle on it. Once released it is inert.</summary>
[LuaBound]
public sealed class AudioObject
{
    internal const int Preparing = 0;
    internal const int Ready = 1;
    internal const int Playing = 2;

    public readonly AudioGroup group;
    public AssetRequest? audioClipRequest;
    public InstantiateRequest? audioSourceRequest;
    public SoundSource? audioSource;
    public Routine? coPlay;

    /// <summary>The sound's own volume factor.</summary>
    public float volumn;

    /// <summary>The game time at which the sound is to start, and then at which it did.</summary>
    public float startTime;

    public float fadeIn;

    /// <summary>The offset into the clip at which it starts, in seconds.</summary>
    public float playTime;

    /// <summary>The game time at which a fading stop was asked for.</summary>
    public float stopTime;

    public float fadeOut;

    /// <summary>0 while it loads, 1 while it waits for <see cref="startTime"/>, 2 while it plays.</summary>
    public int state;

    /// <summary>Keeps the group from fading or completing the sound. It does not silence it.</summary>
    public bool paused;

    /// <summary>Called when the sound ends by itself, and not when it is stopped.</summary>
    public Action<AudioObject>? onComplete;

    internal AudioObject(AudioGroup group, float fadeIn, float delay, float playTime)
    {
        this.group = group;
        this.fadeIn = fadeIn;
        this.playTime = playTime;
        startTime = Clock.Time + delay;
    }

    /// <summary>The volume that a template's source had before this sound overwrote it.</summary>
    internal float AuthoredVolume { get; set; }

    internal bool IsReleased { get; set; }

    public void Stop(float fadeOut = 0) => group.Stop(this, fadeOut);

    internal bool HasFadedOut(float now) => fadeOut > 0 && now - stopTime >= fadeOut;

    internal float VolumeAt(float now)
    {
        float rising = fadeIn > 0 ? Math.Min((now - startTime) / fadeIn, 1) : 1;
        float falling = fadeOut > 0 ? 1 - ((now - stopTime) / fadeOut) : 1;
        return volumn * group.volumn * rising * falling;
    }
}
