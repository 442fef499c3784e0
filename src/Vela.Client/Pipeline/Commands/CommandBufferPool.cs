namespace Vela.Client.Pipeline;

/// <summary>Reusable command buffers, for the main thread. Release each one once.</summary>
public static class CommandBufferPool
{
    private static readonly CustomPipeline.ObjectPool<CommandBuffer> Buffers = new(null, buffer => buffer.Clear());

    public static CommandBuffer Get(string name)
    {
        CommandBuffer buffer = Buffers.Get();
        buffer.Name = name;
        return buffer;
    }

    public static void Release(CommandBuffer buffer) => Buffers.Release(buffer);
}
