/*
 * Times one frame of instanced scenery against a plain loop that culls the same copies.
 * PlaceScenery builds the engine, a main camera and five seeded categories, then runs 90 warm-up
 * frames. Both benchmarks begin with Turn, which moves the camera on from the shared frame
 * counter, so the view must be turned before anything is tested. SceneryFrame then leaves the work
 * to the engine, while PlainLoop takes the planes from the camera and fills its own lists from the
 * same category data.
 */
using BenchmarkDotNet.Attributes;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Benchmarks.Models;

/// <summary>
/// A frame of the baked scenery, 5,000 copies in 5 categories round a camera that turns through 180° in 90 frames:
/// the culling group's test and the lists of seen copies made again. The draw itself is timed with the drawing. The
/// yardstick tests the same spheres against the same planes and fills the same lists in a plain loop.
/// </summary>
public class BakedSceneryBenchmarks
{
    private const int Categories = 5;
    private const int CopiesEach = InstanceObjSystem.TOTAL_COUNT / Categories;
    private const float DegreesPerFrame = 2;
    private const float Reach = 60;

    private readonly Plane[] _planes = new Plane[6];
    /// <summary>
    /// Each list has room for its whole category, so it never grows while being timed.
    /// </summary>
    private readonly List<Matrix4>[] _lists = [.. Enumerable.Range(0, Categories).Select(_ => new List<Matrix4>(CopiesEach))];
    private SteppedEngine _engine = null!;
    private Camera _camera = null!;
    private InstanceObjData[] _kinds = [];
    private int _frame;

    [GlobalSetup]
    public void PlaceScenery()
    {
        _engine = new SteppedEngine();
        _camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        (_camera.Far, _camera.Transform.Position) = (90, new Vector3(0, 3, 0));
        _kinds = [.. Enumerable.Range(0, Categories).Select(Kind)];
        // The holder stays inactive until info is set, so the system has its data when it becomes
        // active.
        var holder = new SceneObject("Baked scenery") { IsActive = false };
        holder.AddComponent<InstanceObjSystem>().info = new InstanceObjInfo { objDatas = [.. _kinds] };
        holder.IsActive = true;
        for (int frame = 0; frame < 90; frame++)
        {
            SceneryFrame();
        }
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public void SceneryFrame()
    {
        Turn();
        _engine.Frame();
    }

    [Benchmark(Baseline = true)]
    public int PlainLoop()
    {
        Turn();
        new Frustum(_camera.ProjectionMatrix * _camera.ViewMatrix).CopyPlanes(_planes);
        int seen = 0;
        for (int kind = 0; kind < Categories; kind++)
        {
            InstanceObjData data = _kinds[kind];
            List<Matrix4> list = _lists[kind];
            list.Clear();
            for (int copy = 0; copy < data.objCount; copy++)
            {
                Vector4 sphere = data.objWorldBounds[copy];
                bool isIn = true;
                foreach (Plane plane in _planes)
                {
                    // A sphere is kept while its centre is less than its radius behind the plane:
                    // at radius 0.9, a distance of -0.5 passes and -1 fails. All six planes are
                    // tested, with no early exit.
                    isIn &= Plane.DotCoordinate(plane, sphere.AsVector3()) > -sphere.W;
                }

                if (isIn)
                {
                    list.Add(data.objMatrix[copy]);
                    seen++;
                }
            }
        }

        return seen;
    }

    /// <summary>Half a turn one way over 90 frames, then back.</summary>
    private void Turn()
    {
        int step = _frame++ % 180;
        // Step 30 gives 60°, step 90 gives 180°, and step 150 comes back to 60°.
        float heading = (step < 90 ? step : 180 - step) * DegreesPerFrame;
        _camera.Transform.Rotation = Rotations.AboutAxis(Vector3.UnitY, heading);
    }

    private static InstanceObjData Kind(int kind)
    {
        // Seeding by category gives the same layout in every run.
        var random = new Random(kind);
        Matrix4[] matrices = [.. Enumerable.Range(0, CopiesEach).Select(_ =>
            Matrix4.Compose(new Vector3((random.NextSingle() - 0.5f) * 2 * Reach, 0.5f, (random.NextSingle() - 0.5f) * 2 * Reach), Quaternion.Identity, Vector3.One))];
        return new InstanceObjData
        {
            objCount = CopiesEach,
            objMesh = Shapes.Cube(),
            objMaterial = Props.Paint(new Color(kind / (float)Categories, 0.6f, 0.4f)),
            objMatrix = matrices,
            objWorldBounds = [.. matrices.Select(matrix => new Vector4(matrix.Translation, 0.9f))],
            layer = Layers.Default,
        };
    }
}
