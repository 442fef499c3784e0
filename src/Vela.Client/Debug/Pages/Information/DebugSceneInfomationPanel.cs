/*
 * Describes the active scene and counts the loaded ones. The active scene is fetched once per
 * draw, so its rows all speak of the same scene.
 */
using static Vela.Client.DebugTools.InfoText;

namespace Vela.Client.DebugTools;

/// <summary>The loaded scenes and the active one.</summary>
public sealed class DebugSceneInfomationPanel : DebugScrollPanel
{
    protected override void DrawContent() => Section("<b>Scene Information</b>", () =>
    {
        Scene active = Scene.Active;
        DrawItem("Scene Count:", Scene.Loaded.Count);
        DrawItem("Scene Count In Build Settings:", UNAVAILABLE);
        DrawItem("Active Scene Name:", active.Name);
        DrawItem("Active Scene Path:", UNAVAILABLE);
        DrawItem("Active Scene Build Index:", UNAVAILABLE);
        DrawItem("Active Scene Is Dirty:", Of(false));
        // Looked up in the loaded list, not assumed, so the row reads "False" for an active scene
        // that is not listed.
        DrawItem("Active Scene Is Loaded:", Of(Scene.Loaded.Contains(active)));
        DrawItem("Active Scene Is Valid:", Of(true));
        DrawItem("Active Scene Root Count:", active.GetRoots().Length);
    });
}
