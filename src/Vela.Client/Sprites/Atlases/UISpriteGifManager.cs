namespace VelaFramework;

/// <summary>The animated icons that texts can show, by id. It is empty until the game gives it a table.</summary>
public sealed class UISpriteGifManager
{
    private static UISpriteGifManager? s_pGifManager;

    private readonly Dictionary<int, UISpriteGif> m_SpriteGif = [];
    private int m_nMaxID;

    public static UISpriteGifManager Instance => s_pGifManager ??= new UISpriteGifManager();

    /// <summary>Replaces the animations. Of two with one id, the later stays.</summary>
    public void SetSpriteCfgConfig(UISpriteGifConfig? pCfg)
    {
        m_SpriteGif.Clear();
        foreach (UIGifXMLList stored in pCfg?.gifList ?? [])
        {
            var gif = new UISpriteGif();
            gif.Set(stored);
            m_SpriteGif[stored.ID] = gif;
            m_nMaxID = m_nMaxID == 0 ? stored.ID : Math.Max(m_nMaxID, stored.ID);
        }
    }

    public UISpriteGif? GetSpriteGif(int nGifID) => m_SpriteGif.GetValueOrDefault(nGifID);

    public bool IsValidGif(int nGifID) => m_SpriteGif.ContainsKey(nGifID);

    public int GetSpriteGifWidth(int nGifID) => GetSpriteGif(nGifID)?.m_nWidth ?? 0;

    public int GetSpriteGifHeight(int nGifID) => GetSpriteGif(nGifID)?.m_nHeight ?? 0;

    /// <summary>The largest id of any table so far, not only of the current one.</summary>
    public int GetMaxGifID() => m_nMaxID;

    /// <summary>Does nothing outside an editor.</summary>
    public void LoadXmlEditorMode()
    {
    }
}
