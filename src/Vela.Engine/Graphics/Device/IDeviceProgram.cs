namespace Vela.Engine.Graphics;

/// <summary>One compiled variant of a shader pass. It remembers its uniforms' values between draws.</summary>
public interface IDeviceProgram : IDisposable
{
    /// <summary>The uniforms that the compiled code really reads.</summary>
    IReadOnlyList<UniformInfo> Uniforms { get; }

    /// <summary>Sets the uniform at an index of <see cref="Uniforms"/>. What the values do not cover becomes zero.</summary>
    void SetUniform(int index, ReadOnlySpan<float> values);
}

public enum UniformKind
{
    Numbers,
    Sampler,
    ShadowSampler,

    /// <summary>A storage block, named by its block name; its unit is its buffer binding.</summary>
    Buffer,

    /// <summary>An image of a compute program; its unit is its image unit.</summary>
    Image,
}

/// <summary>
/// A uniform of a program; <paramref name="TextureUnit"/> is where a sampler expects its texture, or a storage block its buffer.
/// </summary>
public readonly record struct UniformInfo(string Name, UniformKind Kind, int TextureUnit);
