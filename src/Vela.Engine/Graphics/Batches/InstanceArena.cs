namespace Vela.Engine.Graphics;

/// <summary>Room for the matrices of a frame's instanced draws. What it hands out stays valid until it is cleared.</summary>
internal sealed class InstanceArena
{
    private Matrix4[] _matrices = [];
    private int _used;

    public Memory<Matrix4> Rent(int count)
    {
        if (_used + count > _matrices.Length)
        {
            // Draws may still hold the old array; it goes when they do.
            _matrices = new Matrix4[Math.Max(count, _matrices.Length * 2)];
            _used = 0;
        }

        Memory<Matrix4> rented = _matrices.AsMemory(_used, count);
        _used += count;
        return rented;
    }

    public void Clear() => _used = 0;
}
