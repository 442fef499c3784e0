using System.Collections;

namespace Vela.Engine.Scenes;

/// <summary>
/// A component that the engine calls back. It pays only for the callbacks that it overrides. An error in a callback
/// is logged and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    [Stored]
    private bool _enabled = true;

    private Stage _stage;

    private enum Stage : byte
    {
        New,
        Creating,
        Created,
        Started,
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            ThrowIfDestroyed();
            _enabled = value;
            SyncRunning();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>: enabled, and on an active object.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The call lists that hold this behaviour now. They drop one that stopped running only when they next compact.</summary>
    internal Callbacks Listed { get; set; }

    internal RoutineList? Routines { get; private set; }

    /// <summary>Runs the first step at once and the rest over frames, until this is destroyed or its object deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, Routines ??= new RoutineList(), steps);

    /// <summary>Calls an action after a delay and then every period, in scaled seconds and at most once a frame.</summary>
    public Routine StartTimer(Action action, float delay, float period) => StartRoutine(RepeatingTimer.Run(action, delay, period));

    public void StopAllRoutines() => Routines?.StopAll();

    /// <summary>Runs once, when the object is first active, even if this is disabled. Stored fields are set by then.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before this behaviour's first per-frame callback.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    /// <summary>Runs once for every <see cref="Clock.FixedStep"/> of scaled time.</summary>
    protected virtual void OnFixedStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnLateFrame()
    {
    }

    /// <summary>Describes the immediate-mode GUI. It runs several times a frame.</summary>
    protected virtual void OnGui()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs only if <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    protected virtual void OnPauseChanged(bool isPaused)
    {
    }

    protected virtual void OnQuit()
    {
    }

    protected sealed override void OnRelease()
    {
        SyncRunning();
        if (_stage != Stage.New)
        {
            Log.Guard(static self => self.OnDestroy(), this);
        }

        StopAllRoutines();
        base.OnRelease();
    }

    internal void RaiseFixedStep() => OnFixedStep();

    internal void RaiseFrame() => OnFrame();

    internal void RaiseLateFrame() => OnLateFrame();

    internal void RaiseGui() => OnGui();

    internal void RaiseFocusChanged(bool hasFocus) => OnFocusChanged(hasFocus);

    internal void RaisePauseChanged(bool isPaused) => OnPauseChanged(isPaused);

    internal void RaiseQuit() => OnQuit();

    internal void RaiseFirstFrame()
    {
        if (IsRunning && _stage == Stage.Created)
        {
            _stage = Stage.Started;
            Log.Guard(static self => self.OnFirstFrame(), this);
            CallLists.Enlist(this, OverriddenCallbacks.Of(GetType()));
        }
    }

    internal void EnsureCreated()
    {
        if (_stage == Stage.New && IsOnActiveObject && !IsDoomed)
        {
            _stage = Stage.Creating;
            Log.Guard(static self => self.OnCreate(), this);
            _stage = Stage.Created;
        }
    }

    /// <summary>
    /// Raises whichever of the create, enable and disable callbacks are due. It compares states, so it can be called
    /// any number of times, also from inside those callbacks.
    /// </summary>
    internal void SyncRunning()
    {
        EnsureCreated();
        bool shouldRun = _enabled && _stage >= Stage.Created && IsOnActiveObject && !IsDoomed;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            JoinCallLists();
            Log.Guard(static self => self.OnEnable(), this);
        }
        else
        {
            CallLists.NoteStopped(this);
            Log.Guard(static self => self.OnDisable(), this);
        }
    }

    private void JoinCallLists()
    {
        Callbacks overridden = OverriddenCallbacks.Of(GetType());
        if (_stage == Stage.Created && (overridden & Callbacks.FirstFrame) != 0)
        {
            CallLists.AwaitFirstFrame(this);
            overridden &= Callbacks.ApplicationEvents;
        }

        CallLists.Enlist(this, overridden);
    }
}
