using System.Diagnostics;
using static SDL.SDL3;

namespace Vela.Desktop;

/// <summary>Sleeps between frames to hold a frame rate.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private TimeSpan _due;

    /// <summary>Waits until the next frame is due. A rate of 0 or less does not wait.</summary>
    public void Wait(int framesPerSecond)
    {
        TimeSpan now = _watch.Elapsed;

        // Counting from when the last frame was due makes up for oversleeping; a slow frame is not made up for.
        _due += framesPerSecond > 0 ? TimeSpan.FromSeconds(1.0 / framesPerSecond) : TimeSpan.Zero;
        if (_due > now)
        {
            SDL_DelayNS((ulong)(_due - now).TotalNanoseconds);
        }
        else
        {
            _due = now;
        }
    }
}
