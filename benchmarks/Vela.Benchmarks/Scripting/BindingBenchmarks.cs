using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Vela.Lua;

namespace Vela.Benchmarks.Scripting;

[LuaBound]
public sealed class Walker
{
    public float X { get; private set; }

    public Walker? Friend { get; set; }

    public void Move(float x, float y) => X += x - y;
}

/// <summary>Crossing between Lua and C#, beside NLua on the same native Lua.</summary>
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class BindingBenchmarks
{
    private const int Calls = 1000;

    private static readonly string MethodLoop = Loop("walker:Move(i, 2.5)");
    private static readonly string PropertyLoop = Loop("local _ = walker.X");

    private readonly LuaMachine _machine = new(new LuaCatalog(typeof(Walker).Assembly));
    private readonly NLua.Lua _yardstick = new();
    private readonly Walker _walker = new();
    private readonly Action _method;
    private readonly Action _property;
    private readonly Action _knownObject;
    private readonly Func<float, Walker, bool> _callback;
    private readonly NLua.LuaFunction _yardstickMethod;
    private readonly NLua.LuaFunction _yardstickProperty;

    public BindingBenchmarks()
    {
        _machine.Globals.Set("walker", _walker);
        _method = _machine.Compile(MethodLoop).ToDelegate<Action>();
        _property = _machine.Compile(PropertyLoop).ToDelegate<Action>();
        _knownObject = _machine.Compile(Loop("walker.Friend = walker.Friend or walker")).ToDelegate<Action>();
        _callback = _machine.Compile("local time, who = ... return time > 0 and who ~= nil").ToDelegate<Func<float, Walker, bool>>();

        _yardstick["walker"] = _walker;
        _yardstickMethod = _yardstick.LoadString(MethodLoop, "method");
        _yardstickProperty = _yardstick.LoadString(PropertyLoop, "property");
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls), BenchmarkCategory("Method")]
    public void Method() => _method();

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("Method")]
    public void MethodInNLua() => _yardstickMethod.Call();

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls), BenchmarkCategory("Property")]
    public void Property() => _property();

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("Property")]
    public void PropertyInNLua() => _yardstickProperty.Call();

    [Benchmark(OperationsPerInvoke = Calls)]
    public void ReadAndWriteKnownObject() => _knownObject();

    [Benchmark]
    public bool Callback() => _callback(1, _walker);

    private static string Loop(string body) => $"local walker = walker for i = 1, {Calls} do {body} end";
}
