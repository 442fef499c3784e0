namespace Vela.Client.DebugTools;

/// <summary>The object profiler's records, and the differences between two of them.</summary>
public sealed partial class DebugObjectProfilerPanel
{
    /// <summary>The difference of a newer sample from an older one, under the newer one's time.</summary>
    public static TimeSample CompareTimeSample(TimeSample older, TimeSample newer) => new(newer.time)
    {
        count = newer.count - older.count,
        size = newer.size - older.size,
        typeSamples = CompareTypeSamples(older.typeSamples, newer.typeSamples),
    };

    /// <summary>Each kind's change; kinds whose objects did not change in number are left out, vanished kinds are negative.</summary>
    public static List<TypeSample> CompareTypeSamples(List<TypeSample> older, List<TypeSample> newer)
    {
        List<TypeSample> result = [];
        foreach (TypeSample kind in newer)
        {
            var change = new TypeSample(kind.type) { count = kind.count, size = kind.size, samples = kind.samples };
            foreach (TypeSample before in older.Where(before => before.type == kind.type))
            {
                change.count -= before.count;
                change.size -= before.size;
                change.samples = CompareSamples(before.samples, kind.samples);
            }

            if (change.samples.Count > 0)
            {
                result.Add(change);
            }
        }

        foreach (TypeSample gone in older.Where(before => !newer.Any(kind => kind.type == before.type)))
        {
            result.Add(new TypeSample(gone.type)
            {
                count = -gone.count,
                size = -gone.size,
                samples = [.. gone.samples.Select(Negated)],
            });
        }

        result.Sort(TypeSample.Order);
        return result;
    }

    /// <summary>Each entry's change in number; a change of size alone is left out.</summary>
    public static List<Sample> CompareSamples(List<Sample> older, List<Sample> newer)
    {
        List<Sample> result = [];
        foreach (Sample entry in newer)
        {
            var change = new Sample(entry.name, entry.desc) { count = entry.count, size = entry.size };
            foreach (Sample before in older.Where(entry.IsLike))
            {
                change.count -= before.count;
                change.size -= before.size;
            }

            if (change.count != 0)
            {
                result.Add(change);
            }
        }

        result.AddRange(older.Where(before => !newer.Any(before.IsLike)).Select(Negated));
        result.Sort(Sample.Order);
        return result;
    }

    private static Sample Negated(Sample sample) => new(sample.name, sample.desc) { count = -sample.count, size = -sample.size };

    /// <summary>All recorded objects at one moment.</summary>
    /// <param name="time">Whole seconds since the start.</param>
    public sealed class TimeSample(int time)
    {
        public readonly int time = time;
        public int count;
        public long size;
        public List<TypeSample> typeSamples = [];
    }

    /// <summary>The objects of one concrete type, largest total first.</summary>
    public sealed class TypeSample(Type type)
    {
        public readonly Type type = type;
        public int count;
        public long size;
        public List<Sample> samples = [];

        /// <summary>The natural order: larger sizes first, losses counted as sizes.</summary>
        public static int Order(TypeSample a, TypeSample b) => Math.Abs(b.size).CompareTo(Math.Abs(a.size));
    }

    /// <summary>The objects of one name and description.</summary>
    public sealed class Sample(string name, string desc)
    {
        public readonly string name = name;
        public readonly string desc = desc;
        public int count;
        public long size;

        /// <inheritdoc cref="TypeSample.Order"/>
        public static int Order(Sample a, Sample b) => Math.Abs(b.size).CompareTo(Math.Abs(a.size));

        internal bool IsLike(Sample other) =>
            string.Equals(name, other.name, StringComparison.Ordinal) && string.Equals(desc, other.desc, StringComparison.Ordinal);
    }
}
