using System.Runtime.CompilerServices;

namespace Vela.Lua;

/// <summary>
/// Values by a native address that is never 0, in one open-addressed array: a hit costs a multiplication and a compare
/// or two, with none of a dictionary's general machinery.
/// </summary>
internal sealed class AddressTable<T>
{
    private const int FirstCapacity = 16;

    private nint[] _keys = new nint[FirstCapacity];
    private T[] _values = new T[FirstCapacity];
    private int _count;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryGetValue(nint key, out T value)
    {
        var keys = _keys;
        var mask = keys.Length - 1;
        for (var i = Start(key, mask); keys[i] != 0; i = (i + 1) & mask)
        {
            if (keys[i] == key)
            {
                value = _values[i];
                return true;
            }
        }

        value = default!;
        return false;
    }

    public void Add(nint key, T value)
    {
        // At most half full, so that a miss soon meets an empty place.
        if (2 * (_count + 1) > _keys.Length)
        {
            Grow();
        }

        Place(_keys, _values, key, value);
        _count++;
    }

    // Fibonacci hashing spreads the aligned addresses, whose low bits are all alike.
    private static int Start(nint key, int mask) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 40) & mask;

    private static void Place(nint[] keys, T[] values, nint key, T value)
    {
        var mask = keys.Length - 1;
        var i = Start(key, mask);
        while (keys[i] != 0 && keys[i] != key)
        {
            i = (i + 1) & mask;
        }

        keys[i] = key;
        values[i] = value;
    }

    private void Grow()
    {
        var (keys, values) = (new nint[_keys.Length * 2], new T[_keys.Length * 2]);
        for (var i = 0; i < _keys.Length; i++)
        {
            if (_keys[i] != 0)
            {
                Place(keys, values, _keys[i], _values[i]);
            }
        }

        (_keys, _values) = (keys, values);
    }
}
