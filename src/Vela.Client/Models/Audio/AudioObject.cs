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

    internal AudioObject(AudioGroup group, bool isRecyclable)
    {
        this.group = group;
        IsRecyclable = isRecyclable;
    }

    /// <summary>The volume that a template's source had before this sound overwrote it.</summary>
    internal float AuthoredVolume { get; set; }

    internal bool IsReleased { get; private set; }

    /// <summary>
    /// Made for a holder inside the client, which gives it back with <see cref="Recycle"/>. A handle handed to any other
    /// caller is never reused, so that it stays inert once its sound is released.
    /// </summary>
    internal bool IsRecyclable { get; }

    /// <summary>Its holder has given it back: it returns to the group's pool once its sound is released.</summary>
    internal bool IsLetGo { get; private set; }

    public void Stop(float fadeOut = 0) => group.Stop(this, fadeOut);

    /// <summary>The holder lets go: a sound still playing plays on, and the handle is reused once the sound is released.</summary>
    internal void Recycle()
    {
        if (IsRecyclable && !IsLetGo)
        {
            IsLetGo = true;
            group.ReturnIfReleased(this);
        }
    }

    /// <summary>Everything a new sound holds, whether the handle is new or reused.</summary>
    internal void Begin(float fadeIn, float delay, float playTime)
    {
        (audioClipRequest, audioSourceRequest, audioSource, coPlay, onComplete) = (null, null, null, null, null);
        (volumn, AuthoredVolume, this.fadeIn, this.playTime, stopTime, fadeOut) = (0, 0, fadeIn, playTime, 0, 0);
        (startTime, state, paused, IsReleased, IsLetGo) = (Clock.Time + delay, Preparing, false, false, false);
    }

    internal void MarkReleased() => IsReleased = true;

    internal bool HasFadedOut(float now) => fadeOut > 0 && now - stopTime >= fadeOut;

    internal float VolumeAt(float now)
    {
        float rising = fadeIn > 0 ? Math.Min((now - startTime) / fadeIn, 1) : 1;
        float falling = fadeOut > 0 ? 1 - ((now - stopTime) / fadeOut) : 1;
        return volumn * group.volumn * rising * falling;
    }
}
