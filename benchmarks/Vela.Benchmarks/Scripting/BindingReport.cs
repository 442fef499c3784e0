/*
 * Prints the time of a bound method call and of a property read, each beside NLua's, and then the
 * bare cost of a member lookup and of an empty call in Vela.Lua alone. Every turn runs a Lua loop
 * once and divides its time by the number of passes. The warm-up turns are thrown away, and the
 * median of the others is printed. Both machines hold the same Walker as their global.
 */
using System.Diagnostics;
using Vela.Lua;

namespace Vela.Benchmarks.Scripting;

/// <summary>Bound calls beside NLua's, on the same native Lua. The two take turns, so that a busy machine slows both alike.</summary>
public sealed class BindingReport : IReport
{
    private const int WarmUpTurns = 10_000;
    private const int MeasuredTurns = 5000;

    public void Run(TextWriter output)
    {
        using var machine = new LuaMachine(new LuaCatalog(typeof(Walker).Assembly));
        using var yardstick = new NLua.Lua();
        var walker = new Walker();
        machine.Globals.Set("walker", walker);
        yardstick["walker"] = walker;

        foreach (string statement in new[] { Walker.MethodCall, Walker.PropertyRead })
        {
            Action ours = machine.Compile(Walker.Loop(statement)).ToDelegate<Action>();
            using NLua.LuaFunction theirs = yardstick.LoadString(Walker.Loop(statement), "loop");
            (double Ours, double Theirs)[] turns = [.. Enumerable.Range(0, WarmUpTurns + MeasuredTurns)
                .Select(_ => (NanosecondsPerCall(ours), NanosecondsPerCall(() => theirs.Call())))];

            double ourTime = Median(turns[WarmUpTurns..].Select(turn => turn.Ours));
            double theirTime = Median(turns[WarmUpTurns..].Select(turn => turn.Theirs));
            // The ratio is NLua's time over ours: 300 ns against 100 ns prints 3.0, and a value
            // below 1 means that NLua was faster.
            output.WriteLine($"{statement}: {ourTime:0} ns, in NLua {theirTime:0} ns, {theirTime / ourTime:0.0} times as fast");
        }

        // What any call pays, whatever its arguments: finding the member through the metatable, and a call of one with none.
        foreach (string statement in new[] { Walker.LookUp, Walker.BareCall })
        {
            // The set-up keeps the function in a local outside the loop, so the bare call pays for
            // no member lookup. The lookup statement does not use it.
            Action ours = machine.Compile(Walker.BareCallSetUp + Walker.Loop(statement)).ToDelegate<Action>();
            double[] turns = [.. Enumerable.Range(0, WarmUpTurns + MeasuredTurns).Select(_ => NanosecondsPerCall(ours))];
            output.WriteLine($"{statement}: {Median(turns[WarmUpTurns..]):0} ns");
        }
    }

    /// <summary>
    /// The cost of entering the script and of its for loop stays in the figure, spread over all
    /// passes.
    /// </summary>
    private static double NanosecondsPerCall(Action loop)
    {
        long start = Stopwatch.GetTimestamp();
        loop();
        return Stopwatch.GetElapsedTime(start).TotalNanoseconds / Walker.CallsPerLoop;
    }

    /// <summary>
    /// Takes index 2,500 of 5,000 sorted values, the upper of the two in the middle. Fewer than
    /// 2,501 values would make ElementAt throw.
    /// </summary>
    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(MeasuredTurns / 2);
}
