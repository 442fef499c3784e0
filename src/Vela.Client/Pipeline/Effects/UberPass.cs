/*
 * Turns the camera's effect profile into global shader keywords and bloom inputs, then redraws the
 * picture through the uber material; without a profile the picture stays as it is.
 */
namespace Vela.Client.Pipeline;

/// <summary>The composite: distortion, FXAA, bloom, grading and grey in one full-screen pass.</summary>
internal sealed class UberPass : ScriptablePass
{
    private const int CompositePass = 2;

    private static readonly int bloomTexId = ShaderId.Of("_BloomTex");

    protected override void Excute(RenderContext context, ref ContextStatus status)
    {
        if (status.effectSetting is not { } profile)
        {
            return;
        }

        bool blooms = profile.bloomEnable && KesRenderPipeline.Settings.QualityEnableBloom;
        // Global keywords outlast this camera, so they are written when off too; any other
        // aaSetting clears both FXAA ones.
        CoreUtils.SetKeyword(cmd, KeywordStrings.FXAA, profile.aaSetting == AASetting.FXAA);
        CoreUtils.SetKeyword(cmd, KeywordStrings.FXAA3_HIGH, profile.aaSetting == AASetting.FXAA3_HIGH);
        CoreUtils.SetKeyword(cmd, KeywordStrings.BLOOM_ENABLE, blooms);
        CoreUtils.SetKeyword(cmd, KeywordStrings.DISTORTION_ENABLE, profile.Distorts);
        CoreUtils.SetKeyword(cmd, KeywordStrings.COLOR_GRAY, profile.isSceneGray);
        if (blooms)
        {
            cmd.SetGlobalVector(DrawBloomPass.tintId, profile.BloomTintAndIntensity);
            cmd.SetGlobalTexture(bloomTexId, status.bloomRTId);
        }

        // FullScreenBlit records and executes in the renderer's own buffer, so this pass's
        // keywords and bloom inputs must execute before it.
        Commit();
        renderer.FullScreenBlit(status, CoreUtils.uberMat, CompositePass);
    }
}
