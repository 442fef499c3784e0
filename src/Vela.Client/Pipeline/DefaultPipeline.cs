namespace Vela.Client.Pipeline;

/// <summary>Sets up the render pipeline for a run.</summary>
public static class DefaultPipeline
{
    /// <summary>The built-in resource in which content can bring pipeline settings of its own.</summary>
    public const string SettingsName = "PipelineSettings";

    /// <summary>
    /// Has the next frame drawn with the content's settings, or else with new ones, which name no effect profile and
    /// last until the session ends.
    /// </summary>
    public static KesRenderPipelineAsset Activate()
    {
        KesRenderPipelineAsset settings = BuiltInResources.Load<KesRenderPipelineAsset>(SettingsName) ?? CreateForSession();
        GraphicsSettings.PipelineAsset = settings;

        // The pipeline is made in the first frame's render step; scripts that start before then find the settings too.
        KesRenderPipeline.asset = settings;
        return settings;
    }

    private static KesRenderPipelineAsset CreateForSession()
    {
        var settings = new KesRenderPipelineAsset { Name = SettingsName };
        EngineSession.Ended += Destroy;
        return settings;

        void Destroy()
        {
            EngineSession.Ended -= Destroy;
            settings.DestroyNow();
        }
    }
}
