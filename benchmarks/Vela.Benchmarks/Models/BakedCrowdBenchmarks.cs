using BenchmarkDotNet.Attributes;
using Vela.Client.Models;

namespace Vela.Benchmarks.Models;

/// <summary>
/// A frame of the largest baked crowd, 1,023 figures with a player each, a tenth of them cross-fading: every player
/// moved on and the seen ones packed into the instance arrays. The draw itself is timed apart, with the drawing.
/// </summary>
public class BakedCrowdBenchmarks
{
    private const int Figures = GPUAnimatorControllerTest.MaxInstances;
    private const int Fps = 30;
    private const int BoneSize = 30;
    private const int RecordTexels = BoneSize * GPUAnimatorController.ANIMATOR_BONE_SIZE;
    private const int WalkFrames = 40;
    private const int FadeFrames = 10;
    private const float FrameSeconds = 1 / 30f;

    private readonly float[] _times = new float[Figures];
    private readonly Vector3[] _positions = new Vector3[Figures];
    private readonly Quaternion[] _rotations = new Quaternion[Figures];
    private readonly Matrix4[] _matrices = new Matrix4[Figures];
    private readonly float[] _now = new float[Figures];
    private readonly float[] _next = new float[Figures];
    private readonly float[] _blend = new float[Figures];
    private SteppedEngine _engine = null!;
    private GPUAnimatorControllerTest _crowd = null!;
    private int _frame;

    [GlobalSetup(Target = nameof(CrowdFrame))]
    public void BuildCrowd()
    {
        _engine = new SteppedEngine();
        var config = new SkinningAnimationConfig(
            new Texture(256, 256, PixelFormat.RgbaFloat, isSrgb: false),
            meshConfigs: [],
            matrix4x4s: [],
            [new("Walk", Fps, WalkFrames, 0, 0), new("Run", Fps, WalkFrames, WalkFrames * RecordTexels, 1)],
            BoneSize,
            Fps,
            boneConfigs: []);
        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        _crowd = new SceneObject("Crowd").AddComponent<GPUAnimatorControllerTest>();
        (_crowd.skinningAnimationConfig, _crowd.mainCamera) = (config, camera);
        for (int frame = 0; frame < 60; frame++)
        {
            CrowdFrame();
        }
    }

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void StartEngine() => _engine = new SteppedEngine();

    [GlobalCleanup(Targets = [nameof(CrowdFrame), nameof(EmptyFrame)])]
    public void Stop() => _engine.Dispose();

    /// <summary>What the engine's frame costs without the crowd.</summary>
    [Benchmark]
    public void EmptyFrame() => _engine.Frame();

    /// <summary>An engine frame, with a tenth of the crowd starting a cross-fade to the other clip.</summary>
    [Benchmark]
    public int CrowdFrame()
    {
        int fading = _frame++ % 10;
        for (int i = fading; i < Figures; i += 10)
        {
            GPUAnimatorController controller = _crowd.controllers[i];
            if (controller is { isTransition: false, wating: false })
            {
                controller.Play(1 - controller.nowAnimatorId, FadeFrames);
            }
        }

        _engine.Frame();
        return _crowd.controllers[0].nowFrameStartIndex;
    }

    /// <summary>The yardstick: each figure's clock, frame and blend worked out and packed with its matrix, without clips or fades.</summary>
    [Benchmark(Baseline = true)]
    public float PlainLoop()
    {
        for (int i = 0; i < Figures; i++)
        {
            float time = (_times[i] + FrameSeconds) % (WalkFrames / (float)Fps);
            _times[i] = time;
            int frame = (int)(time * Fps);
            _matrices[i] = Matrix4.Compose(_positions[i], _rotations[i], Vector3.One);
            _now[i] = frame * RecordTexels;
            _next[i] = (frame + 1) % WalkFrames * RecordTexels;
            _blend[i] = (time * Fps) - frame;
        }

        return _blend[0] + _now[Figures - 1];
    }
}
