namespace Vela.Engine.Runtime;

/// <summary>The order of things in a frame.</summary>
public static class FrameLoop
{
    private static readonly Action?[] Work = new Action?[Enum.GetValues<FramePhase>().Length];

    /// <summary>Adds work to every frame from now on, also in later sessions. Services do so when they are first used.</summary>
    public static void Add(FramePhase phase, Action work) => Work[(int)phase] += work;

    public static void Remove(FramePhase phase, Action work) => Work[(int)phase] -= work;

    /// <summary>Runs one frame on the calling thread. Errors are logged and the frame goes on.</summary>
    public static void Step()
    {
        MainThread.Claim();
        Clock.BeginFrame();
        Receive();
        Simulate();
        DestructionQueue.Flush();
        StartUpTimes.EndStep("the rest of the first frame's updates");
        Draw();
        RoutineScheduler.Resume(isEndOfFrame: true);
        CallLists.DropStopped();
    }

    private static void Receive()
    {
        InputQueue.BeginFrame();
        Run(FramePhase.Arrivals);
        MainThread.RunPending();
    }

    private static void Simulate()
    {
        CallLists.RunFirstFrames();
        while (Clock.NextFixedStep())
        {
            CallLists.RunFixedStep();
            Run(FramePhase.FixedStep);
        }

        Run(FramePhase.Events);
        CallLists.RunFirstFrames();
        CallLists.RunFrame();
        RoutineScheduler.Resume(isEndOfFrame: false);
        Run(FramePhase.Tweens);
        Run(FramePhase.Animation);
        CallLists.RunLateFrame();
        Run(FramePhase.AfterLateFrame);
    }

    private static void Draw()
    {
        Run(FramePhase.Layout);
        StartUpTimes.EndStep("the first frame's layout");
        Application.RaiseBeforeRender();
        Run(FramePhase.Render);
        Run(FramePhase.Overlay);
        Log.Guard(GuiPasses.RunFrame);
        Run(FramePhase.Gui);
        StartUpTimes.EndStep("drawing the first frame");
        Run(FramePhase.Present);
    }

    private static void Run(FramePhase phase) => Log.GuardEach(Work[(int)phase]);
}
