/*
 * Gives the debug window something to show: a crate with a lid as its child, and log messages at
 * two levels. The window is made visible before the panel is added and the messages are logged,
 * and is unfolded last.
 */
using Vela.Client.DebugTools;

namespace Vela.Sample.Scenes;

public sealed class DebugToolScene : SampleScene
{
    public override string Name => "debug-tool";

    public override string Help =>
        "The debug window, open on its console, which shows errors only: Info and Warning Filter add the scene's "
        + "messages. Close folds the window into the icon, which drags and opens it again.";

    public override void Build()
    {
        Props.Camera("Camera", new Vector3(0, 0, -12)).BackgroundColor = new Color32(40, 60, 80);
        var crate = new SceneObject("Crate");
        new SceneObject("Lid").Transform.SetParent(crate.Transform, keepWorldPlacement: false);
        DebugTool.visible = true;

        // The shader variants page is one that a build adds for itself.
        DebugTool.instance.AddPanel("Profiler/ShaderVariants", new DebugShaderVariantsProfilerPanel());
        Log.Info("The crate is ready.");
        Log.Warning("The lid is loose.");
        Log.Warning("The lid is loose.");
        // The traceback travels inside the message text, after the first line break, as an error
        // from a script would carry it.
        Log.Info("A message from a script\nstack traceback:\n\t[string \"crate\"]:1: in main chunk");
        DebugTool.instance.minimize = false;
    }
}
