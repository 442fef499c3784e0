namespace Vela.Engine.Runtime;

/// <summary>The places in a frame where a service of the engine can do its work, in the order they come.</summary>
public enum FramePhase
{
    /// <summary>After input was read: deliver what other threads have finished.</summary>
    Arrivals,

    /// <summary>After the behaviours' callback of each fixed step.</summary>
    FixedStep,

    /// <summary>UI events and mouse callbacks.</summary>
    Events,

    /// <summary>After the per-frame callbacks and the routines.</summary>
    Tweens,
    Animation,

    /// <summary>After the late callbacks, when transforms are final.</summary>
    AfterLateFrame,

    /// <summary>After deferred destruction: UI layout and meshes.</summary>
    Layout,

    /// <summary>The render pipeline.</summary>
    Render,

    /// <summary>UI that is drawn over every camera.</summary>
    Overlay,

    /// <summary>The immediate-mode GUI.</summary>
    Gui,
    Present,
}
