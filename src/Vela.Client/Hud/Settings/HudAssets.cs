using VelaFramework;

namespace Vela.Client.Hud;

/// <summary>Finds what the display takes from the game's content.</summary>
internal static class HudAssets
{
    private const float CachedForGood = -1;

    /// <summary>A component of a template, which is not instantiated. Null when either is missing.</summary>
    public static T? LoadComponent<T>(string templatePath)
        where T : Component =>
        (ResourceManager.LoadAsset(templatePath, typeof(SceneObject), CachedForGood).res as SceneObject)?.GetComponent<T>();

    /// <summary>The id of a sprite, or 0.</summary>
    public static int SpriteId(string? name) => CAtlasMng.instance.SpriteNameToID(name);

    public static int SpriteId(ReadOnlySpan<char> name) => CAtlasMng.instance.SpriteNameToID(name);

    /// <summary>The ids of the sprites whose names are the prefix and a digit.</summary>
    public static int[] DigitIds(string? prefix) => [.. "0123456789".Select(digit => SpriteId(prefix + digit))];
}
