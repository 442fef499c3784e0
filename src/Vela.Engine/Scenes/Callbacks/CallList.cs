namespace Vela.Engine.Scenes;

/// <summary>One callback. Passing it as a struct lets the loop that raises it be compiled without an indirect call.</summary>
internal interface IBehaviourCall
{
    void Raise(Behaviour behaviour);
}

/// <summary>
/// The behaviours that override one callback, in the order they joined. One that stops keeps its place until the next
/// run begins, so nobody is skipped or called twice, whatever the callbacks do to each other.
/// </summary>
internal sealed class CallList(Callbacks callback)
{
    private readonly List<Behaviour> _behaviours = [];
    private bool _holdsStopped;
    private int _runsInProgress;

    public bool IsEmpty => _behaviours.Count == 0;

    public void Enlist(Behaviour behaviour, Callbacks overridden)
    {
        if ((overridden & ~behaviour.Listed & callback) != 0)
        {
            behaviour.Listed |= callback;
            _behaviours.Add(behaviour);
        }
    }

    public void NoteStopped(Behaviour behaviour) => _holdsStopped |= (behaviour.Listed & callback) != 0;

    /// <summary>Calls every running behaviour. Those that join meanwhile wait for the next run.</summary>
    public void Run<TCall>(TCall call)
        where TCall : struct, IBehaviourCall
    {
        DropStopped();
        _runsInProgress++;
        int next = 0, count = _behaviours.Count;
        while (next < count)
        {
            try
            {
                RunFrom(ref next, count, call);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }

        _runsInProgress--;
    }

    public void DropStopped()
    {
        if (!_holdsStopped || _runsInProgress > 0)
        {
            return;
        }

        _holdsStopped = false;
        int kept = 0;
        for (int i = 0; i < _behaviours.Count; i++)
        {
            Behaviour behaviour = _behaviours[i];
            if (behaviour.IsRunning)
            {
                _behaviours[kept++] = behaviour;
            }
            else
            {
                behaviour.Listed &= ~callback;
            }
        }

        _behaviours.RemoveRange(kept, _behaviours.Count - kept);
    }

    private void RunFrom<TCall>(ref int next, int count, TCall call)
        where TCall : struct, IBehaviourCall
    {
        for (int i = next; i < count; i++)
        {
            next = i + 1;
            Behaviour behaviour = _behaviours[i];
            if (behaviour.IsRunning)
            {
                call.Raise(behaviour);
            }
        }
    }
}
