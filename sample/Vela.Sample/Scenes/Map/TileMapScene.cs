/*
 * Writes one meadow in three file versions and shows them in turn through a TileMapDriver. Build
 * makes the driver before the first load, as LoadNextVersion uses it, and then adds the scrolling
 * and the keys. A load leaves the driver's centre alone, so the next version appears at the same
 * spot.
 */
using Vela.Client.Map;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>A meadow put together from tiles, stored in each version of the map file.</summary>
public sealed class TileMapScene : SampleScene
{
    private const float PixelsPerSecond = 500f;

    private static readonly byte[] Versions = [0, 2, 6];

    private int _loads;

    public TileMapDriver Driver { get; private set; } = null!;

    public override string Name => "tile-map";

    public override string Help =>
        "Ground, small tiles and objects from four atlases. Arrows scroll, J jumps, V loads the next file version.";

    public override void WriteContent(ContentFolder content)
    {
        MeadowArt.WriteAtlases(content);
        Array.ForEach(Versions, version => TileFiles.WriteMap(content, MapIdOf(version), version, MeadowArt.Size, MeadowArt.CellAt));
    }

    public override void Build()
    {
        Vector2 mapSize = MeadowArt.Size.ToVector() * CSSceneCell.CellSize;
        Driver = TileMapDriver.Create();
        Driver.Centre = mapSize * 0.37f;
        LoadNextVersion();

        // The vertical input is negated because the centre is measured downwards from the map's
        // corner.
        Driver.SceneObject.AddComponent<MonoCallback>().update = () =>
            Driver.Centre += new Vector2(InputAxes.Horizontal, -InputAxes.Vertical) * PixelsPerSecond * Clock.DeltaTime;
        KeySwitches.Create()
            .On(Key.J, "Centre", () => Driver.Centre = mapSize - Driver.Centre)
            .On(Key.V, "Version", LoadNextVersion);
    }

    private static string MapIdOf(byte version) => $"meadow{version}";

    private byte LoadNextVersion()
    {
        // The remainder walks the list in a ring: 0, 2, 6, then 0 again.
        byte version = Versions[_loads++ % Versions.Length];
        Driver.Load(MapIdOf(version));
        return version;
    }
}
