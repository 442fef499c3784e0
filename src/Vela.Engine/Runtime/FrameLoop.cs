namespace Vela.Engine.Runtime;

/// <summary>The order of things in a frame.</summary>
public static class FrameLoop
{
    private static readonly Action?[] Work = new Action?[Enum.GetValues<FramePhase>().Length];

    private static readonly ProfilerMarker FrameMarker = new("Frame");
    private static readonly ProfilerMarker InputMarker = new("Input");
    private static readonly ProfilerMarker FixedStepMarker = new("FixedStep");
    private static readonly ProfilerMarker EventsMarker = new("Events");
    private static readonly ProfilerMarker UpdateMarker = new("Update");
    private static readonly ProfilerMarker RoutinesMarker = new("Routines");
    private static readonly ProfilerMarker AnimationMarker = new("Animation");
    private static readonly ProfilerMarker LateUpdateMarker = new("LateUpdate");
    private static readonly ProfilerMarker DestroyMarker = new("Destroy");
    private static readonly ProfilerMarker LayoutMarker = new("UI.Layout");
    private static readonly ProfilerMarker RenderMarker = new("Render");
    private static readonly ProfilerMarker OverlayMarker = new("UI.Overlay");
    private static readonly ProfilerMarker GuiMarker = new("Gui");
    private static readonly ProfilerMarker PresentMarker = new("Present");

    /// <summary>Whether the frame that runs, or ran last, is drawn; see <see cref="Application.RenderFrameInterval"/>.</summary>
    public static bool IsRenderFrame { get; private set; } = true;

    /// <summary>Adds work to every frame from now on, also in later sessions. Services do so when they are first used.</summary>
    public static void Add(FramePhase phase, Action work) => Work[(int)phase] += work;

    public static void Remove(FramePhase phase, Action work) => Work[(int)phase] -= work;

    /// <summary>Runs one frame on the calling thread. Errors are logged and the frame goes on.</summary>
    public static void Step()
    {
        MainThread.Claim();
        Profiler.EndFrame();
        using var frame = FrameMarker.Auto();
        Clock.BeginFrame();
        IsRenderFrame = Clock.FrameCount % Application.RenderFrameInterval == 0;
        Receive();
        Simulate();
        using (DestroyMarker.Auto())
        {
            DestructionQueue.Flush();
        }

        StartUpTimes.EndStep("the rest of the first frame's updates");
        Draw();
        RoutineScheduler.Resume(isEndOfFrame: true);
        CallLists.DropStopped();
        FreedMemory.ReturnWhenDue();
    }

    private static void Receive()
    {
        using var sample = InputMarker.Auto();
        InputQueue.BeginFrame();
        Run(FramePhase.Arrivals);
        MainThread.RunPending();
    }

    private static void Simulate()
    {
        CallLists.RunFirstFrames();
        using (FixedStepMarker.Auto())
        {
            while (Clock.NextFixedStep())
            {
                CallLists.RunFixedStep();
                Run(FramePhase.FixedStep);
            }
        }

        Run(FramePhase.Events, EventsMarker);
        CallLists.RunFirstFrames();
        using (UpdateMarker.Auto())
        {
            CallLists.RunFrame();
        }

        using (RoutinesMarker.Auto())
        {
            RoutineScheduler.Resume(isEndOfFrame: false);
            Run(FramePhase.Tweens);
        }

        Run(FramePhase.Animation, AnimationMarker);
        using (LateUpdateMarker.Auto())
        {
            CallLists.RunLateFrame();
            Run(FramePhase.AfterLateFrame);
        }
    }

    // A frame that is not drawn still lays out the UI and lets the GUI see its input, and still ends the drawing of
    // the frame, so that what was queued for it does not pile up.
    private static void Draw()
    {
        Run(FramePhase.Layout, LayoutMarker);
        StartUpTimes.EndStep("the first frame's layout");
        if (IsRenderFrame)
        {
            using var render = RenderMarker.Auto();
            Application.RaiseBeforeRender();
            Run(FramePhase.Render);
        }

        if (IsRenderFrame)
        {
            Run(FramePhase.Overlay, OverlayMarker);
        }

        using (GuiMarker.Auto())
        {
            if (IsRenderFrame)
            {
                Log.Guard(GuiPasses.RunFrame);
                Run(FramePhase.Gui);
            }
            else
            {
                Log.Guard(static () => GuiPasses.RunInput());
            }
        }

        StartUpTimes.EndStep("drawing the first frame");
        Run(FramePhase.Present, PresentMarker);
    }

    private static void Run(FramePhase phase) => Log.GuardEach(Work[(int)phase]);

    private static void Run(FramePhase phase, ProfilerMarker marker)
    {
        using var sample = marker.Auto();
        Run(phase);
    }
}
