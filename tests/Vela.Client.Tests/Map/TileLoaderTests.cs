/*
 * Drives one loader and one terrain by hand to check tiles, atlases, map files and the strips of a
 * moved window. Most tests write content, mount it and then call Add, which takes a record from
 * the terrain's pool, enters it in the terrain's cells and requests it from the loader. A request
 * is not finished when Add returns, so frames must be stepped before sprites, states or reference
 * counts are looked at.
 */
using SkiaSharp;
using Vela.Client.Map;
using Vela.Client.Sprites;
using Vela.Client.Tests.Support;
using Vela.Sample.Art;
using VelaFramework;
using static Vela.Client.Map.TileSceneLoader;
using static Vela.Sample.Art.MeadowArt;

namespace Vela.Client.Tests.Map;

/// <summary>The tile loader with a terrain window, fed by hand.</summary>
public class TileLoaderTests : ResourceTest
{
    private const string FirstAtlas = "mapRes/scene/objects/obj1_0";
    private const string SecondAtlas = "mapRes/scene/objects/obj1_1";
    private const int FramesToLoad = 20;

    private readonly TileSceneLoader _loader = new SceneObject("Loader").AddComponent<TileSceneLoader>();
    private readonly CSTerrain _terrain;
    private uint _lastId;

    public TileLoaderTests()
    {
        _terrain = new CSTerrain("Terrain", _loader.Transform, "test");
        _terrain.ConnectLoader();
    }

    [Fact]
    public void AnImageLiesInTheAtlasThatItsKindAndAreaSplitItInto()
    {
        Assert.Equal([25, 19, 55], AtlasSplits.Create().Select(table => table.Count));
        Assert.Equal("mapRes/scene/tiles/tiles1_0", _loader.GetAtlasName(AtlasType.Tiles, 1, 999));
        Assert.Equal("mapRes/scene/smtiles/smtiles9_1", _loader.GetAtlasName(AtlasType.SmTiles, 9, 800));
        Assert.Equal("mapRes/scene/objects/obj3_1", _loader.GetAtlasName(AtlasType.Objects, 3, 530));
        Assert.Null(_loader.GetAtlasName(AtlasType.AT_Max, 1, 0));

        Tile homeless = Add(AtlasType.Tiles, image: 5, area: 8);
        Step();
        Assert.False(homeless.inLoader || _terrain.isInDisplayMapDic(homeless.idx));
        Assert.Same(homeless, _terrain.terrainCellPool.GetPoolItem());
    }

