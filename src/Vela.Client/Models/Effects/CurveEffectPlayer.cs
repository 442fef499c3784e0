namespace Vela.Client.Models;

/// <summary>
/// The common part of the light and transform players: they set values at the running time in lives, change nothing
/// while the delay runs, leave the values of the life's end in place when it ends, and put back those of time 0 when
/// disabled. Every enabling restarts them from the delay.
/// </summary>
public abstract class CurveEffectPlayer : WaitAgaindUpdate
{
    public bool isStart;

    /// <summary>Whether ending or stopping also tells <see cref="SetValue"/> so.</summary>
    protected abstract bool PassesStopping { get; }

    public override void OnStart()
    {
        if (isStart)
        {
            return;
        }

        isStart = true;
        WarnOfEmptyLife();
        AgainPlay();
    }

    public override void AgainPlay()
    {
        base.AgainPlay();
        OnRestart();
        OnUpdate(0);
    }

    /// <summary>Puts back the values of time 0 and halts the clock.</summary>
    public void Over()
    {
        SetValue(0, PassesStopping);
        isRun = false;
        SetTimeZero();
    }

    protected override void OnEnable()
    {
        if (isStart)
        {
            AgainPlay();
        }
        else
        {
            OnStart();
        }
    }

    protected override void OnFrame() => OnUpdate(Clock.DeltaTime);

    protected override void OnDisable() => Over();

    protected override void OnDestroy() => Over();

    /// <summary>Called on every restart, after the clock went back to the delay and before its first step.</summary>
    protected virtual void OnRestart()
    {
    }

    /// <summary>Sets the values of a running time in lives; <paramref name="stopping"/> when the player ends or stops.</summary>
    protected abstract void SetValue(float time, bool stopping);

    /// <summary>The first running step, at the delay's overshoot.</summary>
    protected override void EndWait() => func?.Invoke(0);

    protected override void Run() => SetValue(InLives(allTime), false);

    protected override void End()
    {
        nowTime = allTime = m_LifeTime;
        SetValue(InLives(m_LifeTime), PassesStopping);
        isRun = false;
        SetTimeZero();
    }
}
