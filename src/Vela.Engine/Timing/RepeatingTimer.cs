using System.Collections;

namespace Vela.Engine.Timing;

/// <summary>The routine behind <see cref="Behaviour.StartTimer"/>.</summary>
internal static class RepeatingTimer
{
    public static IEnumerator Run(Action action, float delay, float period)
    {
        double due = Clock.PreciseTime + delay;
        while (true)
        {
            yield return null;
            if (Clock.PreciseTime >= due)
            {
                // Counting from the due time keeps the rhythm; calls that a hitch swallowed are not made up for.
                due = Math.Max(due + period, Clock.PreciseTime);
                Log.Guard(action);
            }
        }
    }
}