    [Fact]
    public void AnAtlasGoesNinetySecondsAfterItsLastTileHoweverOftenAnotherWasUnloaded()
    {
        MountMeadow();
        (Tile first, Tile second) = (Add(AtlasType.Objects, Oak), Add(AtlasType.Objects, Pine, x: 1));
        Step(FramesToLoad);
        // Kept now, because FindAtlas returns null by the time the texture's end is checked.
        Texture image = _loader.FindAtlas(FirstAtlas)!.spData.texture!;

        _loader.UnloadTile(first);
        _loader.UnloadTile(first);
        // Both trees lie in the first atlas, so the first unloading takes its count from 2 to 1,
        // and the repeated one must not take it to 0. As 100 seconds exceed the ninety, a wrong
        // count would lose the atlas.
        Pass(seconds: 100);
        Assert.Equal((LoadState.USED, 1u), (_loader.FindAtlas(FirstAtlas)!.state, _loader.FindAtlas(FirstAtlas)!.refCount));

        _loader.UnloadTile(second);
        Pass(seconds: 89);
        Assert.NotNull(_loader.FindAtlas(FirstAtlas));
        Pass(seconds: 4);
        ResourceManager.ClearMemory();
        Step();
        Assert.Null(_loader.FindAtlas(FirstAtlas));
        Assert.False(image.IsAlive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFlameInTwoAtlasesShowsTenFramesASecondAndStillBurnsAfterAHundred(bool isFirstAtlasThere)
    {
        MountMeadow();
        if (isFirstAtlasThere)
        {
            // The flame starts at once, and reaches its second atlas while that waits behind others.
            Add(AtlasType.Objects, Oak, x: 1);
            Step(FramesToLoad);
            Array.ForEach<byte>([2, 3, 4, 5], area => Add(AtlasType.Tiles, image: 0, x: area, area: area));
        }

        Tile flame = Add(AtlasType.Objects, Flame, frames: FlameFrames);
        Step(2 * FramesToLoad);
        // Longer than the ninety seconds after which an unused atlas goes, so the flame burns on
        // only if it holds on to its atlases.
        Pass(seconds: 100);

        string[] shown = FramesShown(flame, seconds: 3);
        // Ten changes a second for 3 seconds make 30; one more or less depends on where in a
        // picture's time the count begins.
        Assert.InRange(shown.Length, 29, 31);
        Assert.Equal(FlameFrames, shown.Distinct().Count());
        Assert.Equal(1u, _loader.FindAtlas(SecondAtlas)!.refCount);
    }

    [Fact]
    public void AReusedRecordInheritsNeitherTheAnimationNorTheQueueEntryNorTheBlendOfItsLastTile()
    {
        MountMeadow();
        Tile tile = Add(AtlasType.Objects, Flame, frames: FlameFrames);
        Step(FramesToLoad);
        SceneObject sprite = tile.obj!;

        _loader.UnloadTile(tile);
        // The pool hands the flame's record straight out again, now for a still tile. One step
        // then suffices, since the first atlas is already loaded.
        Assert.Same(tile, Add(AtlasType.Objects, Oak, x: 3, y: 7));
        Step();
        Assert.Empty(FramesShown(tile, seconds: 1));
        Material material = tile.sprite!.MainMaterial!;
        Assert.Equal((sprite, "7｜3", 2610, 5f), (tile.obj, sprite.Name, material.Queue, material.GetFloat("_SrcBlend")));

        _loader.UnloadTile(tile);
        // This tile is unloaded before a step could serve it, so its request may still be queued.
        // The handler below is added after both unloadings, so a release during the step would be
        // a second one.
        _loader.UnloadTile(Add(AtlasType.Objects, Oak));
        _releaseTileFunc += _ => Assert.Fail("The tile was given back twice.");
        Step();
        Assert.Equal(0u, _loader.FindAtlas(FirstAtlas)!.refCount);
    }

    [Theory]
    [InlineData(FirstAtlas + ".png")]
    [InlineData(FirstAtlas + ".bytes")]
    [InlineData(SecondAtlas + ".png")]
    public void AFailedAtlasIsAskedForAgainByTheNextTile(string missing)
    {
        // Both groups get the same atlases, then one file is deleted from the default group before
        // packing. Only that group is added at first, so the file can't be found until the late
        // group joins.
        WriteAtlases(Content.Group());
        WriteAtlases(Content.Group("late"));
        File.Delete(Path.Combine(Content.Group().Root, missing));
        Content.Pack();
        TestContent.StartResourceSystem();
        ResourceManager.AddGroup(TestContent.DefaultGroup);

        Tile unlucky = Add(AtlasType.Objects, Flame, frames: FlameFrames);
        Step(FramesToLoad);
        _loader.UnloadTile(unlucky);
        Assert.Equal(LoadState.LOADING_FAILED, _loader.FindAtlas(Path.ChangeExtension(missing, null))!.state);

        ResourceManager.AddGroup("late");
        Tile next = Add(AtlasType.Objects, Flame, frames: FlameFrames);
        Step(FramesToLoad);
        Assert.Equal(FlameFrames, FramesShown(next, seconds: 1).Distinct().Count());
    }

    [Fact]
    public void AFrameIsFoundByItsNumberOrElseInTheWholeTable()
    {
        int[] numbers = [100, 101, 107, 103];
        TileFiles.WriteAtlas(Content.Group(), AtlasType.Objects, 0, [.. numbers.Select(number => Blank(number, 4, 4))]);
        Content.Write("short.bytes", new byte[4 + 51]);
        Content.WritePicture("short.png", Color32.White);
        Content.Mount();

        Assert.Null(Load("short"));
        MapSpriteAtlas atlas = Load(FirstAtlas)!;
        // Frames lie 4 + 2 = 6 pixels apart. Counted from 100, number 103 stands at its expected
        // place 3, x 18, and leaves two entries in the dictionary. Number 107 stands at place 2, x
        // 12, and not at 7, so the whole table is read and the dictionary holds all four.
        Assert.Equal((new Rect(18, 0, 4, 4), 2), (atlas.GetCellData("obj1_000103.png")!.rect, atlas.mDictSprite.Count));
        Assert.Equal((new Rect(12, 0, 4, 4), 4), (atlas.GetCellData("obj1_000107.png")!.rect, atlas.mDictSprite.Count));
        string[] strangers = ["", "obj1", "obj1_000001.png", "obj1_2147483647", "obj1_99999999999999999999"];
        Assert.All(strangers, key => Assert.Null(atlas.GetCellData(key)));

        MapSpriteAtlas? Load(string path)
        {
            (var loaded, bool? failed) = (new MapSpriteAtlas(), null);
            _loader.StartRoutine(loaded.load(path, (_, hasFailed) => failed = hasFailed));
            Step(FramesToLoad);
            // The value is still null if the callback never came, and reading it then throws, so a
            // load that hangs fails the test as well.
            return failed!.Value ? null : loaded;
        }
    }

    [Fact]
    public void AMissingOrCutOffMapFileReportsFailureToAScript()
    {
        Content.Write("mapRes/scene/map/short.bytes", new byte[51]);
        Content.Write("mapRes/scene/map/empty.bytes", new byte[52]);
        Content.Mount();

        LuaScript.Run("""
            local host = ...
            for _, id in ipairs { "missing", "short", "empty" } do
                host:StartRoutine(Vela.MapData2DTile():LoadData(id, function(succeeded) _G[id] = succeeded end))
            end
            """, _loader);
        Step(FramesToLoad);
        Assert.Equal([false, false, true], LuaScript.Run("return missing, short, empty"));
    }

    /// <summary>
    /// Cells are 48 by 32, so column 2 starts at x 96 and row 3 at y -96. Ground hangs its own
    /// height below that: -96 - 40 = -136. The object 40 high stands on the cell's lower edge, -96
    /// - 32 = -128, but one of 96 by 64 is placed like ground, at -96 - 64 = -160. Image 2723 is
    /// also shifted by (-53, 110).
    /// </summary>
    [Theory]
    [InlineData(AtlasType.Tiles, 1, 50, 40, 96, -136)]
    [InlineData(AtlasType.SmTiles, 1, 48, 32, 96, -128)]
    [InlineData(AtlasType.Objects, 1, 50, 40, 96, -128)]
    [InlineData(AtlasType.Objects, 1, 96, 64, 96, -160)]
    [InlineData(AtlasType.Objects, 2723, 50, 40, 96 - 53, -128 + 110)]
    public void GroundHangsFromItsCellAndObjectsStandOnIt(AtlasType kind, int image, int width, int height, int x, int y)
    {
        TileFiles.WriteAtlas(Content.Group(), kind, _loader.GetAtlasIdx(kind, 1, image), Blank(image, width, height));
        Content.Mount();
        Tile tile = Add(kind, image, x: 2, y: 3);
        Step(FramesToLoad);
        Assert.Equal(new Vector3(x, y, 0), tile.obj!.Transform.LocalPosition);
    }

    [Fact]
    public void TheStripsOfAMovedWindowHoldEachChangedCellOnce()
    {
        var old = new IntRect(0, 0, 24, 22);
        LuaScript.Run("local terrain, old = ...; terrain:GetDiffRect(old, Vela.IntRect(1, 1, 24, 22))", _terrain, old);
        // The strips share no corner: the column x = 24 takes 22 rows, and the row y = 22 only the
        // 23 columns left of it. That makes 45 cells, which is 24 * 22 less the overlap of 23 *
        // 21.
        Assert.Equal([new(24, 1, 1, 22), new(1, 22, 23, 1)], _terrain.add);
        Assert.Equal([new(0, 0, 1, 22), new(1, 0, 23, 1)], _terrain.del);

        foreach (IntRect moved in (IntRect[])[old, new(-5, 3, 24, 22), new(2, -4, 10, 40), new(-1, -1, 30, 30), new(23, 21, 5, 5)])
        {
            _terrain.add.Clear();
            _terrain.del.Clear();
            _terrain.GetDiffRect(old, moved);
            // CellsOf keeps duplicates and Except yields none, so a cell held by two strips fails
            // here. The order counts too: both sides must run by x, then y.
            Assert.Equal(moved.Cells().Except(old.Cells()), CellsOf(_terrain.add));
            Assert.Equal(old.Cells().Except(moved.Cells()), CellsOf(_terrain.del));
        }

        // 100 / 48 and 70 / 32 both round down to 2; rows run towards negative z.
        Assert.Equal(new CSMisc.Dot2(2, 2), _terrain.dichotomyFind(new Vector3(100, 0, -70), 48, 32));

        static IEnumerable<Int2> CellsOf(List<IntRect> strips) =>
            strips.SelectMany(strip => strip.Cells()).OrderBy(cell => (cell.X, cell.Y));
    }

    [Fact]
    public void ATerrainCellShowsOnlyThePictureThatItStillWants()
    {
        Content.WritePicture("ground.png", Color32.White);
        Content.Mount();
        AssetRequest picture = Await(ResourceManager.LoadAssetAsync("ground.png", typeof(Texture)));
        // The request is for ground.png while the cell wants another picture, so its arrival must
        // change nothing yet.
        var cell = new CSTerrainCell { resPath = "other.png", resRequest = picture };
        cell.Init(_loader.Transform, new TerrainInfo { Coord = new(2, 5), LocalPos = new(7, 8) }, isWaitLoad: false);
        cell.sprite = cell.go!.AddComponent<CSSprite>();
        int finishes = 0;
        cell.onFinish += _ => finishes++;

        cell.OnTextureLoaded();
        Assert.False(cell.IsFinish);
        cell.resPath = "ground.png";
        cell.OnTextureLoaded();
        cell.OnTextureLoaded();
        Assert.Equal((1, "5｜2", picture.asset, 2601), (finishes, cell.go.Name, cell.sprite.Texture, cell.sprite.MainMaterial!.Queue));

        cell.DestroyAll();
        Step();
        Assert.False(cell.go.IsAlive);
    }

    private static TileFrame Blank(int number, int width, int height) =>
        new(number, width, height, canvas => canvas.Clear(SKColors.White));

    private void MountMeadow()
    {
        WriteAtlases(Content.Group());
        Content.Mount();
    }

    private void Pass(int seconds) => StepSeconds(seconds, secondsEach: 0.25);

    /// <summary>
    /// The key is made of x, y and kind, so two tiles of one kind need different positions to be on
    /// the map together. The pooled record may have served before, and Reset gives it its new
    /// values.
    /// </summary>
    private Tile Add(AtlasType kind, int image, int x = 0, int y = 0, byte frames = 0, byte area = 1)
    {
        var tile = (Tile)_terrain.terrainCellPool.GetPoolItem();
        tile.Reset("test", ++_lastId, CSSceneCell.GetKeyByIndex(x, y, (int)kind), x, y, kind, area, (ushort)image, frames);
        _terrain.mTerrainCells[tile.idx] = tile;
        _loader.RequestLoadTile(tile);
        return tile;
    }

    /// <summary>The frames that the tile changes to.</summary>
    private string[] FramesShown(Tile tile, int seconds)
    {
        List<string> shown = [];
        for (int frame = 0; frame < seconds / FrameSeconds; frame++)
        {
            // The name is compared around a single step, so the picture shown at the start counts
            // only when it comes round again.
            string before = tile.sprite!.SpriteName;
            Step();
            if (tile.sprite.SpriteName != before)
            {
                shown.Add(tile.sprite.SpriteName);
            }
        }

        return [.. shown];
    }
}
