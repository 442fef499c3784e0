namespace Vela.Client.Pipeline;

/// <summary>The state of one camera for one frame. Hooks and passes get it by reference.</summary>
public struct ContextStatus()
{
    /// <summary>The camera's place among all cameras, sorted by depth.</summary>
    public int cameraIndex;
    public bool needReBuildLut = true;

    /// <summary>The camera starts a new picture instead of drawing over the one before.</summary>
    public bool isBaseCamera;

    // Which pass lists run.
    public bool rendering3DScene;
    public bool renderingUI;
    public bool renderingSpecialCamera;

    public bool copyColorRt;
    public bool copyDepth;
    public bool enableShadowMap;

    /// <summary>The camera has a target texture.</summary>
    public bool renderToRt;
    public float renderScale;
    public Rect pixelRect;

    /// <summary>An index into the visible lights.</summary>
    public int mainLightIndex;
    public int additionalLightsCount;
    public Matrix4 viewMatrix;
    public Matrix4 projectionMatrix;

    /// <summary>Set by culling, which comes after the frame-state hook and before every pass.</summary>
    public CullingResults cullingResults = null!;
    public KesPipelineEffectProfile? effectSetting;
    public CullingParameters cullingParameters;

    /// <summary>Describes the camera's colour target; every other target of the camera starts from it.</summary>
    public TargetDescriptor targetDescriptor;
    public TargetId bloomRTId;

    /// <summary>Nothing sets it.</summary>
    public TargetId sunShaftRtId;

    /// <summary>Describes a target for an effect: one sample, with the sides halved a number of times.</summary>
    internal readonly TargetDescriptor EffectTarget(PixelFormat format, int downSample = 0) => targetDescriptor with
    {
        Width = targetDescriptor.Width >> downSample,
        Height = targetDescriptor.Height >> downSample,
        Format = format,
        DepthBits = 0,
        Samples = 1,
        IsMemoryless = false,
    };
}
