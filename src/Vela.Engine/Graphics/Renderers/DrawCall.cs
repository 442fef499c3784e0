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

    /// <summary>The baked lightmap of the renderer, which the lit passes of a pipeline sample; null for none.</summary>
    internal LightmapData? Lightmap { get; set; }

    /// <summary>Takes the mesh's lightmap coordinates into the renderer's area of <see cref="Lightmap"/>.</summary>
    internal Vector4 LightmapScaleOffset { get; set; }

    /// <summary>How much of the draw shows while its level of detail hands over to another.</summary>
    internal LodFade Fade { get; set; }

    /// <summary>
    /// Under an override material, the material that the object is drawn with otherwise: what the override leaves unset is
    /// read from it, as its main texture is by a pass that cuts out where the surface does.
    /// </summary>
    internal Material? SurfaceMaterial { get; set; }

    /// <summary>The layer of the object drawn, which shaders read as "_ObjectLayer".</summary>
    internal int Layer { get; set; }

    /// <summary>
    /// The draw is lit as if nothing cast a shadow on it: shaders read "_ReceivesShadows" as 0, and their shadow lookups,
    /// through ReceivedShadow, as all the light arriving.
    /// </summary>
    internal bool ReceivesNoShadows { get; set; }

    internal readonly bool IsLightmapped => Lightmap?.Color is { IsAlive: true };
}

/// <summary>
/// A level of detail in a hand-over to the next: the level going out shows a dithered <see cref="Share"/> of its pixels, and
/// the level coming in, given the same share, shows the pixels that it leaves, so that each pixel is drawn by exactly one.
/// </summary>
internal readonly record struct LodFade(float Share, bool IsComingIn)
{
    /// <summary>Between 0 and 1, so that a dither decides; none is the default, when the whole draw shows.</summary>
    public bool IsFading => Share is > 0f and < 1f;

    /// <summary>x: the share, y: 1 for the level that comes in. What the shaders read as "_LodFade".</summary>
    public Vector4 ToVector() => new(Share, IsComingIn ? 1f : 0f, 0f, 0f);
}
