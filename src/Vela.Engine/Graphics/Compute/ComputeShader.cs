namespace Vela.Engine.Graphics;

/// <summary>
/// GLSL 4.50 compute code, without its <c>#version</c> line, whose <c>main</c> is kernel 0, the only one. Its values
/// are looked up in its own, then in the globals. A <c>sampler2D</c> reads a texture; an <c>image2D</c> is written
/// through, and takes a linear render texture whose format matches its layout. It compiles on the first dispatch.
/// </summary>
public sealed class ComputeShader : GraphicsResource
{
    private readonly string _source;
    private readonly ShaderValues _values = new();
    private IDeviceProgram? _program;

    public ComputeShader(string name, string source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = name;
        _source = source;
    }

    /// <summary>Whether the device runs compute code. Without a device it does not.</summary>
    public static bool IsSupported => Rendering.DeviceInfo.SupportsComputeShaders;

    public override long SizeInBytes => _source.Length * sizeof(char);

    public void SetFloat(string name, float value) => _values.SetFloat(ShaderId.Of(name), value);

    public void SetTexture(int kernel, string name, Texture? texture)
    {
        CheckKernel(kernel);
        _values.SetTexture(ShaderId.Of(name), texture);
    }

    /// <summary>Runs the kernel over a grid of work groups, at once. What it writes is seen by all later draws.</summary>
    /// <exception cref="NotSupportedException">No device runs compute code.</exception>
    /// <exception cref="ShaderException">The code does not compile.</exception>
    /// <exception cref="InvalidOperationException">An image has a texture that cannot be written.</exception>
    public void Dispatch(int kernel, int groupsX, int groupsY, int groupsZ)
    {
        CheckKernel(kernel);
        ThrowIfDestroyed();
        if (Rendering.Device is not { Info.SupportsComputeShaders: true } device)
        {
            throw new NotSupportedException($"Compute shader \"{Name}\": the device runs no compute code.");
        }

        if (_program is null)
        {
            using var timing = StartUpTimes.Measure("compiling shaders");
            _program = device.CreateComputeProgram("#version 450 core\n" + _source);
            NoteStorageCreated();
        }

        Bind(device, _program);
        device.Dispatch(_program, groupsX, groupsY, groupsZ);
    }

    private protected override void ReleaseStorage()
    {
        _program?.Dispose();
        _program = null;
    }

    private static void CheckKernel(int kernel) =>
        ArgumentOutOfRangeException.ThrowIfNotEqual(kernel, 0);

    private void Bind(IGraphicsDevice device, IDeviceProgram program)
    {
        for (int index = 0; index < program.Uniforms.Count; index++)
        {
            UniformInfo uniform = program.Uniforms[index];
            int id = ShaderId.Of(uniform.Name);
            switch (uniform.Kind)
            {
                case UniformKind.Sampler:
                    Texture texture = TextureOf(id) ?? NeutralTextures.Get(NeutralTexture.Black);
                    device.BindTexture(
                        uniform.TextureUnit, texture.StorageForSampling(device), new SamplerState(texture.Filter, texture.Wrap, false));
                    break;
                case UniformKind.Image:
                    device.BindImage(uniform.TextureUnit, WritableStorage(device, uniform.Name, TextureOf(id)));
                    break;
                case UniformKind.Numbers:
                    program.SetUniform(index, NumbersOf(id));
                    break;
            }
        }
    }

    private Texture? TextureOf(int id) => _values.GetTexture(id).OrNull() ?? ShaderGlobals.GetTexture(id);

    private ReadOnlySpan<float> NumbersOf(int id) =>
        _values.IndexOf(id) is >= 0 and var index ? _values[index].Numbers : ShaderGlobals.GetNumbers(id);

    private IDeviceTexture WritableStorage(IGraphicsDevice device, string name, Texture? texture)
    {
        // Written images bypass the sRGB encoding that targets get, so only linear textures are safe to write.
        if (texture is not RenderTexture { IsSrgb: false, Format.IsDepth: false, Descriptor.Samples: 1 } target)
        {
            throw new InvalidOperationException(
                $"Compute shader \"{Name}\": the image {name} needs a linear, single-sampled colour render texture.");
        }

        return target.StorageForSampling(device);
    }
}
