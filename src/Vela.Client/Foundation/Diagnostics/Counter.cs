using System.Runtime.InteropServices;

namespace VelaFramework;

/// <summary>Named tallies for the debug window.</summary>
public static class Counter
{
    /// <summary>A sound event whose every start is reported.</summary>
    private const string WatchedInfo = "event:/Fx/Camera/fanshang";

    /// <summary>The tallies by name, then by info text.</summary>
    public static readonly Dictionary<string, Dictionary<string, int>> counts = [];

    public static void Inc(string name, string info)
    {
        Change(name, info, 1);
        if (info == WatchedInfo)
        {
            Log.Error(info);
        }
    }

    public static void Dec(string name, string info) => Change(name, info, -1);

    public static void Change(string name, string info, int value)
    {
        Dictionary<string, int> tallies = CollectionsMarshal.GetValueRefOrAddDefault(counts, name, out _) ??= [];
        tallies[info] = tallies.GetValueOrDefault(info) + value;
    }
}
