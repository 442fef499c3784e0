namespace Vela.Client.Models;

/// <summary>
/// The runtime side of one timeline item in one play. <see cref="Update"/> turns the player's clock into start, update,
/// complete and stop calls, so that a window crossed in one tick, either way, still gets one of each.
/// </summary>
public abstract class ActionBase
{
    /// <summary>Inside the window and started.</summary>
    public bool isRunning;

    /// <summary>Stopped for the rest of the play: the clock no longer reaches it.</summary>
    public bool isStopped;

    // Not read-only: a reusable action moves on to a later play of its item.
    protected ActionPlayer m_Player;
    protected readonly ActionBaseData m_Data;

    protected ActionBase(ActionPlayer player, ActionBaseData data) => (m_Player, m_Data) = (player, data);

    /// <summary>The local step of the current call; negative when the clock went back.</summary>
    public float deltaTime { get; set; }

    /// <summary>True while the game runs; false in a preview that drives a timeline by hand.</summary>
    public bool isPlaying => EngineSession.IsRunning;

    /// <summary>
    /// True for a kind that keeps nothing of a play once its window has completed, so that a later play of the same
    /// item can take the action over instead of making a new one. A kind that holds per-play state from its creation
    /// on, such as a script's table, answers false.
    /// </summary>
    protected virtual bool IsReusable => false;

    internal bool CanBeReused => IsReusable;

    /// <summary>Whether this is the action of that item.</summary>
    internal bool Serves(ActionBaseData? item) => ReferenceEquals(m_Data, item);

    /// <summary>Makes a completed, reusable action the fresh action of its item in another play.</summary>
    internal void TakeOver(ActionPlayer player)
    {
        m_Player = player;
        (isRunning, isStopped, deltaTime) = (false, false, 0);
    }

    /// <summary>Follows the clock from one player time to the next.</summary>
    public void Update(float time, float lastTime)
    {
        if (isStopped)
        {
            return;
        }

        float t = time - m_Data.startTime;
        float l = lastTime - m_Data.startTime;
        if (m_Data.useSpeed)
        {
            t *= m_Player.speed;
            l *= m_Player.speed;
        }

        float d = m_Data.duration;
        // A window that opens at the play's start counts as entered from before it on the first tick.
        bool fromBefore = l < 0 || (l == 0 && m_Player.isAtStart);
        if (fromBefore && t >= d)
        {
            Cross(d, d);
        }
        else if (t < 0 && l >= d)
        {
            Cross(-d, 0);
        }
        else if (t >= 0 && t < d)
        {
            deltaTime = t - Math.Clamp(l, 0, d);
            Begin();
            OnUpdate(t);
            return;
        }

        Complete();
    }

    public void Complete()
    {
        if (isRunning)
        {
            isRunning = false;
            OnComplete();
        }
    }

    /// <summary>Ends the action for the rest of the play; a running one hears of it, then completes.</summary>
    public void Stop()
    {
        if (isStopped)
        {
            return;
        }

        isStopped = true;
        if (isRunning)
        {
            OnStop();
            Complete();
        }
    }

    public virtual void OnStart()
    {
    }

    /// <param name="time">Local seconds into the window.</param>
    public virtual void OnUpdate(float time)
    {
    }

    public virtual void OnComplete()
    {
    }

    public virtual void OnStop()
    {
    }

    public virtual void OnEvent(int eventID, VariantTable? args)
    {
    }

    /// <summary>A whole window passed in one call: started and updated once at the edge it was crossed to.</summary>
    private void Cross(float step, float at)
    {
        deltaTime = step;
        OnStart();
        isRunning = true;
        OnUpdate(at);
    }

    private void Begin()
    {
        if (!isRunning)
        {
            OnStart();
            isRunning = true;
        }
    }
}

/// <summary>An action that reads its own kind of item.</summary>
public abstract class ActionBase<TData>(ActionPlayer player, TData data) : ActionBase(player, data)
    where TData : ActionBaseData
{
    public TData data => (TData)m_Data;
}
