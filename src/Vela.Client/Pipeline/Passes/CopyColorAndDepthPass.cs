/*
 * Runs after the opaque, sky and outline passes and before the transparent one, so the copies hold
 * nothing transparent. Each copy is made only if the frame state asks for it, into a temporary
 * target that FrameCleanup releases.
 */
namespace Vela.Client.Pipeline;

/// <summary>Copies the opaque scene's colour and depth for shaders to read. A picture's first copies fix their sizes.</summary>
internal sealed class CopyColorAndDepthPass : ScriptablePass
{
    private RenderTargetHandle opaqueTexture = new(KeywordStrings._CameraOpaqueTexture);
    private RenderTargetHandle depthTexture = new(KeywordStrings._CameraDepthTexture);

    protected override void Excute(RenderContext context, ref ContextStatus status)
    {
        if (status.copyColorRt)
        {
            float scale = KesRenderPipeline.Settings.OpaqueTextureDawnSample;
            TargetDescriptor full = status.EffectTarget(status.targetDescriptor.Format);
            // The casts drop fractions: at a scale of 0.5, a width of 1281 becomes 640.
            TargetDescriptor scaled = full with { Width = (int)(full.Width * scale), Height = (int)(full.Height * scale) };
            opaqueTexture.GetTemporaryRT(cmd, scaled, TextureFilter.Bilinear);
            Publish(renderer.colorTarget, opaqueTexture, material: null);
        }

        if (status.copyDepth)
        {
            // Depth keeps the full effect size and is point filtered, since a blend of two depths
            // would match neither surface.
            depthTexture.GetTemporaryRT(cmd, status.EffectTarget(CoreUtils.depthFormat), TextureFilter.Point);
            Publish(renderer.depthTarget, depthTexture, CoreUtils.copyDepthMat);
        }
    }

    protected override void FrameCleanup()
    {
        depthTexture.ReleaseTemporaryRT(cmd);
        opaqueTexture.ReleaseTemporaryRT(cmd);
    }

    private void Publish(RenderTargetHandle source, RenderTargetHandle copy, Material? material)
    {
        // Both steps are recorded in cmd, so shaders find the copy under its global name only in
        // work that executes after them.
        Blit(source.Identifier(), copy.Identifier(), material);
        cmd.SetGlobalTexture(copy.id, copy.Identifier());
    }
}
