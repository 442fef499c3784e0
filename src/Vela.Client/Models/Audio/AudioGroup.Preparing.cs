/*
 * Carries a sound from its filled-in requests to Ready, the state from which the group's tick can
 * start it. Start lists the sound and readies it at once or runs Prepare, which awaits the
 * template instance before the clip. A failed request stops the sound, which releases it.
 */
using System.Collections;
using VelaFramework;

namespace Vela.Client.Models;

/// <summary>Getting a sound ready: its template instance and its clip loaded, if it waits for them.</summary>
public sealed partial class AudioGroup
{
    private AudioObject Start(AudioObject sound)
    {
        // Listed before loading, since Stop releases only a sound it can remove from this list.
        m_Objects.Add(sound);
        if (sound.audioSourceRequest != null || sound.audioClipRequest != null)
        {
            sound.coPlay = _manager.StartRoutine(Prepare(sound));
        }
        else
        {
            // With nothing to wait for, the preparation ends within its first step: it needs no routine.
            BecomeReady(sound);
        }

        return sound;
    }

    private IEnumerator Prepare(AudioObject sound)
    {
        if (sound.audioSourceRequest is { } instantiation)
        {
            yield return instantiation;
            if (!Succeeded(sound, instantiation) || !AdoptTemplateSource(sound, instantiation))
            {
                yield break;
            }
        }

        if (sound.audioClipRequest is { } load)
        {
            yield return load;
            // Releasing the sound clears this field, while the local still holds the old request.
            if (sound.audioClipRequest is null)
            {
                Log.Info("audioClipRequest == null");
                yield break;
            }

            if (!Succeeded(sound, load))
            {
                yield break;
            }

            sound.audioSource.OrNull()?.Clip = load.asset as SoundClip;
        }

        BecomeReady(sound);
    }

    private static void BecomeReady(AudioObject sound)
    {
        if (sound.paused)
        {
            sound.audioSource.OrNull()?.Pause();
        }

        // The start time was fixed before loading, so a 2 second delay with a 3 second load starts
        // on the next tick.
        sound.state = AudioObject.Ready;
    }

    /// <summary>Gives up the sound when its request has failed.</summary>
    private bool Succeeded(AudioObject sound, BaseRequest request)
    {
        if (!request.isError)
        {
            return true;
        }

        Log.Info(request.error ?? "");
        Stop(sound);
        return false;
    }

    private bool AdoptTemplateSource(AudioObject sound, InstantiateRequest request)
    {
        if (request.gameObject.OrNull()?.GetComponent<SoundSource>() is not { } source)
        {
            Log.Info($"The sound template {request.path} has no sound source.");
            Stop(sound);
            return false;
        }

        sound.audioSource = source;
        // Release restores the authored volume: 0.5 in a group at 0.4 plays at 0.2, and a reused
        // instance must read 0.5 again, not 0.2.
        sound.volumn = sound.AuthoredVolume = source.Volume;
        source.Volume = sound.volumn * volumn;
        return true;
    }
}
