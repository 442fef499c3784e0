/*
 * Carries out the engine's graphics calls on one OpenGL context and owns what they share: the
 * state mirror, the program cache, the framebuffers, the samplers and the buffers for bones and
 * instances. A caller binds targets, state, textures and instance data first; a draw then puts the
 * program in use and lets the mesh bind its vertex array. Bones and instances stay bound until
 * they are set again, so they must be set before the draws that read them. Textures, meshes,
 * programs and buffers from the create methods work through this device and have to be disposed
 * before it.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vela.Desktop.OpenGl;

/// <summary>
/// The graphics device on OpenGL 4.5. Its context must be current on the calling thread for as long as it lives.
/// </summary>
public sealed unsafe class OpenGlDevice : IGraphicsDevice
{
    /// <summary>
    /// A uniform buffer binding. Storage buffers are numbered apart, so it cannot clash with the
    /// bindings below.
    /// </summary>
    private const uint SkinBinding = 0;

    /// <summary>Where the instances' matrices and indices are bound. Shaders' own storage blocks get the bindings after them.</summary>
    private const uint InstanceBinding = 1;
    /// <summary>
    /// GlProgram numbers the shaders' own storage blocks from 3, so a further binding here means
    /// moving that start as well.
    /// </summary>
    private const uint InstanceIndexBinding = 2;

    /// <summary>What a storage block reads that has no buffer: zeros, enough for a few matrices.</summary>
    private const int EmptyBufferSize = 1024;

    /// <summary>
    /// The driver holds only a native pointer to the callback. This field keeps the delegate from
    /// being collected while the driver may still call it.
    /// </summary>
    private readonly DebugProc _onDebugMessage;
    /// <summary>
    /// One sampler object for each distinct state, made by SamplerFor on first use and kept until
    /// Dispose.
    /// </summary>
    private readonly Dictionary<SamplerState, uint> _samplers = [];
    private readonly uint _skinBuffer;
    private readonly uint _instanceBuffer;
    private readonly uint _instanceIndexBuffer;
    /// <summary>
    /// Null until SetInstances is first called with matrices; see CountingIndices.
    /// </summary>
    private GlBuffer? _countingIndices;
    private readonly GlBuffer _emptyBuffer;

    /// <param name="findFunction">Gives the address of an OpenGL function.</param>
    /// <param name="programFolder">Where linked programs are kept for later runs; null keeps none.</param>
    public OpenGlDevice(Func<string, nint> findFunction, string? programFolder = null)
    {
        // Comes first, since everything below calls through it. Counters is set already, because
        // property initialisers run before this body.
        Gl = GL.GetApi(findFunction);
        Programs = new GlProgramCache(Gl, programFolder);
        State = new GlState(Gl, Counters);
        Framebuffers = new GlFramebuffers(Gl, State, Counters);
        Info = QueryInfo();

        _onDebugMessage = OnDebugMessage;
        ReportErrors();

        // Only sRGB targets encode; for all others this switch does nothing.
        Gl.Enable(EnableCap.FramebufferSrgb);
        Gl.Enable(EnableCap.DepthTest);
        Gl.Disable(EnableCap.Dither);
        // Texel rows are uploaded without padding. With the default of 4, a one-channel row of 5
        // texels would be read as 8 bytes.
        Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        // What a mesh without colours or normals reads: white, and a normal along negative Z.
        // GlMesh disables the attributes a mesh lacks, and the driver then takes these values,
        // which belong to the context and not to a vertex array.
        Gl.VertexAttrib4((uint)VertexAttribute.Color, 1f, 1f, 1f, 1f);
        Gl.VertexAttrib4((uint)VertexAttribute.Normal, 0f, 0f, -1f, 0f);

        _skinBuffer = Gl.CreateBuffer();
        Gl.NamedBufferData(_skinBuffer, SkinBufferSize, null, GLEnum.StreamDraw);
        // The binding refers to the buffer's name, so SetBones can replace the storage without
        // binding again.
        Gl.BindBufferBase(BufferTargetARB.UniformBuffer, SkinBinding, _skinBuffer);

        _instanceBuffer = Gl.CreateBuffer();
        _instanceIndexBuffer = Gl.CreateBuffer();
        _emptyBuffer = new GlBuffer(this, EmptyBufferSize);
        // OpenGL leaves storage made without data undefined, so the zeros are written out.
        _emptyBuffer.Upload(new byte[EmptyBufferSize]);
    }

    public DeviceInfo Info { get; }

    public GraphicsCounters Counters { get; } = new();

    internal GL Gl { get; }

    internal GlState State { get; }

    internal GlProgramCache Programs { get; }

    internal GlFramebuffers Framebuffers { get; }

    private static nuint SkinBufferSize => (nuint)(DrawCall.MaxBones * sizeof(Matrix4));

    public bool Supports(Engine.Graphics.PixelFormat format)
    {
        // A number cast to the enum may name no format, and then there is no storage to ask about.
        if (!Enum.IsDefined(format))
        {
            return false;
        }

        var storage = (GLEnum)GlFormats.Storage(format, isSrgb: false);
        // Asks whether the linear form of the format can be rendered to. Support with a caveat
        // counts as support, since only None says no.
        Gl.GetInternalformat(GLEnum.Texture2D, storage, GLEnum.FramebufferRenderable, 1, out int support);
        return support != (int)GLEnum.None;
    }

    public IDeviceTexture CreateTexture(in TextureShape layout) => new GlTexture(this, layout);

    public IDeviceMesh CreateMesh() => new GlMesh(this);

    public IDeviceBuffer CreateBuffer(int size) => new GlBuffer(this, size);

    public IDeviceProgram CreateProgram(string vertexSource, string fragmentSource) =>
        new GlProgram(this, (ShaderType.VertexShader, vertexSource), (ShaderType.FragmentShader, fragmentSource));

    public IDeviceProgram CreateComputeProgram(string source) => new GlProgram(this, (ShaderType.ComputeShader, source));

    public void BindTargets(IDeviceTexture? color, IDeviceTexture? depth) =>
        Framebuffers.Bind((GlTexture?)color, (GlTexture?)depth);

    public void SetViewport(PixelArea area) => State.SetViewport(area);

    public void SetScissor(PixelArea? area) => State.SetScissor(area);

    public void Clear(Vector4? linearColor, float? depth)
    {
        // Clearing obeys the colour and depth masks, so both are opened first, and through the
        // mirror so that it stays true. They remain open until the next SetState. The scissor
        // still limits what is cleared, and a null argument leaves its part as it was.
        State.Apply(State.Fixed with { WritesColor = true, WritesDepth = true });
        if (linearColor is { } color)
        {
            Gl.ClearBuffer(GLEnum.Color, 0, (float*)&color);
        }

        if (depth is { } value)
        {
            // Clearing the stencil too lets the driver overwrite the packed texels without reading them.
            Gl.ClearBuffer(GLEnum.DepthStencil, 0, value, 0);
        }
    }

    public void SetState(in RenderState state) => State.Apply(state);

    public void BindTexture(int unit, IDeviceTexture texture, SamplerState sampler) =>
        State.BindTexture(unit, ((GlTexture)texture).Handle, SamplerFor(sampler));

    public void BindImage(int unit, IDeviceTexture texture)
    {
        var image = (GlTexture)texture;
        var format = (InternalFormat)GlFormats.Storage(image.Layout.Format, image.Layout.IsSrgb);
        // Binds level 0 alone, for reading and writing. Image units are apart from the texture
        // units, and GlState does not mirror them.
        Gl.BindImageTexture((uint)unit, image.Handle, 0, false, 0, BufferAccessARB.ReadWrite, format);
    }

    public void Dispatch(IDeviceProgram program, int groupsX, int groupsY, int groupsZ)
    {
        State.UseProgram(((GlProgram)program).Handle);
        Gl.DispatchCompute((uint)groupsX, (uint)groupsY, (uint)groupsZ);
        // OpenGL does not order a shader's image and buffer writes with later commands by itself.
        // These bits cover sampling, image access, storage blocks, rendering, texture transfers
        // and indirect arguments; results used in another way need their own bit.
        Gl.MemoryBarrier(
            MemoryBarrierMask.TextureFetchBarrierBit | MemoryBarrierMask.ShaderImageAccessBarrierBit
            | MemoryBarrierMask.ShaderStorageBarrierBit | MemoryBarrierMask.FramebufferBarrierBit
            | MemoryBarrierMask.TextureUpdateBarrierBit | MemoryBarrierMask.CommandBarrierBit);
        Counters.Dispatches++;
    }

    /// <summary>
    /// Takes at most DrawCall.MaxBones matrices, as the buffer has room for no more. With fewer,
    /// the rest of the new storage is undefined, so the vertices may refer only to bones that were
    /// given.
    /// </summary>
    public void SetBones(ReadOnlySpan<Matrix4> bones)
    {
        // Fresh storage, so that the driver need not wait for the draws that read the last skin.
        Gl.NamedBufferData(_skinBuffer, SkinBufferSize, null, GLEnum.StreamDraw);
        fixed (Matrix4* data = bones)
        {
            Gl.NamedBufferSubData(_skinBuffer, 0, (nuint)(bones.Length * sizeof(Matrix4)), data);
        }
    }

    public void SetInstances(ReadOnlySpan<Matrix4> matrices)
    {
        // Fresh storage each time, as for the skin.
        fixed (Matrix4* data = matrices)
        {
            Gl.NamedBufferData(_instanceBuffer, (nuint)(matrices.Length * sizeof(Matrix4)), data, GLEnum.StreamDraw);
        }

        Gl.BindBufferBase(BufferTargetARB.ShaderStorageBuffer, InstanceBinding, _instanceBuffer);
        // Counting indices lead instance n to matrix n, so both overloads fill the same two
        // bindings and a shader need not tell them apart.
        Gl.BindBufferBase(BufferTargetARB.ShaderStorageBuffer, InstanceIndexBinding, CountingIndices(matrices.Length).Handle);
    }

    /// <summary>
    /// For matrices that are on the GPU already: only the choice among them is uploaded. With the
    /// indices 7 and 2, instance 0 uses matrix 7 and instance 1 uses matrix 2.
    /// </summary>
    public void SetInstances(IDeviceBuffer matrices, ReadOnlySpan<int> indices)
    {
        fixed (int* data = indices)
        {
            Gl.NamedBufferData(_instanceIndexBuffer, (nuint)(indices.Length * sizeof(int)), data, GLEnum.StreamDraw);
        }

        Gl.BindBufferBase(BufferTargetARB.ShaderStorageBuffer, InstanceBinding, ((GlBuffer)matrices).Handle);
        Gl.BindBufferBase(BufferTargetARB.ShaderStorageBuffer, InstanceIndexBinding, _instanceIndexBuffer);
    }

    /// <summary>
    /// The binding is the unit that GlProgram reports for a storage block. Null binds the zeros, so
    /// that the block does not go on reading the buffer of an earlier draw.
    /// </summary>
    public void BindBuffer(int binding, IDeviceBuffer? buffer) =>
        Gl.BindBufferBase(BufferTargetARB.ShaderStorageBuffer, (uint)binding, ((GlBuffer?)buffer ?? _emptyBuffer).Handle);

    public void Draw(IDeviceProgram program, IDeviceMesh mesh, in IndexRange range) => DrawInstanced(program, mesh, range, 1);

    public void DrawInstanced(IDeviceProgram program, IDeviceMesh mesh, in IndexRange range, int instances)
    {
        State.UseProgram(((GlProgram)program).Handle);
        ((GlMesh)mesh).Draw(range, instances);
        // One call, however many instances it draws.
        Counters.DrawCalls++;
    }

    public void DrawIndirect(IDeviceProgram program, IDeviceMesh mesh, Topology topology, IDeviceBuffer arguments, int offset)
    {
        State.UseProgram(((GlProgram)program).Handle);
        // The offset passed on below is in bytes from the start of this buffer. The binding is not
        // mirrored, so it is made for each draw.
        Gl.BindBuffer(BufferTargetARB.DrawIndirectBuffer, ((GlBuffer)arguments).Handle);
        ((GlMesh)mesh).DrawIndirect(topology, offset);
        Counters.DrawCalls++;
    }

    public void CopySamples(IDeviceTexture source, IDeviceTexture destination) =>
        Framebuffers.Copy((GlTexture)source, (GlTexture)destination);

    public void Flush() => Gl.Flush();

    public void Present(IDeviceTexture picture)
    {
        // The picture is encoded already: its bytes go to the window unchanged.
        Gl.Disable(EnableCap.FramebufferSrgb);
        Framebuffers.Copy((GlTexture)picture, destination: null);
        // Back on at once: it is otherwise set only in the constructor, and later draws to sRGB
        // targets rely on it.
        Gl.Enable(EnableCap.FramebufferSrgb);
    }

    public void Dispose()
    {
        Framebuffers.Dispose();
        foreach (uint sampler in _samplers.Values)
        {
            Gl.DeleteSampler(sampler);
        }

        _samplers.Clear();
        Gl.DeleteBuffer(_skinBuffer);
        Gl.DeleteBuffer(_instanceBuffer);
        Gl.DeleteBuffer(_instanceIndexBuffer);
        _countingIndices?.Dispose();
        _emptyBuffer.Dispose();
        // Stops the driver's calls to the logging delegate before this object, which keeps it
        // alive, is let go.
        Gl.Disable(EnableCap.DebugOutput);
        // Last, since the deletions above go through it.
        Gl.Dispose();
    }

    /// <summary>0, 1, 2 and on, for draws whose matrices come in order; it grows to the largest count asked for.</summary>
    private GlBuffer CountingIndices(int count)
    {
        // Count is in indices and Size in bytes. The larger buffer replaces the old one, which may
        // still be bound, so the caller has to bind the one returned.
        if (_countingIndices is null || _countingIndices.Size < count * sizeof(int))
        {
            _countingIndices?.Dispose();
            // Rounding up makes growth rare: up to 1024 instances share the first buffer, and 1500
            // give 2048 indices, enough until a draw needs more than that.
            int[] indices = [.. Enumerable.Range(0, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(count, 1024)))];
            _countingIndices = new GlBuffer(this, indices.Length * sizeof(int));
            _countingIndices.Upload(MemoryMarshal.AsBytes(indices.AsSpan()));
        }

        return _countingIndices;
    }

    /// <summary>
    /// The text belongs to the driver and is valid only during the call, so it is copied into a
    /// string. Its length is in bytes.
    /// </summary>
    private static void OnDebugMessage(GLEnum source, GLEnum type, int id, GLEnum severity, int length, nint text, nint user) =>
        Log.Error($"OpenGL: {Marshal.PtrToStringUTF8(text, length)}");

    private DeviceInfo QueryInfo()
    {
        // The smaller of the two limits, so that a colour and a depth target can have the same
        // sample count. The result is at least 1.
        int samples = Math.Min(Gl.GetInteger(GLEnum.MaxColorTextureSamples), Gl.GetInteger(GLEnum.MaxDepthTextureSamples));
        // OpenGL 4.5 always has compute programs.
        return new DeviceInfo(Gl.GetInteger(GLEnum.MaxTextureSize), Math.Max(1, samples), UsesReversedDepth: false)
        {
            SupportsComputeShaders = true,
        };
    }

    /// <summary>
    /// Logs every misuse of the API, inside the call that commits it. Compiler errors are reported with their shader.
    /// </summary>
    private void ReportErrors()
    {
        Gl.Enable(EnableCap.DebugOutput);
        Gl.Enable(EnableCap.DebugOutputSynchronous);
        // The order matters, since a later rule overrides an earlier one: everything is muted,
        // then errors from the API alone are let through. Shader compiler messages have another
        // source and stay muted; GlProgram throws those.
        Gl.DebugMessageControl(GLEnum.DontCare, GLEnum.DontCare, GLEnum.DontCare, 0, null, false);
        Gl.DebugMessageControl(GLEnum.DebugSourceApi, GLEnum.DebugTypeError, GLEnum.DontCare, 0, null, true);
        Gl.DebugMessageCallback(_onDebugMessage, null);
    }

    /// <summary>
    /// Filters other than Point and Trilinear blend within the nearest mipmap level.
    /// </summary>
    private uint SamplerFor(SamplerState state)
    {
        if (_samplers.TryGetValue(state, out uint sampler))
        {
            return sampler;
        }

        (GLEnum shrink, GLEnum enlarge) = state.Filter switch
        {
            TextureFilter.Point => (GLEnum.NearestMipmapNearest, GLEnum.Nearest),
            TextureFilter.Trilinear => (GLEnum.LinearMipmapLinear, GLEnum.Linear),
            _ => (GLEnum.LinearMipmapNearest, GLEnum.Linear),
        };
        GLEnum wrap = state.Wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;

        sampler = Gl.CreateSampler();
        // The shrinking filters all choose among mipmaps. A texture with a single level works too,
        // since immutable storage limits the choice to the levels it has.
        Gl.SamplerParameter(sampler, GLEnum.TextureMinFilter, (int)shrink);
        Gl.SamplerParameter(sampler, GLEnum.TextureMagFilter, (int)enlarge);
        Gl.SamplerParameter(sampler, GLEnum.TextureWrapS, (int)wrap);
        Gl.SamplerParameter(sampler, GLEnum.TextureWrapT, (int)wrap);
        // With comparing on, a shadow sampler returns the result of the depth test and not the
        // depth. The test is OpenGL's default, less or equal.
        Gl.SamplerParameter(
            sampler, GLEnum.TextureCompareMode, (int)(state.ComparesDepth ? GLEnum.CompareRefToTexture : GLEnum.None));
        return _samplers[state] = sampler;
    }
}
