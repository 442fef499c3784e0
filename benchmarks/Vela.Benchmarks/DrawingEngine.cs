using Vela.Testing;

namespace Vela.Benchmarks;

/// <summary>The tests' picture fixture, for benchmarks that draw.</summary>
internal sealed class DrawingEngine : PictureTest
{
    public void NextFrame() => Step();
}
