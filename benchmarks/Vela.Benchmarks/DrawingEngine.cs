using Vela.Testing;

namespace Vela.Benchmarks;

/// <summary>The tests' picture fixture, for benchmarks that draw.</summary>
/// <param name="screen">The screen's size; the fixture's own small one when null.</param>
internal sealed class DrawingEngine(Int2? screen = null)
    : PictureTest(options => screen is { } size ? options with { ScreenSize = size } : options)
{
    public void NextFrame() => Step();
}
