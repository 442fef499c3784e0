using Vela.Client.Pipeline;

namespace Vela.Client.Scenery;

/// <summary>Notes, when it starts, the effect profile in force: that of the scene's first camera override, else the pipeline's.</summary>
public sealed class SunPosition : Behaviour
{
    public KesPipelineEffectProfile? profile;

    protected override void OnFirstFrame() =>
        profile = ObjectRegistry.FindComponent<CameraPostProcess>() is { } postProcess
            ? postProcess.profile
            : KesRenderPipeline.asset?.effectSetting;
}
