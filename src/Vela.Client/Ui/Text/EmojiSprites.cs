using System.Globalization;
using VelaFramework;

namespace Vela.Client.Ui;

/// <summary>
/// The emoji sprites that rich texts show, shared among them: a chat line that passes from one text to another keeps
/// its sprite, and a sprite is let go of once no text shows it. Used on the main thread only.
/// </summary>
internal static class EmojiSprites
{
    // By the resource path's format, then by the emoji's name.
    private static readonly Dictionary<string, Dictionary<string, EmojiSprite>> ByFormat = [];

    /// <summary>A sprite for one more text. One that failed to load is asked for anew, as it may have arrived since.</summary>
    public static EmojiSprite Take(string pathFormat, ReadOnlySpan<char> name)
    {
        if (!ByFormat.TryGetValue(pathFormat, out Dictionary<string, EmojiSprite>? byName))
        {
            ByFormat[pathFormat] = byName = [];
        }

        if (!byName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out EmojiSprite? sprite) || sprite.IsMissing)
        {
            // A missing sprite that is replaced stays with the texts that hold it, until they let go of it.
            string known = sprite?.Name ?? name.ToString();
            sprite = new EmojiSprite(pathFormat, known, ResourceManager.LoadAsset(PathOf(pathFormat, known), typeof(Sprite), -1));
            byName[known] = sprite;
        }

        sprite.Users++;
        return sprite;
    }

    /// <summary>One text fewer shows the sprite.</summary>
    public static void Release(EmojiSprite sprite)
    {
        if (--sprite.Users > 0)
        {
            return;
        }

        sprite.Request.Dispose();
        if (ByFormat.TryGetValue(sprite.PathFormat, out Dictionary<string, EmojiSprite>? byName)
            && byName.TryGetValue(sprite.Name, out EmojiSprite? current) && current == sprite)
        {
            byName.Remove(sprite.Name);
        }
    }

    /// <summary>When the format is empty, the name is the path.</summary>
    private static string PathOf(string pathFormat, string name) =>
        pathFormat.Length == 0 ? name : string.Format(CultureInfo.InvariantCulture, pathFormat, name);
}

/// <summary>An emoji's sprite, and how many texts show it.</summary>
internal sealed class EmojiSprite(string pathFormat, string name, AssetRequest request)
{
    public string PathFormat { get; } = pathFormat;

    public string Name { get; } = name;

    public AssetRequest Request { get; } = request;

    public Sprite? Sprite { get; } = request.asset as Sprite;

    public bool IsMissing => Sprite?.IsAlive != true;

    public int Users { get; set; }
}
