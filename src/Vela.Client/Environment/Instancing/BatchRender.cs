namespace VelaFramework;

/// <summary>
/// A scene renderer by batch groups that stays switched off: its fields only hold data, and it shows what it would need in
/// place of drawing.
/// </summary>
public sealed class BatchRender : Behaviour
{
    private const int NoticeFontSize = 20;

    private const string Notice =
        "此模块需要导入引擎的渲染包才能使用。\n"
        + "着色器需要添加变体关键字 LIGHTMAP_ON_BATCHRENDERGROUP（multi_compile）。\n"
        + "由该关键字包住的代码需要注释掉。";

    private static readonly GuiStyle NoticeStyle = GuiStyle.TextField.Copy();

    [Stored]
    public Mesh? mesh;

    [Stored]
    public Mesh? lowMesh;

    [Stored]
    public float lodDis;

    [Stored]
    public Material? material;

    [Stored]
    public bool log;

    [Stored]
    public List<LightmapTexture> lightMaps = [];

    [Stored]
    public List<SceneInfo> sceneInfoList = [];

    public BatchRendererGroup? batchRendererGroup;

    public ComputeBuffer? lightmapSTBuffer;

    public Vector4[] originLightmapST = [];

    static BatchRender() => NoticeStyle.FontSize = NoticeFontSize;

    public BatchRender() => Enabled = false;

    protected override void OnGui() => AutoGui.TextField(Notice, style: NoticeStyle);

    /// <summary>One object's material and where its light map lies.</summary>
    public sealed class ObjInfo
    {
        public Material? mtr;
        public Vector4 lightmapScaleOffset;
        public Material? cloneMaterial;
    }

    /// <summary>The objects that share a mesh, a material, a layer and a light map.</summary>
    public sealed class SceneInfo
    {
        public Mesh? mesh;
        public Material? material;
        public Material? cloneMaterial;
        public int layer;
        public int lightmapIndex = -1;
        public List<ObjInfo> objList = [];
        public int offset;
    }

    /// <summary>The three textures of one light map.</summary>
    public sealed class LightmapTexture
    {
        public Texture? lightmap;
        public Texture? lightmapDir;
        public Texture? lightmapShadowmask;
    }
}
