/*
 * Sets up a scene that gives the pipeline's passes work, and times each pass through the events
 * raised at its beginning and end. Measure warms up, counts one frame's allocations, then
 * subscribes the timers and steps the timed frames. StartTiming and StopTiming share _start, so
 * passes must not nest. The event handlers and the pipeline's callback are static hooks, which
 * OnEngineStopped takes back so that they do not reach the next stage.
 */
using System.Diagnostics;
using Vela.Client.Pipeline;
using Vela.Desktop.OpenGl;
using Vela.Sample.Scenes;
using Vela.Testing;

namespace Vela.Benchmarks.Drawing;

internal readonly record struct PassCost(double Milliseconds, long Draws);

/// <param name="Passes">By name, in the order they ran.</param>
internal sealed record FrameCost(OrderedDictionary<string, PassCost> Passes, double CopyMilliseconds, long Bytes);

/// <summary>The sun-shadows scene with work for every pass and every effect on, and a stopwatch round each pass.</summary>
internal sealed class PassStage : PictureTest
{
    private const int WarmUpFrames = 3;
    private const int TimedFrames = 15;

    /// <summary>The pass that runs the yardstick, one plain copy, so that it is timed in the same frames as the rest.</summary>
    private const string CopyPass = nameof(DrawAfterOpaquePass);

    /// <summary>
    /// Keyed by pass name. Replacing a value keeps its place, so the order stays that in which the
    /// passes first ended.
    /// </summary>
    private readonly OrderedDictionary<string, PassCost> _quickest = [];
    /// <summary>
    /// Field initialisers run before the base constructor, so the buffer is registered before
    /// PictureTest sets itself up; its commands are recorded later, in the constructor's body. It
    /// can be null because removal takes it by reference.
    /// </summary>
    private CommandBuffer? _copy = CameraCommandBufferEvent.AddCommandBuffer("Copy", CommandBufferEventType.AfterOpaque);
    private (long Timestamp, long Draws) _start;

    public PassStage()
        : base(options => options with { ScreenSize = new Int2(1280, 720) })
    {
        Settings = DefaultPipeline.Activate();
        Settings.EnablePreZ = true;
        Settings.effectSetting = Profile = new KesPipelineEffectProfile
        {
            ssaoType = SSAOType.Hemisphere,
            aaSetting = AASetting.SMAA,
            cloudShadowEnable = true,
            cloudShadowTex = Props.Checker(4, Color.White, Color.Black),
            cloudShadowUVTiling = new Vector2(0.05f),
        };
        BuildScene();
        // Comes after the base constructor has been given the screen size, since the recorded
        // target is as large as the screen.
        RecordCopy(_copy!);
        KesRenderPipeline.OnCreateContexCallBack = (ref status, _) => status.renderingSpecialCamera = true;
    }

    public KesRenderPipelineAsset Settings { get; }

    public KesPipelineEffectProfile Profile { get; }

    /// <summary>Takes each pass's quickest run, as whatever else the machine does only ever adds time.</summary>
    public FrameCost Measure()
    {
        // Runs before anything is counted, so that first-time work stays out of the figures. Call
        // Measure once a stage, as it subscribes the handlers each time and they are removed once.
        Step(WarmUpFrames);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        // This frame runs before the timers are subscribed, so their own allocations are not
        // counted. Only what this thread allocates is.
        Step();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        ScriptableRender.PassBeginning += StartTiming;
        ScriptableRender.PassEnded += StopTiming;
        Step(TimedFrames);
        // The copy's time is that of the whole pass that runs it, and the lookup throws if that
        // pass never ran.
        return new FrameCost(_quickest, _quickest[CopyPass].Milliseconds, bytes);
    }

    protected override void OnEngineStopped()
    {
        ScriptableRender.PassBeginning -= StartTiming;
        ScriptableRender.PassEnded -= StopTiming;
        KesRenderPipeline.OnCreateContexCallBack = null;
        CameraCommandBufferEvent.RemoveCommandBuffer(ref _copy, CommandBufferEventType.AfterOpaque);
        base.OnEngineStopped();
    }

    private static void BuildScene()
    {
        var scene = new SunShadowsScene();
        scene.Build();
        scene.Camera.ClearMode = ClearMode.Skybox;
        scene.Camera.GetComponent<CameraPostProcess>()!.needColorCopy = true;
        SceneLighting.Skybox = new Material(Shader.Require("Kes/Standard/Skybox"));

        Props.Place(Shapes.Sphere(), Props.Paint(Color.Red, "Kes/Standard/Character"), Vector3.UnitY, new Vector3(2));
        // The caster shares the sun's rotation and stands five units back along its forward axis,
        // so that axis runs through the origin.
        Transform caster = new SceneObject("Character shadow").AddComponent<CharacterShadowCaster>().Transform;
        (caster.Rotation, caster.Position) = (scene.Sun.Transform.Rotation, scene.Sun.Transform.Forward * -5);

        Material glass = Props.Paint(Color.Cyan with { A = 0.5f }, Props.Glass);
        // The same glass stands on three different layers, side by side.
        Props.Square(glass, new Vector3(-4, 2, -1), side: 3);
        Props.Square(glass, new Vector3(0, 2, -1), side: 3, Props.HudLayer);
        Props.Square(glass, new Vector3(4, 2, -1), side: 3, Layers.Ui);
        Props.Square(new Material(Shader.Require("Kes/Standard/Distortion")), new Vector3(0, 2, 0), side: 3);
    }

    private static void RecordCopy(CommandBuffer commands)
    {
        int target = ShaderId.Of("Yardstick");
        TargetDescriptor descriptor = CoreUtils.CreateRenderTextureDescriptor(Screen.Width, Screen.Height, depthBufferBits: 0);
        commands.RequestTemporary(target, descriptor, TextureFilter.Bilinear);
        commands.Blit(KeywordIds._ColorTargets[0], target, CoreUtils.blitMat);
    }

    /// <summary>
    /// Blocks until the GPU has done all it was given; without this the stopwatch would show little
    /// more than the time to submit commands.
    /// </summary>
    private static void WaitForGpu() => ((OpenGlDevice)Rendering.Device!).Gl.Finish();

    private void StartTiming(ScriptablePass pass)
    {
        // Work left from earlier passes is finished before the clock starts, so it is not charged
        // to this one.
        WaitForGpu();
        _start = (Stopwatch.GetTimestamp(), Counters.DrawCalls);
    }

    private void StopTiming(ScriptablePass pass)
    {
        WaitForGpu();
        var cost = new PassCost(Stopwatch.GetElapsedTime(_start.Timestamp).TotalMilliseconds, Counters.DrawCalls - _start.Draws);
        // Time and draws are kept together from the one quickest run. A pass that runs several
        // times in a frame under one name therefore counts as its quickest run, not as the sum.
        if (!_quickest.TryGetValue(pass.name, out PassCost best) || cost.Milliseconds < best.Milliseconds)
        {
            _quickest[pass.name] = cost;
        }
    }
}
