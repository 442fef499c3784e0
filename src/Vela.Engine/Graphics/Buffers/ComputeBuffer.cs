using System.Runtime.InteropServices;

namespace Vela.Engine.Graphics;

/// <summary>What a <see cref="ComputeBuffer"/> is for.</summary>
public enum ComputeBufferType
{
    /// <summary>Elements that shaders read from a storage block named like the material property.</summary>
    Default,

    /// <summary>
    /// The five 32-bit numbers of an indexed indirect draw: index count, instance count, first index, base vertex and first
    /// instance, which must be 0.
    /// </summary>
    IndirectArguments,
}

/// <summary>
/// A fixed number of elements of one size in GPU storage. What is set is kept here as well, and sent when a draw next
/// reads the buffer, so it works without a device too.
/// </summary>
public sealed class ComputeBuffer : GraphicsResource
{
    /// <summary>The bytes of the arguments of one indirect draw.</summary>
    public const int IndirectArgumentsSize = 5 * sizeof(uint);

    private readonly byte[] _bytes;
    private IDeviceBuffer? _storage;
    private bool _needsUpload = true;

    /// <param name="stride">The bytes of one element, a multiple of four.</param>
    public ComputeBuffer(int count, int stride, ComputeBufferType type = ComputeBufferType.Default)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        if (stride < sizeof(float) || stride % sizeof(float) != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(stride), stride, "A stride is a positive multiple of four bytes.");
        }

        (Count, Stride, Type) = (count, stride, type);
        _bytes = new byte[checked(count * stride)];
        Name = nameof(ComputeBuffer);
    }

    public int Count { get; }

    public int Stride { get; }

    public ComputeBufferType Type { get; }

    /// <summary>False once it has been released.</summary>
    public bool IsValid => IsAlive;

    public override long SizeInBytes => _bytes.Length;

    /// <summary>Replaces the elements from the first on with those given.</summary>
    /// <exception cref="ArgumentException">They do not fit.</exception>
    public void SetData<T>(ReadOnlySpan<T> data)
        where T : unmanaged
    {
        ThrowIfDestroyed();
        ReadOnlySpan<byte> bytes = MemoryMarshal.AsBytes(data);
        if (bytes.Length > _bytes.Length)
        {
            throw new ArgumentException($"{bytes.Length} bytes do not fit in a buffer of {_bytes.Length}.", nameof(data));
        }

        bytes.CopyTo(_bytes);
        _needsUpload = true;
    }

    public void SetData<T>(T[] data)
        where T : unmanaged => SetData<T>(data.AsSpan());

    /// <summary>Reads back what was set, from the first element on.</summary>
    public void GetData<T>(Span<T> data)
        where T : unmanaged
    {
        Span<byte> bytes = MemoryMarshal.AsBytes(data);
        _bytes.AsSpan(0, Math.Min(bytes.Length, _bytes.Length)).CopyTo(bytes);
    }

    /// <summary>Frees the buffer at once. Draws that still name it skip it.</summary>
    public void Release() => DestroyNow();

    internal IDeviceBuffer StorageFor(IGraphicsDevice device)
    {
        if (_storage is null)
        {
            _storage = device.CreateBuffer(_bytes.Length);
            NoteStorageCreated();
            _needsUpload = true;
        }

        if (_needsUpload)
        {
            _storage.Upload(_bytes);
            _needsUpload = false;
        }

        return _storage;
    }

    private protected override void ReleaseStorage()
    {
        _storage?.Dispose();
        _storage = null;
    }
}
