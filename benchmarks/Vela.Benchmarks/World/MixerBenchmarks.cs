/*
 * Plays 64 looping stereo clips at 44,100 Hz and times the mixer alone, pulling a hundred blocks
 * one after another into the same buffer.
 */
using BenchmarkDotNet.Attributes;
using Vela.Testing;

namespace Vela.Benchmarks.World;

/// <summary>One second of sound from 64 stereo voices that all need resampling.</summary>
public class MixerBenchmarks
{
    private const int Voices = 64;
    private const int BlocksPerSecond = 100;

    /// <summary>
    /// One Vector2 holds a left and right sample, and the block lasts a hundredth of a second.
    /// </summary>
    private readonly Vector2[] _block = new Vector2[Mixer.SampleRate / BlocksPerSecond];
    private SteppedEngine _engine = null!;

    [GlobalSetup]
    public void StartVoices()
    {
        _engine = new SteppedEngine();
        for (int i = 0; i < Voices; i++)
        {
            SoundSource source = new SceneObject().AddComponent<SoundSource>();
            source.Clip = SoundClip.Decode(TestSounds.Wav(1, (time, _) => TestSounds.Tone(time), 44100, channels: 2));
            // Without looping the voices would run out after the first mixed seconds and later
            // calls would time silence.
            source.Loops = true;
            source.Play();
        }

        _engine.Frame();
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public void MixOneSecond()
    {
        for (int i = 0; i < BlocksPerSecond; i++)
        {
            SoundSystem.Mixer.Mix(_block);
        }
    }
}
