/*
 * Start puts voices into the mixer and opens the sound output on the first call, or the first
 * after a session has ended. If a device starts, it is given the mixer; otherwise MixAgainstClock
 * mixes as many frames as the elapsed time calls for and passes them to Mixed. After each late
 * frame, UpdateVoices drops finished sources and updates the rest from the listener's place.
 */
namespace Vela.Engine.Audio;

/// <summary>Connects the sources to the mixer, and the mixer to the sound device or, without one, to the clock.</summary>
public static class SoundSystem
{
    /// <summary>After a longer stall the rest is not mixed: nobody hears it.</summary>
    private const float LongestCatchUp = 10f;

    private static readonly List<SoundSource> Sources = [];
    private static readonly Vector2[] Block = new Vector2[512];
    private static bool _isStarted;
    private static ISoundOutput? _device;
    private static double _framesOwed;

    static SoundSystem()
    {
        FrameLoop.Add(FramePhase.Arrivals, MixAgainstClock);
        FrameLoop.Add(FramePhase.AfterLateFrame, UpdateVoices);
        EngineSession.Ended += Close;
    }

    /// <summary>Receives each block that is mixed while there is no sound device.</summary>
    public static event Action<ReadOnlySpan<Vector2>>? Mixed;

    internal static Mixer Mixer { get; } = new();

    internal static void Start(SoundSource source, Voice voice)
    {
        if (!_isStarted)
        {
            Open();
        }

        Mixer.Add(voice);
        if (!Sources.Contains(source))
        {
            Sources.Add(source);
        }
    }

    private static void Open()
    {
        // Set before the device is tried, so that a failed start is not repeated with every sound
        // until the session ends.
        _isStarted = true;
        string failure = "the host has none";
        // Without an output TryStart does not run, and the failure keeps the text set above.
        _device = Application.SoundOutput is { } output && output.TryStart(Mixer, out failure) ? output : null;
        if (_device is null)
        {
            Log.Info($"No sound device ({failure}); sounds play unheard.");
        }
    }

    private static void Close()
    {
        _device?.Dispose();
        _device = null;
        _isStarted = false;
        _framesOwed = 0;
        Sources.Clear();
    }

    private static void UpdateVoices()
    {
        Sources.RemoveAll(static source => !source.IsPlaying);
        Transform? ears = SoundListener.Ears;
        lock (Mixer.Gate)
        {
            foreach (SoundSource source in Sources)
            {
                source.UpdateVoice(ears);
            }
        }
    }

    private static void MixAgainstClock()
    {
        if (!_isStarted || _device is not null)
        {
            return;
        }

        _framesOwed += (double)Math.Min(Clock.UnscaledDeltaTime, LongestCatchUp) * Mixer.SampleRate;
        while (_framesOwed >= 1)
        {
            // With 1300.5 frames owed, the blocks are 512, 512 and 276 long, and 0.5 waits for the
            // next frame.
            Span<Vector2> block = Block.AsSpan(0, (int)Math.Min(_framesOwed, Block.Length));
            Mixer.Mix(block);
            _framesOwed -= block.Length;
            // The next block overwrites the same array, so a handler must copy what it wants to
            // keep.
            Mixed?.Invoke(block);
        }
    }
}
