using System.Collections;

namespace VelaFramework;

// The two hidden components that give the registry its ticks and its routines.
public partial class CAtlasMng
{
    private static T CreateHost<T>(string name) where T : Behaviour
    {
        SceneObject.Find(name)?.DestroyNow();
        var host = new SceneObject(name) { HideFlags = HideFlags.HiddenAndNotSaved };
        host.MakePersistent();
        return host.AddMissingComponent<T>();
    }

    /// <summary>Creates the registry and runs its release pass.</summary>
    public sealed class CAtlasMngStart : Behaviour
    {
        internal const string HostName = "_AltasMng_Start";

        private CAtlasMng? m_pMng;

        internal static CAtlasMng CreateRegistry()
        {
            CAtlasMngStart start = ObjectRegistry.FindComponent<CAtlasMngStart>() ?? CreateHost<CAtlasMngStart>(HostName);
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
            if (m_pMng == null)
            {
                SceneObject.DestroyNow();
            }

            m_pMng?.AutoInit();
        }

        protected override void OnFixedStep() => m_pMng?.ReleaseLogic();
    }

    /// <summary>Runs the registry's loads, and removes itself when it has been idle for a second.</summary>
    public sealed class CAtlasLoader : Behaviour
    {
        private const string AtlasFolder = "HUD/Atlas/";
        private const float IdleTime = 1;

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
                    _isLowQuality = null;
                    IsLowQuality();
                }

                return s_pIns;
            }
        }

        /// <summary>Loads the configuration. One task stays counted afterwards, which keeps the loader for good.</summary>
        public void StartInit(CAtlasMng pMng, bool bReload)
        {
            m_nTaskNumb++;
            LoadAtlasCfgData(pMng, bReload);
            m_nTaskNumb++;
        }

        public void LoadAtlasCfgData(CAtlasMng pMng, bool bReLoad)
        {
            using AssetRequest request = ResourceManager.LoadAsset(AtlasFolder + "assets_all.bytes", typeof(TextAsset));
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
                Action<byte[]> read = bReLoad ? pMng.ReloadCfg : pMng.InitCfg;
                read(fileData);
            }
        }

        public void StartLoatAtlas(CAtlasMng pMng, int nAtlasID, bool bReload)
        {
            if (pMng.GetAtlasByID(nAtlasID) is { } atlas)
            {
                m_nTaskNumb++;
                StartRoutine(LoadAtlas(pMng, atlas, bReload));
            }
        }

        public void StartLoadOtherTexture(CAtlasMng pMng, string url)
        {
            m_nTaskNumb++;
            StartRoutine(Fetch(pMng, url));
        }

        public void ReleaseObj()
        {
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

        /// <summary>On a small device, the address of an archive's smaller variant, if the host knows of one.</summary>
        private static string PreferSmallVariant(CAtlasMng registry, string url)
        {
            string extension = "." + FrameworkSettings.instance.bundleExt;
            if (!IsLowQuality() || !url.EndsWith(extension, StringComparison.Ordinal))
            {
                return url;
            }

            string small = url[..^extension.Length] + "_l";
            return registry.IsHaveAsset(small[(small.LastIndexOf('/') + 1)..]) ? small + extension : url;
        }

        private IEnumerator LoadAtlas(CAtlasMng registry, UITexAtlas atlas, bool isReload)
        {
            AssetRequest main = ResourceManager.LoadAssetAsync($"{AtlasFolder}{atlas.m_szAtlasName}.png", typeof(Texture));
            yield return main;
            AssetRequest? alpha = null;
            if (atlas.HasSeparateAlpha)
            {
                alpha = ResourceManager.LoadAssetAsync($"{AtlasFolder}{atlas.m_szAtlasName}_alpha.png", typeof(Texture));
                yield return alpha;
            }

            if (main.isError)
            {
                main.Dispose();
                alpha?.Dispose();
            }
            else
            {
                atlas.DisposeRequests();
                atlas.Requests.AddRange(alpha == null ? [main] : [main, alpha]);
            }

            registry.OnQueryAtlasTex(main.asset as Texture, alpha?.asset as Texture, atlas, isReload);
            EndTask();
        }

        private IEnumerator Fetch(CAtlasMng registry, string url)
        {
            using WebRequest? request = WebRequest.IsValidUrl(url) ? WebRequest.Get(PreferSmallVariant(registry, url)) : null;
            yield return request?.Send();

            byte[] body = request is { Error: null } ? request.Bytes : [];
            AssetArchive? archive = AssetArchive.FromBytes(body);
            Texture? texture = archive == null ? Texture.Decode(body) : AssetUtility.LoadTexture(archive);
            if (texture is { Name: "" })
            {
                texture.Name = url;
            }

            registry.OnLoadOtherTexture(url, archive, texture, bFromAssets: archive != null);
            EndTask();
        }

        private void EndTask()
        {
            m_nTaskNumb--;
            m_fLastTime = Clock.Time;
        }
    }
}
