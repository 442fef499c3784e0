/*
 * Holds one mesh on the GPU and draws it for OpenGlDevice. UploadVertices sizes the vertex buffer
 * for the streams together, then the private Upload copies each one in and points its attribute at
 * it. UploadIndices replaces the index buffer and records the index width, which both draw methods
 * pass on as the index type. Uploads name their objects directly and bind nothing; draws bind the
 * vertex array through GlState and expect the program to be in use already.
 */
using Silk.NET.OpenGL;

namespace Vela.Desktop.OpenGl;

/// <summary>A vertex array with one buffer for its streams, laid end to end, and one for its indices.</summary>
internal sealed unsafe class GlMesh : IDeviceMesh
{
    private readonly OpenGlDevice _device;
    private readonly uint _vertexArray;
    private readonly uint _vertices;
    private readonly uint _indices;
    /// <summary>
    /// Bit n is set when the last upload enabled location n.
    /// </summary>
    private uint _enabledAttributes;
    private int _indexSize = sizeof(ushort);

    public GlMesh(OpenGlDevice device)
    {
        _device = device;
        _vertexArray = Gl.CreateVertexArray();
        _vertices = Gl.CreateBuffer();
        _indices = Gl.CreateBuffer();
        // The vertex array remembers this buffer by name, so a draw binds the array alone, and new
        // storage under the same name needs no new link.
        Gl.VertexArrayElementBuffer(_vertexArray, _indices);
        device.Counters.LiveObjects++;
    }

    private GL Gl => _device.Gl;

    private GLEnum IndexType => _indexSize == sizeof(ushort) ? GLEnum.UnsignedShort : GLEnum.UnsignedInt;

    public void UploadVertices(ReadOnlySpan<VertexStream> streams)
    {
        int size = 0;
        foreach (VertexStream stream in streams)
        {
            size += stream.Data.Length;
        }

        // Fresh storage, so that the driver need not wait for the draws that read the old vertices.
        Gl.NamedBufferData(_vertices, (nuint)size, null, GLEnum.DynamicDraw);

        int offset = 0;
        uint enabled = 0;
        foreach (VertexStream stream in streams)
        {
            Upload(stream, offset);
            offset += stream.Data.Length;
            enabled |= 1u << (int)stream.Attribute;
        }

        // An attribute that this upload lacks would go on reading at its old offset. Each pass
        // handles the lowest set bit and clears it: 0b1011 before and 0b0001 now leave 0b1010, so
        // locations 1 and 3 are disabled.
        for (uint stale = _enabledAttributes & ~enabled; stale != 0; stale &= stale - 1)
        {
            Gl.DisableVertexArrayAttrib(_vertexArray, uint.TrailingZeroCount(stale));
        }

        _enabledAttributes = enabled;
    }

    public void UploadIndices(ReadOnlySpan<ushort> indices) => Upload(indices);

    public void UploadIndices(ReadOnlySpan<int> indices) => Upload(indices);

    public void Draw(in IndexRange range, int instances)
    {
        _device.State.BindVertexArray(_vertexArray);
        // The driver wants a byte offset: a start of 6 is byte 12 with ushort indices and byte 24
        // with int ones.
        Gl.DrawElementsInstanced(
            ModeOf(range.Topology), (uint)range.Count, IndexType, (void*)((nint)range.Start * _indexSize), (uint)instances);
    }

    /// <summary>Draws with the arguments in the bound indirect buffer; their first index counts indices, not bytes.</summary>
    public void DrawIndirect(Topology topology, int offset)
    {
        _device.State.BindVertexArray(_vertexArray);
        Gl.DrawElementsIndirect(ModeOf(topology), IndexType, (void*)offset);
    }

    public void Dispose()
    {
        // Deleting the bound array would unbind it without GlState knowing, and a later array
        // given the same name would pass for bound.
        _device.State.BindVertexArray(0);
        Gl.DeleteVertexArray(_vertexArray);
        Gl.DeleteBuffer(_vertices);
        Gl.DeleteBuffer(_indices);
        _device.Counters.LiveObjects--;
    }

    private static GLEnum ModeOf(Topology topology) => topology == Topology.Lines ? GLEnum.Lines : GLEnum.Triangles;

    private void Upload(in VertexStream stream, int offset)
    {
        fixed (byte* data = stream.Data.Span)
        {
            Gl.NamedBufferSubData(_vertices, offset, (nuint)stream.Data.Length, data);
        }

        uint location = (uint)stream.Attribute;
        int stride = stream.Components * (stream.IsBytes ? 1 : sizeof(float));
        GLEnum type = stream.IsBytes ? GLEnum.UnsignedByte : GLEnum.Float;
        Gl.VertexArrayVertexBuffer(_vertexArray, location, _vertices, offset, (uint)stride);
        // Bytes are normalised, so 255 reaches the shader as 1.0. The relative offset is 0 because
        // the binding's own offset already leads to the stream.
        Gl.VertexArrayAttribFormat(_vertexArray, location, stream.Components, type, stream.IsBytes, 0);
        Gl.EnableVertexArrayAttrib(_vertexArray, location);
    }

    private void Upload<T>(ReadOnlySpan<T> indices)
        where T : unmanaged
    {
        _indexSize = sizeof(T);
        fixed (T* data = indices)
        {
            Gl.NamedBufferData(_indices, (nuint)(indices.Length * sizeof(T)), data, GLEnum.DynamicDraw);
        }
    }
}
