/*
 * Prints what each post effect adds to a frame, in units of one full-screen copy. A single Stage
 * serves all measurements: Measure resets it, lets the given action switch something on, warms up
 * and keeps the quickest frame. Costs are then subtracted from one another, so whatever two frames
 * have in common drops out. The order in Run matters, because the composite cost and the copy time
 * are needed for every row.
 */
using System.Diagnostics;
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;
using Vela.Testing;

namespace Vela.Benchmarks.Drawing;

/// <summary>What each post effect adds to a frame at 1280 × 720, as a multiple of one plain full-screen copy.</summary>
internal sealed class PostEffectReport : IReport
{
    private const int Rounds = 41;
    private const int CopiesTimed = 16;

    /// <summary>
    /// Each action starts from the state that Measure has reset, so it must switch on all that its
    /// effect needs, such as the depth copy for occlusion.
    /// </summary>
    private static readonly (string Name, Action<Stage> SwitchOn)[] Effects =
    [
        ("colour copy", stage => stage.Override.needColorCopy = true),
        ("depth copy", stage => stage.Override.needDepth = true),
        ("grading table", stage => stage.RebuildsTable = true),
        ("distortion", stage => stage.Profile.distortionEnable = true),
        ("bloom, default scale", stage => stage.Profile.bloomEnable = true),
        ("bloom, halving levels", stage => (stage.Profile.bloomEnable, stage.Profile.bloomScale) = (true, Vector4.One)),
        ("FXAA", stage => stage.Profile.aaSetting = AASetting.FXAA),
        ("FXAA, high", stage => stage.Profile.aaSetting = AASetting.FXAA3_HIGH),
        ("SMAA, high", stage => stage.Profile.aaSetting = AASetting.SMAA),
        ("depth + cloud shadow", stage => stage.Override.needDepth = stage.Profile.cloudShadowEnable = true),
        ("depth + hemisphere AO", stage => (stage.Override.needDepth, stage.Profile.ssaoType) = (true, SSAOType.Hemisphere)),
        ("depth + horizon AO", stage => (stage.Override.needDepth, stage.Profile.ssaoType) = (true, SSAOType.HBAO)),
    ];

    public void Run(TextWriter output)
    {
        using var stage = new Stage();
        // Without a profile this is the floor from which the composite's own cost is taken.
        Cost bare = stage.Measure(bare => bare.Override.profile = null);
        Cost composite = stage.Measure(_ => { });
        // Many copies are timed together because one is too short to stand out: if 16 of them
        // raise a frame from 4 to 12 ms, one takes 0.5 ms.
        double copy = (stage.Measure(copying => copying.AddCopies(CopiesTimed)) - composite).Milliseconds / CopiesTimed;

        output.WriteLine($"One copy takes {copy:F2} ms, and a frame without a profile {bare.Milliseconds:F1} ms.");
        output.WriteLine("| effect | copies | draws | bytes a frame |\n|---|---|---|---|");
        Print("composite", composite - bare, composite);
        foreach ((string name, Action<Stage> switchOn) in Effects)
        {
            Cost frame = stage.Measure(switchOn);
            // An effect is charged only with what it adds to the composite, while the bytes shown
            // are those of the whole frame.
            Print(name, frame - composite, frame);
        }

        void Print(string name, Cost added, Cost frame) =>
            output.WriteLine($"| {name} | {added.Milliseconds / copy:F1} | {added.Draws} | {frame.Bytes} |");
    }

    private readonly record struct Cost(double Milliseconds, long Draws, long Bytes)
    {
        /// <summary>
        /// Subtracts field by field; a difference can come out below zero when two frames are
        /// nearly equal.
        /// </summary>
        public static Cost operator -(Cost a, Cost b) => new(a.Milliseconds - b.Milliseconds, a.Draws - b.Draws, a.Bytes - b.Bytes);
    }

    /// <summary>The occlusion scene, with a profile whose effects are all off until a measurement switches one on.</summary>
    private sealed class Stage : PictureTest
    {
        /// <summary>
        /// Registered once for the stage's life. Measure clears and refills it, so it is empty
        /// except while copies are being measured.
        /// </summary>
        private CommandBuffer? _copies = CameraCommandBufferEvent.AddCommandBuffer("Copies", CommandBufferEventType.AfterOpaque);

        public Stage()
            : base(options => options with { ScreenSize = new Int2(1280, 720) })
        {
            DefaultPipeline.Activate();
            var scene = new OcclusionScene();
            scene.Build();
            Override = scene.Camera.GetComponent<CameraPostProcess>()!;
            // The callback reads RebuildsTable whenever it is called, so a measurement can change
            // the flag without registering again.
            KesRenderPipeline.OnCreateContexCallBack = (ref status, _) => status.needReBuildLut = RebuildsTable;
        }

        public CameraPostProcess Override { get; }

        /// <summary>
        /// Null while the frame without a profile is measured, so that action must not use it.
        /// </summary>
        public KesPipelineEffectProfile Profile => Override.profile!;

        public bool RebuildsTable { get; set; }

        public void AddCopies(int count)
        {
            int[] targets = [ShaderId.Of("CopyA"), ShaderId.Of("CopyB")];
            TargetDescriptor descriptor = CoreUtils.CreateRenderTextureDescriptor(Screen.Width, Screen.Height, depthBufferBits: 0);
            Array.ForEach(targets, id => _copies!.RequestTemporary(id, descriptor, TextureFilter.Bilinear));
            for (int i = 0; i < count; i++)
            {
                // Copies go back and forth, A to B for even i and B to A for odd, so no copy reads
                // the texture it writes.
                _copies!.Blit(targets[i % 2], targets[(i + 1) % 2], CoreUtils.blitMat);
            }
        }

        /// <summary>The quickest of some warm frames, as whatever else the machine does only ever adds time.</summary>
        public Cost Measure(Action<Stage> switchOn)
        {
            // A new profile, cleared flags and an emptied command buffer undo the previous
            // measurement; without them effects would pile up from row to row. This must come
            // before switchOn.
            Override.profile = new KesPipelineEffectProfile { bloomEnable = false, distortionEnable = false };
            Override.needDepth = Override.needColorCopy = RebuildsTable = false;
            _copies!.Clear();
            switchOn(this);
            // Two frames go untimed, to let the newly switched effect do its first-time work.
            Step(2);
            // Picks one whole Cost, so the draws and bytes belong to the same frame as the time.
            return Enumerable.Range(0, Rounds).Select(_ => MeasureFrame()).MinBy(cost => cost.Milliseconds);
        }

        /// <summary>
        /// The callback and the command buffer are registered outside the stage, so they are
        /// withdrawn before the base class finishes stopping.
        /// </summary>
        protected override void OnEngineStopped()
        {
            KesRenderPipeline.OnCreateContexCallBack = null;
            CameraCommandBufferEvent.RemoveCommandBuffer(ref _copies, CommandBufferEventType.AfterOpaque);
            base.OnEngineStopped();
        }

        private Cost MeasureFrame()
        {
            long start = Stopwatch.GetTimestamp();
            long draws = Counters.DrawCalls;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            Step();
            // Taken before the picture is read, so the bytes are those of the frame alone, while
            // the time below includes the reading.
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

            // Reading the picture waits for the drawing to finish, and costs every frame the same.
            _ = Frame;
            return new Cost(Stopwatch.GetElapsedTime(start).TotalMilliseconds, Counters.DrawCalls - draws, bytes);
        }
    }
}
