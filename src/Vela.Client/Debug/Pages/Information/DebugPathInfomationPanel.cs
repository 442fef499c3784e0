/*
 * Lists the engine's folders and the runtime's temporary folder in one box. The data and streaming
 * assets rows show the same installed folder.
 */
using static Vela.Client.DebugTools.InfoText;

namespace Vela.Client.DebugTools;

/// <summary>The application's folders.</summary>
public sealed class DebugPathInfomationPanel : DebugScrollPanel
{
    protected override void DrawContent() => Section("<b>Path Information</b>", () =>
    {
        DrawItem("Data Path:", Application.InstalledDataPath);
        DrawItem("Persistent Data Path:", Application.PersistentDataPath);
        DrawItem("Streaming Assets Path:", Application.InstalledDataPath);
        DrawItem("Temporary Cache Path:", Path.GetTempPath());
    });
}
