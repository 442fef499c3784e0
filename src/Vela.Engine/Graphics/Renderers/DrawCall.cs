namespace Vela.Engine.Graphics;

/// <summary>One sub-mesh with one material at one place.</summary>
public record struct DrawCall(Mesh Mesh, Material Material, Matrix4 Matrix, int SubMesh = 0)
{
    public const int MaxBones = 256;

    /// <summary>Values that take precedence over the material's. They are read when the draw happens.</summary>
    public PropertyBlock? Properties { get; set; }

    /// <summary>
    /// When there are any, the mesh is skinned: each vertex is moved by its weighted bones and then by <see cref="Matrix"/>.
    /// They are read when the draw happens.
    /// </summary>
    public ReadOnlyMemory<Matrix4> Bones { get; set; }

    /// <summary>
    /// When there are any, the sub-mesh is drawn once with each of these object-to-world matrices in place of
    /// <see cref="Matrix"/>, by shader variants compiled for instancing. They are read when the draw happens.
    /// </summary>
    public ReadOnlyMemory<Matrix4> Instances { get; set; }

    /// <summary>
    /// With <see cref="InstanceIndices"/>, the instances' matrices as they lie in GPU storage: the draw is instanced too, once
    /// for each index, with the matrix at that index.
    /// </summary>
    public ComputeBuffer? InstanceBuffer { get; set; }

    public ReadOnlyMemory<int> InstanceIndices { get; set; }

    internal readonly int InstanceCount =>
        !Instances.IsEmpty ? Instances.Length : InstanceBuffer is { IsValid: true } ? InstanceIndices.Length : 0;

    /// <summary>
    /// When set, the instance count and index range come from this buffer at <see cref="ArgumentsOffset"/>, and the shader
    /// finds each instance's place itself.
    /// </summary>
    public ComputeBuffer? Arguments { get; set; }

    /// <summary>Where the arguments start in <see cref="Arguments"/>, in bytes.</summary>
    public int ArgumentsOffset { get; set; }
}
