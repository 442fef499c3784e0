namespace Vela.Engine.Scenes;

/// <summary>The objects that wait for the frame's destruction step.</summary>
internal static class DestructionQueue
{
    private static readonly Queue<EngineObject> Due = [];
    private static readonly PriorityQueue<EngineObject, double> Delayed = new();

    public static void Add(EngineObject doomed) => Due.Enqueue(doomed);

    // NaN counts as no delay: it would sort first, never fall due, and so hold up all the others.
    public static void Add(EngineObject doomed, float seconds) =>
        Delayed.Enqueue(doomed, Clock.PreciseTime + (seconds > 0 ? seconds : 0));

    /// <summary>Destroys what is due, and whatever those objects destroy in turn.</summary>
    public static void Flush()
    {
        while (Delayed.TryPeek(out _, out double time) && time <= Clock.PreciseTime)
        {
            Due.Enqueue(Delayed.Dequeue());
        }

        while (Due.TryDequeue(out EngineObject? doomed))
        {
            Log.Guard(static target => target.DestroyNow(), doomed);
        }
    }

    public static void FlushWithoutWaiting()
    {
        while (Delayed.TryDequeue(out EngineObject? doomed, out _))
        {
            Due.Enqueue(doomed);
        }

        Flush();
    }
}
