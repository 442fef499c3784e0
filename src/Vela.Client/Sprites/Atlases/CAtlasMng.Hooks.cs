using System.Collections;

namespace VelaFramework;

// The hyperlink material, and the places where a host or an editor can step in.
public partial class CAtlasMng
{
    public GetResURL? m_lpGetUIResURL;
    public GetResURL? m_lpGetUIResPath;
    public LPFuncDownUITexture? m_lpFuncDownUITexture;
    public LPFuncGetLoadTexture? m_lpFuncGetLoadTexture;
    public LPFuncAddTextureRef? m_lpFuncAddTextureRef;
    public IsHaveAssetFunc? m_pHaveAssetFunc;

    private Material? m_hyperlinkMat;
    private int m_hyperlinkMatRef;

    public delegate string GetResURL(string szAssetsName);

    public delegate IEnumerator? LPFuncDownUITexture(string szMainResName, string szAlphaResName);

    public delegate Texture? LPFuncGetLoadTexture(string szResName);

    public delegate void LPFuncAddTextureRef(string szResName, int nChange, bool bImmRelease);

    public delegate bool IsHaveAssetFunc(string szFileName);

    public static string GetTargetPlatName() => Platform.name switch
    {
        "Android" => "Android",
        "iOS" => "Ios",
        _ => "Windows",
    };

    public static string GetStreamAssetsURL(string szFileName) =>
        $"{Application.InstalledDataPath}/{GetTargetPlatName()}/{szFileName}";

    /// <summary>The material that underlines every hyperlink, made on first use.</summary>
    public Material GetHypelinkMaterial() =>
        m_hyperlinkMat = m_hyperlinkMat.OrNull() ?? new Material(ShaderEx.Find("Unlit/FillSolid"));

    /// <summary>The hyperlink material, which lives until each such query has been released.</summary>
    public Material QueryHypelinkMaterial()
    {
        m_hyperlinkMatRef++;
        return GetHypelinkMaterial();
    }

    public void ReleaseHypelinkMaterial()
    {
        if (--m_hyperlinkMatRef == 0)
        {
            m_hyperlinkMat?.DestroyNow();
            m_hyperlinkMat = null;
        }
    }

    public void SetUIResURLFunc(GetResURL? func) => m_lpGetUIResURL = func;

    public void SetUIResPathFunc(GetResURL? func) => m_lpGetUIResPath = func;

    public void SetDownUITextureFunc(LPFuncDownUITexture? func) => m_lpFuncDownUITexture = func;

    public void SetGetLoadTextureFunc(LPFuncGetLoadTexture? func) => m_lpFuncGetLoadTexture = func;

    public void SetFuncAddTextureRef(LPFuncAddTextureRef? func) => m_lpFuncAddTextureRef = func;

    public void SetFindFunc(IsHaveAssetFunc? func) => m_pHaveAssetFunc = func;

    public string GetUIResURL(string szAssetsName) => m_lpGetUIResURL != null && m_nLoadNumb > 0
        ? m_lpGetUIResURL(szAssetsName)
        : GetStreamAssetsURL(szAssetsName.ToLowerInvariant());

    public bool IsHaveAsset(string szResName) => m_pHaveAssetFunc?.Invoke(szResName) ?? false;

    /// <summary>Whether queries load through the host's functions. They never do; a host starts those routines itself.</summary>
    public bool IsInitAssetManager() => false;

    public bool IsForceOneTexture() => false;

    public void OnAtlasLoad(int nAtlasID)
    {
    }

    // An editor's registry overrides the rest. At run time the configuration cannot be changed.
    public virtual bool IsEditorMode() => false;

    public virtual void SaveAltasCfg()
    {
    }

    public virtual bool DeleteSprite(List<string> nameListe) => true;

    public virtual Color GetAtlasPixelBilinear(int nAtlasID, float fu, float fv) => Color.White;
}
