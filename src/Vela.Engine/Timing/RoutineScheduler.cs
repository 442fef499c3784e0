namespace Vela.Engine.Timing;

/// <summary>Resumes the routines of all behaviours, oldest first.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> Routines = [];

    public static void Add(Routine routine) => Routines.Add(routine);

    public static void Resume(bool isEndOfFrame)
    {
        int count = Routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routines[i].ResumeIfDue(isEndOfFrame);
        }

        Routines.RemoveAll(static routine => routine.IsDone);
    }
}

/// <summary>The unfinished routines of one behaviour.</summary>
internal sealed class RoutineList
{
    private readonly HashSet<Routine> _routines = [];

    public void Add(Routine routine) => _routines.Add(routine);

    public void Remove(Routine routine) => _routines.Remove(routine);

    public void StopAll()
    {
        // Each one takes itself out, which a hash set allows while it is walked.
        foreach (Routine routine in _routines)
        {
            routine.Stop();
        }
    }
}
