namespace Vela.Engine.Graphics;

/// <summary>Draws the cameras each frame. The engine makes it from <see cref="GraphicsSettings.PipelineAsset"/>.</summary>
public abstract class RenderPipeline : IDisposable
{
    public static event Action<RenderContext, Camera[]>? FrameBeginning;

    public static event Action<RenderContext, Camera[]>? FrameEnded;

    public static event Action<RenderContext, Camera>? CameraBeginning;

    public static event Action<RenderContext, Camera>? CameraEnded;

    public bool IsDisposed { get; private set; }

    /// <summary>Draws one frame. The pipeline may reorder the array, but must not keep it beyond the frame.</summary>
    public abstract void Render(RenderContext context, Camera[] cameras);

    public void Dispose()
    {
        if (!IsDisposed)
        {
            Dispose(disposing: true);
        }

        GC.SuppressFinalize(this);
    }

    protected static void RaiseFrameBeginning(RenderContext context, Camera[] cameras) =>
        FrameBeginning?.Invoke(context, cameras);

    protected static void RaiseFrameEnded(RenderContext context, Camera[] cameras) => FrameEnded?.Invoke(context, cameras);

    protected static void RaiseCameraBeginning(RenderContext context, Camera camera) => CameraBeginning?.Invoke(context, camera);

    protected static void RaiseCameraEnded(RenderContext context, Camera camera) => CameraEnded?.Invoke(context, camera);

    protected virtual void Dispose(bool disposing) => IsDisposed = true;
}

/// <summary>The settings of a render pipeline, which also create it.</summary>
public abstract class RenderPipelineAsset : SettingsAsset
{
    public abstract RenderPipeline CreatePipeline();
}
