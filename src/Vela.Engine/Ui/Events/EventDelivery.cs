namespace Vela.Engine.Ui;

/// <summary>Hands UI events to the running components that implement their interface.</summary>
internal static class EventDelivery
{
    /// <summary>The nearest object, from this one upwards, that has a handler.</summary>
    public static SceneObject? FindHandler<THandler>(SceneObject? start)
    {
        for (Transform? node = start.OrNull()?.Transform; node is not null; node = node.Parent)
        {
            IReadOnlyList<Component> components = node.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is THandler and Behaviour { IsRunning: true })
                {
                    return node.SceneObject;
                }
            }
        }

        return null;
    }

    /// <summary>Calls every handler on one object, in component order. One that throws is logged, and the rest still run.</summary>
    public static void Send<THandler, TEvent>(SceneObject? target, TEvent data, Action<THandler, TEvent> call)
        where THandler : class
    {
        if (!target.Exists())
        {
            return;
        }

        using var borrowed = ScratchList<THandler>.Borrow(out List<THandler> handlers);
        target.GetComponents(handlers);
        foreach (THandler handler in handlers)
        {
            if (handler is Behaviour { IsRunning: true })
            {
                Log.Guard(static job => job.call(job.handler, job.data), (call, handler, data));
            }
        }
    }

    /// <summary>Sends to the nearest object that has a handler.</summary>
    public static void Bubble<THandler, TEvent>(SceneObject? start, TEvent data, Action<THandler, TEvent> call)
        where THandler : class => Send(FindHandler<THandler>(start), data, call);
}
