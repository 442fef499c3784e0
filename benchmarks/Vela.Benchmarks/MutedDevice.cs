/*
 * Wraps a graphics device and forwards its calls, except that the painting ones are dropped while
 * muted. Those go through a property that yields null when muted, and the rest go straight to the
 * wrapped device. Resources, bindings and state therefore stay current, and painting can resume at
 * any call.
 */
namespace Vela.Benchmarks;

/// <summary>A device that can leave out the calls that paint, so that a software renderer's time is not taken for ours.</summary>
internal sealed class MutedDevice(IGraphicsDevice device) : IGraphicsDevice
{
    /// <summary>
    /// Read afresh at each painting call, so a change takes effect from the next one.
    /// </summary>
    public bool IsMuted { get; set; }

    public DeviceInfo Info => device.Info;

    /// <summary>
    /// These are the wrapped device's own counters, and a call dropped here never reaches them.
    /// </summary>
    public GraphicsCounters Counters => device.Counters;

    /// <summary>
    /// A new member that paints should go through this with a null-conditional call; one that
    /// creates or sets something should use the device directly, or later calls would meet missing
    /// resources or stale state.
    /// </summary>
    private IGraphicsDevice? Painter => IsMuted ? null : device;

    public void Clear(Vector4? linearColor, float? depth) => Painter?.Clear(linearColor, depth);

    public void Draw(IDeviceProgram program, IDeviceMesh mesh, in IndexRange range) => Painter?.Draw(program, mesh, range);

    public void DrawInstanced(IDeviceProgram program, IDeviceMesh mesh, in IndexRange range, int instances) =>
        Painter?.DrawInstanced(program, mesh, range, instances);

    public void DrawIndirect(IDeviceProgram program, IDeviceMesh mesh, Topology topology, IDeviceBuffer arguments, int offset) =>
        Painter?.DrawIndirect(program, mesh, topology, arguments, offset);

    /// <summary>
    /// While muted, the destination keeps whatever it held before.
    /// </summary>
    public void CopySamples(IDeviceTexture source, IDeviceTexture destination) => Painter?.CopySamples(source, destination);

    public void Present(IDeviceTexture picture) => Painter?.Present(picture);

    public bool Supports(PixelFormat format) => device.Supports(format);

    public IDeviceTexture CreateTexture(in TextureShape layout) => device.CreateTexture(layout);

    public IDeviceMesh CreateMesh() => device.CreateMesh();

    public IDeviceBuffer CreateBuffer(int size) => device.CreateBuffer(size);

    public IDeviceProgram CreateProgram(string vertexSource, string fragmentSource) => device.CreateProgram(vertexSource, fragmentSource);

    public IDeviceProgram CreateComputeProgram(string source) => device.CreateComputeProgram(source);

    public void BindImage(int unit, IDeviceTexture texture) => device.BindImage(unit, texture);

    /// <summary>
    /// Compute work runs even when muted, so buffers and images it writes are still filled for
    /// whatever reads them later.
    /// </summary>
    public void Dispatch(IDeviceProgram program, int groupsX, int groupsY, int groupsZ) =>
        device.Dispatch(program, groupsX, groupsY, groupsZ);

    public void BindTargets(IDeviceTexture? color, IDeviceTexture? depth) => device.BindTargets(color, depth);

    public void SetViewport(PixelArea area) => device.SetViewport(area);

    public void SetScissor(PixelArea? area) => device.SetScissor(area);

    public void SetState(in RenderState state) => device.SetState(state);

    public void BindTexture(int unit, IDeviceTexture texture, SamplerState sampler) => device.BindTexture(unit, texture, sampler);

    public void SetBones(ReadOnlySpan<Matrix4> bones) => device.SetBones(bones);

    public void SetInstances(ReadOnlySpan<Matrix4> matrices) => device.SetInstances(matrices);

    public void SetInstances(IDeviceBuffer matrices, ReadOnlySpan<int> indices) => device.SetInstances(matrices, indices);

    public void BindBuffer(int binding, IDeviceBuffer? buffer) => device.BindBuffer(binding, buffer);

    public void Flush() => device.Flush();

    /// <summary>
    /// Disposes the wrapped device too, so whoever hands a device over should not go on using it
    /// after this.
    /// </summary>
    public void Dispose() => device.Dispose();
}
