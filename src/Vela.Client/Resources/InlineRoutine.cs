using System.Collections;

namespace VelaFramework;

/// <summary>Runs a routine to its end inside one call, for when there is no host to spread it over frames.</summary>
internal static class InlineRoutine
{
    // No frame passes in here, so a routine that waits for one (for a download, say) would go round for ever.
    private const int MaxSteps = 1_000_000;

    /// <summary>Gives false, with a logged error, when the routine waits for something that needs frames.</summary>
    public static bool Run(IEnumerator routine)
    {
        for (int steps = 0; routine.MoveNext(); steps++)
        {
            if (steps == MaxSteps)
            {
                Log.Error($"The routine {routine.GetType().Name} waits for frames, but the resource manager has no host to run it.");
                return false;
            }

            if (routine is BaseRequest request)
            {
                request.task?.Run(async: false);
            }
            else if (routine.Current is IEnumerator nested && !Run(nested))
            {
                return false;
            }
        }

        return true;
    }
}
