/*
 * Tests the sliced live map from loading to cleanup, with content painted for the purpose. Enter
 * writes and mounts the maps, subscribes to asset requests and creates the map in Lua as the
 * global that later scripts use. Run then plays the script's part in each frame: it computes the
 * visible slices, ticks the map and steps the engine. Tests look at pixels through OnSlice and
 * ColorOfSlice, and at _requested to see what was loaded and in which order.
 */
using SkiaSharp;
using Vela.Client.Map;
using Vela.Client.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Client.Tests.Map;

/// <summary>The live map, driven from Lua. Each slice has a colour of its own and a white north-west corner.</summary>
public class LiveMapTests : PictureTest
{
    /// <summary>
    /// JPEG is lossy, so slice colours come back slightly changed; the PNG minimap is compared
    /// without this allowance.
    /// </summary>
    private const int JpegTolerance = 8;

    // 65 rows are 6.09 slices, where rounding twice would give 8.
    private const int Columns = 42, Rows = 65, SliceColumns = 6, SliceRows = 7;

    /// <summary>
    /// Green is 0 here and at least 60 in ColorOfSlice, so the minimap cannot pass for a slice.
    /// </summary>
    private static readonly Color32 MiniMapColor = new(255, 0, 255);

    /// <summary>
    /// Paths in the order of their requests, filled by NoteRequest once Enter has subscribed it.
    /// Tests clear it just before the stretch they want to observe.
    /// </summary>
    private readonly List<string> _requested = [];

    public LiveMapTests() => DefaultPipeline.Activate();

    private static CSPreScene Map => CSPreScene.Sington!;

    /// <summary>
    /// In Lua, 0/0 is NaN and math.huge is infinity. The valid zoom of 2 comes first, so that a
    /// refused one has a known view size to leave alone.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-2")]
    [InlineData("0/0")]
    [InlineData("math.huge")]
    public void AZoomThatIsNoFiniteNumberAboveZeroIsRefusedAndChangesNothing(string scale)
    {
        LuaScript.Run("map = Vela.CSPreScene.CreatePreLoading() map:SetCameraSizeScale(2)");
        Vector2 viewSize = Map.mViewSize;

        Assert.Contains(
            "CSPreScene.SetCameraSizeScale: ArgumentOutOfRangeException: A zoom is a finite number above 0. (Parameter 'scale')",
            LuaScript.ErrorOf($"map:SetCameraSizeScale({scale})"),
            StringComparison.Ordinal);
        Assert.Equal(viewSize, Map.mViewSize);
    }

    [Fact]
    public void TheMinimapStandsInUntilSlicesCoverItSquareUprightAndInOrder()
    {
        Enter();
        // Plain steps do not compute visible slices, so only the minimap is there. It must also
        // survive ClearMemory, since the map still uses it.
        Step(10);
        ResourceManager.ClearMemory();
        Step(2);
        AssertPixel(OnSlice(1, 1), MiniMapColor);
        Assert.Equal((SliceColumns, SliceRows, 1L), (Map.mSliceCols, Map.mSliceRows, LuaScript.Get<long>("return loaded")));

        _requested.Clear();
        // Three frames bring three requests, one slice each, in order of their number.
        Run(frames: 3);
        Assert.Equal(["mapRes/map/a/1.jpg", "mapRes/map/a/2.jpg", "mapRes/map/a/3.jpg"], _requested);

        Run(frames: 30);
        // Pictures are numbered from 1, row by row: column 1 of row 1 is 1 * 6 + 1 + 1 = 8, and
        // the one below it is 14.
        AssertPixel(OnSlice(1, 1), ColorOfSlice(8), JpegTolerance);
        AssertPixel(OnSlice(2, 1), ColorOfSlice(9), JpegTolerance);
        AssertPixel(OnSlice(1, 2, 0.5f, 0.1f), ColorOfSlice(14), JpegTolerance);
        // The white box covers the first quarter of the picture each way, so white at (0.1, 0.1)
        // shows that the slice is neither flipped nor turned.
        AssertPixel(OnSlice(1, 1, 0.1f, 0.1f), Color32.White, JpegTolerance);
        Assert.Equal(0, CountPixels(pixel => Difference(pixel, MiniMapColor) < 60));
        Vector3 diagonal = Map.Camera!.WorldToScreen(OnSlice(2, 2)) - Map.Camera.WorldToScreen(OnSlice(1, 1));
        // One slice right and one down must be equally long on the screen, or the slices would not
        // be square. Screen Y grows upwards, hence the minus.
        Near.Equal(new Vector2(1, -1) * Screen.Height * 512 / 875, diagonal.XY(), 0.1f);
    }

