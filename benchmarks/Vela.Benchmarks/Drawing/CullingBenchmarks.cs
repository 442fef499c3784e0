/*
 * Times culling and draw sorting for three cameras, and separately the search for the lights that
 * reach each visible draw. Build scatters the renderers and lights with a fixed seed, so every run
 * sees the same scene. Both benchmarks share _culled, which CullAndSort overwrites for each camera
 * and LightLists only reads.
 */
using BenchmarkDotNet.Attributes;

namespace Vela.Benchmarks.Drawing;

/// <summary>
/// Culling and sorting for three cameras, with 15 % of the renderers transparent and 50 materials; and light lists.
/// </summary>
public class CullingBenchmarks
{
    private const int MaterialCount = 50;

    private readonly CullingResults _culled = new();
    private readonly DrawSorter _sorter = new();
    private SteppedEngine _engine = null!;

    [Params(2_000, 20_000)]
    public int Renderers { get; set; }

    [GlobalSetup]
    public void Build()
    {
        _engine = new SteppedEngine();
        var random = new Random(1);
        // With NextSingle from 0 up to 1, x and y fall between -50 and 50, and z between 50 and
        // 150.
        Vector3 Anywhere() =>
            new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() + 0.5f) * 100;

        Mesh cube = Shapes.Cube();
        Material[] materials = [.. Enumerable.Range(0, MaterialCount).Select(_ => new Material(Shader.Error))];
        Array.ForEach(materials[..10], material => material.Queue = RenderQueue.Transparent);
        for (int index = 0; index < Renderers; index++)
        {
            // Three of every 20 renderers, the 15 %, draw one of the first ten materials, which
            // were made transparent above; the others draw one of the remaining 40.
            Material material = materials[index % 20 < 3 ? random.Next(10) : random.Next(10, MaterialCount)];
            MeshRenderer.Create("Cube", cube, material).Transform.Position = Anywhere();
        }

        for (int index = 0; index < 3; index++)
        {
            // The cameras are turned by -15, 0 and 15 degrees, so their views overlap but differ.
            new SceneObject("Camera").AddComponent<Camera>().Transform.EulerAngles = new Vector3(0, (index - 1) * 15, 0);
        }

        for (int index = 0; index < CullingParameters.LightLimit; index++)
        {
            new SceneObject("Lamp").AddComponent<Light>().Transform.Position = Anywhere();
        }

        // LightLists does no culling of its own, so this call gives it a result to walk: that of
        // the last camera culled.
        CullAndSort();
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public int CullAndSort()
    {
        int draws = 0;
        foreach (Camera camera in Camera.All)
        {
            camera.TryGetCullingParameters(out CullingParameters parameters);
            _culled.Cull(parameters);
            // Both sorts must finish before the next camera, whose culling replaces the results
            // they read.
            draws += Sort(camera, SortCriteria.CommonOpaque, QueueRange.Opaque);
            draws += Sort(camera, SortCriteria.CommonTransparent, QueueRange.Transparent);
        }

        return draws;
    }

    [Benchmark]
    public int LightLists()
    {
        int lights = 0;
        foreach (ref readonly DrawItem draw in _culled.VisibleDraws)
        {
            lights += ObjectLights.Reaching(draw.Bounds, _culled.VisibleLights, _culled.LightIndexMap).Count;
        }

        return lights;
    }

    private int Sort(Camera camera, SortCriteria criteria, QueueRange queues) =>
        _sorter.Sort(_culled, new DrawSettings(PassTag.Unlit, camera, criteria), new DrawFilter(queues)).Length;
}
