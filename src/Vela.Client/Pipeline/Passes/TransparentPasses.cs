namespace Vela.Client.Pipeline;

/// <summary>Draws the transparent part of the scene, which the post effects still apply to.</summary>
internal sealed class DrawTransparentPass()
    : GeometryPass(QueueRange.Transparent, SortCriteria.CommonTransparent, Lit, ForwardTags)
{
    private readonly int layerMask = ~(KeywordIds.uiLayer | KeywordIds.hudLayer);

    protected override void Excute(RenderContext context, ref ContextStatus status)
    {
        renderer.ReSetRenderTarget();
        Draw(status, renderer.camera.CullingMask & layerMask);
        context.DrawImmediateLines(renderer.camera);
    }
}

/// <summary>Draws the HUD layer, after the post effects and still against the scene's depth.</summary>
internal sealed class DrawBeforeUIPass()
    : GeometryPass(QueueRange.Transparent, SortCriteria.CommonTransparent, Lit, ForwardTags)
{
    protected override void Excute(RenderContext context, ref ContextStatus status)
    {
        if ((renderer.camera.CullingMask & KeywordIds.hudLayer) != 0)
        {
            Draw(status, KeywordIds.hudLayer);
            CameraCommandBufferEvent.ExecuteCommandBuffers(renderer, CommandBufferEventType.BeforeUI);
        }
    }
}

internal sealed class DrawOnlyUIPass() : GeometryPass(
    CoreUtils.allRenderQueue, SortCriteria.CommonTransparent | SortCriteria.CanvasOrder, PerObjectData.None, ForwardTags)
{
    protected override void Excute(RenderContext context, ref ContextStatus status) => Draw(status, KeywordIds.uiLayer);
}
