/*
 * Shows the quality settings in four boxes and lets the level be changed in the first. Values come
 * from two sources: the current QualityLevel, and the render pipeline asset, which may be null.
 * DrawContent fetches both once and its row lambdas capture them, while DrawLevels reads
 * QualitySettings again for itself. The page's only own state is the choice whether a change of
 * level also applies the expensive changes.
 */
using Vela.Client.Pipeline;
using static Vela.Client.DebugTools.InfoText;

namespace Vela.Client.DebugTools;

/// <summary>The quality level, which can be chosen here, and the drawing settings in force: the level's and the pipeline's.</summary>
public sealed class DebugQualityInfomationPanel : DebugScrollPanel
{
    private const int LEVELS_PER_ROW = 3;

    // Wider than other pages' titles, to hold the longest of them.
    private const float QUALITY_TITLE_WIDTH = 280;

    // The frame pacer holds the rate; the engine never waits for the display.
    private const int VSYNC_COUNT = 0;

    /// <summary>
    /// Kept between draws because the toggle is drawn anew each time; it has no effect until
    /// another level is chosen.
    /// </summary>
    private bool m_ApplyExpensiveChanges;

    protected override void DrawContent()
    {
        // Fetched before the level buttons are drawn. In the draw where another level is chosen,
        // the rows below still use the object fetched here; the next draw fetches again.
        QualityLevel quality = QualitySettings.Current;
        // Null while no pipeline asset is set, so each row that reads it checks first and falls
        // back to UNAVAILABLE.
        KesRenderPipelineAsset? pipeline = KesRenderPipeline.asset;
        Section("<b>Quality Level</b>", DrawLevels);
        Section("<b>Rendering Information</b>", () =>
        {
            DrawItem("Active Color Space:", Of(GraphicsSettings.ColorSpace), QUALITY_TITLE_WIDTH);
            DrawItem("Desired Color Space:", Of(GraphicsSettings.ColorSpace), QUALITY_TITLE_WIDTH);
            DrawItem("Max Queued Frames:", UNAVAILABLE, QUALITY_TITLE_WIDTH);
            DrawItem("Pixel Light Count:", Of(quality.PixelLightCount), QUALITY_TITLE_WIDTH);
            DrawItem("Master Texture Limit:", Of(0), QUALITY_TITLE_WIDTH);
            DrawItem("Anisotropic Filtering:", UNAVAILABLE, QUALITY_TITLE_WIDTH);
            DrawItem("Anti Aliasing:", pipeline is null ? UNAVAILABLE : Of(pipeline.msaaQuality), QUALITY_TITLE_WIDTH);
            DrawItem("Realtime Reflection Probes:", Of(false), QUALITY_TITLE_WIDTH);
            DrawItem("Billboards Face Camera Position:", UNAVAILABLE, QUALITY_TITLE_WIDTH);
            DrawItem("Resolution Scaling Fixed DPI Factor:", pipeline is null ? UNAVAILABLE : Of(pipeline.renderScale), QUALITY_TITLE_WIDTH);
        });
        Section("<b>Shadows Information</b>", () =>
        {
            // Leading underscores are cut from the value's name, so "_2048" would read "2048"; a
            // C# name cannot begin with a digit.
            DrawItem("Shadow Resolution:", pipeline is null ? UNAVAILABLE : Of(pipeline.MainLightShadowReslution).TrimStart('_'), QUALITY_TITLE_WIDTH);
            DrawItem("Shadow Quality:", pipeline is null ? UNAVAILABLE : pipeline.softShadow ? "Soft" : "Hard", QUALITY_TITLE_WIDTH);
            DrawItem("Shadow Projection:", UNAVAILABLE, QUALITY_TITLE_WIDTH);
            DrawItem("Shadow Distance:", pipeline is null ? UNAVAILABLE : Of(pipeline.shadowDistance), QUALITY_TITLE_WIDTH);
            DrawItem("Shadowmask Mode:", UNAVAILABLE, QUALITY_TITLE_WIDTH);
            DrawItem("Shadow Near Plane Offset:", UNAVAILABLE, QUALITY_TITLE_WIDTH);
            DrawItem("Shadow Cascades:", pipeline is null ? UNAVAILABLE : Of(pipeline.cascadesCount), QUALITY_TITLE_WIDTH);
            DrawItem("Shadow Cascade 2 Split:", pipeline is null ? UNAVAILABLE : Of(pipeline.MainLightShadowDistance), QUALITY_TITLE_WIDTH);
            DrawItem("Shadow Cascade 4 Split:", UNAVAILABLE, QUALITY_TITLE_WIDTH);
        });
        Section("<b>Other Information</b>", () =>
        {
            DrawItem("VSync Count:", Of(VSYNC_COUNT), QUALITY_TITLE_WIDTH);
            DrawItem("LOD Bias:", Of(quality.LodBias), QUALITY_TITLE_WIDTH);
            DrawItem("Maximum LOD Level:", Of(quality.MaximumLodLevel), QUALITY_TITLE_WIDTH);
            DrawItem("Particle Raycast Budget:", UNAVAILABLE, QUALITY_TITLE_WIDTH);
            DrawItem("Async Upload Time Slice:", UNAVAILABLE, QUALITY_TITLE_WIDTH);
            DrawItem("Async Upload Buffer Size:", UNAVAILABLE, QUALITY_TITLE_WIDTH);
            DrawItem("Soft Particles:", Of(false), QUALITY_TITLE_WIDTH);
            DrawItem("Soft Vegetation:", Of(false), QUALITY_TITLE_WIDTH);
        });
    }

    private void DrawLevels()
    {
        DrawItem("Current Quality Level:", QualitySettings.Current.Name, QUALITY_TITLE_WIDTH);
        m_ApplyExpensiveChanges = AutoGui.ToggleButton(
            m_ApplyExpensiveChanges,
            "Apply expensive changes on quality level change.",
            new GuiSize(Height: SWITCH_HEIGHT, FillsWidth: true));
        // Levels are handled by their index in Names. With three to a row, five levels would take
        // a row of three and one of two.
        int chosen = DebugGui.SelectionGrid(QualitySettings.Level, QualitySettings.Names, LEVELS_PER_ROW);
        // The grid is drawn and answers at every draw, so this comparison keeps SetQualityLevel,
        // and any expensive changes with it, from running unless the choice differs from the level
        // in force.
        if (chosen != QualitySettings.Level)
        {
            QualitySettings.SetQualityLevel(chosen, m_ApplyExpensiveChanges);
        }
    }
}
