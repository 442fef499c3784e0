/*
 * Measures a frame of the same screen when nothing, one text or every text changes. Build lays out
 * 250 buttons and collects their texts; the baseline only steps a frame, so the other ratios show
 * what the changes add.
 */
using BenchmarkDotNet.Attributes;

namespace Vela.Benchmarks.Ui;

/// <summary>A screen of 250 images and 250 texts: left alone, with one text changed, and with all of them changed.</summary>
public class StillScreenBenchmarks
{
    private static readonly string[] Captions = ["Sword +1", "Sword +2"];

    private SteppedEngine _engine = null!;
    private UiText[] _texts = [];
    private int _turn;

    [GlobalSetup]
    public void Build()
    {
        _engine = new SteppedEngine();
        UiRect root = Widgets.Canvas().UiRect;
        for (int i = 0; i < 250; i++)
        {
            // Ten buttons to a row: number 37 is in column 7 of row 3, at x = 770 and y = -84.
            Widgets.Button(root, Captions[0]).UiRect.Place(Placement.TopLeft, i % 10 * 110, i / 10 * -28, 100, 24);
        }

        _texts = root.SceneObject.GetComponentsInChildren<UiText>();
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public void StillFrame() => _engine.Frame();

    [Benchmark]
    public void OneTextChanges() => Change(_texts.AsSpan(0, 1));

    [Benchmark]
    public void EveryTextChanges() => Change(_texts);

    private void Change(ReadOnlySpan<UiText> texts)
    {
        // Build leaves the first caption showing, so the first call sets the second, and each
        // later call sets the one not on show. Every assignment is thus a real change.
        _turn ^= 1;
        foreach (UiText text in texts)
        {
            text.Text = Captions[_turn];
        }

        _engine.Frame();
    }
}
