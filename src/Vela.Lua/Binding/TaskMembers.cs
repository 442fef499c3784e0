namespace Vela.Lua;

/// <summary>
/// What a task offers to scripts beyond its own members. Nothing here blocks: most tasks finish on the very thread that
/// runs the scripts.
/// </summary>
internal static class TaskMembers
{
    public static HostFunction? Method(Type type, string name, bool isStatic) => !IsTask(type, isStatic) ? null : name switch
    {
        "OnDone" => new HostAction(
            "Task.OnDone", stack => stack.Machine.Tasks.Add(stack.Argument<Task>(1), stack.Argument<LuaFunction>(2))),
        "Wait" or "ContinueWith" => new HostAction($"Task.{name}", _ => throw new LuaException("use OnDone instead")),
        _ => null,
    };

    public static HostFunction? Getter(Type type, string name, bool isStatic) => !IsTask(type, isStatic) ? null : name switch
    {
        "Result" => new HostAction("Task.Result", stack => stack.Push(ResultOf(stack.Argument<Task>(1)))),
        "Error" => new HostAction("Task.Error", stack => stack.Push(PendingTasks.ErrorOf(stack.Argument<Task>(1)))),
        _ => null,
    };

    private static bool IsTask(Type type, bool isStatic) => !isStatic && type.IsAssignableTo(typeof(Task));

    private static object? ResultOf(Task task) => task.IsCompletedSuccessfully
        ? PendingTasks.ResultOf(task)
        : throw new LuaException(PendingTasks.ErrorOf(task) ?? "the task has not finished");
}
