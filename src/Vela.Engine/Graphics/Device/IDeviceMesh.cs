namespace Vela.Engine.Graphics;

/// <summary>The GPU storage of a mesh.</summary>
public interface IDeviceMesh : IDisposable
{
    /// <summary>Replaces the vertices. An attribute without a stream reads as its default.</summary>
    void UploadVertices(ReadOnlySpan<VertexStream> streams);

    void UploadIndices(ReadOnlySpan<ushort> indices);

    void UploadIndices(ReadOnlySpan<int> indices);
}

/// <summary>A vertex input; its value is its location in the shaders.</summary>
public enum VertexAttribute
{
    Position,
    Normal,
    Tangent,
    Color,
    Uv0,
    Uv1,
    Uv2,
    Uv3,
    BoneIndices,
    BoneWeights,
}

/// <summary>One attribute of all vertices: floats, or bytes that stand for 0..1.</summary>
public readonly record struct VertexStream(VertexAttribute Attribute, int Components, bool IsBytes, ReadOnlyMemory<byte> Data);

public enum Topology
{
    Triangles,
    Lines,
}

/// <summary>The indices that one draw uses.</summary>
public readonly record struct IndexRange(int Start, int Count, Topology Topology);
