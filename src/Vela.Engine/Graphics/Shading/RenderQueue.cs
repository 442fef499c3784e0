namespace Vela.Engine.Graphics;

/// <summary>The named render queues. Lower queues are drawn first.</summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Opaque = 2000;
    public const int Cutout = 2450;
    public const int LastOpaque = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
    public const int Last = 5000;
}

/// <summary>A range of render queues, both ends included.</summary>
public readonly record struct QueueRange(int First, int Last)
{
    public static QueueRange Opaque => new(0, RenderQueue.LastOpaque);

    public static QueueRange Transparent => new(RenderQueue.LastOpaque + 1, RenderQueue.Last);

    public static QueueRange All => new(0, RenderQueue.Last);

    public bool Contains(int queue) => queue >= First && queue <= Last;
}
