using BenchmarkDotNet.Attributes;
using Vela.Client.Models;
using static Vela.Sample.Art.FaceArt;
using DstBoneName = Vela.Client.Models.FemaleHeadBoneShapeData.DstBoneName;
using SrcBoneName = Vela.Client.Models.FemaleHeadBoneShapeData.SrcBoneName;

namespace Vela.Benchmarks.Models;

/// <summary>
/// A frame in which all 67 sliders of a head move at once: each slider drives two of the rig's source bones in all nine
/// channels, and the late pass writes every target bone once. The yardstick is the frame with the sliders still.
/// </summary>
public class FaceSliderBenchmarks
{
    private const int SourcesPerSlider = 2;

    private SteppedEngine _engine = null!;
    private BoneShape _shape = null!;
    private int _frame;

    [GlobalSetup]
    public void BuildHead()
    {
        _engine = new SteppedEngine();
        var head = new SceneObject("Head") { IsActive = false };
        foreach (DstBoneName bone in Enum.GetValues<DstBoneName>())
        {
            _ = new SceneObject(bone.ToString(), head.Transform);
        }

        var data = new FemaleHeadBoneShapeData
        {
            m_BoneFramesAsset = new TextAsset(AllSourceFrames()),
            m_BoneGroupsAsset = new TextAsset(AllSliders()),
        };
        data.Load();
        _shape = head.AddComponent<BoneShape>();
        _shape.data = data;
        head.IsActive = true;
        for (int frame = 0; frame < 30; frame++)
        {
            EverySliderMoves();
        }
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public void EverySliderMoves()
    {
        float value = 0.5f + (0.4f * MathF.Sin(_frame++ * 0.1f));
        for (int slider = 0; slider < _shape.boneGroupCount; slider++)
        {
            _shape.SetGroupValue(slider, value);
        }

        _engine.Frame();
    }

    [Benchmark(Baseline = true)]
    public void StillFrame() => _engine.Frame();

    private static SrcBoneName[] Sources => [.. Enum.GetValues<SrcBoneName>().Where(bone => bone != SrcBoneName.Max)];

    /// <summary>Each source bone moved, turned and scaled a little at the sliders' ends.</summary>
    private static byte[] AllSourceFrames() => Frames([
        .. Sources.Select(bone => (bone.ToString(), new[]
        {
            Pose(new Vector3(-0.01f), new Vector3(-5), new Vector3(0.9f)),
            Pose(),
            Pose(new Vector3(0.01f), new Vector3(5), new Vector3(1.1f)),
        })),
    ]);

    private static string AllSliders()
    {
        SrcBoneName[] sources = Sources;
        return string.Join('\n',
            from slider in Enumerable.Range(0, FemaleHeadBoneShapeData.GROUP_NAMES.Length)
            from source in Enumerable.Range(0, SourcesPerSlider)
            select GroupLine(slider, sources[((slider * SourcesPerSlider) + source) % sources.Length].ToString()));
    }
}
