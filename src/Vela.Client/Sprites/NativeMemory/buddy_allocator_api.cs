using System.Globalization;
using System.Text;
using static VelaFramework.NativeMemory.NativeMemory_Utils;

namespace VelaFramework.NativeMemory;

/// <summary>Hands out power-of-two spans of the range 0 to <see cref="size"/>. A span of level n has 2^n units.</summary>
internal unsafe struct buddy_allocator_t
{
    public int size;
    public byte max_level;
    public byte min_level;

    /// <summary>A binary tree, breadth first. Each node holds the level of the largest free span below it, or -1.</summary>
    public sbyte* flags;

    internal readonly int NodeCount => (2 << (max_level - min_level)) - 1;
}

/// <summary>The operations of a <see cref="buddy_allocator_t"/>.</summary>
internal static unsafe class buddy_allocator_api
{
    private const sbyte HandedOut = -1;

    /// <summary>The largest range whose offsets fit a 32-bit integer.</summary>
    private const byte HighestLevel = 30;

    public static buddy_allocator_t* create(byte max_level, byte min_level)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(max_level, HighestLevel);
        buddy_allocator_t* buddy = Allocate<buddy_allocator_t>();
        buddy->size = 1 << max_level;
        buddy->max_level = max_level;
        buddy->min_level = min_level > max_level ? (byte)Math.Max(max_level - 1, 0) : min_level;
        buddy->flags = (sbyte*)Allocate(buddy->NodeCount, 1);
        clear(buddy);
        return buddy;
    }

    public static void destroy(buddy_allocator_t* buddy)
    {
        Release(buddy->flags);
        Release(buddy);
    }

    public static void clear(buddy_allocator_t* buddy)
    {
        for (int node = 0; node < buddy->NodeCount; node++)
        {
            buddy->flags[node] = LevelOf(buddy, node);
        }
    }

    public static bool is_empty(buddy_allocator_t* buddy) => buddy->flags[0] == buddy->max_level;

    /// <returns>The offset of the lowest free span that holds <paramref name="size"/> units, or -1.</returns>
    public static int alloc(buddy_allocator_t* buddy, int size)
    {
        if (buddy == null || size > buddy->size)
        {
            return -1;
        }

        int level = Math.Max(log2n(next_power_of_2(Math.Max(size, 1))), buddy->min_level);
        if (buddy->flags[0] < level)
        {
            return -1;
        }

        int node = 0;
        for (int depth = 0; depth < buddy->max_level - level; depth++)
        {
            int left = (2 * node) + 1;
            node = buddy->flags[left] >= level ? left : left + 1;
        }

        SetFlag(buddy, node, HandedOut);
        return ((node + 1) << level) - buddy->size;
    }

    /// <summary>Frees the span that holds the address, if there is one.</summary>
    public static void free(buddy_allocator_t* buddy, int addr)
    {
        if (buddy == null || addr < 0 || addr >= buddy->size)
        {
            return;
        }

        int node = ((addr + buddy->size) >> buddy->min_level) - 1;
        while (node > 0 && buddy->flags[node] != HandedOut)
        {
            node = ParentOf(node);
        }

        if (buddy->flags[node] == HandedOut)
        {
            SetFlag(buddy, node, LevelOf(buddy, node));
        }
    }

    /// <summary>Logs the tree, a row to a line.</summary>
    public static void dump(buddy_allocator_t* buddy)
    {
        var text = new StringBuilder();
        for (int node = 0; node < buddy->NodeCount; node++)
        {
            text.Append(is_power_of_2(node + 1) ? "\n" : "").Append(CultureInfo.InvariantCulture, $"{buddy->flags[node]}  ");
        }

        Log.Info(text.ToString());
    }

    private static int ParentOf(int node) => (node - 1) / 2;

    private static sbyte LevelOf(buddy_allocator_t* buddy, int node) => (sbyte)(buddy->max_level - log2n(node + 1));

    /// <summary>Sets a node's flag and brings its ancestors up to date, merging halves that are both wholly free.</summary>
    private static void SetFlag(buddy_allocator_t* buddy, int node, sbyte flag)
    {
        buddy->flags[node] = flag;
        while (node > 0)
        {
            node = ParentOf(node);
            sbyte left = buddy->flags[(2 * node) + 1];
            sbyte right = buddy->flags[(2 * node) + 2];
            sbyte level = LevelOf(buddy, node);
            buddy->flags[node] = left == right && left + 1 == level ? level : Math.Max(left, right);
        }
    }
}
