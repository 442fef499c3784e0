/*
 * Gives the registry two persistent, hidden scene components, since CAtlasMng is a plain class
 * without frame steps or routines. CAtlasMngStart creates or adopts the single registry and drives
 * ReleaseLogic on each fixed step. CAtlasLoader runs configuration, atlas and URL loads, through
 * the host when the registry reports an asset manager and otherwise from resources or the web.
 * Each load is bracketed by BeginTask and EndTask, whose count decides when the loader may go, and
 * hands its result back to the registry, which ends the wait.
 */
using System.Collections;

namespace VelaFramework;

// The two hidden components that give the registry its ticks and its routines.
public partial class CAtlasMng
{
    private static T CreateHost<T>(string name) where T : Behaviour
    {
        // An object left under this name goes first, and at once, so lookups by name cannot find
        // the old one beside the new.
        SceneObject.Find(name)?.DestroyNow();
        var host = new SceneObject(name) { HideFlags = HideFlags.HiddenAndNotSaved };
        host.MakePersistent();
        return host.AddMissingComponent<T>();
    }

    /// <summary>Creates the registry and runs its release pass.</summary>
    public sealed class CAtlasMngStart : Behaviour
    {
        /// <summary>
        /// OnApplicationQuit finds the object to destroy by this same name.
        /// </summary>
        internal const string HostName = "_AltasMng_Start";

        private CAtlasMng? m_pMng;

        internal static CAtlasMng CreateRegistry()
        {
            CAtlasMngStart start = ObjectRegistry.FindComponent<CAtlasMngStart>() ?? CreateHost<CAtlasMngStart>(HostName);
            // The assignment keeps an existing registry, including one that OnCreate may have made
            // while the component was being added.
            return start.m_pMng = s_pAltasMng ??= new CAtlasMng();
        }

        protected override void OnCreate()
        {
            if (s_pAltasMng == null)
            {
                m_pMng = s_pAltasMng = new CAtlasMng();
            }
        }

        protected override void OnFirstFrame()
        {
            // Still null only if another registry existed when this component was created and
            // CreateRegistry did not choose it; such a duplicate removes itself.
            if (m_pMng == null)
            {
                SceneObject.DestroyNow();
            }

            m_pMng?.AutoInit();
        }

        protected override void OnFixedStep() => m_pMng?.ReleaseLogic();
    }

    /// <summary>Runs the registry's loads, and removes itself when it has been idle for a second.</summary>
    public sealed partial class CAtlasLoader : Behaviour
    {
        private const string AtlasFolder = "HUD/Atlas/";
        private const string SmallVariantSuffix = "_l";
        private const float IdleTime = 1;

        /// <summary>A small file can unfold into a gigabyte of texels, and a URL may come from another player.</summary>
        private const int LargestFetchedSide = 8192;

        private static CAtlasLoader? s_pIns;

        private float m_fLastTime;
        private int m_nTaskNumb;

        public static CAtlasLoader instance
        {
            get
            {
                if (!s_pIns.Exists())
                {
                    s_pIns = CreateHost<CAtlasLoader>("_AltasMng_Loader");
                    // Discards any earlier SetQuality choice, so the mode is derived from the
                    // device's memory again.
                    _isLowQuality = null;
                    IsLowQuality();
                }

                return s_pIns;
            }
        }

        /// <summary>When the last task started.</summary>
        public float m_fStart { get; private set; }

        /// <summary>Loads the configuration. One task stays counted afterwards, which keeps the loader for good.</summary>
        public void StartInit(CAtlasMng pMng, bool bReload)
        {
            // Matched by the EndTask in LoadAtlasCfgData. On a fresh loader the count goes 0, 1,
            // 0, and then 1 for good.
            BeginTask();
            LoadAtlasCfgData(pMng, bReload);
            BeginTask();
        }

        public void LoadAtlasCfgData(CAtlasMng pMng, bool bReLoad)
        {
            using AssetRequest request = ResourceManager.LoadAsset(AtlasFolder + "assets_all.bytes", typeof(TextAsset));
            // Called even without bytes, because InitCfg also clears m_bLoadingCfg, without which
            // FirstLod would start no further load.
            pMng.InitCfg((request.res as TextAsset)?.GetBytes());
            EndTask();
        }

        /// <summary>Reads the configuration out of a finished request for an archive.</summary>
        public void TryLoadUICfgData(CAtlasMng pMng, WebRequest request, bool bReLoad)
        {
            if (request.Error != null)
            {
                Log.Error($"{request.Url} {request.Error}");
            }
            else if (AssetUtility.LoadBinText(out byte[]? fileData, AssetArchive.FromBytes(request.Bytes)))
            {
                // InitCfg reads only while no atlas is known; ReloadCfg merges, and only a
                // configuration with a higher file version.
                Action<byte[]> read = bReLoad ? pMng.ReloadCfg : pMng.InitCfg;
                read(fileData);
            }
        }

