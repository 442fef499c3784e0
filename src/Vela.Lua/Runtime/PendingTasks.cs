namespace Vela.Lua;

/// <summary>The tasks that scripts wait for. They are polled, so a callback runs in the tick whichever thread did the work.</summary>
internal sealed class PendingTasks
{
    private readonly List<(Task Task, LuaFunction Callback)> _waiting = [];

    /// <summary>The result of a task that has succeeded; null for a task that has none.</summary>
    public static object? ResultOf(Task task) =>
        task.GetType().GetProperty(nameof(Task<>.Result)) is { PropertyType.IsVisible: true } result ? result.GetValue(task) : null;

    /// <summary>Why a task failed; null while it has not.</summary>
    public static string? ErrorOf(Task task) =>
        task.IsCanceled ? "the task was canceled" : task.Exception?.GetBaseException().Message;

    public void Add(Task task, LuaFunction callback) => _waiting.Add((task, callback));

    public void RunFinished(Action<Exception> reportError)
    {
        // Those that a callback adds wait for the next tick, so that a chain of finished tasks cannot hold the frame.
        var position = 0;
        for (var remaining = _waiting.Count; remaining > 0 && position < _waiting.Count; remaining--)
        {
            var (task, callback) = _waiting[position];
            if (!task.IsCompleted)
            {
                position++;
                continue;
            }

            _waiting.RemoveAt(position);
            try
            {
                callback.Call(task.IsCompletedSuccessfully ? ResultOf(task) : null, ErrorOf(task));
            }
            catch (LuaException exception)
            {
                reportError(exception);
            }
        }
    }
}
