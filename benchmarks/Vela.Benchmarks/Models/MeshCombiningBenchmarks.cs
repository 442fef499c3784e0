using BenchmarkDotNet.Attributes;
using Vela.Sample.Scenes;
using Vela.Testing;
using VelaFramework;

namespace Vela.Benchmarks.Models;

/// <summary>
/// 2,000 props of 196 vertices in 5 materials, combined into meshes of up to 10,000 vertices: all of them at once, and
/// a steady frame in which one prop leaves or rejoins, so that its one combined mesh is made again. The yardstick moves
/// the same vertices by their props' matrices into one array.
/// </summary>
public class MeshCombiningBenchmarks
{
    private const int Props = 2_000;
    private const int Paints = 5;

    private SteppedEngine _engine = null!;
    private MeshRenderer[] _props = [];
    private MeshCombineGroup _group = null!;
    private Vector3[] _vertices = [];
    private Vector3[] _combined = [];
    private Matrix4[] _matrices = [];
    private int _frame;

    [GlobalSetup(Target = nameof(CombineAll))]
    public void PlaceLooseProps() => PlaceProps(joinGroup: false);

    [GlobalSetup(Targets = [nameof(OnePropToggled), nameof(PlainLoop)])]
    public void PlaceCombinedProps() => PlaceProps(joinGroup: true);

    private void PlaceProps(bool joinGroup)
    {
        _engine = new SteppedEngine();
        Mesh mesh = TestMeshes.Torus(13);
        Material[] paints = [.. Enumerable.Range(0, Paints).Select(i => Vela.Sample.Scenes.Props.Paint(new Color(i / (float)Paints, 0.5f, 0.5f)))];
        _props = [.. Enumerable.Range(0, Props).Select(i =>
        {
            MeshRenderer prop = MeshRenderer.Create("Prop", mesh, paints[i % Paints]);
            prop.Transform.Position = new Vector3(i % 50 * 3, 0, i / 50 * 3);
            return prop;
        })];
        _vertices = mesh.Positions.ToArray();
        _matrices = Array.ConvertAll(_props, prop => prop.Transform.LocalToWorld);
        _combined = new Vector3[_vertices.Length * Props];

        if (joinGroup)
        {
            _group = new MeshCombineGroup("Yard");
            Array.ForEach(_props, prop => _group.AddRenderer(prop));
            for (int frame = 0; frame < 30; frame++)
            {
                OnePropToggled();
            }
        }
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    /// <summary>A fresh group takes every prop and combines them; then lets them go unbuilt, which is timed with it.</summary>
    [Benchmark]
    public void CombineAll()
    {
        var group = new MeshCombineGroup("All");
        Array.ForEach(_props, prop => group.AddRenderer(prop));
        group.Update();
        Array.ForEach(_props, group.RemoveRenderer);
        MeshCombineManager.instance.RemoveGroup(group);
        foreach (MeshCombineGroup.MeshCombine bucket in group.combineBuckets.Values.SelectMany(buckets => buckets))
        {
            bucket.combinedMesh.DestroyNow();
        }

        group.groupRoot.DestroyNow();
    }

    [Benchmark]
    public void OnePropToggled()
    {
        MeshRenderer prop = _props[_frame / 2 % Props];
        if (_frame++ % 2 == 0)
        {
            _group.RemoveRenderer(prop);
        }
        else
        {
            _group.AddRenderer(prop);
        }

        _engine.Frame();
    }

    [Benchmark(Baseline = true)]
    public float PlainLoop()
    {
        for (int prop = 0; prop < Props; prop++)
        {
            Matrix4 matrix = _matrices[prop];
            int start = prop * _vertices.Length;
            for (int i = 0; i < _vertices.Length; i++)
            {
                _combined[start + i] = matrix.TransformPoint(_vertices[i]);
            }
        }

        return _combined[^1].X;
    }
}
