namespace Vela.Engine.Graphics;

public enum PropertyKind
{
    Float,
    Vector,
    Color,
    Texture,

    /// <summary>A matrix or an array, which only code can set.</summary>
    Array,

    /// <summary>A <see cref="ComputeBuffer"/> for a storage block, which only code can set.</summary>
    Buffer,
}

/// <summary>What a texture property samples while it has no texture.</summary>
public enum NeutralTexture
{
    Clear,
    White,
    Black,
    Grey,
    Normal,
}

/// <summary>A property that a shader declares for its materials, with its default.</summary>
public sealed record ShaderProperty(string Name, PropertyKind Kind, Vector4 DefaultValue, NeutralTexture DefaultTexture)
{
    internal const string ScaleOffsetSuffix = "_ST";
    internal const string TexelSizeSuffix = "_TexelSize";
    internal static readonly Vector4 PlainScaleOffset = new(1, 1, 0, 0);

    public int Id { get; } = ShaderId.Of(Name);

    internal string Declaration => Kind switch
    {
        PropertyKind.Float => $"uniform float {Name};",
        PropertyKind.Texture => $"uniform sampler2D {Name}; uniform vec4 {Name}{ScaleOffsetSuffix}, {Name}{TexelSizeSuffix};",
        _ => $"uniform vec4 {Name};",
    };
}
