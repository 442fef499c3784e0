namespace Vela.Engine.Graphics;

/// <summary>Room for what a frame's instanced draws read. What it hands out stays valid until it is cleared.</summary>
internal sealed class InstanceArena<T>
{
    private T[] _matrices = [];
    private int _used;

    public Memory<T> Rent(int count)
    {
        if (_used + count > _matrices.Length)
        {
            // Draws may still hold the old array; it goes when they do.
            _matrices = new T[Math.Max(count, _matrices.Length * 2)];
            _used = 0;
        }

        Memory<T> rented = _matrices.AsMemory(_used, count);
        _used += count;
        return rented;
    }

    public void Clear() => _used = 0;
}
