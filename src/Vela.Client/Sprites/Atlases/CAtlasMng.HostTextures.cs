using System.Collections;

namespace VelaFramework;

// Textures that a host downloads, hands out and counts through the replaceable functions. They are never destroyed here.
public partial class CAtlasMng
{
    /// <summary>Ends an atlas's load with the host's textures of those names. An empty alpha name means none.</summary>
    public void OnQueryAtlasTexByAssetBundle(string szMainResName, string szAlphaResName, UITexAtlas atlas, bool bReload)
    {
        Texture? main = HasMaterial(atlas) ? BorrowFromHost(szMainResName) : null;
        Texture? alpha = main != null ? BorrowFromHost(szAlphaResName) : null;
        if (main != null)
        {
            // Only now that the new references are held, or the host could unload a texture that stays in use.
            GiveBackTextures(atlas);
            atlas.m_bAddAssetBundleRef = true;
            (atlas.m_szMainResName, atlas.m_szAlphaResName) = (szMainResName, alpha != null ? szAlphaResName : "");
        }

        OnQueryAtlasTex(main, alpha, atlas, bReload);
    }

    /// <summary>Ends the fetch of a URL with the host's texture of that name.</summary>
    public void OnLoadOtherTextureByAssetBundle(string url, string szResName)
    {
        Texture? texture = BorrowFromHost(szResName);
        EndFetch(url, new CUITextureCache { m_tex = texture, m_bQueryAssetBundleRef = texture != null, m_szResName = szResName });
    }

    /// <summary>The host's texture, with one more reference counted on it; null when the host has none.</summary>
    private Texture? BorrowFromHost(string name)
    {
        Texture? texture = name.Length > 0 ? m_lpFuncGetLoadTexture?.Invoke(name).OrNull() : null;
        if (texture != null)
        {
            m_lpFuncAddTextureRef?.Invoke(name, 1, false);
        }

        return texture;
    }

    private void ReturnToHost(UITexAtlas atlas)
    {
        if (atlas.m_bAddAssetBundleRef)
        {
            (string main, string alpha) = (atlas.m_szMainResName, atlas.m_szAlphaResName);
            (atlas.m_bAddAssetBundleRef, atlas.m_szMainResName, atlas.m_szAlphaResName) = (false, "", "");
            DropHostReference(main);
            DropHostReference(alpha);
        }
    }

    private void DropHostReference(string name)
    {
        if (name.Length > 0)
        {
            m_lpFuncAddTextureRef?.Invoke(name, -1, true);
        }
    }

    public sealed partial class CAtlasLoader
    {
        private const string HostAtlasPrefix = "res_texture_";

        /// <summary>A routine that has the host download an atlas's textures, and then puts them on the atlas.</summary>
        public IEnumerator LoadAtlasMaterialByBundle(CAtlasMng pMng, int nAtlasID, bool bReload)
        {
            if (pMng.GetAtlasByID(nAtlasID) is not { } atlas)
            {
                yield break;
            }

            string NameOf(string name) => atlas.IsCanLOD() ? PreferSmallVariant(pMng, name) : name;
            string main = NameOf(HostAtlasPrefix + atlas.m_szAtlasName);
            string alpha = atlas.HasSeparateAlpha ? NameOf($"{HostAtlasPrefix}{atlas.m_szAtlasName}_alpha") : "";

            atlas.m_fLoadingTime = BeginTask();
            pMng.PrepareMaterial(atlas);
            yield return pMng.m_lpFuncDownUITexture?.Invoke(main, alpha);
            pMng.OnQueryAtlasTexByAssetBundle(main, alpha, atlas, bReload);
            EndTask();
        }

        /// <summary>A routine that has the host download the resource that a URL's file is named after.</summary>
        public IEnumerator LoadOtherTextureByAssetBundle(CAtlasMng pMng, string url)
        {
            BeginTask();
            string name = PreferSmallVariant(pMng, Path.GetFileNameWithoutExtension(url));
            yield return pMng.m_lpFuncDownUITexture?.Invoke(name, "");
            pMng.OnLoadOtherTextureByAssetBundle(url, name);
            EndTask();
        }
    }
}
