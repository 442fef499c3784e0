using BenchmarkDotNet.Attributes;
using VelaFramework.CreateVoxelCollider;

namespace Vela.Benchmarks.Voxel;

/// <summary>
/// Meshing one block of a collider's view, 82 × 102 × 82 voxels of rolling ground, with a new model as every view
/// block has and with one model used again, beside making a model alone, whose buffers a new one allocates.
/// </summary>
public class VoxelMesherBenchmarks
{
    private static readonly Int3 Size = new(82, 102, 82);

    private SteppedEngine _engine = null!;
    private byte[] _block = [];
    private Color32[] _palette = [];
    private VoxelToMeshModel _reused = null!;

    [GlobalSetup]
    public void Build()
    {
        _engine = new SteppedEngine();
        _palette = new Color32[256];
        _palette[0] = new Color32(255, 0, 0);
        _block = new byte[Size.X * Size.Y * Size.Z];
        Array.Fill(_block, VoxelToMeshModel.Empty);
        for (int x = 1; x < Size.X - 1; x++)
        {
            for (int z = 1; z < Size.Z - 1; z++)
            {
                int top = 30 + (int)(25 * MathF.Sin(x * 0.15f) * MathF.Cos(z * 0.11f));
                for (int y = 1; y <= top; y++)
                {
                    _block[z + (y * Size.Z) + (x * Size.Y * Size.Z)] = 0;
                }
            }
        }

        _reused = new VoxelToMeshModel();
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public VoxelToMeshModel MakeAModel() => new();

    [Benchmark]
    public int MeshWithANewModel() => Mesh(new VoxelToMeshModel());

    [Benchmark]
    public int MeshWithTheSameModel() => Mesh(_reused);

    private int Mesh(VoxelToMeshModel model)
    {
        Mesh mesh = model.GetMeshOrTexture(Size, _palette, _block, out Texture? atlas);
        int vertices = mesh.VertexCount;
        mesh.DestroyNow();
        atlas?.DestroyNow();
        return vertices;
    }
}
