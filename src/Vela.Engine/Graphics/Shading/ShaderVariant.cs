namespace Vela.Engine.Graphics;

/// <summary>A compiled program, and where each of its uniforms gets its value from.</summary>
internal sealed class ShaderVariant(Shader shader, IDeviceProgram program)
{
    public IDeviceProgram Program => program;

    /// <summary>In the order of the program's uniforms.</summary>
    public UniformBinding[] Bindings { get; } = [.. program.Uniforms.Select(uniform => UniformBinding.For(uniform, shader))];
}

internal enum UniformSource
{
    Property,
    Sampler,
    ShadowSampler,
    Buffer,
    TexelSize,
    ModelMatrix,
    ViewMatrix,
    ProjectionMatrix,
    ViewProjectionMatrix,
    ViewportSize,
    LightCount,
    LightIndices,

    /// <summary>The draw's baked lightmap, and the scale and offset into its area of it.</summary>
    Lightmap,
    LightmapScaleOffset,

    /// <summary>The hand-over of the draw's level of detail.</summary>
    LodFade,

    /// <summary>The layer of the object drawn.</summary>
    ObjectLayer,

    /// <summary>Whether the draw receives shadows: 1 or 0.</summary>
    ReceivesShadows,
}

/// <summary>Where one uniform gets its value from.</summary>
/// <param name="Id">The property to look up; for a texel size, that of its texture.</param>
/// <param name="IsDeclared">The shader declares a default, which holds instead of any global.</param>
internal readonly record struct UniformBinding(
    UniformSource Source,
    int Id = 0,
    bool IsDeclared = false,
    Vector4 Fallback = default,
    int TextureUnit = 0,
    NeutralTexture Neutral = default)
{
    /// <summary>The sampler that a draw's baked lightmap is bound to.</summary>
    public const string LightmapName = "_Lightmap";

    public static UniformBinding For(UniformInfo uniform, Shader shader)
    {
        int id = ShaderId.Of(uniform.Name);
        ShaderProperty? property = shader.FindProperty(id);
        if (uniform.Kind == UniformKind.Buffer)
        {
            return new UniformBinding(UniformSource.Buffer, id, TextureUnit: uniform.TextureUnit);
        }

        if (uniform.Kind == UniformKind.Sampler && uniform.Name == LightmapName)
        {
            return new UniformBinding(UniformSource.Lightmap, id, TextureUnit: uniform.TextureUnit, Neutral: NeutralTexture.White);
        }

        if (uniform.Kind != UniformKind.Numbers)
        {
            UniformSource source = uniform.Kind == UniformKind.Sampler ? UniformSource.Sampler : UniformSource.ShadowSampler;
            return new UniformBinding(source, id, TextureUnit: uniform.TextureUnit, Neutral: property?.DefaultTexture ?? default);
        }

        if (property is not null)
        {
            Vector4 value = property.DefaultValue;
            Vector4 linear = property.Kind == PropertyKind.Color ? Color.FromVector(value).ToLinear().ToVector() : value;
            return new UniformBinding(UniformSource.Property, id, IsDeclared: true, linear);
        }

        return uniform.Name switch
        {
            "_ModelMatrix" => new(UniformSource.ModelMatrix),
            "_ViewMatrix" => new(UniformSource.ViewMatrix),
            "_ProjectionMatrix" => new(UniformSource.ProjectionMatrix),
            "_ViewProjectionMatrix" => new(UniformSource.ViewProjectionMatrix),
            "_ViewportSize" => new(UniformSource.ViewportSize),
            "_ObjectLightCount" => new(UniformSource.LightCount),
            "_ObjectLightIndices" => new(UniformSource.LightIndices),
            LightmapName + ShaderProperty.ScaleOffsetSuffix => new(UniformSource.LightmapScaleOffset),
            "_LodFade" => new(UniformSource.LodFade),
            "_ObjectLayer" => new(UniformSource.ObjectLayer),
            "_ReceivesShadows" => new(UniformSource.ReceivesShadows),
            var name when name.EndsWith(ShaderProperty.TexelSizeSuffix, StringComparison.Ordinal) =>
                new(UniformSource.TexelSize, ShaderId.Of(name[..^ShaderProperty.TexelSizeSuffix.Length])),
            var name when name.EndsWith(ShaderProperty.ScaleOffsetSuffix, StringComparison.Ordinal) =>
                new(UniformSource.Property, id, Fallback: ShaderProperty.PlainScaleOffset),
            _ => new(UniformSource.Property, id),
        };
    }
}
