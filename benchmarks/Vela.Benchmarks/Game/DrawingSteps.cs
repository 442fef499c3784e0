namespace Vela.Benchmarks.Game;

/// <summary>
/// What the main thread allocates in each step of a frame's drawing: the render pipeline, the overlay UI, the GUI, the
/// presenting, and what follows it (routines that wait for the frame's end, and waiting for the GPU). It reads the
/// thread's count at the end of each phase, so it needs no profiler and works in the timed runs too.
/// </summary>
internal sealed class DrawingSteps : IDisposable
{
    public static readonly string[] Names = ["render pipeline", "overlay UI", "GUI", "present", "after presenting"];

    private static readonly FramePhase[] Ends = [FramePhase.Render, FramePhase.Overlay, FramePhase.Gui, FramePhase.Present];

    private readonly Action[] _marks;
    private readonly long[] _at = new long[Ends.Length];

    public DrawingSteps()
    {
        _marks = [.. Ends.Select((_, step) => (Action)(() => _at[step] = GC.GetAllocatedBytesForCurrentThread()))];
        for (int step = 0; step < Ends.Length; step++)
        {
            FrameLoop.Add(Ends[step], _marks[step]);
        }
    }

    /// <summary>Writes the bytes of each step of the frame that ended at <paramref name="end"/>.</summary>
    /// <param name="start">The thread's count when the drawing began.</param>
    public void Split(long start, long end, Span<long> steps)
    {
        long from = start;
        for (int step = 0; step < Ends.Length; step++)
        {
            steps[step] = _at[step] - from;
            from = _at[step];
        }

        steps[Ends.Length] = end - from;
    }

    // The engine keeps added work for later sessions too.
    public void Dispose()
    {
        for (int step = 0; step < Ends.Length; step++)
        {
            FrameLoop.Remove(Ends[step], _marks[step]);
        }
    }
}
