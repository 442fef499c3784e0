namespace Vela.Engine.Graphics;

/// <summary>The GPU storage of a <see cref="ComputeBuffer"/>.</summary>
public interface IDeviceBuffer : IDisposable
{
    int Size { get; }

    /// <summary>Replaces the bytes from the first on.</summary>
    void Upload(ReadOnlySpan<byte> bytes);
}
