/*
 * Plays a short clip through the real SDL output, once with SDL's dummy driver and once with a
 * driver that does not exist.
 */
using SDL;
using Vela.Desktop;

namespace Vela.Engine.Tests.Audio;

public sealed class SdlSoundOutputTests() : EngineTest(options => options with { SoundOutput = new SdlSoundOutput() })
{
    [Theory]
    [InlineData("dummy", true)]
    [InlineData("no such driver", false)]
    public void TheDeviceOrElseTheClockPlaysAClipToItsEnd(string driver, bool hasDevice)
    {
        // Set before the first sound plays; the override priority also beats a driver chosen by an
        // environment variable.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, driver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var mixedByClock = new MixRecorder();
        SoundSource source = new SceneObject().AddComponent<SoundSource>();
        source.Clip = SoundClip.Decode(TestSounds.Level(0.5f, 0.05));

        source.Play();
        StepUntil(() => !source.IsPlaying);

        // The recorder sees frames only when the clock does the mixing, so an empty one means that
        // the device took the sound.
        Assert.Equal(hasDevice, mixedByClock.Frames.Count == 0);
        Assert.Equal(!hasDevice, Logs.Contains("No sound device"));
    }
}
