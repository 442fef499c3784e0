namespace Vela.Engine.Physics;

/// <summary>Delivers an event to the behaviours beside a collider.</summary>
internal static class Handlers
{
    /// <summary>Calls every running behaviour that implements <typeparamref name="THandler"/>. Errors are logged.</summary>
    public static void Tell<THandler, TEvent>(Collider? collider, TEvent what, Action<THandler, TEvent> call)
        where THandler : class
    {
        if (!collider.Exists())
        {
            return;
        }

        using var loan = ScratchList<THandler>.Borrow(out List<THandler> handlers);
        collider.SceneObject.GetComponents(handlers);
        foreach (THandler handler in handlers)
        {
            if (handler is Behaviour { IsRunning: true })
            {
                Log.Guard(static job => job.call(job.handler, job.what), (call, handler, what));
            }
        }
    }
}
