/*
 * Checks what a log line delivers to handlers, to the output writer and to the test recorder.
 * Handlers hang on the static Log.Written and the output settings are static too, so each test
 * puts back what it changed. The recorder is read through the Take methods of Logs, and a
 * handler's own list shows what reached it.
 */
namespace Vela.Engine.Tests.Runtime;

public class LogTests : EngineTest
{
    // What the tests' own recorder keeps of a line; a managed stack would be tens of kilobytes.
    private const long LoggedEntryBytes = 64;

    [Fact]
    public void AHandlerGetsTheStackOfAnyThreadAndMayLogOrFailItself()
    {
        var heard = new List<(string Message, bool HasStack, LogKind Kind)>();
        void Handle(string message, string stackTrace, LogKind kind)
        {
            heard.Add((message, stackTrace.Contains(nameof(LogTests), StringComparison.Ordinal), kind));
            // The nested line must not come back to this handler, so "echo" is missing from what
            // was heard, and the throw below must not keep "fine" from arriving after "low".
            Log.Info("echo");
            throw new InvalidOperationException();
        }

        Log.Written += Handle;
        var thread = new Thread(() =>
        {
            Log.Warning("low");
            Log.Info("fine");
        });
        thread.Start();
        thread.Join();
        Log.Written -= Handle;

        Assert.Equal([("low", true, LogKind.Warning), ("fine", true, LogKind.Information)], heard);
    }

    [Fact]
    public void APrintedLineReachesTheHandlersWithoutAStackAndCostsNothingMore()
    {
        // Room for both lines up front, so that the list does not grow inside the measured span.
        var stacks = new List<string>(capacity: 2);
        LogHandler handle = (_, stackTrace, _) => stacks.Add(stackTrace);
        Log.Written += handle;
        Log.Print("first");
        // The first line warms the path up, and taking it leaves the recorder empty for the
        // measured one.
        Logs.TakeInformation();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Log.Print("second");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Log.Written -= handle;

        Assert.Equal(["", ""], stacks);
        Assert.InRange(allocated, 0, LoggedEntryBytes);
    }

    [Theory]
    [InlineData(true, "note\nprinted\nwarning: low\nerror: InvalidOperationException: broken\n   at ")]
    [InlineData(false, "printed\nwarning: low\nerror: InvalidOperationException: broken\n")]
    public void AQuietLogPrintsScriptLinesWarningsAndErrorsButNoNotesOrManagedStacks(bool isVerbose, string expectedStart)
    {
        var printed = new StringWriter { NewLine = "\n" };
        TextWriter previousOutput = Log.Output;
        Log.Output = printed;
        Log.IsVerbose = isVerbose;
        try
        {
            Log.Info("note");
            Log.Print("printed");
            Log.Warning("low");
            Log.Exception(Thrown());
        }
        finally
        {
            // Restored even when a call above throws, since later tests share these static
            // settings.
            Log.IsVerbose = true;
            Log.Output = previousOutput;
        }

        Assert.StartsWith(expectedStart, printed.ToString(), StringComparison.Ordinal);
        Assert.Equal(isVerbose, printed.ToString().Contains(nameof(Thrown), StringComparison.Ordinal));
        // Being quiet affects the writer alone: the recorder holds the note in both cases.
        Assert.Equal(["note", "printed"], Logs.TakeInformation());
        Assert.Equal(["InvalidOperationException: broken"], Logs.TakeErrors());
    }

    /// <summary>
    /// Throws and catches the exception so that it carries a stack naming this method, which one
    /// that was merely constructed would lack.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("broken");
        }
        catch (InvalidOperationException error)
        {
            return error;
        }
    }
}
