/*
 * Checks that archives give back what was packed and withstand damage. Pack turns encoded contents
 * into the bytes of an archive, which the tests open from memory or from a file, at once or over
 * several steps. Links between assets are resolved through archives that are open at the time, so
 * the order of opening and unloading matters. Failures are expected as null results and logged
 * messages, not as exceptions.
 */
using CsCheck;

namespace Vela.Engine.Tests.Assets;

public sealed class AssetArchiveTests : EngineTest
{
    /// <summary>
    /// Must match the name and path under which the tests pack the wall, or links to it lead
    /// nowhere.
    /// </summary>
    private static readonly AssetAddress WallTexture = new("walls", "wall.png", "wall", "texture");

    [Fact]
    public void An_archive_opens_in_the_middle_of_a_file_and_its_assets_die_with_it()
    {
        byte[] bytes = Pack("mixed", ("notes/a.txt", TextCodec.Encode([1, 2, 3])), ("wall.png", Wall()));
        // Three foreign bytes stand before the archive and two behind it, so the offset is 3 and
        // the archive must find its own end.
        AssetArchive archive = AssetArchive.Open(Folder.Write("package", [9, 9, 9, .. bytes, 7, 7]), 3)!;

        TextAsset text = archive.Load<TextAsset>("notes/a.txt")!;
        // Writing into the returned array must not reach the asset, so the next call still gives
        // 1, 2, 3.
        text.GetBytes()[0] = 0;
        Assert.Equal([1, 2, 3], text.GetBytes());
        Assert.Same(text, archive.MainAsset);
        Assert.Equal(["notes/a.txt", "wall.png"], archive.GetAssetNames());
        // A wrong type gives null, and so does a file name without its folder.
        Assert.Null(archive.Load<Texture>("notes/a.txt"));
        Assert.Null(archive.Load("a.txt"));
        Texture texture = Assert.Single(archive.LoadAll<Texture>());
        Assert.Equal(("wall", 2), (texture.Name, texture.Width));

        archive.Unload();

        Assert.False(text.IsAlive || texture.IsAlive);
        Assert.Null(archive.Load("wall.png"));
    }

    [Fact]
    public void A_link_leads_into_an_open_archive_and_a_missing_one_costs_only_the_asset_that_needs_it()
    {
        byte[] sprites = Pack("sprites", ("brick", SpriteOfWall()));
        // The archive itself opens, but the sprite's texture lies in "walls", which is not open
        // yet. The same bytes load once it is.
        Assert.Null(AssetArchive.FromBytes(sprites)!.Load("brick"));
        Logs.ExpectError("\"brick\" cannot be loaded");

        AssetArchive walls = AssetArchive.FromBytes(Pack("walls", ("wall.png", Wall())))!;
        AssetLoading loading = AssetArchive.FromBytes(sprites)!.LoadAsync("brick");

        // Asset is read straight after LoadAsync, with no step between, and must already hold the
        // sprite.
        Assert.Same(walls.Load("wall.png"), Assert.IsType<Sprite>(loading.Asset).Texture);
        Assert.True(loading.IsDone);
        walls.Unload();
    }

    [Fact]
    public void On_a_real_clock_loads_finish_by_themselves_and_survive_an_unloading_under_them()
    {
        // With the system's clock the loads need real time, so the test steps until they report
        // that they are done.
        RestartEngine(options => options with { Time = TimeProvider.System });
        string file = Folder.Write("loose", Pack("walls", ("wall.png", Wall())));
        (ArchiveOpening kept, ArchiveOpening dropped) = (AssetArchive.OpenAsync(file), AssetArchive.OpenAsync(file));
        StepUntil(() => kept.IsDone);

        (AssetLoading finished, AssetLoading cutOff) = (kept.Archive!.LoadAllAsync(), dropped.Archive!.LoadAllAsync());
        // Unloading while the load is under way must still let it finish, with null for its
        // assets; otherwise the wait below would not end.
        dropped.Archive.Unload();
        StepUntil(() => finished.IsDone && cutOff.IsDone);

        Assert.IsType<Texture>(finished.Asset);
        Assert.Null(cutOff.Assets);
        Assert.Null(AssetArchive.OpenAsync(file + "-missing").Archive);
        kept.Archive.Unload();
    }

    [Fact]
    public void No_cut_and_no_changed_byte_opens()
    {
        byte[] whole = Pack("mixed", ("a.txt", TextCodec.Encode([1, 2, 3])), ("wall.png", Wall()));
        // Flips one bit in each byte, at position 10 for instance bit 2, and also cuts the archive
        // to each shorter length, from empty to one byte short.
        for (int position = 0; position < whole.Length; position++)
        {
            byte[] changed = [.. whole];
            changed[position] ^= (byte)(1 << (position % 8));
            Assert.Null(AssetArchive.FromBytes(changed));
            Assert.Null(AssetArchive.FromBytes(whole[..position]));
        }

        Assert.Null(AssetArchive.Open(Folder.Write("cut", whole[..^1])));
        // The offset lies five bytes behind the file's end; the next line passes a folder instead
        // of a file.
        Assert.Null(AssetArchive.Open(Folder.Write("whole", whole), whole.Length + 5));
        Assert.Null(AssetArchive.Open(Folder.Root));
    }

