using Vela.Lua;

namespace Vela.Client.App;

/// <summary>A timer that calls back a number of times, and then stays in place doing nothing.</summary>
[LuaBound]
public sealed class Schedule : Behaviour
{
    private const int Endless = -1;

    public Action? callback;

    /// <summary>In seconds. What a frame overshoots it by is dropped.</summary>
    public float interval;

    /// <summary>How many calls to make; -1 for no end.</summary>
    public int loop;

    /// <summary>The seconds since the last call.</summary>
    public float currentTime;

    public int currentLoop;

    public Schedule SetTimer(Action? callback, float interval, int loop)
    {
        (this.callback, this.interval, this.loop) = (callback, interval, loop);
        return this;
    }

    protected override void OnFrame()
    {
        if (currentLoop == loop)
        {
            return;
        }

        if (currentTime >= interval)
        {
            currentTime = 0;
            if (currentLoop < loop)
            {
                // A callback that fails has still used its turn, so that a timer of a few turns does not run for ever.
                try
                {
                    callback?.Invoke();
                }
                finally
                {
                    currentLoop++;
                }
            }
            else if (loop == Endless)
            {
                callback?.Invoke();
            }
        }

        currentTime += Clock.DeltaTime;
    }
}
