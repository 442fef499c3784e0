/*
 * Times calls from Lua into a bound C# object, and one call from C# into Lua. The constructor
 * compiles every script to a delegate, with one Walker as the global that the loops use, so
 * compiling is not measured. Each loop repeats its statement CallsPerLoop times, and
 * OperationsPerInvoke divides by that number to give figures for a single pass.
 */
using BenchmarkDotNet.Attributes;
using Vela.Lua;

namespace Vela.Benchmarks.Scripting;

/// <summary>Crossing between Lua and C#, which must allocate nothing.</summary>
public class BindingBenchmarks
{
    private readonly Walker _walker = new();
    private readonly Action _method;
    private readonly Action _property;
    private readonly Action _knownObject;
    private readonly Func<float, Walker, bool> _callback;

    public BindingBenchmarks()
    {
        var machine = new LuaMachine(new LuaCatalog(typeof(Walker).Assembly));
        machine.Globals.Set("walker", _walker);
        _method = machine.Compile(Walker.Loop(Walker.MethodCall)).ToDelegate<Action>();
        _property = machine.Compile(Walker.Loop(Walker.PropertyRead)).ToDelegate<Action>();
        // The first pass finds no friend and stores the walker itself. Later passes read that same
        // object and write it back, so no new object crosses over.
        _knownObject = machine.Compile(Walker.Loop("walker.Friend = walker.Friend or walker")).ToDelegate<Action>();
        _callback = machine.Compile("local time, who = ... return time > 0 and who ~= nil").ToDelegate<Func<float, Walker, bool>>();
    }

    [Benchmark(OperationsPerInvoke = Walker.CallsPerLoop)]
    public void Method() => _method();

    [Benchmark(OperationsPerInvoke = Walker.CallsPerLoop)]
    public void Property() => _property();

    [Benchmark(OperationsPerInvoke = Walker.CallsPerLoop)]
    public void ReadAndWriteKnownObject() => _knownObject();

    [Benchmark]
    public bool Callback() => _callback(1, _walker);
}
