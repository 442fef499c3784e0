namespace VelaFramework;

/// <summary>Brackets timed work for the debug window. Sampling is switched off, so nothing is recorded.</summary>
public static class FunctionProfiler
{
    /// <summary>The timings by name, then by info text.</summary>
    public static readonly Dictionary<string, Dictionary<string, Record>> name2Records = [];

    /// <returns>The id to pass to <see cref="EndSample"/>.</returns>
    public static int BeginSample(string name, string? info = null) => 0;

    public static void EndSample(int id)
    {
    }

    public static void ClearAll() => name2Records.Clear();

    /// <summary>The totals of one kind of sample, in seconds.</summary>
    public sealed class Record
    {
        public string name = "";
        public string info = "";
        public int count;
        public float maxTime;
        public float totalTime;
    }

    /// <summary>A sample that lasts for a <c>using</c> block.</summary>
    public readonly struct Scope(string name, string? info = null) : IDisposable
    {
        private readonly int m_ID = BeginSample(name, info);

        public void Dispose() => EndSample(m_ID);
    }
}
