using Vela.Client.Pipeline;

namespace VelaFramework;

/// <summary>
/// Grass round the player, drawn by GPU instancing in layers (<see cref="InstanceModule"/>), each from a command buffer of
/// its own before the UI. It publishes what the grass shaders read, and has its grass-info camera render only the
/// culling-mask pass into <see cref="GrassInfoRT"/> with <see cref="grassInfoMaterial"/>. The component enabled last is
/// <see cref="Instance"/>.
/// </summary>
public sealed partial class GrassGenerator : Behaviour
{
    /// <summary>The render queues of the first two layers' materials, so that the near layer draws before the far one.</summary>
    public static readonly int[] LayerQueues = [1998, 1999];

    private static readonly int GrassMaskId = ShaderId.Of("_GrassMask");
    private static readonly int GrassMaskBeginPointId = ShaderId.Of("_GrassMaskBeginPoint");
    private static readonly int GrassInfoTexId = ShaderId.Of("_GrassInfoTex");
    private static readonly int InteractiveGrassId = ShaderId.Of("_InteractiveGrass");
    private static readonly int FireGrassTextureId = ShaderId.Of("_fireGrassTexture");
    private static readonly int LastPlayerPosId = ShaderId.Of("_LastPlayerPos");
    private static readonly int PlayerPositionId = ShaderId.Of("_PlayerPosition");
    private static readonly int PlayerDirId = ShaderId.Of("_PlayerDir");

    // Closer than this counts as the same place, as for the engine's vector comparison.
    private const float SamePlaceSquared = 1e-10f;

    private static bool isMaskGening;

    private static GrassGenerator? _instance;

    /// <summary>A request, honoured on the next frame, to publish the grass values again and rebuild every layer.</summary>
    public bool isForceUpdate;

    /// <summary>Draws every direction to the full radius.</summary>
    [Stored] public bool isShowAll;

    [Stored] public Transform? PlayerPos;

    [Stored] public GrassRenderParam renderParam = new();

    [Stored] public Camera? grassInfoCameras;

    [Stored] public RenderTexture? GrassInfoRT;

    [Stored] public Material? grassInfoMaterial;

    /// <summary>Whether the layers draw from GPU buffers (true) or from batches of matrices; given to each when enabled.</summary>
    [Stored] public bool Indirect = true;

    /// <summary>The player's position when it was last published, in the true world.</summary>
    public Vector3 mLastPlayerPos;

    [Stored] public RenderTexture? InteractiveGrassTexture;

    [Stored] public RenderTexture? fireGrassTexture;

    /// <summary>Red below one half keeps a cell bare; one texel a cell from the scene's begin point.</summary>
    [Stored] public Texture? grassMask;

    [Stored] public GrassMaskGen? grassMaskGen;

    public GrassMaskGen.SceneInfo? sceneInfo;

    [Stored] public InstanceModule[] IMs = [];

    public static GrassGenerator? Instance => _instance.OrNull();

    /// <summary>Whether grass can be drawn: every device of ours instances, so it hangs on the effect profile alone.</summary>
    public static bool IsSupport => KesRenderPipeline.asset?.effectSetting is not { isGrassOpen: false };

    /// <summary>Mask-generation mode, which widens the cells of every layer; a change rebuilds them on the next frame.</summary>
    public static bool IsMaskGening
    {
        get => isMaskGening;
        set
        {
            if (value == isMaskGening)
            {
                return;
            }

            isMaskGening = value;
            if (Instance is { } live)
            {
                live.isForceUpdate = true;
            }
        }
    }

    public void Init(Transform player) => PlayerPos = player;

    /// <summary>Has the grass-info camera run the special-camera pass alone.</summary>
    public void OnCreateRenderPipeline(ref ContextStatus status, Camera camera)
    {
        if (grassInfoCameras.OrNull() is { } infoCamera && camera == infoCamera)
        {
            status.renderingSpecialCamera = true;
            status.rendering3DScene = false;
            status.renderingUI = false;
        }
    }

