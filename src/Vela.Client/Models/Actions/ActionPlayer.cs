using System.Collections;
using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Models;

/// <summary>
/// Plays one timeline for one acting role: keeps the play's clock and moves every item's action through it. Made from a
/// path it loads the timeline first, and its actions exist once the load is done.
/// </summary>
[LuaBound]
public sealed class ActionPlayer
{
    private const string SpeedKey = "speed";

    public static readonly IActionRole?[] EMPTY_TARGETS = [];
    public static readonly Vector3[] EMPTY_POSES = [];

    public PlayActionArgs? args;
    public ActionDataAsset? data;
    public float speed = 1;

    private AssetRequest? m_Request;
    private float m_Time;
    private float m_MaxTime;
    private float m_CurrentTime;
    private ActionBase?[]? m_Actions;
    private IActionRole?[]? m_Selfs;

    // Set once the play can never go on: its load failed or found no timeline, or it was torn down.
    private bool m_Ended;

    public ActionPlayer(ActionDataAsset? data, PlayActionArgs args)
    {
        this.args = args;
        this.data = data;
        Start();
    }

    public ActionPlayer(string path, PlayActionArgs args)
    {
        this.args = args;
        ResourceManager.StartCoroutine(Load(path));
    }

    public IActionRole? self => args?.self;

    public IActionRole?[] targets => args?.targets ?? EMPTY_TARGETS;

    public Vector3[] targetPoses => args?.targetPoses ?? EMPTY_POSES;

    public Vector3 direction => args?.direction ?? Vector3.UnitZ;

    /// <summary>True from <see cref="Start"/> until the first tick, while the clock still stands at the play's start.</summary>
    internal bool isAtStart { get; private set; }

    /// <summary>Player seconds reached, never past the end of the play.</summary>
    public float currentTime => Math.Min(m_CurrentTime, m_MaxTime);

    /// <summary>Torn down, or its timeline is gone. A player still holding its load request is not.</summary>
    public bool destroyed => m_Request == null && !data.Exists();

    /// <summary>
    /// Takes the speed and the clock, and gives each item its action: one of the timeline's finished plays where the
    /// kind allows it, else a new one. A torn-down player whose <see cref="data"/> and <see cref="args"/> are set
    /// again starts a new play here.
    /// </summary>
    public void Start()
    {
        speed = args?.GetFloat(SpeedKey, 1) ?? 1;
        m_Time = GetTime();
        ActionDataAsset? timeline = data.OrNull();
        ActionBaseData?[] items = timeline?.actions ?? [];
        m_MaxTime = 0;
        foreach (ActionBaseData? item in items)
        {
            if (item != null)
            {
                m_MaxTime = Math.Max(m_MaxTime, item.EndTime);
            }
        }

        m_CurrentTime = 0;
        isAtStart = true;

        // A player started again may have another acting role.
        m_Selfs?[0] = self;
        m_Actions = timeline is null || items.Length == 0 ? [] : timeline.FinishedPlays.Take(this, items);
    }

    /// <summary>
    /// Moves the play on by the clock's reading since the last tick. True once the play is finished, and also once it
    /// can never go on: its load failed, it found no timeline, its timeline was destroyed, or it was torn down.
    /// </summary>
    public bool Update()
    {
        if (!data.Exists())
        {
            // A started play has actions; one that is still loading has neither actions nor an end.
            return m_Ended || m_Actions != null;
        }

        float now = GetTime();
        float time = ((now - m_Time) * speed) + m_CurrentTime;
        m_Time = now;
        return Update(time);
    }

    /// <summary>Moves the play to a player time, forwards or back. True once that time is at or past the end.</summary>
    public bool Update(float time)
    {
        if (m_Actions != null)
        {
            foreach (ActionBase? action in m_Actions)
            {
                action?.Update(time, m_CurrentTime);
            }
        }

        m_CurrentTime = time;
        isAtStart = false;
        return m_MaxTime <= time;
    }

    /// <summary>
    /// Stops every action, or with <paramref name="onlyRunning"/> only those running now; actions still ahead then keep
    /// the play going until the last of them has ended.
    /// </summary>
    public void Stop(bool onlyRunning = false)
    {
        if (m_Actions == null || data?.actions is not { } items)
        {
            return;
        }

        m_MaxTime = 0;
        for (int i = 0; i < m_Actions.Length; i++)
        {
            if (m_Actions[i] is not { isStopped: false } action)
            {
                continue;
            }

            if (!onlyRunning || action.isRunning)
            {
                action.Stop();
            }
            else
            {
                m_MaxTime = Math.Max(m_MaxTime, items[i]!.EndTime);
            }
        }
    }

    /// <summary>
    /// Completes what runs (without stopping it), lets go of the load and returns the arguments to their pool. The
    /// actions go back to the timeline for its later plays; this player no longer reaches them.
    /// </summary>
    public void Destroy()
    {
        m_Ended = true;
        ActionBase?[]? actions = m_Actions;
        if (actions != null)
        {
            foreach (ActionBase? action in actions)
            {
                action?.Complete();
            }
        }

        // A completion that tore the play down or started it again has already dealt with these actions.
        bool stillOwn = m_Actions == actions;
        m_Actions = null;
        if (stillOwn && actions is { Length: > 0 } && data.OrNull() is { } timeline)
        {
            timeline.FinishedPlays.Return(actions);
        }

        m_Request?.Dispose();
        m_Request = null;
        args?.Recycle();
        args = null;
        data = null;
    }

    /// <summary>Hands an event to the actions that are not stopped and, with <paramref name="onlyRunning"/>, are running.</summary>
    public void DispatchEvent(int eventID, VariantTable? args = null, bool onlyRunning = true)
    {
        if (m_Actions == null)
        {
            return;
        }

        foreach (ActionBase? action in m_Actions)
        {
            if (action is { isStopped: false } && (!onlyRunning || action.isRunning))
            {
                action.OnEvent(eventID, args);
            }
        }
    }

    /// <summary>The acting role as a one-element array, or the target roles; no roles for any other kind.</summary>
    public IActionRole?[] GetTargets(ActionTargetType type) => type switch
    {
        ActionTargetType.Targets => targets,
        ActionTargetType.Self => m_Selfs ??= [self],
        _ => EMPTY_TARGETS,
    };

    /// <summary>Seconds of real time for an unscaled timeline, else of game time.</summary>
    public float GetTime() => data.OrNull()?.unscaledTime == true ? Clock.UnscaledTime : Clock.Time;

    private IEnumerator Load(string path)
    {
        m_Request = ResourceManager.LoadAssetAsync(path, typeof(ActionDataAsset), -1);
        yield return m_Request;
        if (m_Request == null || m_Request.disposed)
        {
            m_Ended = true;
            yield break;
        }

        if (m_Request.isError)
        {
            Log.Error(m_Request.error ?? "");
            m_Ended = true;
            yield break;
        }

        if (m_Request.asset is ActionDataAsset loaded)
        {
            data = loaded;
            Start();
        }
        else
        {
            m_Ended = true;
        }
    }
}
