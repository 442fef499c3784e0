using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vela.Engine.Graphics;

/// <summary>One attribute of a mesh's vertices. Its memory is reused, so that refilling a mesh allocates nothing.</summary>
internal struct MeshChannel
{
    private byte[]? _bytes;
    private int _elementSize;

    public int Count { get; private set; }

    /// <summary>The elements are four bytes that stand for 0..1, rather than floats.</summary>
    public bool IsBytes { get; private set; }

    public readonly int Components => IsBytes ? _elementSize : _elementSize / sizeof(float);

    public readonly int ByteCount => Count * _elementSize;

    public void Clear() => Count = 0;

    public readonly MeshChannel Copy() => this with { _bytes = _bytes?[..ByteCount] };

    /// <summary>Makes room for a number of elements, which the caller then fills in.</summary>
    public Span<T> Reserve<T>(int count)
        where T : unmanaged
    {
        _elementSize = Unsafe.SizeOf<T>();
        IsBytes = typeof(T) == typeof(Color32);
        Count = count;
        if (_bytes is null || _bytes.Length < ByteCount)
        {
            // Left unzeroed: the caller fills every element.
            _bytes = GC.AllocateUninitializedArray<byte>(Math.Max(ByteCount, (_bytes?.Length ?? 0) * 2));
        }

        return MemoryMarshal.Cast<byte, T>(_bytes.AsSpan(0, ByteCount));
    }

    /// <summary>The elements; none when they were set as another type.</summary>
    public readonly ReadOnlySpan<T> Read<T>()
        where T : unmanaged =>
        _elementSize == Unsafe.SizeOf<T>() ? MemoryMarshal.Cast<byte, T>(_bytes.AsSpan(0, ByteCount)) : [];

    public readonly VertexStream ToStream(VertexAttribute attribute, int vertexCount) =>
        new(attribute, Components, IsBytes, _bytes.AsMemory(0, vertexCount * _elementSize));
}
