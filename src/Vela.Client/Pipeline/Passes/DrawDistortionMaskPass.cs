/*
 * Renders distorting geometry into a small square texture and publishes the texture and the
 * profile's strength as shader globals. Excute rents the target and draws into it, and
 * FrameCleanup gives it back, so the texture may be read only between those two calls.
 */
namespace Vela.Client.Pipeline;

/// <summary>Draws where, and which way, the composite is to displace the picture.</summary>
internal sealed class DrawDistortionMaskPass()
    : GeometryPass(QueueRange.All, SortCriteria.CommonTransparent, PerObjectData.None, KeywordStrings.DistortionMask)
{
    private const int MaskSide = 256;
    private const PixelFormat maskFormat = PixelFormat.Rgba8;

    private static readonly int distortionMaskTexId = ShaderId.Of("_DistortionMaskTex");
    private static readonly int distortStrengthId = ShaderId.Of("_DistortStrength");

    private RenderTargetHandle maskTarget;

    protected override void Excute(RenderContext context, ref ContextStatus status)
    {
        // A missing profile fails this pattern too, and then neither global is touched.
        if (status.effectSetting is not { Distorts: true } profile)
        {
            return;
        }

        maskTarget = new RenderTargetHandle("DistortionMaskRT");
        maskTarget.GetTemporaryRT(
            cmd, status.EffectTarget(maskFormat) with { Width = MaskSide, Height = MaskSide }, TextureFilter.Bilinear);
        cmd.SetGlobalFloat(distortStrengthId, profile.distortStrength);
        // The old contents are not loaded, so the colour clear is what gives a defined value to
        // pixels that no geometry covers.
        SetRenderTarget(maskTarget.Identifier(), LoadAction.DoNotCare, StoreAction.Store, clearDepth: false, clearColor: true);
        Draw(status, Layers.Everything);
        cmd.SetGlobalTexture(distortionMaskTexId, maskTarget.Identifier());
    }

    protected override void FrameCleanup() => maskTarget.ReleaseTemporaryRT(cmd);
}
