namespace Vela.Client.Models;

/// <summary>
/// Animates its renderer's shader properties over an effect's life through one property block, so the shared
/// material stays as it is. It hides the renderer while the delay runs and when a life that does not loop ends, and it
/// can face the camera. The renderer's sorting order is <see cref="m_SortingOrder"/>, given once, at the first start;
/// a sorting-order component elsewhere writes the field and the renderer together after that.
/// </summary>
public sealed partial class CustomPlayEffects : WaitAgaindUpdate
{
    /// <summary>How the effect turns.</summary>
    public enum RendererMode
    {
        /// <summary>It keeps the orientation that it has.</summary>
        Mesh = 0,

        /// <summary>It takes the camera's orientation, rolled by <see cref="billboardRotation"/>.</summary>
        Billboard = 1,

        /// <summary>It lies along its parent's forward axis and turns about it to face the camera.</summary>
        StretchedBillboard = 2,
    }

    /// <summary>Shader property ids by name, shared by every effect player.</summary>
    public static readonly Dictionary<string, int> fresnelColorID = [];

    private PropertyBlock? propertyBlock;

    /// <summary>For a UI effect, the layers that its camera must draw; 0 means the effect's own layer.</summary>
    [Stored] public int uiLayerMask;

    /// <summary>The renderer to drive; without one, the renderer on this object is taken when the effect starts.</summary>
    [Stored] public Renderer? mRenderer;

    /// <summary>The effect lives under a canvas, whose camera it faces.</summary>
    [Stored] public bool isUI;

    [Stored] public List<CustomPlayEffectsMaterialFloat> allFloat = [];
    [Stored] public List<CustomPlayEffectsMaterialRange> allRange = [];
    [Stored] public List<CustomPlayEffectsMaterialVector> allVector = [];
    [Stored] public List<CustomPlayEffectsMaterialColor> allColor = [];
    [Stored] public List<CustomPlayEffectsMaterialTexture> allTexture = [];

    /// <summary>The renderer's sorting order, which this applies once. See the class's remarks.</summary>
    [Stored] public int m_SortingOrder;

    [Stored] public RendererMode m_RendererMode;

    /// <summary>Degrees of roll about the view direction in <see cref="RendererMode.Billboard"/> mode.</summary>
    [Stored] public float billboardRotation;

    /// <summary>Kept with the template for the authoring tools; the player does not read it.</summary>
    [Stored] public Vector3 stretchedBillboardAddRotation = new(90, 0, 0);

    /// <inheritdoc cref="stretchedBillboardAddRotation"/>
    [Stored] public Vector3 stretchedBillboardRotationAxis = Vector3.UnitX;

    /// <summary>The open items with a property, in the order of the lists; fixed at the first start.</summary>
    public CustomPlayEffectsMateriaItem[] allItem = [];

    public bool isStart;

    private bool _toldOfMissingRenderer;

    public PropertyBlock PropertyBlock => propertyBlock ??= new PropertyBlock();

    public RendererMode rendererMode => m_RendererMode;

    private Renderer? LiveRenderer => mRenderer.OrNull();

    /// <summary>The id of a shader property, from the shared map.</summary>
    public static int PropertyId(string name)
    {
        if (!fresnelColorID.TryGetValue(name, out int id))
        {
            fresnelColorID[name] = id = ShaderId.Of(name);
        }

        return id;
    }

    public override void OnStart()
    {
        FindRenderer();
        if (isStart)
        {
            return;
        }

        isStart = true;
        WarnOfEmptyLife();
        LiveRenderer?.SortingOrder = m_SortingOrder;
        func = WaitStep;
        allItem = [.. ResolveItems()];
        AgainPlay();
    }

    public override void AgainPlay()
    {
        // The renderer is looked for first, so that one added after the first start is shown as well.
        FindRenderer();
        isRun = true;
        if (m_Delay > 0)
        {
            func = WaitStep;
        }
        else
        {
            LiveRenderer?.Enabled = true;
            func = RunStep;
        }

        SetTimeZero();
        foreach (CustomPlayEffectsMateriaItem item in allItem)
        {
            item.Start(PropertyBlock);
        }

        LiveRenderer?.SetPropertyBlock(PropertyBlock);
        OnUpdate(0);
    }

    /// <summary>Goes back to the start of the current phase, as the transform player does when it stops.</summary>
    public void NowDisable()
    {
        SetTimeZero();
        func?.Invoke(0);
    }

    protected override void OnEnable()
    {
        if (isStart)
        {
            AgainPlay();
        }
        else
        {
            OnStart();
        }
    }

    protected override void OnFrame() => OnUpdate(Clock.DeltaTime);

    protected override void OnDisable()
    {
        NowDisable();
        End();
        RestoreMaterialValues();
    }

    protected override void OnDestroy()
    {
        End();
        RestoreMaterialValues();
    }

    protected override void Wait() => LiveRenderer?.Enabled = false;

    protected override void EndWait()
    {
        UpdateRun(0);
        // A delay that overshot a whole life that does not loop has ended the effect already: it stays hidden.
        if (isRun)
        {
            LiveRenderer?.Enabled = true;
        }
    }

    protected override void Run()
    {
        PropertyBlock.Clear();
        if (FindCamera() is { } camera)
        {
            Face(camera);
        }

        float time = InLives(nowTime), runningTime = InLives(allTime);
        foreach (CustomPlayEffectsMateriaItem item in allItem)
        {
            item.SetValue(PropertyBlock, time, runningTime);
        }

        LiveRenderer?.SetPropertyBlock(PropertyBlock);
    }

    protected override void End()
    {
        SetTimeZero();
        Run();
        isRun = false;
        LiveRenderer?.Enabled = false;
    }

    private IEnumerable<CustomPlayEffectsMateriaItem> ResolveItems()
    {
        CustomPlayEffectsMateriaItem[] all = [.. allFloat, .. allRange, .. allVector, .. allColor, .. allTexture];
        foreach (CustomPlayEffectsMateriaItem item in all)
        {
            item.ResolveKey();
        }

        // An item without a property has nothing to animate.
        return all.Where(item => item.isOpen && item.key != -1);
    }

    private void FindRenderer()
    {
        if (LiveRenderer == null && SceneObject.GetComponent<Renderer>() is { } own)
        {
            mRenderer = own;
        }

        if (LiveRenderer == null && !_toldOfMissingRenderer)
        {
            _toldOfMissingRenderer = true;
            Log.Warning($"The effect \"{Name}\" has no renderer to play on.");
        }
    }

    /// <summary>Hands the renderer an empty block, so the material's own values show again.</summary>
    private void RestoreMaterialValues()
    {
        PropertyBlock.Clear();
        LiveRenderer?.SetPropertyBlock(PropertyBlock);
    }
}
