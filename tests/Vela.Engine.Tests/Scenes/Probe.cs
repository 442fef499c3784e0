/*
 * Lets tests watch the life of a behaviour: each callback overridden here goes to the one static
 * delegate, Called, with the probe and a short name for the callback. While Called is null, the
 * callbacks do nothing.
 */
namespace Vela.Engine.Tests.Scenes;

/// <summary>Reports each callback as "name.Callback", and runs whatever a test wants done inside it.</summary>
internal class Probe : Behaviour
{
    public static Action<Probe, string>? Called { get; set; }

    protected override void OnCreate() => Called?.Invoke(this, "Create");

    protected override void OnEnable() => Called?.Invoke(this, "Enable");

    protected override void OnFirstFrame() => Called?.Invoke(this, "First");

    protected override void OnFrame() => Called?.Invoke(this, "Frame");

    protected override void OnLateFrame() => Called?.Invoke(this, "Late");

    protected override void OnDisable() => Called?.Invoke(this, "Disable");

    protected override void OnDestroy() => Called?.Invoke(this, "Destroy");

    protected override void OnQuit() => Called?.Invoke(this, "Quit");
}

/// <summary>
/// Overrides nothing itself, so it shows whether inherited callbacks are found.
/// </summary>
internal sealed class InheritingProbe : Probe;
