/*
 * Wraps an OpenGL buffer whose storage is allocated once and then refilled from its start by
 * Upload, with the device's live object count kept in step.
 */
using Silk.NET.OpenGL;

namespace Vela.Desktop.OpenGl;

/// <summary>A buffer object of a fixed size, for storage blocks and the arguments of indirect draws.</summary>
internal sealed unsafe class GlBuffer : IDeviceBuffer
{
    private readonly OpenGlDevice _device;

    public GlBuffer(OpenGlDevice device, int size)
    {
        _device = device;
        Size = size;
        Handle = Gl.CreateBuffer();
        // Null reserves the bytes without filling them; their contents are undefined until
        // uploaded.
        Gl.NamedBufferData(Handle, (nuint)size, null, GLEnum.DynamicDraw);
        device.Counters.LiveObjects++;
    }

    public uint Handle { get; }

    public int Size { get; }

    private GL Gl => _device.Gl;

    public void Upload(ReadOnlySpan<byte> bytes)
    {
        // Excess input is cut: 300 bytes for a buffer of 256 write 256. Shorter input leaves the
        // rest as it was.
        bytes = bytes[..Math.Min(bytes.Length, Size)];
        fixed (byte* data = bytes)
        {
            Gl.NamedBufferSubData(Handle, 0, (nuint)bytes.Length, data);
        }
    }

    public void Dispose()
    {
        Gl.DeleteBuffer(Handle);
        _device.Counters.LiveObjects--;
    }
}
