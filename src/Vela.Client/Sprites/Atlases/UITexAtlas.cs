namespace VelaFramework;

/// <summary>One atlas texture of the head-up display: its stored description, and the state of its load.</summary>
public sealed class UITexAtlas
{
    /// <summary>The shader of an atlas that has a second texture for its alpha.</summary>
    internal const string SplitAlphaShader = "Unlit/Transparent Colored MainAlpha";

    /// <summary>The texture files are named after it.</summary>
    public string m_szAtlasName = "Input name";

    public string m_szTexName = "";
    public string m_szShaderName = "";

    /// <summary>Made on the first query, and kept when the textures are released.</summary>
    public Material? m_material;

    public Texture? m_MainAlpha;

    /// <summary>The atlas's id, from 1; 0 until the registry has assigned one.</summary>
    public int m_nAtlasID;

    /// <summary>The queries that have not been released.</summary>
    public int m_nRef;

    /// <summary>Rises whenever the texture changes or the atlas is queued for release.</summary>
    public int m_nVersion;

    public float m_fReleaseTime;
    public bool m_bLoading;

    /// <summary>When the last load of its textures started.</summary>
    public float m_fLoadingTime;

    /// <summary>The textures are a host's, which counts one reference on each of the two resource names.</summary>
    public bool m_bAddAssetBundleRef;

    public string m_szMainResName = "";
    public string m_szAlphaResName = "";

    // Archives that a host has put here are unloaded with the textures.
    public AssetArchive? m_mainBundle;
    public AssetArchive? m_mainAlphaBundle;

    // These two are only kept for an editing tool.
    public int m_nSpriteNumb;
    public bool m_bDirty;

    /// <summary>What to call, once, when the running load ends.</summary>
    public OnLoadAtlas? m_lpOnLoadAtlas;

    private Coordinates m_Coordinates;
    private int m_PixelSize = 1;
    private bool? m_PMA;
    private int m_nTexWidth = 1;
    private int m_nTexHeight = 1;
    private bool m_bCanLOD;

    public delegate void OnLoadAtlas();

    /// <summary>The unit of an atlas's sprite rectangles.</summary>
    public enum Coordinates
    {
        Pixels,
        TexCoords,
    }

    public Texture? mainTexture => m_material.OrNull()?.MainTexture.OrNull();

    /// <summary>The texture whose alpha channel is the coverage: the separate one, or else the main one.</summary>
    public Texture? MainAlphaTexture => m_MainAlpha.OrNull() ?? mainTexture;

    public int texWidth => m_nTexWidth;

    public int texHeight => m_nTexHeight;

    public Coordinates coordinates
    {
        get => m_Coordinates;
        set => m_Coordinates = value;
    }

    public int pixelSize
    {
        get => m_PixelSize;
        set => m_PixelSize = value;
    }

    /// <summary>Judged by the shader's name. The first answer is kept, even one given before there is a material.</summary>
    public bool premultipliedAlpha =>
        m_PMA ??= m_material.Exists() && m_material.Shader.Name.Contains("Premultiplied", StringComparison.Ordinal);

    internal bool HasSeparateAlpha => m_szShaderName == SplitAlphaShader;

    /// <summary>The transparent texture that stands in until the real one arrives.</summary>
    internal Texture? Placeholder { get; set; }

    /// <summary>The handles that keep the real textures loaded.</summary>
    internal List<AssetRequest> Requests { get; } = [];

    public bool IsCanLOD() => m_bCanLOD;

    public void SetLODFlag(bool bCanLOD) => m_bCanLOD = bCanLOD;

    public void SetTextureSizeByTexture(Texture? tex) =>
        (m_nTexWidth, m_nTexHeight) = tex.Exists() ? (tex.Width, tex.Height) : (1, 1);

    /// <summary>Takes the size of the material's main texture, and the name of its shader.</summary>
    public void SetTextureSizeByMaterial(Material? mat)
    {
        SetTextureSizeByTexture(mat.OrNull()?.MainTexture);
        m_szShaderName = mat.OrNull()?.Shader.Name ?? m_szShaderName;
    }

    public void CopyFromSetting(UITexAtlas from) =>
        (m_Coordinates, m_PixelSize, m_PMA) = (from.m_Coordinates, from.m_PixelSize, from.m_PMA);

    /// <summary>Takes over the stored description of a record that was read later. The state of the load stays.</summary>
    public void AdjustAtlas(UITexAtlas other)
    {
        (m_szAtlasName, m_szTexName, m_szShaderName) = (other.m_szAtlasName, other.m_szTexName, other.m_szShaderName);
        (m_nAtlasID, m_PixelSize, m_Coordinates) = (other.m_nAtlasID, other.m_PixelSize, other.m_Coordinates);
        (m_nTexWidth, m_nTexHeight, m_bCanLOD) = (other.m_nTexWidth, other.m_nTexHeight, other.m_bCanLOD);
    }

    public void Serailize(CSerialize ar) => Exchange(new AtlasFields(ar));

    public void SerializeToTxt(SerializeText ar) => Exchange(new AtlasFields(ar));

    internal void Exchange(AtlasFields fields)
    {
        int unit = (int)m_Coordinates;
        fields.Exchange("AtlasName", ref m_szAtlasName);
        fields.Exchange("TexName", ref m_szTexName);
        fields.Exchange("Coordinates", ref unit);
        m_Coordinates = unit == 0 ? Coordinates.Pixels : Coordinates.TexCoords;
        fields.Exchange("PixelSize", ref m_PixelSize);
        fields.Exchange("texWidth", ref m_nTexWidth);
        fields.Exchange("texHeight", ref m_nTexHeight);
        if (fields.Version >= AtlasFileVersion.Ids)
        {
            fields.Exchange("AtlasID", ref m_nAtlasID);
        }

        if (fields.Version >= AtlasFileVersion.ShaderNames)
        {
            fields.Exchange("ShaderName", ref m_szShaderName);
        }

        if (fields.Version >= AtlasFileVersion.LodFlags)
        {
            fields.Exchange("CanScale", ref m_bCanLOD);
        }
    }
}
