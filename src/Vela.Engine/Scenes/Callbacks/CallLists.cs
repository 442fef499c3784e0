/*
 * Sorts running behaviours into one list for each callback and runs those lists. Behaviour enlists
 * itself when it starts running, but one that overrides OnFirstFrame first waits in a queue, and
 * RunFirstFrames moves it on to the per-frame lists. A behaviour that stops is only noted; its
 * entry goes when its list next compacts, in Run or DropStopped.
 */
namespace Vela.Engine.Scenes;

/// <summary>Raises the behaviours' callbacks for the frame loop.</summary>
internal static class CallLists
{
    /// <summary>
    /// Disabling and enabling before the first frame queues a behaviour twice. The stage check in
    /// RaiseFirstFrame makes the second entry do nothing.
    /// </summary>
    private static readonly Queue<Behaviour> AwaitingFirstFrame = [];
    private static readonly CallList FixedStep = new(Callbacks.FixedStep);
    private static readonly CallList Frame = new(Callbacks.Frame);
    private static readonly CallList LateFrame = new(Callbacks.LateFrame);
    private static readonly CallList ApplicationEvents = new(Callbacks.ApplicationEvents);

    /// <summary>Run by the immediate-mode GUI, which makes several passes over it.</summary>
    public static readonly CallList Gui = new(Callbacks.Gui);

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below the lists. A list left
    /// out would never be filled.
    /// </summary>
    private static readonly CallList[] All = [FixedStep, Frame, LateFrame, Gui, ApplicationEvents];

    public static void AwaitFirstFrame(Behaviour behaviour) => AwaitingFirstFrame.Enqueue(behaviour);

    public static void Enlist(Behaviour behaviour, Callbacks overridden)
    {
        // OnFirstFrame may have disabled the behaviour before RaiseFirstFrame gets here. Enabling
        // it later enlists it through JoinCallLists.
        if (overridden == Callbacks.None || !behaviour.IsRunning)
        {
            return;
        }

        foreach (CallList list in All)
        {
            list.Enlist(behaviour, overridden);
        }
    }

    public static void NoteStopped(Behaviour behaviour)
    {
        foreach (CallList list in All)
        {
            list.NoteStopped(behaviour);
        }
    }

    /// <summary>Lets go of destroyed behaviours, also in the lists that seldom run.</summary>
    public static void DropStopped()
    {
        foreach (CallList list in All)
        {
            list.DropStopped();
        }
    }

    /// <summary>Includes the behaviours that these very callbacks create.</summary>
    public static void RunFirstFrames()
    {
        while (AwaitingFirstFrame.TryDequeue(out Behaviour? behaviour))
        {
            behaviour.RaiseFirstFrame();
        }
    }

    public static void RunFixedStep() => FixedStep.Run(default(FixedStepCall));

    public static void RunFrame() => Frame.Run(default(FrameCall));

    public static void RunLateFrame() => LateFrame.Run(default(LateFrameCall));

    /// <summary>
    /// One list serves several events, so a behaviour that overrides only OnQuit also gets the
    /// others, as empty base calls.
    /// </summary>
    public static void RunApplicationEvent(Action<Behaviour> raise) => ApplicationEvents.Run(new DelegateCall(raise));

    private readonly struct FixedStepCall : IBehaviourCall
    {
        public void Raise(Behaviour behaviour) => behaviour.RaiseFixedStep();
    }

    private readonly struct FrameCall : IBehaviourCall
    {
        public void Raise(Behaviour behaviour) => behaviour.RaiseFrame();
    }

    private readonly struct LateFrameCall : IBehaviourCall
    {
        public void Raise(Behaviour behaviour) => behaviour.RaiseLateFrame();
    }

    private readonly struct DelegateCall(Action<Behaviour> raise) : IBehaviourCall
    {
        public void Raise(Behaviour behaviour) => raise(behaviour);
    }
}
