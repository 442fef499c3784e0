namespace Vela.Engine.Graphics;

/// <summary>
/// Filters and orders draws. It sorts by radix, which is stable, takes linear time and allocates nothing once warm.
/// </summary>
internal sealed class DrawSorter
{
    // A key is 16 bits of sorting order, 16 of queue, and 32 of either distance or coarse distance and state.
    private const int OrderShift = 48;
    private const int QueueShift = 32;
    private const uint StateMask = 0x00FFFFFF;
    private const int Digits = 256;

    private static readonly ProfilerMarker SortMarker = new("Sort");

    private Entry[] _entries = [];
    private Entry[] _spare = [];

    /// <summary>The draws that pass the filter, in drawing order. The result lasts until the next call.</summary>
    public ReadOnlySpan<Entry> Sort(CullingResults culled, in DrawSettings settings, in DrawFilter filter)
    {
        using var sample = SortMarker.Auto();
        ReadOnlySpan<DrawItem> items = culled.VisibleDraws;
        if (_entries.Length < items.Length)
        {
            _entries = new Entry[items.Length * 2];
            _spare = new Entry[items.Length * 2];
        }

        Transform? eye = settings.Camera.OrNull()?.Transform;
        (Vector3 position, Vector3 forward) = eye is null ? default : (eye.Position, eye.Forward);
        SortCriteria criteria = settings.Sorting & ~(GraphicsSettings.UsesPipelineBatcher ? 0 : SortCriteria.StateChanges);
        int count = 0;
        ulong differingBits = 0;
        for (int index = 0; index < items.Length; index++)
        {
            ref readonly DrawItem item = ref items[index];
            if (filter.Queues.Contains(item.Queue) && Layers.IsInMask(item.Layer, filter.LayerMask))
            {
                Vector3 offset = item.Bounds.Center - position;
                float distance = culled.IsOrthographic ? Vector3.Dot(offset, forward) : offset.Length();
                _entries[count] = new Entry(KeyOf(item, distance, criteria), index);
                differingBits |= _entries[count++].Key ^ _entries[0].Key;
            }
        }

        for (int shift = 0; shift < 64; shift += 8)
        {
            if ((byte)(differingBits >> shift) != 0)
            {
                SortByDigit(count, shift);
            }
        }

        return _entries.AsSpan(0, count);
    }

    private static ulong KeyOf(in DrawItem item, float distance, SortCriteria criteria)
    {
        ulong order = (criteria & SortCriteria.SortingLayer) != 0 ? (ulong)(item.SortingOrder - short.MinValue) : 0;
        ulong queue = (criteria & SortCriteria.RenderQueue) != 0 ? (ulong)item.Queue : 0;
        ulong key = (order << OrderShift) | (queue << QueueShift);
        if ((criteria & SortCriteria.BackToFront) != 0)
        {
            return key | ~Ascending(distance);
        }

        // The top byte of a float tells apart distances that differ by a factor of four.
        uint band = (criteria & SortCriteria.QuantizedFrontToBack) != 0 ? Ascending(distance) & ~StateMask : 0;
        uint state = (criteria & SortCriteria.StateChanges) != 0 ? (uint)item.StateKey & StateMask : 0;
        return key | band | state;
    }

    /// <summary>Maps floats to unsigned numbers in the same order.</summary>
    private static uint Ascending(float value)
    {
        int bits = BitConverter.SingleToInt32Bits(value);
        return (uint)(bits < 0 ? ~bits : bits | int.MinValue);
    }

    private void SortByDigit(int count, int shift)
    {
        ReadOnlySpan<Entry> entries = _entries.AsSpan(0, count);
        Span<int> starts = stackalloc int[Digits];
        foreach (Entry entry in entries)
        {
            starts[(byte)(entry.Key >> shift)]++;
        }

        int total = 0;
        foreach (ref int start in starts)
        {
            (start, total) = (total, total + start);
        }

        foreach (Entry entry in entries)
        {
            _spare[starts[(byte)(entry.Key >> shift)]++] = entry;
        }

        (_entries, _spare) = (_spare, _entries);
    }

    /// <param name="Index">The draw's place among the visible ones.</param>
    public readonly record struct Entry(ulong Key, int Index);
}