    [Fact]
    public void Nonsense_behind_a_valid_checksum_neither_throws_nor_allocates_by_its_counts()
    {
        RecordData transform = new(typeof(Transform).FullName!, [("localScale", new RecordData("", [("X", 2f)]))]);
        ObjectData[] tree = [new("Root", -1, new("", [("layer", 3L)]), [transform]), new("Child", 0, new("", []), [transform])];
        AssetContent[] samples =
        [
            TextCodec.Encode([1, 2, 3]),
            TemplateCodec.Encode(tree),
            SceneCodec.Encode(tree),
            SpriteOfWall(),
            MeshCodec.Encode(new MeshData(new Vector3[3], [[0, 1, 2]])),
            MaterialCodec.Encode(new MaterialData(new AssetLink("any", typeof(Shader))) { Floats = [("_Size", 1)] }),
        ];

        // The fixed seed repeats the same damage in each run, so a failure can be reproduced.
        var random = new PCG(1, 2026);
        for (int round = 0; round < 2000; round++)
        {
            AssetContent sample = samples[round % samples.Length];
            byte[] data = [.. sample.Data];
            int start = (int)random.Next((uint)data.Length);
            // Overwrites one to four bytes with a single value, fewer where the data ends sooner.
            // The copy above keeps the sample whole for later rounds.
            data.AsSpan(start, Math.Min(1 + (int)random.Next(4), data.Length - start)).Fill((byte)random.Next(256));
            // Packing after the damage gives the archive a valid checksum, so the nonsense gets
            // past it to the code that decodes the asset.
            AssetArchive archive = AssetArchive.FromBytes(Pack("damaged", ("asset", sample with { Data = data })))!;

            long before = GC.GetAllocatedBytesForCurrentThread();
            archive.Load("asset");
            // Counts only what Load allocates on this thread, up to 8 MiB; a damaged count must
            // not be used as a size before it is checked.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8 << 20);
            archive.Unload();
        }

        string[] errors = Logs.TakeErrors();
        Assert.NotEmpty(errors);
        // These messages would mean that a decoder ran into bad data by accident instead of
        // recognising it.
        string[] faultsOfTheCode = ["Index was out of range", "Index was outside the bounds", "Object reference not set"];
        Assert.Null(errors.FirstOrDefault(error => faultsOfTheCode.Any(fault => error.Contains(fault, StringComparison.Ordinal))));
        // A tree that fails halfway must not leave the objects it has already made.
        Assert.DoesNotContain(ObjectRegistry.All<SceneObject>(), leftover => leftover.Name == "Child");
    }

    [Fact]
    public void Content_of_another_version_loads_without_what_this_program_lacks()
    {
        RecordData[] components =
        [
            new(typeof(Transform).FullName!, []),
            new("Future.Component", []),
            new(typeof(Light).FullName!, [("Gone", "x"), (nameof(Light.Range), 7L)]),
        ];
        byte[] bytes = Pack("lamps", ("lamp", TemplateCodec.Encode([new ObjectData("lamp", -1, new("", []), [.. components])])));

        AssetArchive archive = AssetArchive.FromBytes(bytes)!;

        Assert.Equal(7, archive.Load<SceneObject>("lamp")!.GetComponent<Light>()!.Range);
        Assert.Contains("Future.Component", Assert.Single(Logs.TakeWarnings()));
        archive.Unload();
    }

    private static AssetContent Wall() => TextureCodec.Encode(new Picture(2, 2).EncodePng(), new TextureOptions());

    private static AssetContent SpriteOfWall() =>
        SpriteCodec.Encode(new AssetLink("wall.png", typeof(Texture)), new Rect(0, 0, 1, 1), default, 100, default);

    /// <summary>Every link leads to the wall's texture.</summary>
    private static byte[] Pack(string name, params (string Path, AssetContent Content)[] assets)
    {
        // The stored links replace whatever the content names, so even the material's shader link
        // gets the wall's address. The kind is looked up from the content's type, and the length
        // must be that of the data.
        static ArchiveEntry EntryOf(string path, AssetContent content) => new(
            path, Path.GetFileNameWithoutExtension(path), AssetCodecs.OfType(content.Type)!.Kind, "", content.Data.Length,
            [.. content.Links.Select(_ => WallTexture)]);

        return ArchiveFormat.Write(name, [.. assets.Select(asset => (EntryOf(asset.Path, asset.Content), asset.Content.Data))], true);
    }
}
