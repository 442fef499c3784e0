namespace VelaFramework;

/// <summary>
/// Keeps its orthographic capture camera above the main camera and lets it render for one frame whenever the main camera
/// has gone more than <see cref="CaptureDistance"/> units since the last capture. Shaders map a world position into the
/// capture with "_LmCamPos" (its centre) and "_LmScale" (the side of the captured square). Positions here are those of the
/// true world: the capture camera is placed through the floating origin, which carries it along when it shifts, so that a
/// shift neither moves what was captured nor calls for a capture.
/// </summary>
public sealed class LightmapColorPicker : Behaviour
{
    public const float CaptureDistance = 25;
    public const float DefaultDistance = 150;
    public const float GlobalViewDistance = 750;
    public const string LightmapShaderName = "Hidden/LmColorShader";
    public const string GrassInfoShaderName = "Hidden/GrassInfoCollector";

    // The camera hovers lower until its first capture.
    private const float HeightBeforeCapture = 5;
    private const float HeightOfCapture = 10;

    private static readonly int LmScaleId = ShaderId.Of("_LmScale");

    /// <summary>The capture camera, on this scene object.</summary>
    public Camera? mCamera;

    /// <summary>The transform followed.</summary>
    public Transform? mMainCam;

    /// <summary>The transform given to <see cref="Init"/>, if any.</summary>
    public Transform? mSpecailMainCam;

    /// <summary>Seconds added to <see cref="mTimer"/> after every capture.</summary>
    [Stored] public float UpdatePeriod = 0.02f;

    /// <summary>The game time after which the next capture may happen.</summary>
    public float mTimer;

    /// <summary>The main camera's position at the last capture.</summary>
    public Vector3 mPosMemo;

    /// <summary>The main camera's position this frame.</summary>
    public Vector3 mTmpVec;

    /// <summary>Captures a wide square: the orthographic size becomes 750.</summary>
    [Stored] public bool GlobalView;

    /// <summary>Half the side of the captured square.</summary>
    public float mDistance = DefaultDistance;

    public int LmCamPosId;

    public bool isNextFrameDisableCamera;

    public Shader? LmShader;

    public Shader? LmGrassInfoShader;

    /// <summary>Follows the given transform, or the main camera's when none is given.</summary>
    public void Init(Transform? camera = null)
    {
        mSpecailMainCam = camera.OrNull();
        mMainCam = mSpecailMainCam ?? Camera.Main.OrNull()?.Transform;
        mCamera = GetComponent<Camera>();
        if (GlobalView)
        {
            mDistance = GlobalViewDistance;
        }

        LmCamPosId = ShaderId.Of("_LmCamPos");
        if (mCamera.OrNull() is { } capture)
        {
            capture.OrthographicSize = mDistance;
        }

        ShaderGlobals.SetFloat(LmScaleId, 2 * mDistance);
        LmShader = Shader.Find(LightmapShaderName);
        LmGrassInfoShader = Shader.Find(GrassInfoShaderName);
        if (mMainCam.OrNull() is { } followed)
        {
            Vector3 position = WorldBasePositionManager.TruePosition(followed.Position);
            mTmpVec = mPosMemo = position with { Y = 0 };
            WorldBasePositionManager.SetObjectPosition(Transform, position + new Vector3(0, HeightBeforeCapture, 0));

            // The camera renders from here until its first capture, which a near main camera may never make.
            ShaderGlobals.SetVector(LmCamPosId, new Vector4(position, 0));
            mTimer += UpdatePeriod;
            SwitchCamera(true);
            isNextFrameDisableCamera = false;
        }
    }

    public bool IsMainCamNeedInit(Transform? camera) => camera.OrNull() is { } given && given != mMainCam.OrNull();

    /// <summary>Lets the next frame capture as soon as the main camera is far enough from the origin.</summary>
    public void ForceRefresh() => (mTimer, mPosMemo) = (0, Vector3.Zero);

    protected override void OnFirstFrame() => Init();

    protected override void OnFrame()
    {
        if (isNextFrameDisableCamera)
        {
            isNextFrameDisableCamera = false;
            SwitchCamera(false);
        }

        if (mMainCam.OrNull() is not { } followed)
        {
            Init();
            return;
        }

        mTmpVec = WorldBasePositionManager.TruePosition(followed.Position);
        if (Clock.Time > mTimer && Vector3.Distance(mPosMemo, mTmpVec) > CaptureDistance)
        {
            Capture();
        }
    }

    private void Capture()
    {
        SwitchCamera(true);
        isNextFrameDisableCamera = true;
        mPosMemo = mTmpVec;
        WorldBasePositionManager.SetObjectPosition(Transform, mTmpVec + new Vector3(0, HeightOfCapture, 0));
        mTimer += UpdatePeriod;
        ShaderGlobals.SetVector(LmCamPosId, new Vector4(mTmpVec, 0));
    }

    private void SwitchCamera(bool isOn)
    {
        if (mCamera.OrNull() is { } capture)
        {
            capture.Enabled = isOn;
        }
    }
}
