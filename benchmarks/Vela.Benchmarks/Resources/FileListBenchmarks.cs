/*
 * Times FileList.Load at two sizes, and the making of a PathID from each of 50,000 paths. The
 * constructor saves both lists from the same paths, the short one from the first 5,000. If loading
 * grows in step with the rows, the ratio of the two loads is near ten.
 */
using BenchmarkDotNet.Attributes;
using VelaFramework;

namespace Vela.Benchmarks.Resources;

/// <summary>Looking up known paths, and how loading a file list grows with its rows.</summary>
public class FileListBenchmarks
{
    private readonly string[] _paths = [.. Enumerable.Range(0, 50_000).Select(i => $"models/set{i / 100}/part{i}.prefab.bundle")];
    private readonly byte[] _shortList;
    private readonly byte[] _longList;

    public FileListBenchmarks() => (_shortList, _longList) = (ListOf(5_000), ListOf(50_000));

    [Benchmark(Baseline = true)]
    public void Load5000Rows() => new FileList().Load(_shortList);

    [Benchmark]
    public void Load50000Rows() => new FileList().Load(_longList);

    [Benchmark]
    public int Find50000KnownPaths()
    {
        // Returning the sum keeps the work from being dropped as unused.
        int sum = 0;
        foreach (string path in _paths)
        {
            sum += new PathID(path).nameID;
        }

        return sum;
    }

    /// <summary>
    /// The rows lie end to end: row 3 covers bytes 3000 to 3999.
    /// </summary>
    private byte[] ListOf(int rows) => new FileList(_paths.Take(rows).Select((path, i) => new FileList.Info
    {
        path = new PathID(path),
        version = 1,
        offset = i * 1000,
        length = 1000,
        hash = MD5Util.Bytes([], path),
    })).Save();
}