    /// <summary>Points the culling-mask pass of whichever camera draws it at the grass-info texture and material.</summary>
    public void OnRenderCullMaskPass(ref ContextStatus status, ref DrawSettings ds, Camera camera)
    {
        camera.TargetTexture = GrassInfoRT.OrNull();
        ds.OverrideMaterial = grassInfoMaterial.OrNull();
    }

    protected override void OnEnable()
    {
        if (!IsSupport)
        {
            SceneObject.IsActive = false;
            return;
        }

        sceneInfo = grassMaskGen.OrNull()?.GetSceneInfo(Scene.Active.Name) ?? new GrassMaskGen.SceneInfo { sceneName = Scene.Active.Name };
        SubscribeHooks();
        renderParam.Init();
        TakeInteractionTwin();
        _instance = this;
        TakeFireTwin();
        PublishTextures();
        GrassFXTr = skillGrassFX.OrNull();
        GrassFX = GrassFXTr?.GetComponent<ParticleSystem>();
        InitializeLayers();
        ClearFireEffect();
    }

    protected override void OnFrame()
    {
        if (PlayerPos.OrNull() is { } player)
        {
            Interact(player);
        }

        if (isForceUpdate)
        {
            renderParam.Init();
        }

        foreach (InstanceModule layer in IMs)
        {
            layer.Update(isForceUpdate);
        }

        isForceUpdate = false;
    }

    protected override void OnDisable()
    {
        UnsubscribeHooks();
        if (_instance == this)
        {
            _instance = null;
        }

        foreach (InstanceModule layer in IMs)
        {
            layer.Destroy();
        }

        ReleaseTwins();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private void SubscribeHooks()
    {
        UnsubscribeHooks();
        KesRenderPipeline.OnCreateContexCallBack += OnCreateRenderPipeline;
        DrawCullingMaskPass.OnRenderCullMaskPass += OnRenderCullMaskPass;
    }

    private void UnsubscribeHooks()
    {
        KesRenderPipeline.OnCreateContexCallBack -= OnCreateRenderPipeline;
        DrawCullingMaskPass.OnRenderCullMaskPass -= OnRenderCullMaskPass;
    }

    private void PublishTextures()
    {
        ShaderGlobals.SetTexture(InteractiveGrassId, InteractiveGrassTexture.OrNull());
        ShaderGlobals.SetTexture(FireGrassTextureId, fireGrassTexture.OrNull());
        // Without a mask the grass grows everywhere, where an empty texture would read bare ground.
        ShaderGlobals.SetTexture(GrassMaskId, grassMask.OrNull() ?? Texture.White);
        ShaderGlobals.SetVector(GrassMaskBeginPointId, new Vector4(sceneInfo!.grassBeginPoint, 0));
        ShaderGlobals.SetTexture(GrassInfoTexId, GrassInfoRT.OrNull());
    }

    private void InitializeLayers()
    {
        for (int index = 0; index < IMs.Length; index++)
        {
            IMs[index].Indirect = Indirect;
            IMs[index].Initialization(index);
        }

        for (int index = 0; index < Math.Min(IMs.Length, LayerQueues.Length); index++)
        {
            if (IMs[index].InstanceMaterial.OrNull() is { } material)
            {
                material.Queue = LayerQueues[index];
            }
        }
    }

    /// <summary>
    /// Tells the grass shaders where the player stands and faces, so that they centre the layers there. Like every position
    /// that the grass publishes it is of the true world, so that the grass holds still when the floating origin shifts.
    /// </summary>
    private void PublishPlayer(Transform player)
    {
        Vector3 position = WorldBasePositionManager.TruePosition(player.Position);
        if (Vector3.DistanceSquared(position, mLastPlayerPos) < SamePlaceSquared)
        {
            return;
        }

        ShaderGlobals.SetVector(LastPlayerPosId, new Vector4(mLastPlayerPos, 0));
        ShaderGlobals.SetVector(PlayerPositionId, new Vector4(position, 0));
        ShaderGlobals.SetVector(PlayerDirId, new Vector4(player.Forward, 0));
        mLastPlayerPos = position;
    }
}
