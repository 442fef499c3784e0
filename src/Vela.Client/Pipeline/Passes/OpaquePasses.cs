/*
 * Draws the opaque stages of a camera: an optional depth pre-pass, lit geometry, the command
 * buffers hooked in after it, the sky and the outlines. The geometry passes choose queues, sorting
 * and tags, and leave the drawing to GeometryPass, limited to the camera's culling mask.
 */
namespace Vela.Client.Pipeline;

/// <summary>Lays down the depth of opaque geometry, so that hidden surfaces are not shaded.</summary>
internal sealed class DrawZPrePass()
    : GeometryPass(QueueRange.Opaque, SortCriteria.CommonOpaque, PerObjectData.None, KeywordStrings.ZPrepass)
{
    protected override void Excute(RenderContext context, ref ContextStatus status)
    {
        // Read at each execution, so switching it needs no new pass.
        if (KesRenderPipeline.Settings.EnablePreZ)
        {
            Draw(status, renderer.camera.CullingMask);
        }
    }
}

internal sealed class DrawOpaquePass()
    : GeometryPass(QueueRange.Opaque, SortCriteria.CommonOpaque, Lit, [.. ForwardTags, KeywordStrings.Always])
{
    protected override void Excute(RenderContext context, ref ContextStatus status) => Draw(status, renderer.camera.CullingMask);
}

internal sealed class DrawAfterOpaquePass : ScriptablePass
{
    protected override void Excute(RenderContext context, ref ContextStatus status) =>
        CameraCommandBufferEvent.ExecuteCommandBuffers(renderer, CommandBufferEventType.AfterOpaque);
}

internal sealed class DrawSkyboxPass : ScriptablePass
{
    protected override void Excute(RenderContext context, ref ContextStatus status)
    {
        // The after-opaque buffers may have bound something else.
        renderer.ReSetRenderTarget();
        // Only the sky depends on the clear mode. The target is rebound before this test, so
        // cameras with other modes get it back too.
        if (renderer.camera.ClearMode == ClearMode.Skybox)
        {
            context.DrawSkybox(renderer.camera);
        }
    }
}

internal sealed class DrawOutlinePass()
    : GeometryPass(QueueRange.Opaque, SortCriteria.None, PerObjectData.None, KeywordStrings.ToonOutline)
{
    protected override void Excute(RenderContext context, ref ContextStatus status) => Draw(status, renderer.camera.CullingMask);
}