    [Fact]
    public void ScrollingReusesObjectsAndRecentPicturesAndZoomChangesWhatIsLoaded()
    {
        Enter();
        Run(frames: 30);
        CrossTheMapAndReturn();
        int objects = Map.TerrainAnchor!.ChildCount;

        // The first crossing loaded what it needed; the second must do with cached pictures and
        // the objects already under the anchor.
        _requested.Clear();
        CrossTheMapAndReturn();
        Assert.Empty(_requested);
        Assert.Equal(objects, Map.TerrainAnchor.ChildCount);

        // Lets 21 seconds pass and then runs the map, which drops pictures unused for that long;
        // the next crossing has to ask for them again.
        StepSeconds(21, secondsEach: 0.3);
        Run(frames: 400, draw: false);
        CrossTheMapAndReturn();
        Assert.NotEmpty(_requested);

        LuaScript.Run("Vela.CSPreScene.ContentSize = Vela.Vector2(1280, 720); map:SetCameraSizeScale(0.5)");
        Run(frames: 60, draw: false);
        // At this zoom the view spans the full width of 6 columns and 3 rows, 18 slices.
        Assert.Equal((12.5f, 3 * SliceColumns), (Map.Camera!.OrthographicSize, Map.mCurrentSlices.Count));

        // Goes from the second column and row to the last ones, 5 and 6 counted from 0, and back.
        void CrossTheMapAndReturn()
        {
            LookAtSlice(5, 6);
            Run(frames: 60, draw: false);
            LookAtSlice(1, 1);
            Run(frames: 60, draw: false);
        }
    }

    [Fact]
    public void ScrollingBackOverRecentSlicesAllocatesNothing()
    {
        Enter();
        Run(frames: 30);

        // The caches of idle objects and pictures grow to their highest count in the first rounds.
        CrossTheMapAndReturn();
        CrossTheMapAndReturn();

        _requested.Clear();
        Assert.Equal(0, AllocatedBytes.Counted(CrossTheMapAndReturn));
        Assert.Empty(_requested);

        long CrossTheMapAndReturn()
        {
            LookAtSlice(5, 6);
            long bytes = StreamFrames(60);
            LookAtSlice(1, 1);
            return bytes + StreamFrames(60);
        }

        // What the map's own calls allocate, frame by frame, without what the frames do besides.
        long StreamFrames(int frames)
        {
            // Calls the map directly instead of through Run, so that the Lua call does not count.
            // The counter covers the current thread only.
            long bytes = 0;
            for (int frame = 0; frame < frames; frame++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                Map.CalcViewSlices();
                Map.Tick();
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                Step();
            }

            return bytes;
        }
    }

    [Fact]
    public void NothingOfAMapOutlivesASwitchOrLeavingTheWorld()
    {
        Enter();
        Run(frames: 30);

        // The second load overtakes the first, so the callback runs once more, not twice, and
        // loaded goes from 1 to 2.
        LuaScript.Run("map:LoadMap('2', 'a'); map:LoadMap('3', 'b')");
        Run(frames: 30);
        Assert.Equal(2L, LuaScript.Get<long>("return loaded"));
        // Map b has neither a minimap nor a picture 8, so black shows that nothing of map a is
        // left. Its only picture, 9, has the colour of 9 + 11 = 20.
        AssertPixel(OnSlice(1, 1), new Color32(0, 0, 0));
        AssertPixel(OnSlice(2, 1), ColorOfSlice(20), JpegTolerance);

        _requested.Clear();
        // This file announces 9 by 9 cells but holds a single byte for them. The data is rejected
        // and no slice is requested.
        LuaScript.Run("map:LoadMap('4', 'short')");
        Run(frames: 10);
        Assert.Null(Map.GetMapData2DPtr());
        Assert.True(Logs.Contains("OnLoadMapDataComplete error"));
        Assert.Equal(["mapRes/map/short/short.bytes", "mapRes/minimap/short.png"], _requested);

        int materials = ObjectRegistry.Count<Material>();
        LuaScript.Run("map:Cleanup()");
        Step();
        ResourceManager.ClearMemory();
        ResourceManager.GetAssetTaskCount(out _, out int tasks);
        Assert.Equal(0, tasks);
        Assert.True(ObjectRegistry.Count<Material>() < materials);

        // The same map object must be able to enter the world again after its cleanup.
        LuaScript.Run("map:EnterWorld(); map:LoadMap('5', 'a')");
        LookAtSlice(1, 1);
        Run(frames: 30);
        AssertPixel(OnSlice(1, 1), ColorOfSlice(8), JpegTolerance);
    }

