namespace Vela.Engine.Graphics;

public enum ColorSpace
{
    Gamma,
    Linear,
}

/// <summary>The project's choices about drawing.</summary>
public static class GraphicsSettings
{
    static GraphicsSettings() => EngineSession.Ended += Reset;

    /// <summary>The next frame is drawn by a pipeline made from this. Without one, no camera is drawn.</summary>
    public static RenderPipelineAsset? PipelineAsset { get => field.OrNull(); set; }

    /// <summary>The space that lighting and blending happen in, which the pipeline's colour formulas ask. It is fixed.</summary>
    public static ColorSpace ColorSpace => ColorSpace.Linear;

    /// <summary>Lets opaque draws be grouped by shader and material where the pipeline's sorting asks for that.</summary>
    public static bool UsesPipelineBatcher { get; set; } = true;

    /// <summary>Whether a light's intensity scales its linear colour, rather than its sRGB colour.</summary>
    public static bool LightsUseLinearIntensity { get; set; } = true;

    private static void Reset()
    {
        PipelineAsset = null;
        UsesPipelineBatcher = true;
        LightsUseLinearIntensity = true;
    }
}
