namespace VelaFramework;

// Counted queries, the atlas textures that they keep loaded, and the timed release.
public partial class CAtlasMng
{
    private const string FallbackShader = "Vela/Sprite";

    /// <summary>The seconds that an unused texture is kept, so that one which flickers in and out of use is not reloaded.</summary>
    private const float KeepTime = 15;

    private const float PassInterval = 5;
    private const float HurriedPassInterval = 0.1f;

    /// <summary>With more than this many waiting, the low-memory mode stops waiting.</summary>
    private const int LowMemoryBacklog = 5;

    private static readonly int MainAlphaProperty = ShaderId.Of("_MainAlpha");

    private readonly Dictionary<int, UITexAtlas> m_QueryAtlas = [];

    /// <summary>The ids of atlases whose last query was released, newest first.</summary>
    private readonly CMyArray<int> m_NeedReleaseAtlas = new();

    private float m_fNextUpdateTime;

    private bool IsReleaseUrgent => IsLowQuality() && m_NeedReleaseAtlas.size() > LowMemoryBacklog;

    public void QueryAtlasByID(int nAtlasID, UITexAtlas.OnLoadAtlas? lpOnLoadFunc) =>
        QueryByAtlas(GetAtlasByID(nAtlasID), lpOnLoadFunc);

    public void QueryAtlasBySpriteID(int nSpriteID, UITexAtlas.OnLoadAtlas? lpOnLoadFunc) =>
        QueryByAtlas(FastGetAtlasBySpriteID(nSpriteID), lpOnLoadFunc);

    public void QueryAtlasBySpriteName(string? szSpriteName) => QueryAtlasBySpriteID(SpriteNameToID(szSpriteName), null);

    /// <summary>Keeps the atlas's texture loaded until the query is released.</summary>
    /// <param name="lpOnLoadFunc">Called when the load ends; never, for an atlas that is loaded already.</param>
    public void QueryByAtlas(UITexAtlas? atlas, UITexAtlas.OnLoadAtlas? lpOnLoadFunc)
    {
        if (atlas == null)
        {
            return;
        }

        // Counted first: a cached texture ends the load at once, and the callback may release the query.
        atlas.m_nRef++;
        m_QueryAtlas[atlas.m_nAtlasID] = atlas;
        if (atlas.mainTexture == null || atlas.m_bLoading)
        {
            QueryAltasTex(atlas, lpOnLoadFunc);
        }
    }

    public void ReleaseAtlasByID(int nAtlasID) => RelaaseByAtlas(GetAtlasByID(nAtlasID));

    public void ReleaseAtlasBySprteID(int nSpriteID) => RelaaseByAtlas(FastGetAtlasBySpriteID(nSpriteID));

    /// <summary>Drops one query. The last one queues the atlas for release.</summary>
    public void RelaaseByAtlas(UITexAtlas? atlas)
    {
        if (atlas == null || --atlas.m_nRef != 0)
        {
            return;
        }

        PushReleaseAtlasID(atlas.m_nAtlasID);
        atlas.m_fReleaseTime = Clock.Time;
        atlas.m_nVersion++;
        m_QueryAtlas.Remove(atlas.m_nAtlasID);
        if (IsReleaseUrgent)
        {
            m_fNextUpdateTime = 0;
        }
    }

    public void PushReleaseAtlasID(int nAtlasID)
    {
        for (int i = 0; i < m_NeedReleaseAtlas.size(); i++)
        {
            if (m_NeedReleaseAtlas[i] == nAtlasID)
            {
                return;
            }
        }

        m_NeedReleaseAtlas.push_front(nAtlasID);
    }

    /// <summary>Every few seconds, frees the textures that have gone unused for long enough, oldest first.</summary>
    public void ReleaseLogic()
    {
        if (Clock.Time <= m_fNextUpdateTime)
        {
            return;
        }

        while (m_NeedReleaseAtlas.size() > 0 && TrySettle(GetAtlasByID(m_NeedReleaseAtlas.back)))
        {
            m_NeedReleaseAtlas.pop_back();
        }

        ReleaseTextureCache(bSwitchScene: false);
        bool isHurried = IsLowQuality() && m_NeedReleaseAtlas.size() + m_TexCache.Count > LowMemoryBacklog;
        m_fNextUpdateTime = Clock.Time + (isHurried ? HurriedPassInterval : PassInterval);
    }