        public void StartLoatAtlas(CAtlasMng pMng, int nAtlasID, bool bReload) => StartRoutine(
            pMng.IsInitAssetManager() ? LoadAtlasMaterialByBundle(pMng, nAtlasID, bReload) : LoadAtlas(pMng, nAtlasID, bReload));

        public void StartLoadOtherTexture(CAtlasMng pMng, string url) =>
            StartRoutine(pMng.IsInitAssetManager() ? LoadOtherTextureByAssetBundle(pMng, url) : Fetch(pMng, url));

        public void ReleaseObj()
        {
            // Cleared first, so the next use of instance builds a new loader.
            s_pIns = null;
            SceneObject.DestroyNow();
        }

        protected override void OnFixedStep()
        {
            if (m_nTaskNumb == 0 && Clock.Time - m_fLastTime > IdleTime)
            {
                ReleaseObj();
            }
        }

        protected override void OnQuit() => ReleaseObj();

        /// <summary>On a small device, the name of a resource's smaller variant, if the host knows of one.</summary>
        private static string PreferSmallVariant(CAtlasMng registry, string name) =>
            IsLowQuality() && registry.IsHaveAsset(name + SmallVariantSuffix) ? name + SmallVariantSuffix : name;

        /// <summary>
        /// With the extension "ab", "x/icon.ab" becomes "x/icon_l.ab" if the small variant is
        /// chosen. The host is asked about the bare name "icon", and a URL with another ending is
        /// left unchanged.
        /// </summary>
        private static string AddressToFetch(CAtlasMng registry, string url)
        {
            string extension = "." + FrameworkSettings.instance.bundleExt;
            int nameStart = url.LastIndexOf('/') + 1;
            return url.AsSpan(nameStart).EndsWith(extension, StringComparison.Ordinal)
                ? url[..nameStart] + PreferSmallVariant(registry, url[nameStart..^extension.Length]) + extension
                : url;
        }

        private IEnumerator LoadAtlas(CAtlasMng registry, int atlasId, bool isReload)
        {
            // Leaves before BeginTask, so the task count stays balanced.
            if (registry.GetAtlasByID(atlasId) is not { } atlas)
            {
                yield break;
            }

            atlas.m_fLoadingTime = BeginTask();
            AssetRequest main = ResourceManager.LoadAssetAsync($"{AtlasFolder}{atlas.m_szAtlasName}.png", typeof(Texture));
            yield return main;
            AssetRequest? alpha = null;
            if (atlas.HasSeparateAlpha)
            {
                alpha = ResourceManager.LoadAssetAsync($"{AtlasFolder}{atlas.m_szAtlasName}_alpha.png", typeof(Texture));
                yield return alpha;
            }

            // Without a main texture the alpha is dropped too, and the atlas keeps the requests it
            // already holds.
            if (main.isError)
            {
                main.Dispose();
                alpha?.Dispose();
            }
            else
            {
                // The old requests are given up only now that their replacement has loaded. The
                // new ones stay undisposed on the atlas, which keeps the textures loaded until
                // GiveBackTextures.
                registry.GiveBackTextures(atlas);
                atlas.Requests.AddRange(alpha == null ? [main] : [main, alpha]);
            }

            // Needed after a failure as well: it clears m_bLoading and calls the waiting
            // callbacks. Otherwise later queries would join a load that never ends.
            registry.OnQueryAtlasTex(main.asset as Texture, alpha?.asset as Texture, atlas, isReload);
            EndTask();
        }

        private IEnumerator Fetch(CAtlasMng registry, string url)
        {
            BeginTask();
            using WebRequest? request = WebRequest.IsValidUrl(url) ? WebRequest.Get(AddressToFetch(registry, url)) : null;
            yield return request?.Send();

            // An invalid URL or a failed request gives an empty body and carries on, so that the
            // registry still hears of the end.
            byte[] body = request is { Error: null } ? request.Bytes : [];
            AssetArchive? archive = AssetArchive.FromBytes(body);
            Texture? texture = archive == null ? Texture.Decode(body, LargestFetchedSide) : AssetUtility.LoadTexture(archive);
            if (texture is { Name: "" })
            {
                texture.Name = url;
            }

            // Reports the URL as queried, not the address fetched, because the cache is keyed by
            // it. The archive goes along since the texture lives in it and the cache unloads both.
            registry.OnLoadOtherTexture(url, archive, texture, bFromAssets: archive != null);
            EndTask();
        }

        /// <returns>The time now.</returns>
        private float BeginTask()
        {
            m_nTaskNumb++;
            return m_fStart = Clock.Time;
        }

        private void EndTask()
        {
            // Each BeginTask needs exactly one EndTask, or the count misses zero and the loader is
            // not removed. The idle second runs from the latest end.
            m_nTaskNumb--;
            m_fLastTime = Clock.Time;
        }
    }
}
