using Xunit;

namespace Vela.Testing;

/// <summary>Keeps what the engine logs, in place of printing it.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly List<Entry> _entries = [];
    private readonly TextWriter _previousOutput = Log.Output;

    public LogRecorder()
    {
        Log.Output = TextWriter.Null;
        Log.Written += Record;
    }

    /// <summary>The messages of every kind that were not taken yet.</summary>
    public string[] Messages => [.. Snapshot().Select(entry => entry.Message)];

    public bool Contains(string text) => Messages.Any(message => message.Contains(text, StringComparison.Ordinal));

    public string[] TakeInformation() => Take(entry => entry.Kind == LogKind.Information);

    public string[] TakeWarnings() => Take(entry => entry.Kind == LogKind.Warning);

    /// <summary>Takes the errors and exceptions so far, which makes them expected ones.</summary>
    public string[] TakeErrors() => Take(entry => entry.IsError);

    /// <summary>Asserts that an error with this text was logged, and takes every such error.</summary>
    public void ExpectError(string text) => Assert.True(
        Take(entry => entry.IsError && entry.Message.Contains(text, StringComparison.Ordinal)).Length > 0,
        $"No error with \"{text}\" was logged. The log:\n{this}");

    public void AssertNoUnexpectedErrors()
    {
        string[] errors = [.. Snapshot().Where(entry => entry.IsError).Take(3).Select(entry => $"{entry.Message}\n{entry.StackTrace}")];
        Assert.True(errors.Length == 0, $"Unexpected errors were logged:\n{string.Join('\n', errors)}");
    }

    public override string ToString() => string.Join('\n', Messages.TakeLast(20));

    public void Dispose()
    {
        Log.Written -= Record;
        Log.Output = _previousOutput;
    }

    private void Record(string message, string stackTrace, LogKind kind)
    {
        lock (_entries)
        {
            _entries.Add(new Entry(message, stackTrace, kind));
        }
    }

    private Entry[] Snapshot()
    {
        lock (_entries)
        {
            return [.. _entries];
        }
    }

    private string[] Take(Predicate<Entry> match)
    {
        lock (_entries)
        {
            string[] taken = [.. _entries.FindAll(match).Select(entry => entry.Message)];
            _entries.RemoveAll(match);
            return taken;
        }
    }

    // Kept in the list itself, so that a test's frames that log allocate nothing for it.
    private readonly record struct Entry(string Message, string StackTrace, LogKind Kind)
    {
        public bool IsError => Kind >= LogKind.Error;
    }
}
