using System.Diagnostics;

namespace Vela.Engine.Runtime;

public enum LogKind
{
    Information,
    Warning,
    Error,
    Exception,
}

/// <summary>Receives a log entry, on the thread that wrote it.</summary>
public delegate void LogHandler(string message, string stackTrace, LogKind kind);

/// <summary>The engine's log. Any thread may write to it.</summary>
public static class Log
{
    private static int _errorCount;

    [ThreadStatic]
    private static bool _isInHandler;

    /// <summary>Raised for every entry, except those that its own handlers write.</summary>
    public static event LogHandler? Written;

    /// <summary>Where entries are printed. It must be safe to use from any thread.</summary>
    public static TextWriter Output { get; set; } = Console.Out;

    /// <summary>
    /// Whether <see cref="Output"/> also gets the engine's information lines and the managed stack of errors. Handlers
    /// hear everything either way.
    /// </summary>
    public static bool IsVerbose { get; set; } = true;

    /// <summary>The errors and exceptions logged since the process began.</summary>
    public static int ErrorCount => _errorCount;

    /// <summary>A note of the engine's: printed only while the log is verbose.</summary>
    public static void Info(string message) => Write(LogKind.Information, message, stackTrace: null);

    /// <summary>
    /// A line for the person at the terminal, such as what a script prints: information that is always shown. Handlers
    /// get it without a managed stack, which for a script's line would hold only the binding's frames.
    /// </summary>
    // Capturing that stack took tens of kilobytes for each line.
    public static void Print(string message) => Write(LogKind.Information, message, stackTrace: "", isAlwaysShown: true);

    public static void Warning(string message) => Write(LogKind.Warning, message, stackTrace: null);

    public static void Error(string message) => Write(LogKind.Error, message, stackTrace: null);

    public static void Exception(Exception error) => Write(
        LogKind.Exception,
        $"{error.GetType().Name}: {error.Message}",
        error.InnerException is { } cause ? $"{error.StackTrace}\nCaused by {cause}" : error.StackTrace ?? "");

    /// <summary>Runs a callback and logs its error instead of passing it on.</summary>
    public static void Guard(Action callback) => Guard(static action => action(), callback);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    /// <summary>Calls each handler of an event, so that one that fails does not keep the others from running.</summary>
    public static void GuardEach(Action? handlers)
    {
        foreach (Action handler in Delegate.EnumerateInvocationList(handlers))
        {
            Guard(handler);
        }
    }

    private static void Write(LogKind kind, string message, string? stackTrace, bool isAlwaysShown = false)
    {
        if (kind >= LogKind.Error)
        {
            Interlocked.Increment(ref _errorCount);
        }

        if (IsVerbose || isAlwaysShown || kind != LogKind.Information)
        {
            Output.WriteLine(kind switch
            {
                LogKind.Information => message,
                LogKind.Warning => $"warning: {message}",
                _ => IsVerbose && !string.IsNullOrEmpty(stackTrace) ? $"error: {message}\n{stackTrace}" : $"error: {message}",
            });
        }

        if (_isInHandler || Written is not { } handlers)
        {
            return;
        }

        _isInHandler = true;
        stackTrace ??= CallerStack();
        foreach (LogHandler handler in Delegate.EnumerateInvocationList(handlers))
        {
            Guard(
                static entry => entry.Handler(entry.Message, entry.StackTrace, entry.Kind),
                (Handler: handler, Message: message, StackTrace: stackTrace, Kind: kind));
        }

        _isInHandler = false;
    }

    /// <summary>
    /// The stack from the frame that called into the log. Its own frames are counted, not assumed: the compiler may
    /// inline them into one another, or make a tail call of the last, which leaves one frame fewer.
    /// </summary>
    private static string CallerStack()
    {
        StackFrame[] frames = new StackTrace().GetFrames();
        int own = Array.FindIndex(frames, frame => frame.GetMethod()?.DeclaringType != typeof(Log));
        return new StackTrace(frames[Math.Max(own, 0)..]).ToString();
    }
}