    [Theory]
    [InlineData("Android")]
    [InlineData("Windows")]
    public void TheOverlayFollowsTheWalkGridAndNamesAClickedCellOnTheDesktopOnly(string platform)
    {
        // The restart replaces the engine for which the constructor activated the pipeline, so it
        // is activated again.
        RestartEngine(options => options with { PlatformName = platform });
        DefaultPipeline.Activate();
        bool isShown = platform == "Windows";
        Enter();
        Run(frames: 30);
        Vector3 cell = new(LuaScript.Run("return map:TileToWorld(10, 17)").Select(Convert.ToSingle).ToArray());
        // The colour before the overlay appears, against which the red of a blocked cell is
        // measured.
        Color32 ground = PixelAt(cell);

        LuaScript.Run("map:ReverseDrawDebugCell()");
        Run(frames: 3);
        // Cells appear a few at a time: 10 after 3 frames, all 18 * 18 = 324 after 73.
        Assert.Equal(isShown ? 10 : 0, Map.mDebugAnchor!.ChildCount);
        Run(frames: 70, draw: false);
        Assert.Equal(isShown ? 18 * 18 : 0, Map.mDebugAnchor.ChildCount);

        LuaScript.Run("map:GetMapData2DPtr():setObstacle(10, 17, true)");
        // A cell is one unit wide, so 2 units to the right of cell 10 is cell 12, as the label
        // must say.
        TestInput.Click(Map.Camera!.WorldToScreen(cell + Vector3.UnitX * 2).XY());
        Run(frames: 10);
        Assert.Equal(isShown, PixelAt(cell).R > ground.R + 30);
        Assert.Equal(isShown ? "12,17" : null, ObjectRegistry.FindComponent<WorldText>()?.Text);
        Assert.Equal(isShown, CountPixels(pixel => pixel.G > pixel.R + 80 && pixel.G > pixel.B + 80) > 0);

        LuaScript.Run("map:ReverseDrawDebugCell()");
        StepSeconds(2, secondsEach: 0.25);
        Assert.Equal((0, null), (Map.mDebugAnchor.ChildCount, ObjectRegistry.FindComponent<WorldText>()));
    }

    [Fact]
    public void ScriptsReadEditorMessagesWithTheirOwnModule()
    {
        // The schema goes to Lua as a serialized descriptor set. In the script, require is cut to
        // one result because it is not last in the list, so the two arguments fill schema and
        // bytes.
        var schema = new Google.Protobuf.Reflection.FileDescriptorSet { File = { MapEditor.Info.Descriptor.File.ToProto() } };
        var list = new MapEditor.MapInfoList { Grid = { new MapEditor.Info { Coord = 7, Type = -1 } } };

        byte[] answer = LuaScript.Get<byte[]>(
            """
            local pb, schema, bytes = require "pb", ...
            pb.load(schema)
            local list = pb.decode("MapEditor.MapInfoList", bytes)
            list.grid[2] = { Coord = list.grid[1].Coord + list.grid[1].Type }
            return pb.encode("MapEditor.MapInfoList", list)
            """,
            Google.Protobuf.MessageExtensions.ToByteArray(schema),
            Google.Protobuf.MessageExtensions.ToByteArray(list));

        // The script adds 7 + -1 = 6 and sets no Type, so the expected entry leaves Type out as
        // well.
        list.grid.Add(new MapEditor.Info { Coord = 6 });
        Assert.Equal(list, MapEditor.MapInfoList.Parser.ParseFrom(answer));
    }

