/*
 * Feeds the engine's mixed sound to SDL through a callback. TryStart opens a stereo float stream
 * and hands SDL a handle to the mixer, which Feed turns back into the mixer whenever SDL wants
 * more data. Dispose undoes all of this and also cleans up after a start that failed halfway.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vela.Desktop;

/// <summary>Plays the mix on the system's default device. SDL asks for it on its own thread, so a slow frame leaves no gap.</summary>
public sealed unsafe class SdlSoundOutput : ISoundOutput
{
    private const int MaxBlockFrames = 1024;

    private SDL_AudioStream* _stream;
    /// <summary>
    /// Native code cannot hold a managed reference; this handle stands for the mixer and keeps it
    /// from being collected.
    /// </summary>
    private GCHandle<Mixer> _mixer;

    public bool TryStart(Mixer mixer, out string failure)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            failure = SDL_GetError() ?? "";
            return false;
        }

        _mixer = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(_mixer));
        // SDL opens the device paused, so nothing plays until it is resumed.
        if (_stream == null || !SDL_ResumeAudioStreamDevice(_stream))
        {
            // The message is read before Dispose, whose own SDL calls could replace it.
            failure = SDL_GetError() ?? "";
            Dispose();
            return false;
        }

        failure = "";
        return true;
    }

    public void Dispose()
    {
        if (!_mixer.IsAllocated)
        {
            return;
        }

        // This waits for a running call of Feed, so the handle can go after it.
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        _mixer.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        Mixer mixer = GCHandle<Mixer>.FromIntPtr(mixerHandle).Target;
        Vector2* block = stackalloc Vector2[MaxBlockFrames];
        // Bytes round up to whole frames of 8: a request for 10000 gives 1250 frames, mixed as
        // 1024 and then 226.
        for (int left = (bytesNeeded + sizeof(Vector2) - 1) / sizeof(Vector2); left > 0; left -= MaxBlockFrames)
        {
            int frames = Math.Min(left, MaxBlockFrames);
            mixer.Mix(new Span<Vector2>(block, frames));
            SDL_PutAudioStreamData(stream, (nint)block, frames * sizeof(Vector2));
        }
    }
}
