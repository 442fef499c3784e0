using System.Globalization;
using VelaFramework;

namespace Vela.Client.Ui;

/// <summary>
/// The emoji sprites that rich texts show, shared among them: a chat line that passes from one text to another keeps
/// its sprite. A sprite that no text shows is kept for <see cref="IdleSeconds"/>, so that an emoji which a chat shows now
/// and then is loaded once; it is let go of at the next use of an emoji after that. Used on the main thread only.
/// </summary>
internal static class EmojiSprites
{
    /// <summary>Of unscaled time.</summary>
    internal const float IdleSeconds = 30;

    // By the resource path's format, then by the emoji's name.
    private static readonly Dictionary<string, Dictionary<string, EmojiSprite>> ByFormat = [];

    /// <summary>The sprites that no text shows, longest idle first.</summary>
    private static readonly List<EmojiSprite> Idle = [];

    static EmojiSprites() => EngineSession.Ended += static () =>
    {
        ByFormat.Clear();
        Idle.Clear();
    };

    /// <summary>A sprite for one more text. One that failed to load is asked for anew, as it may have arrived since.</summary>
    public static EmojiSprite Take(string pathFormat, ReadOnlySpan<char> name)
    {
        LetGoOfLongIdle();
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
        else if (sprite.Users == 0)
        {
            Idle.Remove(sprite);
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

        // A missing one would be asked for anew by the next text anyway.
        if (sprite.IsMissing)
        {
            LetGo(sprite);
        }
        else
        {
            sprite.IdleSince = Clock.UnscaledTime;
            Idle.Add(sprite);
        }

        LetGoOfLongIdle();
    }

    private static void LetGoOfLongIdle()
    {
        int expired = 0;
        while (expired < Idle.Count && Clock.UnscaledTime - Idle[expired].IdleSince >= IdleSeconds)
        {
            LetGo(Idle[expired++]);
        }

        Idle.RemoveRange(0, expired);
    }

    private static void LetGo(EmojiSprite sprite)
    {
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

    /// <summary>When the last text let go of it, in unscaled seconds.</summary>
    public float IdleSince { get; set; }
}
