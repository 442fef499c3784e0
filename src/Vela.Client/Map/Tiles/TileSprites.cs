using Vela.Client.Sprites;
using VelaFramework;

namespace Vela.Client.Map;

/// <summary>The materials and names of the tile world's sprites. All lie at z = 0, so their queues alone put them in order.</summary>
internal static class TileSprites
{
    public const int GroundQueue = 2601;

    // The blend factors as the shader's two floats number them.
    private const float One = 1f;
    private const float SourceAlpha = 5f;
    private const float OneMinusSourceColor = 6f;
    private const float OneMinusSourceAlpha = 10f;

    private static readonly int SourceBlend = ShaderId.Of("_SrcBlend");
    private static readonly int DestinationBlend = ShaderId.Of("_DstBlend");

    public static string NameOf(int column, int row) => FormattableString.Invariant($"{row}｜{column}");

    /// <summary>The object's sprite, added if need be, with the queue and the blend that a tile calls for.</summary>
    public static CSSprite Prepare(SceneObject holder, Tile tile)
    {
        CSSprite sprite = holder.GetComponent<CSSprite>() ?? MapPicture.AddTo(holder, SpriteShaders.ColorSet, GroundQueue).Sprite;

        // An object covers those of the rows above it. One with frames is a light: it brightens, and its black vanishes.
        bool isObject = tile.type == AtlasType.Objects;
        bool glows = isObject && tile.frameNum != 0;
        Material material = Dress(sprite, GroundQueue + (int)tile.type + (isObject ? tile.mapY : 0));
        material.SetFloat(SourceBlend, glows ? One : SourceAlpha);
        material.SetFloat(DestinationBlend, glows ? OneMinusSourceColor : OneMinusSourceAlpha);
        return sprite;
    }

    /// <summary>Puts the sprite's material, or a new one, on it untinted.</summary>
    public static Material Dress(CSSprite sprite, int queue)
    {
        Material material = sprite.MainMaterial.OrNull() ?? new Material(ShaderEx.Find(SpriteShaders.ColorSet));
        sprite.SetShader(material, Vector4.One, Vector4.One);
        material.Queue = queue;
        return material;
    }
}
