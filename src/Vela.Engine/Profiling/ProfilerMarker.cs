namespace Vela.Engine.Profiling;

/// <summary>
/// Names one kind of sample. Make it once, in a static field, and bracket the work with <see cref="Auto"/>: while the
/// profiler is off, a sample costs a test of one flag and allocates nothing.
/// </summary>
public readonly struct ProfilerMarker
{
    private readonly int _id;

    public ProfilerMarker(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _id = Profiler.Register(name);
    }

    public string Name => Profiler.NameOf(_id);

    internal int Id => _id;

    /// <summary>Opens a sample that its scope's disposal closes.</summary>
    public Scope Auto() => new(Profiler.Begin(_id));

    /// <summary>Closes the sample that <see cref="ProfilerMarker.Auto"/> opened, when the profiler took it.</summary>
    public readonly ref struct Scope
    {
        // 0 when the profiler took no sample.
        private readonly long _openedIn;

        internal Scope(long openedIn) => _openedIn = openedIn;

        public void Dispose()
        {
            if (_openedIn != 0)
            {
                Profiler.End(_openedIn);
            }
        }
    }
}