    protected override void OnEngineStopped()
    {
        // The event and the singleton are static. Tests that did not call Enter pass through here
        // too, where removing an absent handler does nothing.
        ResourceManager.onLoadAssetRequest -= NoteRequest;
        CSPreScene.Sington?.Cleanup();
        CSPreScene.Sington = null;
        base.OnEngineStopped();
    }

    /// <summary>
    /// Green changes with each step in a row, red and blue slowly over the whole map. Slice 8 is
    /// (40, 120, 198), slice 9 (45, 60, 194). Up to index 42 the values fit a byte.
    /// </summary>
    private static Color32 ColorOfSlice(int index) => new((byte)(index * 5), (byte)(60 + index % 3 * 30), (byte)(230 - index * 4));

    /// <summary>
    /// World position of a point on a slice; across and down are fractions from its north-west
    /// corner. Rows run towards negative Z.
    /// </summary>
    private static Vector3 OnSlice(int column, int row, float across = 0.5f, float down = 0.5f) =>
        new Vector3((column + across) * Map.UnitSliceWidth, 0, -(row + down) * Map.UnitSliceHeight) / CSPreScene.SceneScaleValue;

    /// <summary>
    /// Moves the camera's parent, so the camera keeps its own offset and angle.
    /// </summary>
    private static void LookAtSlice(int column, int row) => Map.Camera!.Transform.Parent!.Position = OnSlice(column, row, 0.6f, 0.2f);

    private static void WriteMap(ContentFolder content, string id, IEnumerable<int> slices, int colorOffset)
    {
        // Each size takes two bytes, low byte first, followed by half a byte per cell, all zero:
        // 42 * 65 / 2 = 1365 bytes.
        content.Write($"mapRes/map/{id}/{id}.bytes", [Columns, 0, Rows, 0, .. new byte[Columns * Rows / 2]]);
        Parallel.ForEach(slices, index => content.Paint($"mapRes/map/{id}/{index}.jpg", 512, 512, canvas =>
        {
            Color32 color = ColorOfSlice(index + colorOffset);
            canvas.Clear(new SKColor(color.R, color.G, color.B));
            canvas.Box(0, 0, 128, 128, 0, SKColors.White);
        }));
    }

    /// <summary>
    /// Order matters: content is mounted before the script loads from it, and both the request
    /// handler and the load callback are set before LoadMap, so that neither misses anything.
    /// </summary>
    private void Enter()
    {
        var content = new TestContent(Folder);
        WriteMap(content.Group(), "a", Enumerable.Range(1, SliceColumns * SliceRows), colorOffset: 0);
        WriteMap(content.Group(), "b", [9], colorOffset: 11);
        content.Write("mapRes/map/short/short.bytes", [9, 0, 9, 0, 0]);
        content.WritePicture("mapRes/minimap/a.png", MiniMapColor);
        IslandArt.WriteSharedPictures(content.Group());
        content.Mount();
        ResourceManager.onLoadAssetRequest += NoteRequest;

        LuaScript.Run("""
            map, loaded = Vela.CSPreScene.CreatePreLoading(), 0
            map.mViewSize = Vela.Vector2(1600, 1400)
            map.OnLoadMapDataCB = function() loaded = loaded + 1 end
            map:Init()
            map:EnterWorld()
            map:LoadMap("1", "a")
            """);
        LookAtSlice(1, 1);
    }

    private void NoteRequest(AssetRequest request) => _requested.Add(request.path);

    private void Run(int frames, bool draw = true)
    {
        // A disabled camera saves drawing while the map's own logic goes on. It is enabled again
        // at the end for pixel checks.
        Map.Camera!.Enabled = draw;
        for (int frame = 0; frame < frames; frame++)
        {
            LuaScript.Run("map:CalcViewSlices(); map:Tick()");
            Step();
        }

        Map.Camera.Enabled = true;
    }
}
