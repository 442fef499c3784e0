namespace Vela.Engine.Graphics;

internal enum CommandKind
{
    RequestTemporary,
    ReleaseTemporary,
    BindTarget,
    BindColorAndDepth,
    Clear,
    Blit,
    SetViewport,
    EnableScissor,
    DisableScissor,
    SetViewProjection,
    EnableDepthComparison,
    EnableKeyword,
    DisableKeyword,
    SetVector,
    SetColor,
    SetNumbers,
    SetTexture,
    DrawMesh,
    DrawMeshInstanced,
    DrawMeshInstancedIndirect,
}

/// <summary>One recorded command. Its kind decides which of the other members count.</summary>
internal readonly record struct Command(CommandKind Kind, int Id = 0)
{
    public TargetId Target { get; init; }

    public TargetId SecondTarget { get; init; }

    public TargetDescriptor Descriptor { get; init; }

    public TextureFilter Filter { get; init; }

    public PixelArea Area { get; init; }

    public Vector4? Vector { get; init; }

    public float? Depth { get; init; }

    /// <summary>Where the command's matrices or array lie among the buffer's numbers.</summary>
    public Range Numbers { get; init; }

    public Mesh? Mesh { get; init; }

    public int SubMesh { get; init; }

    public Material? Material { get; init; }

    public int Pass { get; init; }

    public PropertyBlock? Properties { get; init; }

    /// <summary>Where the instances' matrices lie among the buffer's.</summary>
    public Range Instances { get; init; }

    public ComputeBuffer? Arguments { get; init; }

    /// <summary>Where the arguments start in <see cref="Arguments"/>, in bytes.</summary>
    public int ArgumentsOffset { get; init; }
}
