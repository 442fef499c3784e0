namespace Vela.Client.Pipeline;

/// <summary>The points in a camera's frame where other code can draw.</summary>
public enum CommandBufferEventType
{
    /// <summary>Into the main light's shadow map, once for each cascade.</summary>
    MainShadow,

    /// <summary>After the opaque geometry, before the sky.</summary>
    AfterOpaque,

    /// <summary>After the post effects and the HUD layer, and only for a camera that sees that layer.</summary>
    BeforeUI,
}

/// <summary>
/// The command buffers that other code has the pipeline execute. What a buffer holds runs for every camera that
/// reaches its point, until its owner empties or removes it. The lists outlive a pipeline.
/// </summary>
public static class CameraCommandBufferEvent
{
    private const int InitialCapacity = 10;

    private static readonly List<CommandBuffer>[] Lists = [new(InitialCapacity), new(InitialCapacity), new(InitialCapacity)];

    // Owners may leave emptied buffers on a list; the next session in this process starts with none.
    static CameraCommandBufferEvent() => EngineSession.Ended += () => Array.ForEach(Lists, list => list.Clear());

    /// <summary>Appends an empty buffer for the caller to record into. Null if there is no such point.</summary>
    public static CommandBuffer? AddCommandBuffer(string name, CommandBufferEventType bufferEvent)
    {
        if (GetCommandBufferList(bufferEvent) is not { } list)
        {
            return null;
        }

        list.Add(CommandBufferPool.Get(name));
        return list[^1];
    }

    /// <summary>Takes a buffer off the list, returns it to the pool and clears the caller's reference.</summary>
    public static void RemoveCommandBuffer(ref CommandBuffer? command, CommandBufferEventType bufferEvent)
    {
        if (GetCommandBufferList(bufferEvent) is { } list && command is not null)
        {
            list.Remove(command);
            CommandBufferPool.Release(command);
            command = null;
        }
    }

    public static void ExecuteCommandBuffers(ScriptableRender renderer, CommandBufferEventType bufferEvent)
    {
        if (GetCommandBufferList(bufferEvent) is not { } list)
        {
            return;
        }

        foreach (CommandBuffer buffer in list)
        {
            renderer.CommitCommandBuffer(buffer, isClear: false);
        }
    }

    internal static List<CommandBuffer>? GetCommandBufferList(CommandBufferEventType bufferEvent)
    {
        if ((uint)bufferEvent < Lists.Length)
        {
            return Lists[(int)bufferEvent];
        }

        Log.Error("No such CommandBufferEvent!");
        return null;
    }
}
