namespace VelaFramework;

// Textures that are fetched by URL, each with a count of its own.
public partial class CAtlasMng
{
    private const float PauseAfterSceneSwitch = 60;

    /// <summary>From this many entries on, the low-memory mode frees every unused one.</summary>
    private const int LowMemoryCacheSize = 3;

    private readonly Dictionary<string, CUITextureCache> m_TexCache = [];
    private string m_szLoadingUrl = "";

    /// <param name="tex">The fetched texture, or the placeholder when the fetch failed.</param>
    /// <param name="bDelayLoad">True only for a texture that has just arrived: false for a cached one and for a failure.</param>
    public delegate void OnLoadNetTexture(string url, Texture? tex, bool bDelayLoad);

    /// <summary>Takes a reference on a URL's texture, and gives what to show for now. A failed fetch is tried again.</summary>
    public Texture? QueryNetTexture(string url, OnLoadNetTexture? pOnLoadFunc, int callIndex = 0)
    {
        if (!m_TexCache.TryGetValue(url, out CUITextureCache? entry))
        {
            m_TexCache.Add(url, entry = new CUITextureCache { m_fTime = Clock.Time });
        }

        entry.m_nRef++;
        if (entry.m_bValidTexture)
        {
            pOnLoadFunc?.Invoke(url, entry.m_tex, false);
            return entry.m_tex;
        }

        entry.m_pOnLoadFunc += pOnLoadFunc;
        if (!entry.m_bLoading)
        {
            FreeFetched(entry);
            entry.m_tex = entry.m_defTex ??= CreateDefaultTexture();
            entry.m_bLoading = true;
            CAtlasLoader.instance.StartLoadOtherTexture(this, url);
        }

        return entry.m_tex;
    }

    /// <param name="bImmRelease">Frees the texture at once if this was the last reference.</param>
    public void ReleaseNetTexture(string url, bool bImmRelease)
    {
        if (!m_TexCache.TryGetValue(url, out CUITextureCache? entry))
        {
            return;
        }

        entry.m_nRef--;
        entry.m_fTime = Clock.Time;
        if (bImmRelease && entry.m_nRef == 0)
        {
            ImmReleaseCacheTexture(entry);
            m_TexCache.Remove(url);
        }
    }

    /// <summary>Ends the fetch of a URL. The cache takes over the texture and the archive it lives in.</summary>
    public void OnLoadOtherTexture(string url, AssetArchive? bundle, Texture? tex, bool bFromAssets) =>
        EndFetch(url, new CUITextureCache { m_mainBundle = bundle, m_tex = tex.OrNull(), m_bFromAssets = bFromAssets });

    /// <summary>Fetches the picture for the next loading screen. It replaces the current one once it has arrived.</summary>
    public void PrepareLoadingTexture(string? url)
    {
        url ??= "";
        if (url != m_szLoadingUrl)
        {
            QueryNetTexture(url, OnLoadLoadingTexture);
        }
    }

    public void OnLoadLoadingTexture(string url, Texture? tex, bool bDelayLoad)
    {
        if (tex == null || m_TexCache.GetValueOrDefault(url) is { m_bValidTexture: false })
        {
            ReleaseNetTexture(url, bImmRelease: false);
            return;
        }

        if (m_szLoadingUrl.Length > 0)
        {
            ReleaseNetTexture(m_szLoadingUrl, bImmRelease: false);
        }

        m_szLoadingUrl = url;
    }

    public string GetCurrentLoadingUrl() => m_szLoadingUrl;

    /// <summary>Frees the unused URL textures that are old enough, or all of them on a scene switch.</summary>
    public void ReleaseTextureCache(bool bSwitchScene)
    {
        bool freesAll = bSwitchScene || (IsLowQuality() && m_TexCache.Count >= LowMemoryCacheSize);
        foreach ((string url, CUITextureCache entry) in m_TexCache)
        {
            if (entry is { m_nRef: 0, m_bLoading: false } && (freesAll || Clock.Time - entry.m_fTime > KeepTime))
            {
                ImmReleaseCacheTexture(entry);
                m_TexCache.Remove(url);
            }
        }
    }

    public void ImmReleaseCacheTexture(CUITextureCache pTexCache)
    {
        FreeFetched(pTexCache);
        DestroyTexture(pTexCache.m_defTex, bFromAssets: false);
        pTexCache.m_tex = pTexCache.m_defTex = null;
    }

    /// <summary>Frees every unused URL texture, and spares the atlases for a minute: the next scene may want them.</summary>
    public void OnSwitchScene()
    {
        m_fNextUpdateTime = Clock.Time + PauseAfterSceneSwitch;
        ReleaseTextureCache(bSwitchScene: true);
    }

    private void EndFetch(string url, CUITextureCache arrival)
    {
        if (m_TexCache.TryAdd(url, arrival))
        {
            // It was released meanwhile; the next pass frees it.
            return;
        }

        CUITextureCache entry = m_TexCache[url];
        if (entry.m_bValidTexture)
        {
            // Released and queried again during the fetch, so two were under way. Callers already hold the first result.
            FreeFetched(arrival);
            return;
        }

        FreeFetched(entry);
        entry.TakeOver(arrival);
        OnLoadNetTexture? waiting = entry.m_pOnLoadFunc;
        entry.m_pOnLoadFunc = null;
        foreach (OnLoadNetTexture callback in Delegate.EnumerateInvocationList(waiting))
        {
            Log.Guard(() => callback(url, entry.m_tex, entry.m_bValidTexture));
        }
    }

    private void FreeFetched(CUITextureCache entry)
    {
        if (entry.m_bQueryAssetBundleRef)
        {
            (entry.m_bQueryAssetBundleRef, entry.m_tex) = (false, entry.m_defTex);
            DropHostReference(entry.m_szResName);
        }
        else if (entry.m_tex != entry.m_defTex)
        {
            DestroyTexture(entry.m_tex, entry.m_bFromAssets);
        }

        entry.m_mainBundle?.Unload();
        entry.m_mainBundle = null;
    }

    /// <summary>The texture of one URL.</summary>
    public sealed class CUITextureCache
    {
        /// <summary>What is handed out: the fetched texture or the placeholder.</summary>
        public Texture? m_tex;

        /// <summary>The placeholder.</summary>
        public Texture? m_defTex;

        /// <summary>When it was first queried or last released.</summary>
        public float m_fTime;

        public int m_nRef;
        public bool m_bLoading;
        public bool m_bValidTexture;
        public bool m_bFromAssets;

        /// <summary>The texture is a host's, which counts one reference on <see cref="m_szResName"/>.</summary>
        public bool m_bQueryAssetBundleRef;

        public string m_szResName = "";
        public AssetArchive? m_mainBundle;
        public OnLoadNetTexture? m_pOnLoadFunc;

        /// <summary>Ends the wait with what a fetch brought, or with the placeholder if that was no texture.</summary>
        internal void TakeOver(CUITextureCache arrival)
        {
            (m_tex, m_bValidTexture, m_bLoading) = (arrival.m_tex ?? m_defTex, arrival.m_tex != null, false);
            (m_mainBundle, m_bFromAssets) = (arrival.m_mainBundle, arrival.m_bFromAssets);
            (m_bQueryAssetBundleRef, m_szResName) = (arrival.m_bQueryAssetBundleRef, arrival.m_szResName);
        }
    }
}