    /// <summary>Starts the atlas's load, or joins the running one. Until it ends, the atlas is transparent.</summary>
    public virtual bool QueryAltasTex(UITexAtlas atlas, UITexAtlas.OnLoadAtlas? lpOnLoadFunc)
    {
        atlas.m_lpOnLoadAtlas += lpOnLoadFunc;
        if (atlas.m_bLoading)
        {
            return true;
        }

        atlas.m_bLoading = true;
        PrepareMaterial(atlas);
        CAtlasLoader.instance.StartLoatAtlas(this, atlas.m_nAtlasID, bReload: false);
        return true;
    }

    /// <summary>Ends the atlas's load. Without a texture it keeps what it has, and counts as loaded all the same.</summary>
    public void OnQueryAtlasTex(Texture? mainTex, Texture? alphaTex, UITexAtlas atlas, bool bReload)
    {
        if (mainTex.Exists() && atlas.m_material.OrNull() is { } material)
        {
            Bind(atlas, material, mainTex, alphaTex);
            DestroyPlaceholder(atlas);
            atlas.m_nVersion++;
        }

        UITexAtlas.OnLoadAtlas? waiting = atlas.m_lpOnLoadAtlas;
        (atlas.m_bLoading, atlas.m_lpOnLoadAtlas) = (false, null);
        foreach (UITexAtlas.OnLoadAtlas callback in Delegate.EnumerateInvocationList(waiting))
        {
            Log.Guard(callback.Invoke);
        }
    }

    /// <summary>Gives the atlas's textures back. Its material stays, and the next query loads them again.</summary>
    public virtual void RealReleaseMaterial(UITexAtlas atlas)
    {
        if (atlas.m_material.OrNull() is { } material)
        {
            Bind(atlas, material, main: null, alpha: null);
        }

        DestroyPlaceholder(atlas);
        GiveBackTextures(atlas);
        atlas.m_nVersion++;
    }

    /// <summary>Destroys a texture: at once when it came out of an archive, otherwise late in the frame.</summary>
    public void DestroyTexture(Texture? tex, bool bFromAssets)
    {
        if (bFromAssets)
        {
            tex?.DestroyNow();
        }
        else
        {
            ObjectEx.Destroy(tex);
        }
    }

    /// <summary>A new texture of one transparent pixel.</summary>
    public Texture CreateDefaultTexture() => new(1, 1);

    private static void Bind(UITexAtlas atlas, Material material, Texture? main, Texture? alpha)
    {
        bool hasAlphaSlot = atlas.HasSeparateAlpha || (alpha ?? atlas.m_MainAlpha) != null;
        (material.MainTexture, atlas.m_MainAlpha) = (main, alpha);
        if (hasAlphaSlot)
        {
            material.SetTexture(MainAlphaProperty, atlas.MainAlphaTexture);
        }
    }

    /// <summary>Gives the atlas a material if it has none, and that a placeholder if it has no texture.</summary>
    private void PrepareMaterial(UITexAtlas atlas)
    {
        Material material = atlas.m_material = atlas.m_material.OrNull()
            ?? new Material(ShaderEx.Find(atlas.m_szShaderName) ?? Shader.Require(FallbackShader)) { Name = atlas.m_szAtlasName };
        if (atlas.mainTexture == null)
        {
            atlas.Placeholder = CreateDefaultTexture();
            Bind(atlas, material, atlas.Placeholder, alpha: null);
        }
    }

    /// <summary>Lets go of whatever keeps the atlas's textures loaded: requests, archives or a host's references.</summary>
    private void GiveBackTextures(UITexAtlas atlas)
    {
        atlas.Requests.ForEach(static request => request.Dispose());
        atlas.Requests.Clear();
        atlas.m_mainBundle?.Unload();
        atlas.m_mainAlphaBundle?.Unload();
        atlas.m_mainBundle = atlas.m_mainAlphaBundle = null;
        ReturnToHost(atlas);
    }

    private void DestroyPlaceholder(UITexAtlas atlas)
    {
        DestroyTexture(atlas.Placeholder, bFromAssets: false);
        atlas.Placeholder = null;
    }

    /// <summary>Frees a queued atlas if its time has come. False when it has to stay queued, and all newer ones with it.</summary>
    private bool TrySettle(UITexAtlas? atlas)
    {
        if (atlas is not { m_nRef: 0 })
        {
            return true;
        }

        if (atlas.m_bLoading || !(Clock.Time - atlas.m_fReleaseTime > KeepTime || IsReleaseUrgent))
        {
            return false;
        }

        atlas.m_fReleaseTime = Clock.Time;
        RealReleaseMaterial(atlas);
        return true;
    }
}
