using Vela.Testing;

namespace Vela.Benchmarks;

/// <summary>The tests' engine fixture, for benchmarks that draw nothing.</summary>
internal sealed class SteppedEngine : EngineTest
{
    public void Frame() => Step();
}
