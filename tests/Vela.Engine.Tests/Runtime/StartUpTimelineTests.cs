/*
 * Drives a StartUpTimeline by two clocks moved by hand, one for elapsed time and one for time
 * spent compiling, so the recorded figures are exact. Pass moves both clocks, EndStep closes the
 * stretch since the step before, and Measure sets the span until its disposal apart as spread
 * work.
 */
namespace Vela.Engine.Tests.Runtime;

public class StartUpTimelineTests
{
    private TimeSpan _now;
    private TimeSpan _compiling;

    [Fact]
    public void StepsLeaveOutTheSpreadWorkInsideThemAndEachNameIsAddedUp()
    {
        StartUpTimeline timeline = Create();
        timeline.EndStep("");
        Pass(10, jit: 2);
        using (timeline.Measure("shaders"))
        {
            Pass(5, jit: 1);
            // Nested work counts towards the outer name: "shaders" gets 5 + 3 here and 2 later, 10
            // in all with 1 + 2 of compiling, while "fonts" gets no entry.
            using (timeline.Measure("fonts"))
            {
                Pass(3);
            }
        }

        timeline.EndStep("window");
        Pass(4);
        using (timeline.Measure("shaders"))
        {
            Pass(2, jit: 2);
        }

        timeline.EndStep("scripts");

        Assert.Equal(
            [
                (StartUpEntryKind.Step, "window", 10.0, 2.0),
                (StartUpEntryKind.Step, "scripts", 4.0, 0.0),
                (StartUpEntryKind.Spread, "shaders", 10.0, 3.0),
            ],
            timeline.Recorded.Select(entry => (entry.Kind, entry.Name, entry.Time.TotalMilliseconds, entry.Jit.TotalMilliseconds)));
    }

    [Fact]
    public void NothingCountsOnceItIsFinishedAndTheFileReadsBackAsWritten()
    {
        StartUpTimeline timeline = Create();
        timeline.EndStep("");
        Pass(1.5);
        // Left open across Finish, so that its late disposal can be shown to add nothing.
        StartUpTimeline.SpreadWork lateFonts = timeline.Measure("fonts");
        timeline.EndStep("window");
        Assert.True(timeline.Finish());
        Assert.False(timeline.Finish());
        Pass(7);
        timeline.EndStep("after");
        lateFonts.Dispose();
        timeline.Measure("shaders").Dispose();

        (DateTime began, List<StartUpEntry> entries) = StartUpTimeline.Parse([.. timeline.Format()]);

        Assert.Equal(timeline.Began, began);
        Assert.Equal([new StartUpEntry(StartUpEntryKind.Step, "window", TimeSpan.FromMilliseconds(1.5), TimeSpan.Zero)], entries);
        // A step line that ends after its name, without any times, is refused.
        Assert.Throws<FormatException>(() => StartUpTimeline.Parse(["0", "Step\twindow"]));
    }

    private StartUpTimeline Create() => new(() => _now, () => _compiling);

    private void Pass(double milliseconds, double jit = 0)
    {
        _now += TimeSpan.FromMilliseconds(milliseconds);
        _compiling += TimeSpan.FromMilliseconds(jit);
    }
}
