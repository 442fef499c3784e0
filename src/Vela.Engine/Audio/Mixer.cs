namespace Vela.Engine.Audio;

/// <summary>Sums the playing voices into stereo frames. The sound device calls it from a thread of its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;

    private readonly List<Voice> _voices = [];

    /// <summary>Guards the list of voices and every voice in it.</summary>
    internal Lock Gate { get; } = new();

    /// <summary>Fills a block with the next frames: x is the left ear and y the right, each within -1..1.</summary>
    /// <remarks>While the application is paused the block is silent, and every voice keeps its place.</remarks>
    public void Mix(Span<Vector2> block)
    {
        block.Clear();
        if (block.IsEmpty || Application.IsPaused)
        {
            return;
        }

        lock (Gate)
        {
            for (int i = _voices.Count - 1; i >= 0; i--)
            {
                Voice voice = _voices[i];
                if (!voice.AddTo(block))
                {
                    voice.IsPlaying = false;
                    voice.Time = 0;
                    _voices.RemoveAt(i);
                }
            }
        }

        foreach (ref Vector2 frame in block)
        {
            frame = Vector2.Clamp(frame, -Vector2.One, Vector2.One);
        }
    }

    internal void Add(Voice voice)
    {
        lock (Gate)
        {
            voice.AwaitGain();
            if (!voice.IsPlaying)
            {
                voice.IsPlaying = true;
                _voices.Add(voice);
            }
        }
    }

    internal void Remove(Voice voice)
    {
        lock (Gate)
        {
            voice.IsPlaying = false;
            _voices.Remove(voice);
        }
    }
}
