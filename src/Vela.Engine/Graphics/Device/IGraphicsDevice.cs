namespace Vela.Engine.Graphics;

/// <summary>
/// What the engine needs of a graphics API. Main thread only; a device drops state changes that change nothing.
/// </summary>
public interface IGraphicsDevice : IDisposable
{
    DeviceInfo Info { get; }

    GraphicsCounters Counters { get; }

    bool Supports(PixelFormat format);

    IDeviceTexture CreateTexture(in TextureShape layout);

    IDeviceMesh CreateMesh();

    IDeviceBuffer CreateBuffer(int size);

    /// <exception cref="ShaderException">The text does not compile; the message is the compiler's.</exception>
    IDeviceProgram CreateProgram(string vertexSource, string fragmentSource);

    /// <exception cref="ShaderException">The text does not compile; the message is the compiler's.</exception>
    IDeviceProgram CreateComputeProgram(string source);

    /// <summary>Chooses where draws and clears go. When both are given they have the same sample count.</summary>
    void BindTargets(IDeviceTexture? color, IDeviceTexture? depth);

    void SetViewport(PixelArea area);

    /// <summary>Confines draws and clears to an area, or with null lifts that.</summary>
    void SetScissor(PixelArea? area);

    /// <summary>Clears the bound targets to the values given, whatever the last draw's write masks were.</summary>
    void Clear(Vector4? linearColor, float? depth);

    void SetState(in RenderState state);

    void BindTexture(int unit, IDeviceTexture texture, SamplerState sampler);

    /// <summary>Lets the images that a compute program declares at a unit read and write a texture's first level.</summary>
    void BindImage(int unit, IDeviceTexture texture);

    /// <summary>Sets the skin of the following draws: at most <see cref="DrawCall.MaxBones"/> matrices.</summary>
    void SetBones(ReadOnlySpan<Matrix4> bones);

    /// <summary>
    /// Sets the object-to-world matrices of the following instanced draws, which shaders compiled for instancing read by
    /// instance.
    /// </summary>
    void SetInstances(ReadOnlySpan<Matrix4> matrices);

    /// <summary>Likewise, with the matrices in GPU storage: instance k takes the matrix at the k-th index.</summary>
    void SetInstances(IDeviceBuffer matrices, ReadOnlySpan<int> indices);

    /// <summary>Has the storage blocks that a program declares at a binding read a buffer, or without one read zeros.</summary>
    void BindBuffer(int binding, IDeviceBuffer? buffer);

    void Draw(IDeviceProgram program, IDeviceMesh mesh, in IndexRange range);

    /// <summary>Draws the range once for each instance.</summary>
    void DrawInstanced(IDeviceProgram program, IDeviceMesh mesh, in IndexRange range, int instances);

    /// <summary>
    /// Draws with the arguments that lie in a buffer at a byte offset, as <see cref="ComputeBufferType.IndirectArguments"/>
    /// lays them out.
    /// </summary>
    void DrawIndirect(IDeviceProgram program, IDeviceMesh mesh, Topology topology, IDeviceBuffer arguments, int offset);

    /// <summary>
    /// Runs a compute program over a grid of work groups. Draws and dispatches after it see what it wrote to images and
    /// storage buffers.
    /// </summary>
    void Dispatch(IDeviceProgram program, int groupsX, int groupsY, int groupsZ);

    /// <summary>Copies between two targets of one size and format that differ in their sample count.</summary>
    void CopySamples(IDeviceTexture source, IDeviceTexture destination);

    /// <summary>Hands the queued work to the GPU, without waiting for it.</summary>
    void Flush();

    /// <summary>Copies a finished picture, as it is stored, to the window's back buffer.</summary>
    void Present(IDeviceTexture picture);
}
