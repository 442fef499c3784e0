/*
 * Turns the name of an input format into a ParserTarget: good files to damage, a call that parses
 * one input and, where needed, the exceptions it may throw and a step that mends checksums or
 * wrappers after the damage. The test takes its cases from Names, which builds nothing, and then
 * has For run the factory of one entry. Some factories compile Lua or create a component, so For
 * needs a running engine session with its Lua machine. The test judges a parse by its exceptions,
 * logged faults, time and memory, not by its result. Where an entry names no exception type, any
 * exception is a failure.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using Vela.Client.App;
using Vela.Client.Hud;
using Vela.Client.Map;
using Vela.Client.Models;
using Vela.Client.Net;
using Vela.Client.Ui;
using Vela.Lua;
using Vela.Sample.Art;
using VelaFramework;
using GZip = VelaFramework.GZip;

namespace Vela.Client.Tests.Fuzzing;

/// <summary>Every parser that reads what comes from outside: from the update server, the game server, the scripts or players.</summary>
internal static class ParserTargets
{
    /// <summary>
    /// The header ends with the table's length at 8, the data's length at 12 and the checksum at
    /// 16, four bytes each, so the table starts at 20.
    /// </summary>
    private const int ArchiveHeaderSize = 20;
    private const int ArchiveChecksumOffset = 16;

    /// <summary>Of a map: 64 × 64 spread evenly over it.</summary>
    private const int CellsToRead = 4096;

    /// <summary>Each parser by name, made ready to run in the current engine session and Lua machine.</summary>
    private static readonly Dictionary<string, Func<FuzzSeeds, ParserTarget>> Table = new()
    {
        ["file list"] = seeds => new(seeds.Ending(FileList.FileName), bytes => new FileList().Load(bytes), typeof(InvalidDataException)),
        ["file list rows"] = seeds => new(
            [.. seeds.Ending(FileList.FileName).Select(GZip.DecompressWithSize)],
            bytes => new FileList().Load(bytes),
            typeof(InvalidDataException))
        { Seal = GZip.CompressWithSize },
        ["version list"] = seeds => new(
            seeds.Ending("versions.json"),
            bytes => SettingsJson.Read<ResourceGroupVersions>(Encoding.UTF8.GetString(bytes)).GetGroup("Default"),
            typeof(JsonException)),
        ["version file"] = seeds => new(seeds.Ending(VersionFile.FileName), bytes => VersionFile.ParseOrZero(Encoding.UTF8.GetString(bytes))),
        ["asset archive"] = seeds => new(seeds.Archives, OpenAndLoadAll) { Seal = SealArchive },
        ["archive manifest"] = seeds => new(
            [.. seeds.Packed.Where(file => file.Path == CustomAssetBundleManifest.FileName).Select(file => file.Bytes)],
            bytes => new CustomAssetBundleManifest().Load(new MemoryStream(bytes)),
            typeof(InvalidDataException)),
        ["packets"] = _ => new(Packets(), ReadPackets, typeof(InvalidDataException)),
        ["protobuf schema"] = seeds => new(seeds.Ending("game.pb"), LuaParser("pb.clear() or pb.load(...)"), typeof(LuaException)),
        ["protobuf"] = seeds => new(ProtobufMessages(seeds), LuaParser("pb.decode('game.Welcome', ...)"), typeof(LuaException)),
        ["JSON"] = seeds => new(seeds.Ending(".json"), LuaParser("cjson.decode(...)"), typeof(LuaException)),
        ["Lua chunk"] = seeds => new(
            seeds.Ending(".lua"), bytes => LuaManager.lua!.Compile(Encoding.UTF8.GetString(bytes), "fuzzed"), typeof(LuaException)),
        ["tile map"] = seeds => new(seeds.Below("mapRes/scene/map/"), ReadTileMap),
        ["walk grid"] = seeds => new(seeds.Below("groups/Default/mapRes/map/", ".bytes"), ReadWalkGrid),
        ["atlas config"] = seeds => new(seeds.Ending("assets_all.bytes"), bytes => new CAtlasMng().InitCfg(bytes)),
        ["animated icon table"] = seeds => new(
            seeds.Ending(HudArt.GifTablePath),
            bytes => new UISpriteGifConfig().Serialize(new CSerialize(SerializeType.read, bytes, bytes.Length))),
        ["bone frames"] = seeds => new(seeds.Ending("HeadFrames.bytes"), bytes => BoneFramesFile.Read(bytes, "fuzzed")),
        ["HUD markup"] = _ => new(Texts(HudMarkup), bytes => HUDTextParse.Instance.ParseText(Encoding.UTF8.GetString(bytes))),
        ["rich text"] = _ => new(Texts(RichMarkup), ParseRichText()),
        ["PNG"] = seeds => new([.. seeds.Ending(".png").Take(8)], ReadPicture, typeof(InvalidDataException)) { Seal = Checksums.SealPng },
        ["JPEG"] = seeds => new([.. seeds.Ending(".jpg").Take(4)], ReadPicture, typeof(InvalidDataException)),
        ["WAV and MP3"] = seeds => new([.. seeds.Ending(".wav"), .. Fixtures("tone.mp3")], DecodeSound),
        ["Ogg"] = _ => new(Fixtures("tone.ogg"), DecodeSound) { Seal = Checksums.SealOgg },
    };

    /// <summary>What the fuzz test's cases are called.</summary>
    public static IEnumerable<string> Names => Table.Keys;

    /// <summary>
    /// Builds a new target on each call, so that what a factory compiles or creates belongs to the
    /// session running now. An unknown name throws KeyNotFoundException.
    /// </summary>
    public static ParserTarget For(string name, FuzzSeeds seeds) => Table[name](seeds);

    /// <summary>
    /// The doubled backslashes are C# escapes: the parser gets a backslash and an n, not a line
    /// break. The last text ends in a bracket that is never closed.
    /// </summary>
    private static string[] HudMarkup =>
    [
        "[F2C14E]Ada[-] waves",
        "Hi [5#emoji_1] and [FF0000]red[-]\\nnext line \\\\ [b]",
        "[E0A020]gold[-][12#emoji_3][",
    ];

    /// <summary>
    /// The test first parses the seeds undamaged, so even the stray "&lt;3" at the end must pass
    /// without an exception.
    /// </summary>
    private static string[] RichMarkup =>
    [
        "<color=#E0A020>gold</color> and <b>bold</b> <i>it</i>",
        "<#5^24^2> <#nobody> <a=shop>the shop</a> <size=20>big</size>",
        "<uline=color=#FF0000>under</uline> <s>struck</s> <quad name=a size=20 width=1 /> <3",
    ];

    private static byte[][] Texts(string[] texts) => [.. texts.Select(Encoding.UTF8.GetBytes)];

    /// <summary>
    /// Reads from beside the test assembly, so a new fixture must also be copied to the build's
    /// output.
    /// </summary>
    private static byte[][] Fixtures(params string[] names) =>
        [.. names.Select(name => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fuzzing", "Fixtures", name)))];

    private static void ReadPicture(byte[] file) => Picture.Read(file);

    /// <summary>
    /// A clip that was decoded is destroyed at once, or a run of thousands of inputs would leave
    /// its clips behind.
    /// </summary>
    private static void DecodeSound(byte[] file) => SoundClip.Decode(file)?.DestroyNow();

    private static Action<byte[]> ParseRichText()
    {
        // One component serves the whole run. It is made before the returned action is first
        // called, so its creation counts towards no input's time or memory.
        RichText text = Widgets.Rect(Widgets.Canvas().UiRect).SceneObject.AddComponent<RichText>();
        return bytes => text.ReplaceRichText(text.GetOutputText(Encoding.UTF8.GetString(bytes)));
    }

    private static void OpenAndLoadAll(byte[] bytes)
    {
        // Null means that the archive was refused, which ends the round without an error.
        // Otherwise the assets are loaded too, as opening alone would not put them to the test,
        // and unloaded before the next input.
        AssetArchive? archive = AssetArchive.FromBytes(bytes);
        archive?.LoadAll();
        archive?.Unload();
    }

    /// <summary>Gives the archive the checksum of its damaged table and data, where the header's lengths allow.</summary>
    private static byte[] SealArchive(byte[] archive)
    {
        // Anything shorter has no whole header to read lengths from, and goes to the parser as it
        // is.
        if (archive.Length >= ArchiveHeaderSize)
        {
            // Kept as long, because two damaged lengths near int.MaxValue would overflow an int
            // when added and could then pass the check below.
            long tableLength = BinaryPrimitives.ReadInt32LittleEndian(archive.AsSpan(8));
            long dataLength = BinaryPrimitives.ReadInt32LittleEndian(archive.AsSpan(12));
            if (tableLength >= 0 && dataLength >= 0 && ArchiveHeaderSize + tableLength + dataLength <= archive.Length)
            {
                // In 100 bytes with a table of 30 and data of 50, 20 + 30 + 50 just fits: the
                // checksum covers bytes 20 to 99 and goes into 16 to 19. Data of 51 would need 101
                // bytes, so the old checksum would stay. The check also bounds the sum by the
                // array's length, so the cast loses nothing.
                uint checksum = ArchiveFormat.Checksum(archive.AsSpan(ArchiveHeaderSize, (int)(tableLength + dataLength)));
                BinaryPrimitives.WriteUInt32LittleEndian(archive.AsSpan(ArchiveChecksumOffset), checksum);
            }
        }

        // This is the caller's own array, changed in place, so a seed must be copied before it is
        // sealed.
        return archive;
    }

    /// <summary>Streams of messages as the sample's server sends them: plain, deflated, empty, and two at once.</summary>
    private static byte[][] Packets()
    {
        byte[] body = GameMessage.Encode(Encoding.UTF8.GetBytes("Welcome to the island"));
        byte[] plain = new GameMessage(101) { Recog = 7, Parameters = (1, 2, 3, 4), Body = body }.ToWire();
        byte[] deflated = new GameMessage(106) { Body = GameMessage.Compress(body), IsCompressed = true, Index = 1 }.ToWire();
        byte[] empty = new GameMessage(60000).ToWire();
        // The joined stream makes ReadPackets go round again from where the first message ended.
        return [plain, deflated, empty, [.. plain, .. deflated]];
    }

    private static void ReadPackets(byte[] stream)
    {
        using var reader = new BinaryReader(new MemoryStream(stream, writable: false));
        var packet = new netPackage();
        // The length passed is what is left of the stream, so it shrinks as messages are read.
        while (packet.Read(reader, (int)(stream.Length - reader.BaseStream.Position)))
        {
            // A fresh package for each message, so that nothing read from the last one carries
            // over.
            packet = new netPackage();
        }
    }

    /// <summary>
    /// Loads the sample's schema into the shared Lua machine and encodes two seeds with it. The
    /// target's pb.decode relies on that schema, so this must run before the first parse.
    /// </summary>
    private static byte[][] ProtobufMessages(FuzzSeeds seeds)
    {
        // The chunk takes the schema's bytes as its argument and returns the encoder. The full
        // message mixes nested tables, text beyond ASCII, a negative coordinate and a fraction, so
        // damage can hit different kinds of field.
        LuaFunction welcome = LuaManager.lua!.Compile("""
            local pb = require "pb"
            pb.load(...)
            return function(isFull)
                return pb.encode("game.Welcome", isFull and {
                    map = "island", your_id = 3,
                    characters = {
                        { id = 3, name = "Ada", look = 2, cell = { x = 27, y = 35 }, health = 1 },
                        { id = 9, name = "Sam 你好", look = 5, cell = { x = -1, y = 400 }, health = 0.25 },
                    },
                } or {})
            end
            """).Call<LuaFunction>(seeds.Ending("game.pb")[0]);
        return [welcome.Call<byte[]>(true), welcome.Call<byte[]>(false)];
    }

    /// <summary>Runs a Lua expression over the input, given as a string of bytes.</summary>
    private static Action<byte[]> LuaParser(string expression)
    {
        // Compiled once per target, so an input pays only for the call. Given "cjson.decode(...)",
        // the chunk returns a function whose dots stand for the input's bytes.
        LuaFunction parse = LuaManager.lua!.Compile($"""
            local pb, cjson = require "pb", require "cjson"
            return function(...) return {expression} end
            """).Call<LuaFunction>();
        return bytes => parse.Call(bytes);
    }

    private static void ReadTileMap(byte[] file)
    {
        var map = new MapData2DTile();
        if (map.Open(file))
        {
            // Enough cells to pass the end of any file, however large the map claims to be.
            for (int cell = 0; cell < CellsToRead; cell++)
            {
                // A map of 640 columns is read at every tenth, from 0 to 630. For one of 24 the
                // division gives 0, raised to 1, so x runs on to 63 and cells beyond the edge are
                // asked for as well.
                int x = cell % 64 * Math.Max(1, map.GetMapDataCols() / 64);
                int y = cell / 64 * Math.Max(1, map.GetMapDataRows() / 64);
                _ = (map.GetTileInfo(x, y), map.IsObstacle(x, y), map.GetDoorIndex(x, y));
            }
        }
    }

    private static void ReadWalkGrid(byte[] file)
    {
        if (mapData2DRectGrid.Read(file) is { } grid)
        {
            // Only cells on the grid: a query off it is the caller's mistake, and is logged.
            for (int cell = 0; cell < CellsToRead && grid.mCols > 0 && grid.mRows > 0; cell++)
            {
                // Multiplying before dividing spreads the samples and keeps them on a small grid:
                // with 24 columns the last is 63 * 24 / 64 = 23.
                _ = grid.isObstacle(cell % 64 * grid.mCols / 64, cell / 64 * grid.mRows / 64);
            }
        }
    }
}
