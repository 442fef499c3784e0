using System.Collections;

namespace Vela.Engine.Timing;

/// <summary>
/// Work spread over frames, written as an iterator. It may yield null (the next frame), a <see cref="Wait"/>, another
/// enumerator (run in its place), a task, or anything <see cref="IWaitable"/> such as a routine or a web request.
/// An error is logged and ends only this routine.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly RoutineList _siblings;
    private readonly Stack<IEnumerator> _nested = new(1);
    private object? _awaited;
    private double _resumeTime;
    private int _lastFrame = -1;

    private Routine(RoutineList siblings) => _siblings = siblings;

    /// <summary>True once it has finished, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Runs no further step, not even a <c>finally</c> block. A routine may stop itself.</summary>
    public void Stop()
    {
        IsDone = true;
        _nested.Clear();
        _awaited = null;
        _siblings.Remove(this);
    }

    internal static Routine Start(Behaviour host, RoutineList siblings, IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(siblings);
        if (!host.SceneObject.IsActiveInHierarchy)
        {
            Log.Error($"A routine cannot start on \"{host.Name}\", which is not active.");
            routine.IsDone = true;
            return routine;
        }

        siblings.Add(routine);
        RoutineScheduler.Add(routine);
        routine._nested.Push(steps);
        routine.ResumeIfDue(isEndOfFrame: false);
        return routine;
    }

    internal void ResumeIfDue(bool isEndOfFrame)
    {
        try
        {
            if (!IsDone && (_awaited == Wait.EndOfFrame ? isEndOfFrame : !isEndOfFrame && IsWaitOver()))
            {
                (_awaited as Task)?.GetAwaiter().GetResult();
                RunUntilNextWait();
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Stop();
        }
    }

    private bool IsWaitOver() => _lastFrame != Clock.FrameCount && _awaited switch
    {
        Wait wait => wait.Now >= _resumeTime,
        IWaitable waitable => waitable.IsDone,
        Task task => task.IsCompleted,
        _ => true,
    };

    private void RunUntilNextWait()
    {
        while (_nested.TryPeek(out IEnumerator? steps))
        {
            bool hasYielded = steps.MoveNext();
            if (IsDone)
            {
                return;
            }

            if (!hasYielded)
            {
                _nested.Pop();
            }
            else if (steps.Current is IEnumerator inner)
            {
                _nested.Push(inner);
            }
            else
            {
                Await(steps.Current);
                return;
            }
        }

        Stop();
    }

    private void Await(object? awaited)
    {
        _awaited = awaited;
        _lastFrame = Clock.FrameCount;
        if (awaited is Wait wait)
        {
            _resumeTime = wait.Now + wait.Duration;
        }
    }
}
