namespace Vela.Client.Pipeline;

/// <summary>The one pass of a special camera: its opaque geometry, drawn as a hook decides.</summary>
public sealed class DrawCullingMaskPass() : GeometryPass(QueueRange.Opaque, SortCriteria.CommonTransparent, Lit, ForwardTags)
{
    /// <summary>Runs just before the draw. It may set an override material, or give the camera another target texture.</summary>
    public static ActionRef<ContextStatus, DrawSettings, Camera>? OnRenderCullMaskPass;

    public delegate void ActionRef<T1, T2, in T3>(ref T1 first, ref T2 second, T3 third);

    protected override void Excute(RenderContext context, ref ContextStatus status)
    {
        int layers = renderer.camera.CullingMask;
        if (layers != 0)
        {
            DrawSettings settings = CreateDrawingSetting();
            OnRenderCullMaskPass?.Invoke(ref status, ref settings, renderer.camera);
            Draw(status, layers, settings);
        }
    }
}
