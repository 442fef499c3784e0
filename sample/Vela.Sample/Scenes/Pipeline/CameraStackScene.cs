/*
 * Stacks three cameras to show which parts of the picture the scene scale affects. The scene
 * camera draws everything but the UI layer, and the UI camera draws that layer over it. The
 * monitor camera films a picture set far off to the side into a texture, which a glass square in
 * the main view displays.
 */
using Vela.Client.Pipeline;

namespace Vela.Sample.Scenes;

/// <summary>A scene camera at half scale, a UI camera over it, and a third camera that feeds a monitor in the scene.</summary>
public sealed class CameraStackScene : SampleScene
{
    /// <summary>
    /// A hundred units to the side, so that the other two cameras, both at x = 0, do not see the
    /// picture filmed here.
    /// </summary>
    private static readonly Vector3 Studio = new(100, 0, 0);

    public override string Name => "camera-stack";

    public override string Help => "A soft scene bar, a crisp UI bar, a see-through monitor. S: scene scale, M: multisampling.";

    public Camera SceneCamera { get; private set; } = null!;

    public Camera MonitorCamera { get; private set; } = null!;

    public override void Build()
    {
        KesRenderPipelineAsset settings = KesRenderPipeline.asset!;
        settings.renderSceneScale = 0.5f;

        SceneCamera = Props.Camera("Scene camera", new Vector3(0, 0, -6));
        SceneCamera.CullingMask = KeywordIds.exceptUILayer;
        AddBar(x: -4, Layers.Default);

        // Clearing only depth keeps the scene camera's colours underneath, while the scene's depth
        // cannot hide the UI bar.
        Camera ui = Props.Camera("UI camera", new Vector3(0, 0, -6));
        (ui.Depth, ui.ClearMode, ui.CullingMask) = (1, ClearMode.Depth, KeywordIds.uiLayer);
        AddBar(x: 4, Layers.Ui);

        AddMonitor();
        KeySwitches.Create()
            .On(Key.S, "Scene scale", () => settings.renderSceneScale = settings.renderSceneScale < 1 ? 1 : 0.5f)
            .On(Key.M, "Multisampling", () => settings.msaaQuality = KeySwitches.Next(settings.msaaQuality));
    }

    private static void AddBar(float x, int layer) =>
        Props.Place(Shapes.Quad(), Props.Paint(Color.White), new Vector3(x, 0, 0), new Vector3(0.8f, 5, 1), layer)
            .Transform.Rotate(new Vector3(0, 0, 10));

    private void AddMonitor()
    {
        MonitorCamera = Props.Camera("Monitor camera", Studio - Vector3.UnitZ);
        (MonitorCamera.Depth, MonitorCamera.IsOrthographic, MonitorCamera.OrthographicSize) = (2, true, 1);
        // The clear background has zero alpha, so the glass monitor lets the magenta square behind
        // it show where nothing was filmed.
        MonitorCamera.BackgroundColor = Color.Clear;
        MonitorCamera.TargetTexture = new RenderTexture(64, 64);
        Props.Square(Props.Picture(Props.FourCorners()), Studio);

        // Lies 0.1 behind the monitor and is 0.4 wider, which leaves a magenta rim of about 0.2 on
        // each side.
        Props.Square(Props.Paint(Color.Magenta), new Vector3(0, 0, 0.1f), side: 4.4f);
        Props.Square(Props.Picture(MonitorCamera.TargetTexture, Props.Glass), Vector3.Zero, side: 4);
    }
}
