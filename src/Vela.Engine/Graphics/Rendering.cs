namespace Vela.Engine.Graphics;

/// <summary>The engine's drawing as a whole: its device, its part of the frame, and drawing outside the pipeline.</summary>
public static class Rendering
{
    private static RenderPipeline? _pipeline;
    private static RenderPipelineAsset? _pipelineSource;
    private static Camera[] _cameras = [];

    static Rendering()
    {
        FrameLoop.Add(FramePhase.Render, RenderCameras);
        FrameLoop.Add(FramePhase.Present, Present);
        EngineSession.Ended += EndSession;
    }

    /// <summary>Null while the engine runs without drawing.</summary>
    public static IGraphicsDevice? Device => Context?.Device;

    public static DeviceInfo DeviceInfo => Device?.Info ?? DeviceInfo.None;

    internal static RenderContext? Context { get; private set; }

    /// <summary>Starts drawing with a device, which the caller goes on owning.</summary>
    public static void Attach(IGraphicsDevice device)
    {
        Detach();
        Context = new RenderContext(device);
    }

    /// <summary>Stops drawing and frees all GPU storage. Call it before the device is disposed.</summary>
    public static void Detach()
    {
        DropPipeline();
        TextureUploads.Forget();
        Context?.ReleaseResources();
        GraphicsResource.ReleaseAllStorage();
        Context = null;
    }

    /// <summary>Whether targets of a format can be drawn into.</summary>
    public static bool Supports(PixelFormat format) => Device?.Supports(format) ?? Enum.IsDefined(format);

    /// <summary>
    /// A projection as the device needs it. OpenGL has the engine's own conventions, for the screen and for textures.
    /// </summary>
    public static Matrix4 ToDeviceProjection(in Matrix4 projection) => projection;

    /// <summary>
    /// Draws the source over the destination now, through a material or as a plain copy. What is bound stays bound.
    /// </summary>
    public static void Blit(
        Texture? source, RenderTexture destination, Material? material = null, int pass = CommandBuffer.AllPasses)
    {
        if (Context is { } context)
        {
            using var interlude = new Interlude(context);
            context.Runner.Blit(source, destination, material, pass);
        }
    }

    /// <summary>
    /// Runs commands now, on top of the screen's picture, with x and y in pixels from the bottom left and z within ±1000.
    /// It is for the overlay and GUI phases of the frame. Targets and matrices are put back afterwards.
    /// </summary>
    public static void DrawOnScreen(CommandBuffer buffer)
    {
        const float DepthReach = 1000;
        if (Context is { } context)
        {
            using var interlude = new Interlude(context);
            context.Targets.Bind(context.Targets.Screen, withDepth: false);
            Matrix4 pixels = Matrix4.Orthographic(0, Screen.Width, 0, Screen.Height, -DepthReach, DepthReach);
            context.Painter.SetViewProjection(Matrix4.View(Vector3.Zero, Quaternion.Identity), pixels);
            context.Execute(buffer);
        }
    }

    /// <summary>
    /// Has every camera of this frame that sees the layer draw the sub-mesh once for each matrix, which are copied now. The
    /// instances cast shadows only when asked to, by the material's shadow-caster pass, and receive them unless asked not
    /// to. The material must allow instancing; see <see cref="Material.EnableInstancing"/>.
    /// </summary>
    public static void DrawMeshInstanced(
        Mesh mesh, int subMesh, Material material, ReadOnlySpan<Matrix4> matrices, PropertyBlock? properties = null,
        int layer = Layers.Default, bool castShadows = false, bool receiveShadows = true)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        if (!material.EnableInstancing)
        {
            throw new ArgumentException($"Material \"{material.Name}\" cannot be drawn instanced: its instancing is off.");
        }

        if (!matrices.IsEmpty)
        {
            QueuedDraws.Add(mesh, subMesh, material, matrices, properties, layer, castShadows, receiveShadows);
        }
    }

    /// <summary>The screen as the last frame left it: sRGB and opaque.</summary>
    /// <exception cref="InvalidOperationException">There is no device.</exception>
    public static Picture CaptureScreen()
    {
        Picture picture = Context?.Targets.Screen.ToPicture() ?? throw new InvalidOperationException("Nothing is being drawn.");
        foreach (ref Color32 pixel in picture.Pixels)
        {
            pixel.A = byte.MaxValue;
        }

        return picture;
    }

    private static void RenderCameras()
    {
        if (Context is not { } context)
        {
            return;
        }

        TextureUploads.Send(context.Device);
        context.Targets.Bind(context.Targets.Screen, withDepth: false);
        context.Targets.Clear(Color.Black.ToVector(), depth: null);
        try
        {
            CurrentPipeline()?.Render(context, RunningCameras());
        }
        finally
        {
            context.EndFrame();
        }
    }

    private static RenderPipeline? CurrentPipeline()
    {
        if (_pipelineSource != GraphicsSettings.PipelineAsset)
        {
            DropPipeline();

            // Noted first, so that an asset whose pipeline cannot be made is not tried again each frame.
            _pipelineSource = GraphicsSettings.PipelineAsset;
            _pipeline = _pipelineSource?.CreatePipeline();
        }

        return _pipeline;
    }

    private static Camera[] RunningCameras()
    {
        if (_cameras.Length != Camera.All.Length)
        {
            _cameras = new Camera[Camera.All.Length];
        }

        Camera.All.CopyTo(_cameras);
        return _cameras;
    }

    private static void Present()
    {
        if (Context is { } context && FrameLoop.IsRenderFrame)
        {
            context.EndFrame();
            context.Device.Present(context.Targets.Screen.StorageForSampling(context.Device));
            TargetPool.EndFrame();
        }
    }

    private static void DropPipeline()
    {
        RenderPipeline? pipeline = _pipeline;
        (_pipeline, _pipelineSource) = (null, null);
        pipeline?.Dispose();
    }

    private static void EndSession()
    {
        DropPipeline();
        TextureUploads.Forget();
        _cameras = [];
    }

    /// <summary>Lifts the scissor, and on disposal puts back the targets and matrices that were in effect.</summary>
    private readonly ref struct Interlude
    {
        private readonly RenderContext _context;
        private readonly RenderTargets.Binding _binding;
        private readonly (Matrix4 View, Matrix4 Projection) _matrices;

        public Interlude(RenderContext context)
        {
            _context = context;
            _binding = context.Targets.Bound;
            _matrices = context.Painter.Matrices;
            context.Targets.SetScissor(null);
        }

        public void Dispose()
        {
            _context.Targets.Bound = _binding;
            _context.Painter.SetViewProjection(_matrices.View, _matrices.Projection);
        }
    }
}
