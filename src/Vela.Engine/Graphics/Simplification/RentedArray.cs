using System.Buffers;

namespace Vela.Engine.Graphics;

/// <summary>A zeroed working array on loan from the shared pool, since large ones left as garbage bring on full collections.</summary>
internal readonly struct RentedArray<T> : IDisposable
    where T : unmanaged
{
    private readonly T[] _items;

    public RentedArray(int length)
    {
        _items = ArrayPool<T>.Shared.Rent(length);
        Array.Clear(_items, 0, length);
    }

    public ref T this[int index] => ref _items[index];

    public void Dispose() => ArrayPool<T>.Shared.Return(_items);
}
