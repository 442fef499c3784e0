/*
 * Acts out a download on the launcher screen with a timed tween; no data is transferred. Build
 * shows the screen on a canvas and calls Ask, whose OK button starts Download. When the tween
 * completes, a second box leads back to Ask, so the cycle can be repeated until the user quits.
 */
using Vela.Client.App;
using Vela.Sample.Art;

namespace Vela.Sample.Scenes;

/// <summary>The launcher screen, acting out a download over mobile data.</summary>
public sealed class LauncherScene : SampleScene
{
    private const long DownloadSize = 10 * 1024 * 1024;
    private const float DownloadSeconds = 4;

    public override string Name => "launcher";

    public override string Help => "The launcher screen. OK plays a download; a box with one button then offers to start over.";

    public override void WriteContent(ContentFolder content) => LauncherArt.Write(content);

    public override void Build()
    {
        Canvas canvas = Widgets.Canvas(new SceneObject("Camera").AddComponent<Camera>());
        canvas.ReferenceSize = new Vector2(1280, 720);
        LauncherUI screen = LauncherUI.instance;
        screen.Transform.SetParent(canvas.Transform, keepWorldPlacement: false);
        Ask(screen);
    }

    private static void Ask(LauncherUI screen)
    {
        // Progress goes back to zero here because Ask also runs after a finished download, when
        // the bar is full.
        screen.SetProgress(0, screen.GetString("CheckVersion"));
        string question = screen.FormatString("DownloadUseMobileData", screen.GetSizeString(DownloadSize));
        screen.ShowMessageBox(question, screen.GetString("OK"), () => Download(screen), screen.GetString("Quit"), Application.Quit);
    }

    private static void Download(LauncherUI screen)
    {
        Tween download = Tween.Float(screen, () => 0, progress => ShowProgress(screen, progress), 1, DownloadSeconds);
        // Linear easing makes the bar advance at the constant speed that ShowProgress prints.
        download.Ease = Ease.Linear;
        download.Completed += () => screen.ShowMessageBox(screen.GetString("Finish"), screen.GetString("OK"), () => Ask(screen));
    }

    /// <summary>
    /// Progress runs from 0 to 1 and is turned into bytes for the text: 0.5 gives 5,242,880 of
    /// 10,485,760. The speed is the size over the duration, 2,621,440 bytes a second, and follows
    /// when either constant changes.
    /// </summary>
    private static void ShowProgress(LauncherUI screen, float progress) => screen.SetProgress(progress, screen.FormatString(
        "DownloadData",
        screen.GetSizeString((long)(progress * DownloadSize), DownloadSize),
        screen.GetSizeString(DownloadSize),
        screen.GetSizeString((long)(DownloadSize / DownloadSeconds))));
}
