/*
 * Opens the debug window on a page that each scene names by its path. The base Build sets up the
 * camera, shows and unfolds the window and then selects the page. Scenes whose page needs
 * something switched on override Build and do that after calling the base.
 */
using Vela.Client.DebugTools;

namespace Vela.Sample.Scenes;

/// <summary>The debug window, open on one of its pages.</summary>
public abstract class DebugPageScene : SampleScene
{
    /// <summary>Where the page is in the window's tree.</summary>
    protected abstract string PagePath { get; }

    public override void Build()
    {
        Props.Camera("Camera", new Vector3(0, 0, -12)).BackgroundColor = new Color32(40, 60, 80);
        DebugTool.visible = true;
        DebugTool.instance.minimize = false;
        // An unknown path only logs an error; the scene goes on with the window open.
        if (!DebugTool.instance.SelectPanel(PagePath))
        {
            Log.Error($"The debug window has no page \"{PagePath}\".");
        }
    }
}

public sealed class DebugProfilerScene : DebugPageScene
{
    public override string Name => "debug-profiler";

    public override string Help =>
        "The profiler's summary, with the profiler on: memory figures, Lua, the string pool and the process statistics. "
        + "Enable Binary Log writes every frame's samples to the dump folder.";

    protected override string PagePath => "Profiler/Summary";

    public override void Build()
    {
        base.Build();
        // Turned on once the page is open, so that the summary has figures to show.
        Profiler.Enabled = true;
    }
}

public sealed class DebugPowerScene : DebugPageScene
{
    public override string Name => "debug-power";

    public override string Help =>
        "The battery of the stand-in phone, and the frame rate, render interval and resolution, which the fields and "
        + "buttons set on the window itself.";

    protected override string PagePath => "Infomation/Other/Power";
}

public sealed class DebugSensorsScene : DebugPageScene
{
    public override string Name => "debug-sensors";

    public override string Help =>
        "The stand-in phone's gyroscope, switched on: Enable and Disable switch it, and the toolbar above leads to the "
        + "location, acceleration and compass pages.";

    protected override string PagePath => "Infomation/Input/Gyroscope";

    public override void Build()
    {
        base.Build();
        // When there is no gyroscope the assignment is skipped, and the page still opens.
        PhoneHost.Sensors.Gyroscope?.Enabled = true;
    }
}
