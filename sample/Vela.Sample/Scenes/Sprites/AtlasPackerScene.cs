/*
 * Packs fifty generated pictures into a dynamic atlas and shows the atlas texture over a
 * checkerboard. Populate sets up the atlas, fills it through Toggle and then draws it. The space
 * key later calls the same Toggle, which asks the atlas whether the picture is there, so no
 * separate flag has to be kept in step. The atlas is released when the Director object is
 * destroyed.
 */
using VelaFramework.DynamicAtlas;

namespace Vela.Sample.Scenes;

/// <summary>Fifty pictures packed into one atlas at run time.</summary>
public sealed class AtlasPackerScene : FlatScene
{
    public const int PictureCount = 50;
    public const int AtlasSide = 256;

    public override string Name => "atlas-packer";

    public override string Help =>
        "Fifty pictures in one atlas, each with a white top left corner. Space removes one, or packs it again.";

    public static string KeyOf(int picture) => $"picture {picture}";

    /// <summary>A picture whose size and colours depend on its number, and which shows any flip or turn.</summary>
    public static Texture Paint(int picture) => Props.Pattern(
        side: 10 + (picture * 7 % 23),
        (u, v) => u < 0.3f && v > 0.7f ? Color.White : new Color(picture * 0.37f % 1, u, picture * 0.61f % 1, (1 + v) / 2));

    protected override void Populate()
    {
        DynamicAtlasApi.Init();
        DynamicAtlasApi.ManagedSettings_Atlas(AtlasSide, AtlasSide, max_count: 1);
        for (int picture = 0; picture < PictureCount; picture++)
        {
            Toggle(picture);
        }

        // This has to follow the loop, because the lookup needs picture 0 to be packed already.
        Texture atlas = DynamicAtlasApi.Atlas_SpriteFetch(KeyOf(0))!.Texture;
        Props.Square(Props.Picture(atlas, Props.Glass), Vector3.Zero, AtlasSide);
        Props.Square(Props.Picture(Props.Checker(32, Props.MiddleGrey, Color.Black)), Vector3.UnitZ, AtlasSide);
        KeySwitches.Create().On(Key.Space, "Packed", () => Toggle(3));
        Director().onDestroy = DynamicAtlasApi.Release;
    }

    private static bool Toggle(int picture)
    {
        if (DynamicAtlasApi.Atlas_SpriteFetch(KeyOf(picture)) != null)
        {
            DynamicAtlasApi.Atlas_SpriteRemove(KeyOf(picture));
            return false;
        }

        Texture source = Paint(picture);
        bool isPacked = DynamicAtlasApi.Atlas_ImageAdd(source, KeyOf(picture)) != null;
        // The source is destroyed whether or not the add worked. Populate ignores the result,
        // while the key switch logs it.
        source.Destroy();
        return isPacked;
    }
}
