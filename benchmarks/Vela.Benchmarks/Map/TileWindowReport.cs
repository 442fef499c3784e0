/*
 * Prints a table of the time and allocation of a tile window's frame. The Stage constructor wraps
 * the rendering device in a MutedDevice, packs a generated map and loads it into a TileMapDriver.
 * Measure is called three times on that one stage, warming up muted each time and unmuting only
 * for the row that includes the driver's work.
 */
using System.Diagnostics;
using Vela.Client.Map;
using Vela.Client.Pipeline;
using Vela.Packer;
using Vela.Sample.Art;
using Vela.Sample.Scenes;
using Vela.Testing;
using VelaFramework;

namespace Vela.Benchmarks.Map;

/// <summary>A frame of a tile window with about 1,200 sprites, 50 of them animated, standing still and scrolling.</summary>
internal sealed class TileWindowReport : IReport
{
    private const int WarmFrames = 600;
    private const int Frames = 300;

    public void Run(TextWriter output)
    {
        using var stage = new Stage();
        output.WriteLine("| window | sprites | animated | ms a frame | bytes a frame |\n|---|---|---|---|---|");
        stage.Measure(output, "still", pixelsPerFrame: 0, isPainted: false);
        // The rows share one driver, so their order matters: this one moves the centre by 900
        // frames of 8 pixels, 7,200 in all, and the next row starts from there.
        stage.Measure(output, "scrolling", pixelsPerFrame: 8, isPainted: false);
        stage.Measure(output, "still, with the driver's work", pixelsPerFrame: 0, isPainted: true);
    }

    private sealed class Stage : PictureTest
    {
        private readonly TileMapDriver _driver;
        private readonly MutedDevice _device;

        public Stage()
            : base(options => options with { ScreenSize = new Int2(1280, 720) })
        {
            // The wrapper takes the real device's place before any content is loaded or the
            // pipeline activated, so that they meet only the wrapper.
            _device = new MutedDevice(Rendering.Device!);
            Rendering.Detach();
            Rendering.Attach(_device);

            var content = new ContentFolder(Folder.Create("content/groups/game"));
            MeadowArt.WriteAtlases(content);
            TileFiles.WriteMap(content, "busy", version: 2, new Int2(500, 100), CellAt);
            ContentPacker.Pack(new PackOptions(Folder.PathOf("content"), Folder.Root));

            MonoCallback host = new SceneObject("Resources").AddComponent<MonoCallback>();
            // Play only steps the engine, so loading goes on through this callback and its cost is
            // part of the measured frames.
            host.update = ResourceManager.Update;
            ResourceManager.Init(host);
            ResourceManager.AddGroup("game");

            DefaultPipeline.Activate();
            _driver = TileMapDriver.Create();
            _driver.Centre = new Vector2(1000, 1000);
            _driver.Load("busy");
        }

        public void Measure(TextWriter output, string name, float pixelsPerFrame, bool isPainted)
        {
            _device.IsMuted = true;
            Play(WarmFrames, pixelsPerFrame);
            _device.IsMuted = !isPainted;
            (long start, long bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            Play(Frames, pixelsPerFrame);
            double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds / Frames;
            bytes = (GC.GetAllocatedBytesForCurrentThread() - bytes) / Frames;

            // Counted after the timing, so that building this array adds nothing to the bytes.
            // Only tiles whose object exists are listed, and those with more than one frame count
            // as animated.
            Tile[] tiles = [.. _driver.Terrain.mTerrainCells.Values.Where(tile => tile.obj.Exists())];
            output.WriteLine($"| {name} | {tiles.Length} | {tiles.Count(tile => tile.frameNum > 1)} | {milliseconds:F2} | {bytes} |");
        }

        /// <summary>
        /// Ground lies where both coordinates are even, flowers everywhere but on each eighth
        /// diagonal, and a flame where X divides by 7 and Y by 4, one cell in 28. Cell (14, 8) gets
        /// all three, and cell (3, 5) none.
        /// </summary>
        private static MapTileInfo CellAt(Int2 cell) => MeadowArt.Cell(
            ground: cell.X % 2 + cell.Y % 2 == 0 ? MeadowArt.Grass : null,
            small: (cell.X + cell.Y) % 8 != 0 ? MeadowArt.Flowers : null,
            standing: cell.X % 7 + cell.Y % 4 == 0 ? MeadowArt.Flame : null,
            MeadowArt.FlameFrames);

        private void Play(int frames, float pixelsPerFrame)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                _driver.Centre += new Vector2(pixelsPerFrame, 0);
                Step();
            }
        }
    }
}
