/*
 * Scrolls a generated map back and forth to show whether memory, textures and scene objects level
 * off. The Stage constructor writes and packs the map and its slice pictures, then loads them;
 * Cross moves the camera's parent a little each frame, and NextFrame runs the loading, the slices
 * and the engine in turn. A last check counts the bytes of a frame in which nothing moves.
 */
using SkiaSharp;
using Vela.Client.Map;
using Vela.Client.Pipeline;
using Vela.Packer;
using Vela.Sample.Art;
using Vela.Testing;
using VelaFramework;

namespace Vela.Benchmarks.Map;

/// <summary>Crossing a map of 500 x 500 cells ten times, corner to corner, with the slices of a 1920 x 1080 view.</summary>
public sealed class ScrollingReport : IReport
{
    public void Run(TextWriter output)
    {
        using var stage = new Stage();
        for (int crossing = 1; crossing <= 10; crossing++)
        {
            stage.Cross(backwards: crossing % 2 == 0);
            // All three samples follow a backward crossing, so the camera stands at the same place
            // each time and the counts can be compared.
            if (crossing is 2 or 6 or 10)
            {
                output.WriteLine(
                    $"after {crossing} crossings: {GC.GetTotalMemory(forceFullCollection: true) >> 20} MB managed, "
                    + $"{ObjectRegistry.Count<Texture>()} textures, {ObjectRegistry.Count<SceneObject>()} scene objects");
            }
        }

        output.WriteLine($"CalcViewSlices and Tick while no slice changes: {stage.BytesOfAStillFrame()} bytes");
    }

    private sealed class Stage : PictureTest
    {
        private const int Cells = 500;
        private const int Slices = 71 * 47;
        private const int FramesPerCrossing = 1_500;

        /// <summary>
        /// Field initializers run before the base constructor, so the scene is made before
        /// PictureTest's own set-up.
        /// </summary>
        private readonly CSPreScene _map = CSPreScene.CreatePreLoading();

        public Stage()
        {
            var content = new ContentFolder(Folder.Create("content/groups/map"));
            // Width and height come first, each as two bytes with the low one first: 500 is 244 +
            // 1 * 256. Then follow 125,000 zero bytes, half a byte for each cell.
            content.Write("mapRes/map/big/big.bytes", [Cells % 256, Cells / 256, Cells % 256, Cells / 256, .. new byte[Cells * Cells / 2]]);
            Parallel.For(1, Slices + 1, i => content.Paint($"mapRes/map/big/{i}.jpg", 512, 512, canvas => canvas.Clear(SKColor.FromHsv(i % 360, 50, 70))));
            ContentPacker.Pack(new PackOptions(Folder.PathOf("content"), Folder.Root));

            DefaultPipeline.Activate();
            new SceneObject().AddComponent<InitResourceManager>();
            ResourceManager.AddGroup("map");
            _map.mViewSize = new Vector2(1920, 1080);
            _map.EnterWorld();
            _map.LoadMap("big", "big");
        }

        public void Cross(bool backwards)
        {
            for (int frame = 0; frame < FramesPerCrossing; frame++)
            {
                // Forward runs from 0 to 1499/1500 and backward from 1 to 1/1500, so each crossing
                // takes up within a step of where the last one ended.
                float way = (float)(backwards ? FramesPerCrossing - frame : frame) / FramesPerCrossing;
                _map.Camera!.Transform.Parent!.LocalPosition = new Vector3(_map.mMapWidth, 0, -_map.mMapHeight) * way;
                NextFrame();
            }
        }

        public long BytesOfAStillFrame()
        {
            // Sixty frames without moving give pending loads time to finish. The count then covers
            // only the two map calls, not ResourceManager.Update or the engine's step.
            Enumerable.Range(0, 60).ToList().ForEach(_ => NextFrame());
            long before = GC.GetAllocatedBytesForCurrentThread();
            _map.CalcViewSlices();
            _map.Tick();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        protected override void OnEngineStopped()
        {
            _map.Cleanup();
            base.OnEngineStopped();
        }

        private void NextFrame()
        {
            ResourceManager.Update();
            _map.CalcViewSlices();
            _map.Tick();
            Step();
        }
    }
}
