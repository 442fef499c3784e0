/*
 * Measures one frame of a fast-scrolling InfiniteScrollView. Build creates the list over a button
 * template, and each call sets the speed and steps a frame. Comparing 100 rows with 10,000 shows
 * whether the cost depends on the length of the list.
 */
using BenchmarkDotNet.Attributes;
using Vela.Client.Ui;

namespace Vela.Benchmarks.Ui;

/// <summary>A frame of a recycling list that flies along at two rows a frame.</summary>
public class ScrollListBenchmarks
{
    private const float UnitsPerSecond = 2400;

    private SteppedEngine _engine = null!;
    private ScrollArea _area = null!;
    private float _direction = 1;

    [Params(100, 10_000)]
    public int Rows { get; set; }

    [GlobalSetup]
    public void Build()
    {
        _engine = new SteppedEngine();
        UiRect root = Widgets.Canvas().UiRect;
        SceneObject template = Widgets.Button(root, "").SceneObject;
        template.IsActive = false;
        _area = Widgets.ScrollArea(root);
        _area.UiRect.Size = new Vector2(160, 600);
        _area.Content!.Stretch();

        // Made beforehand, so that the measured frames do not pay for formatting. The extra
        // caption keeps an index equal to Rows within the array.
        string[] captions = [.. Enumerable.Range(0, Rows + 1).Select(row => $"Row {row:D5}")];
        InfiniteScrollView list = _area.SceneObject.AddComponent<InfiniteScrollView>();
        list.funSetData = (row, item) => item.GetComponentInChildren<UiText>()!.Text = captions[row];
        list.SetStyle(0, 0, 0, 0, 4);
        list.OnCreate(Rows, template);
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public void FlingFrame()
    {
        // Turns round at the ends: a position of 0 or less gives -1, 1 or more gives 1, and
        // anything between keeps the direction.
        _direction = _area.VerticalPosition switch { <= 0 => -1, >= 1 => 1, _ => _direction };
        // Set again before each frame, so changes that the area makes to its velocity do not add
        // up.
        _area.Velocity = new Vector2(0, _direction * UnitsPerSecond);
        _engine.Frame();
    }
}
