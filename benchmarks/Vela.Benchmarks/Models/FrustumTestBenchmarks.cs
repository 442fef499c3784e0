/*
 * Times the culling job's body against a plain loop over the same boxes and planes. LayOutBoxes
 * takes the planes from a short-lived camera, scatters the boxes, divides them into groups and
 * fills the job's native arrays. It then runs both benchmarks once and refuses to go on unless
 * their counts agree. CullingJob runs the groups one after another and adds up their visible
 * counts; PlainLoop writes the kept indices to an array. Release frees the native arrays.
 */
using BenchmarkDotNet.Attributes;
using Vela.Engine.Storage;
using VelaFramework;

namespace Vela.Benchmarks.Models;

/// <summary>
/// The instanced scenery's culling: 100,000 boxes in 98 groups tested against a camera's 6 planes, about half of them
/// kept, by the culling job's own body on one thread. The yardstick tests the same boxes plane by plane in a plain loop.
/// </summary>
public class FrustumTestBenchmarks
{
    private const int Boxes = 100_000;
    private const int Groups = 98;
    private const int Side = 320;

    private readonly Plane[] _planes = new Plane[6];
    private readonly BoundsData[] _plainBoxes = new BoundsData[Boxes];
    private readonly int[] _plainVisible = new int[Boxes];
    private InstanceObjectsDrawer.CullingJob _job;

    [GlobalSetup]
    public void LayOutBoxes()
    {
        // A camera at the middle of a square field, looking along it: it sees about half of what stands ahead of it.
        using (var engine = new SteppedEngine())
        {
            Camera camera = new SceneObject("Camera").AddComponent<Camera>();
            (camera.FieldOfView, camera.Far) = (90, Side * 0.7f);
            camera.Transform.Position = new Vector3(Side / 2f, 10, 0);
            camera.Transform.LookAt(new Vector3(Side / 2f, 0, Side));
            // The planes are copied out here because the engine and its camera last only to the
            // end of this block.
            new Frustum(camera.ProjectionMatrix * camera.ViewMatrix).CopyPlanes(_planes);
        }

        // The fixed seed gives the same boxes in every run.
        var random = new Random(7);
        for (int i = 0; i < Boxes; i++)
        {
            _plainBoxes[i] = new BoundsData(
                new Vector3(random.NextSingle() * Side, 0, random.NextSingle() * Side), new Vector3(0.5f + random.NextSingle()));
        }

        var batches = new NativeArray<BatchVisibility>(Groups);
        // Rounded up so that no box is left over: 1,021 to a group. The last group starts at
        // 99,037 and gets the remaining 963.
        int perGroup = (Boxes + Groups - 1) / Groups;
        for (int group = 0; group < Groups; group++)
        {
            batches[group] = new BatchVisibility { Offset = group * perGroup, InstanceCount = Math.Min(perGroup, Boxes - (group * perGroup)) };
        }

        var bounds = new NativeArray<BoundsData>(Boxes);
        _plainBoxes.AsSpan().CopyTo(bounds.AsSpan());
        _job = new InstanceObjectsDrawer.CullingJob
        {
            planes = FrustumPlanesUtility.BuildSOAPlanePackets(_planes, AllocatorKind.Persistent),
            bounds = bounds,
            batchVisibility = batches,
            visibleIndices = new NativeArray<int>(Boxes),
        };

        (int byJob, int byLoop) = (CullingJob(), PlainLoop());
        // Besides agreeing, the counts must lie between 20,000 and 80,000, so that neither a
        // nearly empty nor a nearly full view is timed.
        if (byJob != byLoop || byJob < Boxes / 5 || byJob > Boxes * 4 / 5)
        {
            throw new InvalidOperationException($"The job keeps {byJob} boxes and the plain loop {byLoop}, of {Boxes}.");
        }
    }

    [GlobalCleanup]
    public void Release()
    {
        _job.planes.Dispose();
        _job.bounds.Dispose();
        _job.batchVisibility.Dispose();
        _job.visibleIndices.Dispose();
    }

    [Benchmark]
    public int CullingJob()
    {
        int kept = 0;
        for (int group = 0; group < Groups; group++)
        {
            _job.Execute(group);
            // Execute leaves the group's count in its batch entry, so it is read after the call.
            kept += _job.batchVisibility[group].VisibleCount;
        }

        return kept;
    }

    [Benchmark(Baseline = true)]
    public int PlainLoop()
    {
        int kept = 0;
        for (int i = 0; i < Boxes; i++)
        {
            (Vector3 center, Vector3 extents) = (_plainBoxes[i].center, _plainBoxes[i].extents);
            bool isIn = true;
            foreach (Plane plane in _planes)
            {
                // How far the box extends along the normal: normal (0.6, 0, 0.8) with extents of 1
                // gives 1.4, so a box centred 1.3 behind the plane is still kept.
                Vector3 reach = Vector3.Abs(plane.Normal) * extents;
                isIn &= Vector3.Dot(plane.Normal, center) + plane.D + reach.X + reach.Y + reach.Z > 0;
            }

            if (isIn)
            {
                // Only the first kept entries belong to this pass; later ones may remain from an
                // earlier pass.
                _plainVisible[kept++] = i;
            }
        }

        return kept;
    }
}
