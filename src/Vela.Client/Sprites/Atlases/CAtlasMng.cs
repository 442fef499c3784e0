namespace VelaFramework;

/// <summary>
/// The registry of the head-up display's sprites and atlases. It gives each a small id, loads an atlas's texture while
/// somebody has queried it and frees it some time after, and caches textures by URL. Main thread only.
/// </summary>
public partial class CAtlasMng
{
    private const int LowMemoryMegabytes = 1025;

    private static CAtlasMng? s_pAltasMng;

    /// <summary>Null until it is settled from the device's memory.</summary>
    private static bool? _isLowQuality;

    private Dictionary<string, UISpriteInfo> m_AllSprite = [];
    private Dictionary<string, UITexAtlas> m_TexAtlas = [];
    private bool m_bInitCfg;
    private bool m_bLoadingCfg;

    /// <summary>The number of records at the last initialisation.</summary>
    private int n_nObjNumb;

    /// <summary>How often the file had been saved when it was read.</summary>
    private int m_nFileVersion;

    /// <summary>How many configurations have been read.</summary>
    private int m_nLoadNumb;

    static CAtlasMng() => EngineSession.Ended += static () =>
    {
        s_pAltasMng?.OnApplicationQuit();
        _isLowQuality = null;
    };

    /// <summary>The registry. The first access reads the configuration, so the ids are ready when it returns.</summary>
    public static CAtlasMng instance
    {
        get
        {
            CAtlasMng registry = s_pAltasMng ?? CAtlasMngStart.CreateRegistry();
            registry.AutoInit();
            return registry;
        }
    }

    /// <summary>The registry, without creating it.</summary>
    public static CAtlasMng? instance_ptr => s_pAltasMng;

    private int RecordCount => m_AllSprite.Count + m_TexAtlas.Count;

    /// <summary>On a device with little memory, textures are freed sooner at the price of loading them more often.</summary>
    public static bool IsLowQuality() => _isLowQuality ??= Application.SystemMemoryInMegabytes < LowMemoryMegabytes;

    /// <summary>0 chooses the low-memory mode, 1 the normal one. Creating the loader settles it anew.</summary>
    public static void SetQuality(int nQuality) => _isLowQuality = nQuality == -1 ? null : nQuality == 0;

    public void AutoInit()
    {
        if (!m_bInitCfg || n_nObjNumb != RecordCount)
        {
            m_bInitCfg = true;
            InitAltasCfg();
        }
    }

    public virtual void InitAltasCfg()
    {
        (m_bInitCfg, n_nObjNumb) = (true, RecordCount);
        FirstLod();
    }

    public void FirstLod()
    {
        if (!m_bLoadingCfg)
        {
            m_bLoadingCfg = true;
            CAtlasLoader.instance.StartInit(this, bReload: false);
        }
    }

    /// <summary>Tries the configuration again after a download. It changes nothing once one has been read.</summary>
    public virtual void OnAfterDown() => CAtlasLoader.instance.StartInit(this, bReload: true);

    /// <summary>Reads a configuration, unless an atlas is known already.</summary>
    public void InitCfg(byte[]? fileData)
    {
        if (fileData != null && m_TexAtlas.Count == 0)
        {
            m_bInitCfg = true;
            m_nLoadNumb++;
            using var reader = new CSerialize(SerializeType.read, fileData, fileData.Length);
            Serialize(reader);
            n_nObjNumb = RecordCount;
            MakeSpriteAtlasID();
        }

        m_bLoadingCfg = false;
    }

    /// <summary>Takes over a configuration saved later than the first one read, and reloads the atlases in use.</summary>
    public void ReloadCfg(byte[]? fileData)
    {
        if (fileData == null)
        {
            return;
        }

        m_nLoadNumb++;
        var newer = new CAtlasMng();
        using var reader = new CSerialize(SerializeType.read, fileData, fileData.Length);
        newer.Serialize(reader);
        if (m_nFileVersion >= newer.m_nFileVersion)
        {
            return;
        }

        foreach ((string name, UITexAtlas atlas) in newer.m_TexAtlas)
        {
            if (!m_TexAtlas.TryAdd(name, atlas))
            {
                m_TexAtlas[name].AdjustAtlas(atlas);
            }
        }

        m_AllSprite = newer.m_AllSprite;
        MakeSpriteAtlasID();

        // A load finds its atlas by id, so it can only start once the ids are settled.
        foreach (UITexAtlas known in newer.m_TexAtlas.Keys.Select(name => m_TexAtlas[name]).Where(HasMaterial))
        {
            CAtlasLoader.instance.StartLoatAtlas(this, known.m_nAtlasID, bReload: true);
        }
    }

    public void Serialize(CSerialize ar) => Exchange(new AtlasFields(ar));

    public void SerializeToTxt(SerializeText ar) => Exchange(new AtlasFields(ar));

    /// <summary>Gives every record an id, keeping the stored one where it can. True when any had to be assigned.</summary>
    public bool MakeSpriteAtlasID()
    {
        bool assignedAtlas = AssignSlots(m_TexAtlas.Values, m_AtlasPtr, static atlas => ref atlas.m_nAtlasID);
        foreach (UISpriteInfo sprite in m_AllSprite.Values)
        {
            sprite.m_nAtlasID = AtlasNameToID(sprite.m_szAtlasName);
        }

        return AssignSlots(m_AllSprite.Values, m_SpritePtr, static sprite => ref sprite.m_nNameID) || assignedAtlas;
    }

    /// <summary>Frees the URL textures, destroys the registry's scene object and forgets the registry.</summary>
    public void OnApplicationQuit()
    {
        foreach (CUITextureCache entry in m_TexCache.Values)
        {
            // No frame may follow to carry out a deferred destruction.
            (entry.m_bQueryAssetBundleRef ? null : entry.m_tex)?.DestroyNow();
            entry.m_defTex?.DestroyNow();
            entry.m_mainBundle?.Unload();
        }

        m_TexCache.Clear();
        SceneObject.Find(CAtlasMngStart.HostName)?.DestroyNow();
        s_pAltasMng = null;
    }

    private delegate ref int IdOf<in T>(T record);

    private static bool AssignSlots<T>(ICollection<T> records, CMyArray<T?> slots, IdOf<T> idOf) where T : class
    {
        slots.Clear();
        slots.reserve(records.Count + 1);
        List<T> unplaced = [];
        foreach (T record in records)
        {
            int id = idOf(record);
            if (id >= 1 && id <= records.Count + 1 && InSlot(slots, id) == null)
            {
                slots.GrowSet(id - 1, record);
            }
            else
            {
                unplaced.Add(record);
            }
        }

        int free = 0;
        foreach (T record in unplaced)
        {
            free = slots.FindNextNull(free);
            slots.GrowSet(free, record);
            idOf(record) = free + 1;
        }

        return unplaced.Count > 0;
    }

    private void Exchange(AtlasFields fields)
    {
        fields.ExchangeHead(ref m_nFileVersion);
        fields.ExchangeTable("AllSprite", "Sprite", ref m_AllSprite, static (sprite, its) => sprite.Exchange(its));
        fields.ExchangeTable("AllAtlas", "Atlas", ref m_TexAtlas, static (atlas, its) => atlas.Exchange(its));
    }
}
