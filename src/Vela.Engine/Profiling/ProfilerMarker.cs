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
        private readonly bool _isTaken;

        internal Scope(bool isTaken) => _isTaken = isTaken;

        public void Dispose()
        {
            if (_isTaken)
            {
                Profiler.End();
            }
        }
    }
}
