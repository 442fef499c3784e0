namespace VelaFramework;

/// <summary>Idle byte arrays by exact length. Safe on any thread; never trimmed; recycle each array once.</summary>
public static class BufferPool
{
    private static readonly Dictionary<int, Stack<byte[]>> m_Stacks = [];

    /// <summary>An array that may still hold the bytes of its last use.</summary>
    /// <param name="size">The length wanted.</param>
    /// <param name="powOf2">Rounds the length up to a power of two, so that nearby sizes share arrays.</param>
    public static byte[] Get(int size, bool powOf2 = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        if (size == 0)
        {
            return [];
        }

        if (powOf2)
        {
            size = checked((int)BitOperations.RoundUpToPowerOf2((uint)size));
        }

        lock (m_Stacks)
        {
            if (m_Stacks.TryGetValue(size, out Stack<byte[]>? stack) && stack.TryPop(out byte[]? idle))
            {
                return idle;
            }
        }

        return new byte[size];
    }

    public static void Recycle(byte[]? buffer)
    {
        if (buffer is not { Length: > 0 })
        {
            return;
        }

        lock (m_Stacks)
        {
            if (!m_Stacks.TryGetValue(buffer.Length, out Stack<byte[]>? stack))
            {
                m_Stacks.Add(buffer.Length, stack = new Stack<byte[]>());
            }

            stack.Push(buffer);
        }
    }
}
