namespace Vela.Client.Sprites;

/// <summary>Sprites by name, prepared as an asset.</summary>
public class CSSpriteAtlas : SettingsAsset, IGlyphAtlas
{
    /// <summary>After changing it, call <see cref="UpdateData"/> or <see cref="UpdateDataChar"/>.</summary>
    [Stored] public List<Sprite?> spriteList = [];

    private readonly SpriteIndex<string> spriteDic = new(static name => name);

    public Texture? MainTexture => spriteList.FirstOrDefault().OrNull()?.Texture;

    public void UpdateData() => spriteDic.Rebuild(spriteList);

    public Sprite? GetSprite(string? name) => spriteDic.Find(name ?? "", spriteList);

    public virtual void UpdateDataChar()
    {
    }

    public virtual Sprite? GetSpriteChar(char c) => null;
}

/// <summary>A <see cref="CSSpriteAtlas"/> in which each sprite draws the first character of its name.</summary>
public sealed class CSSpriteAtlasChar : CSSpriteAtlas
{
    private readonly SpriteIndex<char> spriteCharDic = new(static name => name[0]);

    public void UpdateDic() => UpdateDataChar();

    public override void UpdateDataChar() => spriteCharDic.Rebuild(spriteList);

    public override Sprite? GetSpriteChar(char c) => spriteCharDic.Find(c, spriteList);
}
