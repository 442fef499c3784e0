using System.Runtime.InteropServices;

namespace Vela.Engine.Scenes;

/// <summary>
/// The ordered children of a transform, or the roots of a scene. Removal leaves a gap that is closed when positions are
/// next needed, so emptying a long list in any order takes linear time.
/// </summary>
internal sealed class SiblingList
{
    private readonly List<Transform?> _slots = [];

    /// <summary>The gaps before this slot are simply ignored, which keeps "take the first, again and again" linear.</summary>
    private int _first;

    public int Count { get; private set; }

    /// <summary>The siblings in order, with nulls for gaps. Nothing may change the list while this is walked.</summary>
    public ReadOnlySpan<Transform?> Slots => CollectionsMarshal.AsSpan(_slots)[_first..];

    public Transform this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            CloseGapsBetweenSiblings();
            return _slots[_first + index]!;
        }
    }

    public int IndexOf(Transform sibling)
    {
        CloseGapsBetweenSiblings();
        return sibling.Slot - _first;
    }

    public void Add(Transform sibling)
    {
        if (_slots.Count == _slots.Capacity && Count <= _slots.Count / 2)
        {
            Compact();
        }

        sibling.Slot = _slots.Count;
        _slots.Add(sibling);
        Count++;
    }

    public void Remove(Transform sibling)
    {
        _slots[sibling.Slot] = null;
        if (--Count == 0)
        {
            _slots.Clear();
            _first = 0;
            return;
        }

        while (_slots[^1] is null)
        {
            _slots.RemoveAt(_slots.Count - 1);
        }

        while (_slots[_first] is null)
        {
            _first++;
        }
    }

    public void Replace(Transform sibling, Transform replacement) => Put(sibling.Slot, replacement);

    public void Move(Transform sibling, int index)
    {
        CloseGapsBetweenSiblings();
        int target = _first + index;
        int step = Math.Sign(target - sibling.Slot);
        for (int slot = sibling.Slot; slot != target; slot += step)
        {
            Put(slot, _slots[slot + step]!);
        }

        Put(target, sibling);
    }

    public Transform[] ToArray()
    {
        CloseGapsBetweenSiblings();
        return Slots.ToArray()!;
    }

    private void Put(int slot, Transform sibling)
    {
        _slots[slot] = sibling;
        sibling.Slot = slot;
    }

    private void CloseGapsBetweenSiblings()
    {
        if (_slots.Count - _first != Count)
        {
            Compact();
        }
    }

    private void Compact()
    {
        int kept = 0;
        for (int slot = _first; slot < _slots.Count; slot++)
        {
            if (_slots[slot] is { } sibling)
            {
                Put(kept++, sibling);
            }
        }

        _slots.RemoveRange(kept, _slots.Count - kept);
        _first = 0;
    }
}
