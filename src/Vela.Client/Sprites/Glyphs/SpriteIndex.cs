namespace Vela.Client.Sprites;

/// <summary>A list of sprites that a label can spell with.</summary>
public interface IGlyphAtlas
{
    /// <summary>The texture of the first sprite, which all of them share.</summary>
    Texture? MainTexture { get; }

    Sprite? GetSpriteChar(char c);
}

/// <summary>Finds sprites by a key taken from their names. It is built on the first lookup and then only on request.</summary>
internal sealed class SpriteIndex<TKey>(Func<string, TKey> keyOf) where TKey : notnull
{
    private Dictionary<TKey, Sprite>? _sprites;

    public Sprite? Find(TKey key, List<Sprite?> sprites) => (_sprites ?? Rebuild(sprites)).GetValueOrDefault(key).OrNull();

    /// <summary>Of two sprites with one key, the first wins.</summary>
    public Dictionary<TKey, Sprite> Rebuild(List<Sprite?> sprites)
    {
        _sprites = [];
        foreach (Sprite? sprite in sprites)
        {
            if (sprite is { IsAlive: true, Name.Length: > 0 })
            {
                _sprites.TryAdd(keyOf(sprite.Name), sprite);
            }
        }

        return _sprites;
    }
}
