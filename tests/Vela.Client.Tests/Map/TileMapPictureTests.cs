/*
 * Draws tile maps through the default pipeline and reads pixels of the frame. One test writes a
 * map of plain colours, where the colour at a point can be worked out by hand. The other keeps the
 * first picture and tile count of the sample meadow and compares later frames with them. In both,
 * content is mounted before a map loads, and frames are stepped before a pixel is read.
 */
using SkiaSharp;
using Vela.Client.Map;
using Vela.Client.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Art;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Map;

public class TileMapPictureTests : PictureTest
{
    private const int FramesToLoad = 25;

    private readonly TestContent _content;

    public TileMapPictureTests()
    {
        DefaultPipeline.Activate();
        _content = new TestContent(Folder);
    }

    [Fact]
    public void LayersCoverEachOtherInOrderPackedFramesStayInPlaceAndAFlameOnlyBrightens()
    {
        var (ground, small, tall) = (new Color32(0, 0, 160), new Color32(0, 200, 0), new Color32(200, 200, 0));
        ContentFolder files = _content.Group();
        TileFiles.WriteAtlas(files, AtlasType.Tiles, 0, Plain(0, 96, 64, ground));
        TileFiles.WriteAtlas(files, AtlasType.SmTiles, 0, Plain(0, 48, 32, small));
        // Frame 1 measures 48 by 80, but only x 20 to 44 and y 10 to 50 are kept in the atlas,
        // turned; on screen that part must still lie where the whole frame would put it.
        TileFiles.WriteAtlas(
            files, AtlasType.Objects, 0,
            Plain(0, 48, 48, tall),
            new TileFrame(1, 48, 80, PaintMarked) { Kept = new(20, 10, 44, 50), IsRotated = true },
            new TileFrame(2, 48, 40, PaintFlame));
        // A ground picture is 96 by 64, two cells each way, so it goes only on cells with even x
        // and y.
        TileFiles.WriteMap(files, "layers", version: 2, new Int2(8, 6), cell => (cell.X, cell.Y) switch
        {
            (1, 1) => MeadowArt.Cell(small: 0),
            (1, 2) => MeadowArt.Cell(standing: 0),
            (1, 3) or (3, 3) => MeadowArt.Cell(standing: 1),
            (5, 1) => MeadowArt.Cell(standing: 2, frames: 1),
            _ => MeadowArt.Cell(ground: cell.X % 2 + cell.Y % 2 == 0 ? 0 : null),
        });
        _content.Mount();
        var driver = TileMapDriver.Create();
        // Puts the map's top left corner on the screen's, so map and screen positions agree.
        driver.Centre = Screen.Size.ToVector() / 2;
        driver.Load("layers");
        Step(FramesToLoad);

        AssertAt(20, 40, ground);
        AssertAt(55, 40, small);
        AssertAt(55, 55, tall);
        AssertAt(48 + 25, 48 + 15, Color.Red);

        // The untrimmed frame's corner is at (144, 48).
        AssertAt(144 + 21, 48 + 11, Color.Red);
        AssertAt(144 + 42, 48 + 11, Color.White);
        AssertAt(144 + 21, 48 + 48, Color.White);
        AssertAt(144 + 18, 48 + 11, ground);
        AssertAt(144 + 21, 48 + 51, ground);

        // The flame is added to what lies behind it: red (255, 0, 0) on (0, 0, 160) gives (255, 0,
        // 160), and black adds nothing.
        AssertAt(240 + 10, 50, ground with { R = 255 });
        AssertAt(240 + 40, 50, ground);

        void AssertAt(int x, int down, Color32 color) => AssertPixel(x, Screen.Height - 1 - down, color);

        static void PaintMarked(SKCanvas canvas)
        {
            canvas.Clear(SKColors.White);
            canvas.Box(20, 10, 10, 10, 0, SKColors.Red);
        }

        static void PaintFlame(SKCanvas canvas)
        {
            canvas.Clear(SKColors.Black);
            canvas.Box(0, 0, 24, 40, 0, SKColors.Red);
        }
    }

    [Fact]
    public void TheMeadowLooksTheSameInEveryVersionAndAfterScrollingOrJumpingAwayAndBack()
    {
        var scene = new TileMapScene();
        scene.WriteContent(_content.Group());
        _content.Mount();
        scene.Build();
        Vector2 grove = scene.Driver.Centre = new Vector2(32, 32) * CSSceneCell.CellSize;
        Step(FramesToLoad);
        Picture first = Frame;
        int tiles = scene.Driver.Terrain.mTerrainCells.Count;
        AssertAsAtFirst();

        for (int version = 0; version < 2; version++)
        {
            TestInput.Tap(Key.V);
            Step(FramesToLoad);
            AssertAsAtFirst();
        }

        // The strides cancel in pairs, so after four runs of 20 frames the centre is at the grove
        // again.
        foreach (Vector2 stride in (Vector2[])[new(37, 23), new(-37, -23), new(-29, 31), new(29, -31)])
        {
            for (int frame = 0; frame < 20; frame++)
            {
                scene.Driver.Centre += stride;
                Step();
                AssertNoGaps();
            }
        }

        AssertAsAtFirst();
        foreach (Vector2 place in (Vector2[])[grove * 3, grove])
        {
            scene.Driver.Centre = place;
            Step(5);
        }

        AssertAsAtFirst();

        // A pixel with hardly any green counts as a gap, so the meadow's pictures must keep their
        // green at 25 or more.
        void AssertNoGaps() => Assert.Equal(0, CountPixels(pixel => pixel.G < 25));

        void AssertAsAtFirst()
        {
            Step();
            AssertNoGaps();
            Assert.Equal(0, CountDifferences(first, Frame));
            // A renderer left behind by a tile that scrolled away would raise this count even when
            // it is out of sight.
            Assert.Equal(tiles, scene.Driver.Terrain.Entity.SceneObject.GetComponentsInChildren<Renderer>().Length);
        }
    }

    private static TileFrame Plain(int number, int width, int height, Color32 color) =>
        new(number, width, height, canvas => canvas.Clear(new SKColor(color.R, color.G, color.B)));
}
