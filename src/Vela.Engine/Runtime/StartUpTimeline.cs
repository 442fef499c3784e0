using System.Globalization;

namespace Vela.Engine.Runtime;

/// <summary>
/// The record behind <see cref="StartUpTimes"/>: steps that follow one another, and spread work that is timed apart and
/// left out of the step it fell in. Any thread may write to it.
/// </summary>
/// <param name="now">The time on a running clock.</param>
/// <param name="compiling">How long the calling thread has waited for the runtime to compile code, all told.</param>
public sealed class StartUpTimeline(Func<TimeSpan> now, Func<TimeSpan> compiling)
{
    // Sums that are added to in place: where nothing finishes the timeline, as in tests, every frame passes its marks.
    private readonly List<Sum> _sums = [];
    private readonly Lock _gate = new();

    private (TimeSpan Time, TimeSpan Jit) _stepStart;
    private (TimeSpan Time, TimeSpan Jit) _spreadInStep;
    private int _spreadDepth;
    private bool _isFinished;

    /// <summary>The wall-clock time of the first mark, or the default before it.</summary>
    public DateTime Began { get; private set; }

    public bool IsFinished { get => Volatile.Read(ref _isFinished); private set => Volatile.Write(ref _isFinished, value); }

    /// <summary>The steps in their order, then the spread work, one entry for each name.</summary>
    public IReadOnlyList<StartUpEntry> Recorded
    {
        get
        {
            lock (_gate)
            {
                return [.. _sums.OrderBy(sum => sum.Kind).Select(sum => new StartUpEntry(sum.Kind, sum.Name, sum.Time, sum.Jit))];
            }
        }
    }

    /// <summary>Ends the step that has run since the last mark; the first mark only starts the clock.</summary>
    public void EndStep(string name)
    {
        // Once finished, every frame still passes here.
        if (IsFinished)
        {
            return;
        }

        lock (_gate)
        {
            if (IsFinished)
            {
                return;
            }

            (TimeSpan time, TimeSpan jit) = (now(), compiling());
            if (Began == default)
            {
                Began = DateTime.UtcNow;
            }
            else
            {
                Add(StartUpEntryKind.Step, name, time - _stepStart.Time - _spreadInStep.Time, jit - _stepStart.Jit - _spreadInStep.Jit);
            }

            (_stepStart, _spreadInStep) = ((time, jit), default);
        }
    }

    /// <summary>Times a piece of spread work until the result is disposed. Work inside other such work counts once.</summary>
    public SpreadWork Measure(string name)
    {
        lock (_gate)
        {
            if (IsFinished)
            {
                return default;
            }

            _spreadDepth++;
            return new SpreadWork(this, name, now(), compiling());
        }
    }

    /// <summary>Stops recording.</summary>
    /// <returns>False when it had stopped already.</returns>
    public bool Finish()
    {
        lock (_gate)
        {
            bool wasRunning = !IsFinished;
            IsFinished = true;
            return wasRunning;
        }
    }

    /// <summary>The lines of a file: the time of the first mark, then an entry a line.</summary>
    public IEnumerable<string> Format() =>
        Recorded.Select(entry => string.Join('\t', entry.Kind, entry.Name, Milliseconds(entry.Time), Milliseconds(entry.Jit)))
            .Prepend(Began.Ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>Reads what <see cref="Format"/> wrote.</summary>
    /// <exception cref="FormatException">The lines are not such a file.</exception>
    public static (DateTime Began, List<StartUpEntry> Entries) Parse(IReadOnlyList<string> lines) =>
    (
        new DateTime(long.Parse(lines[0], CultureInfo.InvariantCulture), DateTimeKind.Utc),
        [.. lines.Skip(1).Select(line => line.Split('\t')).Select(fields => fields.Length == 4 ? new StartUpEntry(
            Enum.Parse<StartUpEntryKind>(fields[0]),
            fields[1],
            TimeSpan.FromMilliseconds(double.Parse(fields[2], CultureInfo.InvariantCulture)),
            TimeSpan.FromMilliseconds(double.Parse(fields[3], CultureInfo.InvariantCulture)))
            : throw new FormatException($"\"{string.Join('\t', fields)}\" is not a start-up entry."))]
    );

    private void EndSpread(string name, TimeSpan start, TimeSpan startJit)
    {
        lock (_gate)
        {
            if (--_spreadDepth > 0 || IsFinished)
            {
                return;
            }

            (TimeSpan time, TimeSpan jit) = (now() - start, compiling() - startJit);
            _spreadInStep = (_spreadInStep.Time + time, _spreadInStep.Jit + jit);
            Add(StartUpEntryKind.Spread, name, time, jit);
        }
    }

    private void Add(StartUpEntryKind kind, string name, TimeSpan time, TimeSpan jit)
    {
        Sum? sum = null;
        foreach (Sum known in _sums)
        {
            if (known.Kind == kind && known.Name == name)
            {
                sum = known;
                break;
            }
        }

        if (sum is null)
        {
            _sums.Add(sum = new Sum(kind, name));
        }

        sum.Time += time;
        sum.Jit += jit;
    }

    private static string Milliseconds(TimeSpan time) => time.TotalMilliseconds.ToString("0.###", CultureInfo.InvariantCulture);

    private sealed class Sum(StartUpEntryKind kind, string name)
    {
        public StartUpEntryKind Kind => kind;

        public string Name => name;

        public TimeSpan Time { get; set; }

        public TimeSpan Jit { get; set; }
    }

    /// <summary>A piece of spread work that is being timed; disposing it ends it.</summary>
    public readonly struct SpreadWork : IDisposable
    {
        private readonly StartUpTimeline? _timeline;
        private readonly string _name;
        private readonly TimeSpan _start;
        private readonly TimeSpan _startJit;

        internal SpreadWork(StartUpTimeline timeline, string name, TimeSpan start, TimeSpan startJit) =>
            (_timeline, _name, _start, _startJit) = (timeline, name, start, startJit);

        public void Dispose() => _timeline?.EndSpread(_name, _start, _startJit);
    }
}

public enum StartUpEntryKind
{
    /// <summary>A step of the road to the first frame.</summary>
    Step,

    /// <summary>Work spread over the steps, timed apart from them.</summary>
    Spread,
}

/// <param name="Jit">How long the main thread waited in it for the runtime to compile code.</param>
public sealed record StartUpEntry(StartUpEntryKind Kind, string Name, TimeSpan Time, TimeSpan Jit);
