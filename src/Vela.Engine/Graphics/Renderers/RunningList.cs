using System.Runtime.InteropServices;

namespace Vela.Engine.Graphics;

/// <summary>The running components of one kind, oldest first, so that whatever depends on their order is repeatable.</summary>
internal sealed class RunningList<T>
    where T : Behaviour
{
    private readonly List<int> _ids = [];
    private readonly List<T> _items = [];

    public ReadOnlySpan<T> Items => CollectionsMarshal.AsSpan(_items);

    public void Add(T item)
    {
        if (_ids.BinarySearch(item.InstanceId) is < 0 and var missing)
        {
            _ids.Insert(~missing, item.InstanceId);
            _items.Insert(~missing, item);
        }
    }

    public void Remove(T item)
    {
        if (_ids.BinarySearch(item.InstanceId) is >= 0 and var index)
        {
            _ids.RemoveAt(index);
            _items.RemoveAt(index);
        }
    }
}
