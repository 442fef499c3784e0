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
}
