using Vela.Client.Pipeline;
using static Vela.Client.DebugTools.InfoText;

namespace Vela.Client.DebugTools;

/// <summary>The quality level, which can be chosen here, and the drawing settings in force: the level's and the pipeline's.</summary>
public sealed class DebugQualityInfomationPanel : DebugScrollPanel
{
    private const int LEVELS_PER_ROW = 3;

    // The frame pacer holds the rate; the engine never waits for the display.
    private const int VSYNC_COUNT = 0;

    private bool m_ApplyExpensiveChanges;

    protected override void DrawContent()
    {
        QualityLevel quality = QualitySettings.Current;
        KesRenderPipelineAsset? pipeline = KesRenderPipeline.asset;
        Section("<b>Quality Level</b>", DrawLevels);
        Section("<b>Rendering Information</b>", () =>
        {
            DrawItem("Active Color Space:", Of(GraphicsSettings.ColorSpace));
            DrawItem("Desired Color Space:", Of(GraphicsSettings.ColorSpace));
            DrawItem("Max Queued Frames:", UNAVAILABLE);
            DrawItem("Pixel Light Count:", quality.PixelLightCount);
            DrawItem("Master Texture Limit:", 0);
            DrawItem("Anisotropic Filtering:", UNAVAILABLE);
            DrawItem("Anti Aliasing:", pipeline is null ? UNAVAILABLE : Of(pipeline.msaaQuality));
            DrawItem("Realtime Reflection Probes:", Of(false));
            DrawItem("Billboards Face Camera Position:", UNAVAILABLE);
            DrawItem("Resolution Scaling Fixed DPI Factor:", pipeline is null ? UNAVAILABLE : Of(pipeline.renderScale));
        });
        Section("<b>Shadows Information</b>", () =>
        {
            DrawItem("Shadow Resolution:", pipeline is null ? UNAVAILABLE : Of(pipeline.MainLightShadowReslution));
            DrawItem("Shadow Quality:", pipeline is null ? UNAVAILABLE : pipeline.softShadow ? "Soft" : "Hard");
            DrawItem("Shadow Projection:", UNAVAILABLE);
            DrawItem("Shadow Distance:", pipeline is null ? UNAVAILABLE : Of(pipeline.shadowDistance));
            DrawItem("Shadowmask Mode:", UNAVAILABLE);
            DrawItem("Shadow Near Plane Offset:", UNAVAILABLE);
            DrawItem("Shadow Cascades:", pipeline is null ? UNAVAILABLE : Of(pipeline.cascadesCount));
            DrawItem("Shadow Cascade 2 Split:", pipeline is null ? UNAVAILABLE : Of(pipeline.MainLightShadowDistance));
            DrawItem("Shadow Cascade 4 Split:", UNAVAILABLE);
        });
        Section("<b>Other Information</b>", () =>
        {
            DrawItem("VSync Count:", VSYNC_COUNT);
            DrawItem("LOD Bias:", Of(quality.LodBias));
            DrawItem("Maximum LOD Level:", quality.MaximumLodLevel);
            DrawItem("Particle Raycast Budget:", UNAVAILABLE);
            DrawItem("Async Upload Time Slice:", UNAVAILABLE);
            DrawItem("Async Upload Buffer Size:", UNAVAILABLE);
            DrawItem("Soft Particles:", Of(false));
            DrawItem("Soft Vegetation:", Of(false));
        });
    }

    private void DrawLevels()
    {
        DrawItem("Current Quality Level:", QualitySettings.Current.Name);
        m_ApplyExpensiveChanges = DebugGui.ToggleButton(
            m_ApplyExpensiveChanges,
            "Apply expensive changes on quality level change.",
            new GuiSize(Height: SWITCH_HEIGHT, FillsWidth: true));
        int chosen = DebugGui.SelectionGrid(QualitySettings.Level, QualitySettings.Names, LEVELS_PER_ROW);
        if (chosen != QualitySettings.Level)
        {
            QualitySettings.SetQualityLevel(chosen, m_ApplyExpensiveChanges);
        }
    }
}
