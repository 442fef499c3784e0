using Vela.Engine.Profiling;

namespace Vela.Benchmarks.Game;

/// <summary>
/// Where a run's frames allocate, by the profiler's samples: the engine's steps of the frame, the render pipeline's
/// cameras and passes, UI layout, the GUI and the client's own samples. A sample is charged with what it allocated
/// outside its children, and is listed by its path from the frame down.
/// </summary>
internal sealed class StageAllocations
{
    private const int Listed = 20;
    private const int MostDepth = 64;
    private const string Outside = "outside the frame's samples (the test's input and waiting for the drawing)";

    private readonly Dictionary<string, (long Bytes, int Frames)> _totals = [];
    private readonly int[] _parents = new int[MostDepth];
    private readonly List<long> _ownBytes = [];

    private StageAllocations()
    {
    }

    public static StageAllocations Start()
    {
        Profiler.Enabled = true;
        return new StageAllocations();
    }

    /// <summary>Takes in the frame that the profiler published last.</summary>
    /// <param name="wholeFrame">What the same frame allocated in all, as the report counted it.</param>
    public void AddFrame(long wholeFrame)
    {
        IReadOnlyList<ProfilerSample> samples = Profiler.LastFrame;
        if (samples.Count == 0)
        {
            return;
        }

        ChargeOwnBytes(samples);
        for (int i = 0; i < samples.Count; i++)
        {
            if (_ownBytes[i] != 0)
            {
                Add(PathOf(samples, i), _ownBytes[i]);
            }
        }

        Add(Outside, wholeFrame - samples[0].AllocatedBytes);
    }

    public void Print(TextWriter output, int frames)
    {
        Profiler.Enabled = false;
        output.WriteLine("  where the frames allocate, by the profiler's samples (what each allocated outside its children):");
        foreach ((string stage, (long bytes, int inFrames)) in _totals.OrderByDescending(pair => pair.Value.Bytes).Take(Listed))
        {
            output.WriteLine($"    {stage}: {bytes / frames} bytes a frame on average, in {inFrames} frames");
        }
    }

    /// <summary>Samples come parents first, so each one's bytes are taken off its parent, the one above it at one depth less.</summary>
    private void ChargeOwnBytes(IReadOnlyList<ProfilerSample> samples)
    {
        _ownBytes.Clear();
        for (int i = 0; i < samples.Count; i++)
        {
            ProfilerSample sample = samples[i];
            _ownBytes.Add(sample.AllocatedBytes);
            _parents[sample.Depth] = i;
            if (sample.Depth > 0)
            {
                _ownBytes[_parents[sample.Depth - 1]] -= sample.AllocatedBytes;
            }
        }
    }

    private static string PathOf(IReadOnlyList<ProfilerSample> samples, int index)
    {
        var names = new Stack<string>();
        int depth = samples[index].Depth + 1;
        for (int i = index; i >= 0 && depth > 0; i--)
        {
            if (samples[i].Depth < depth)
            {
                depth = samples[i].Depth;
                names.Push(samples[i].Name);
            }
        }

        return string.Join(" / ", names);
    }

    private void Add(string stage, long bytes)
    {
        if (bytes != 0)
        {
            (long total, int frames) = _totals.GetValueOrDefault(stage);
            _totals[stage] = (total + bytes, frames + 1);
        }
    }
}
