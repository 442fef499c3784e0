namespace VelaFramework;

// Lookups by name and by id. What is not listed gives 0, false or null.
public partial class CAtlasMng
{
    /// <summary>Id n is in slot n - 1.</summary>
    private readonly CMyArray<UISpriteInfo?> m_SpritePtr = new();

    /// <inheritdoc cref="m_SpritePtr"/>
    private readonly CMyArray<UITexAtlas?> m_AtlasPtr = new();

    private readonly UISpriteInfo m_defSprite = new();
    private readonly UITexAtlas m_defTexAltas = new();

    public int GetAllSpriteNumb() => m_AllSprite.Count;

    public int GetAllAtlasNumb() => m_TexAtlas.Count;

    public List<UISpriteInfo> GetAllSprite() => [.. m_AllSprite.Values];

    public UISpriteInfo? GetSprite(string? szSpriteName) =>
        string.IsNullOrEmpty(szSpriteName) ? null : m_AllSprite.GetValueOrDefault(szSpriteName);

    public UITexAtlas? GetAltas(string? szAtlasName) =>
        string.IsNullOrEmpty(szAtlasName) ? null : m_TexAtlas.GetValueOrDefault(szAtlasName);

    public bool FindSpriteByName(string? szSpriteName) => GetSprite(szSpriteName) != null;

    public int SpriteNameToID(string? szSpriteName) => GetSprite(szSpriteName)?.m_nNameID ?? 0;

    /// <summary>The id of a sprite named in the middle of a text, which so needs no string of its own.</summary>
    internal int SpriteNameToID(ReadOnlySpan<char> name) =>
        m_AllSprite.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out UISpriteInfo? sprite) ? sprite.m_nNameID : 0;

    public int AtlasNameToID(string? szAtlasName) => GetAltas(szAtlasName)?.m_nAtlasID ?? 0;

    public int GetSpriteAtlasID(string? szSpriteName) => GetSprite(szSpriteName)?.m_nAtlasID ?? 0;

    public string? GetAtlasNameBySpriteName(string? szSpriteName) => GetSprite(szSpriteName)?.m_szAtlasName;

    public UISpriteInfo? GetSpriteByID(int nSpriteID) => InSlot(m_SpritePtr, nSpriteID);

    public UITexAtlas? GetAtlasByID(int nAtlasID) => InSlot(m_AtlasPtr, nAtlasID);

    /// <summary>The sprite, or a default record of size 1 x 1.</summary>
    public UISpriteInfo GetSafeSpriteByID(int nSpriteID) => GetSpriteByID(nSpriteID) ?? m_defSprite;

    /// <summary>The sprite's atlas, or a default record of size 1 x 1.</summary>
    public UITexAtlas GetSafeAltasBySpriteID(int nSpriteID) => FastGetAtlasBySpriteID(nSpriteID) ?? m_defTexAltas;

    public UITexAtlas? FastGetAtlasBySpriteID(int nSpriteID) => GetAtlasByID(GetAtlasIDBySpriteID(nSpriteID));

    public int GetAtlasIDBySpriteID(int nSpriteID) => GetSpriteByID(nSpriteID)?.m_nAtlasID ?? 0;

    public int GetSpriteWidth(int nSpriteID) => GetSpriteByID(nSpriteID) is { } sprite ? (int)(sprite.outer.Width + 0.5f) : 0;

    public int GetSpriteHeight(int nSpriteID) => GetSpriteByID(nSpriteID) is { } sprite ? (int)(sprite.outer.Height + 0.5f) : 0;

    public int GetAtlasRefBySpriteID(int nSpriteID) => FastGetAtlasBySpriteID(nSpriteID)?.m_nRef ?? 0;

    public int GetSpriteAtlasVersion(int nSpriteID) => FastGetAtlasBySpriteID(nSpriteID)?.m_nVersion ?? 0;

    /// <summary>Whether the sprite's atlas has ever been asked for.</summary>
    public bool IsQueryAtlasBySpriteID(int nSpriteID) => HasMaterial(FastGetAtlasBySpriteID(nSpriteID));

    /// <inheritdoc cref="IsQueryAtlasBySpriteID"/>
    public bool IsLoadAtlasBySpriteID(int nSpriteID) => IsQueryAtlasBySpriteID(nSpriteID);

    /// <summary>The sprite's atlas, whose texture starts loading if need be. No query is counted.</summary>
    public UITexAtlas? GetAltasBySpriteID(int nSpriteID)
    {
        UITexAtlas? atlas = FastGetAtlasBySpriteID(nSpriteID);
        if (atlas is { mainTexture: null })
        {
            QueryAltasTex(atlas, null);
        }

        return atlas;
    }

    /// <inheritdoc cref="GetAltasBySpriteID"/>
    public UITexAtlas? GetAltasBySpriteName(string? szSpriteName) => GetAltasBySpriteID(SpriteNameToID(szSpriteName));

    private static T? InSlot<T>(CMyArray<T?> slots, int id) where T : class => slots.IsValid(id - 1) ? slots[id - 1] : null;

    private static bool HasMaterial(UITexAtlas? atlas) => atlas != null && atlas.m_material.Exists();
}
