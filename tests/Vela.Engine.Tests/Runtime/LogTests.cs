namespace Vela.Engine.Tests.Runtime;

public class LogTests : EngineTest
{
    [Fact]
    public void AHandlerGetsTheStackOfAnyThreadAndMayLogOrFailItself()
    {
        var heard = new List<(string Message, bool HasStack, LogKind Kind)>();
        void Handle(string message, string stackTrace, LogKind kind)
        {
            heard.Add((message, stackTrace.Contains(nameof(LogTests), StringComparison.Ordinal), kind));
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
            Log.IsVerbose = true;
            Log.Output = previousOutput;
        }

        Assert.StartsWith(expectedStart, printed.ToString(), StringComparison.Ordinal);
        Assert.Equal(isVerbose, printed.ToString().Contains(nameof(Thrown), StringComparison.Ordinal));
        Assert.Equal(["note", "printed"], Logs.TakeInformation());
        Assert.Equal(["InvalidOperationException: broken"], Logs.TakeErrors());
    }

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
