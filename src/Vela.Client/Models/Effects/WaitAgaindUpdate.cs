namespace Vela.Client.Models;

/// <summary>
/// The phase clock of the effect players: a delay, then one life after another with a pause between them when it
/// loops, or a single life that ends. A player ticks it every frame through <see cref="OnUpdate"/> and fills in the
/// hooks that each phase calls. The overshoot of each phase carries into the next.
/// </summary>
public abstract class WaitAgaindUpdate : Behaviour
{
    /// <summary>Seconds before the first life.</summary>
    [Stored] public float m_Delay;

    /// <summary>Seconds between two lives of a looping player.</summary>
    [Stored] public float m_Interval;

    /// <summary>Seconds of one life. The players divide by it, so it must be above 0.</summary>
    [Stored] public float m_LifeTime = 1;

    [Stored] public bool m_Looping = true;

    /// <summary>Seconds into the current phase.</summary>
    public float nowTime;

    /// <summary>Seconds spent running since the first life began; it goes on growing through the later lives.</summary>
    public float allTime;

    /// <summary>The clock moves only while this is true.</summary>
    public bool isRun = true;

    /// <summary>The step of the current phase: <see cref="UpdateWait"/>, <see cref="UpdateRun"/> or <see cref="UpdateAgain"/>.</summary>
    public Action<float>? func;

    private readonly Action<float> _updateWait;
    private readonly Action<float> _updateRun;
    private readonly Action<float> _updateAgain;

    protected WaitAgaindUpdate()
    {
        _updateWait = UpdateWait;
        _updateRun = UpdateRun;
        _updateAgain = UpdateAgain;
    }

    /// <summary>Setting 0 restarts the running time as well.</summary>
    public float NowTime
    {
        get => nowTime;
        set
        {
            nowTime = value;
            if (value == 0)
            {
                allTime = 0;
            }
        }
    }

    /// <summary>Setting true on a clock that never started starts it.</summary>
    public bool IsRun
    {
        get => isRun;
        set
        {
            isRun = value;
            if (value && func == null)
            {
                OnStart();
            }
        }
    }

    /// <summary>The waiting phase's step, in the form that <see cref="func"/> holds.</summary>
    protected Action<float> WaitStep => _updateWait;

    /// <summary>The running phase's step, in the form that <see cref="func"/> holds.</summary>
    protected Action<float> RunStep => _updateRun;

    /// <summary>Moves the clock on by a step of game time.</summary>
    public virtual void OnUpdate(float deltaTime)
    {
        if (!isRun)
        {
            return;
        }

        if (func == null)
        {
            OnStart();
        }
        else
        {
            func(deltaTime);
        }
    }

    public virtual void OnStart() => AgainPlay();

    /// <summary>Starts again from the delay.</summary>
    public virtual void AgainPlay()
    {
        isRun = true;
        func = _updateWait;
        SetTimeZero();
    }

    /// <summary>Goes back to the delay and holds the clock there until <see cref="IsRun"/> is set.</summary>
    public virtual void Stop()
    {
        isRun = false;
        func = _updateWait;
        SetTimeZero();
    }

    public void SetTimeZero() => nowTime = allTime = 0;

    /// <summary>Seconds as a share of one life. A life of no length is over at once, so its share is always 1.</summary>
    protected float InLives(float seconds) => m_LifeTime > 0 ? seconds / m_LifeTime : 1;

    /// <summary>Says so, once, when the author gave a life of no length.</summary>
    protected void WarnOfEmptyLife()
    {
        if (m_LifeTime <= 0)
        {
            Log.Warning($"The effect \"{Name}\" has a life of {m_LifeTime} s, so it shows the end of its life at once.");
        }
    }

    public void UpdateWait(float step)
    {
        float now = Advance(step);
        if (now < m_Delay)
        {
            Wait();
            return;
        }

        nowTime = allTime = now - m_Delay;
        func = _updateRun;
        EndWait();
    }

    public void UpdateRun(float step)
    {
        float now = Advance(step);
        allTime += step;
        if (now < m_LifeTime)
        {
            Run();
            return;
        }

        NowTime = now - m_LifeTime;
        if (m_Looping)
        {
            func = _updateAgain;
        }
        else
        {
            End();
        }
    }

    public void UpdateAgain(float step)
    {
        float now = Advance(step);
        if (now >= m_Interval)
        {
            NowTime = now - m_Interval;
            func = _updateRun;
        }
    }

    /// <summary>Called on every step of the delay.</summary>
    protected virtual void Wait()
    {
    }

    /// <summary>Called once, when the delay is over; by default it takes the first running step.</summary>
    protected virtual void EndWait() => UpdateRun(0);

    /// <summary>Called on every step of a life.</summary>
    protected virtual void Run()
    {
    }

    /// <summary>Called when a life that does not loop is over.</summary>
    protected virtual void End()
    {
        SetTimeZero();
        Run();
        isRun = false;
    }

    private float Advance(float step)
    {
        NowTime = nowTime + step;
        return nowTime;
    }
}
