using VelaFramework;

namespace Vela.Client.Scenery;

/// <summary>
/// Lights a toon-shaded scene: writes its ambient, character and height-fog values when enabled and asks the main
/// camera for a depth texture. Every frame it follows the player and gives the shaders its latest position with the
/// time it was reached ("_PlayerEffect"), and a trail of five such samples that shifts by one slot at each interval
/// ("_PlayerTrail"), newest first. The positions are of the true world, the scene's plus the floating origin's base
/// position, so that the samples kept from frame to frame stay where they were when the origin shifts, and a shift is not
/// taken for a move of the player.
/// </summary>
public sealed class ToonManager : Behaviour
{
    public const int TrailLength = 5;

    /// <summary>A player that moves less than this since its last sample is not sampled again.</summary>
    private const float LeastMove = 0.01f;

    [Stored] public Color _AmbientColor = Color.White;
    [Stored] public float _AmbientIntensity = 0.3f;
    [Stored] public Color _SceneLightSideAmbientColor = Color.White;
    [Stored] public Color _SceneDarkSideAmbientColor = Color.White;
    [Stored] public Color _CharacterLightSideAmbientColor = Color.White;
    [Stored] public Color _CharacterDarkSideAmbientColor = Color.White;

    /// <summary>Euler angles in degrees of the characters' key light.</summary>
    [Stored] public Vector3 _CharacterLightDir;

    [Stored] public Color _CharacterHeightFogColor = Color.White;
    [Stored] public float _CharacterHeightFogThreshold;
    [Stored] public float _CharacterHeightFogFearther = 0.1f;
    [Stored] public float _CharacterHeightFogIntensity;
    [Stored] public Color _SceneHightFogColor = Color.White;
    [Stored] public float _SceneHeightFogThreshold;
    [Stored] public float _SceneHeightFogFearther = 0.1f;
    [Stored] public float _SceneHeightFogIntensity;

    /// <summary>The followed player.</summary>
    [Stored] public Transform? playerPos;

    /// <summary>Seconds between two shifts of the trail.</summary>
    [Stored] public float updateInterval = 0.05f;

    private static ToonManager? toonInstance;

    private readonly Vector4[] playerTrail = new Vector4[TrailLength];
    private Vector3 lastPlayerPosition;
    private Vector4 playerEffect;
    private Camera? toonCamera;
    private float trailTimer = 1;

    private int _PlayerEffectID;
    private int _PlayerTrailID;
    private int _CharacterLightDirID;

    /// <summary>The manager enabled last; disabling it does not clear this.</summary>
    public static ToonManager? Instance => toonInstance;

    public void InitGloabalVariables()
    {
        LitShaderGlobals.SetAmbient(_AmbientColor, _AmbientIntensity, _SceneLightSideAmbientColor, _SceneDarkSideAmbientColor);
        LitShaderGlobals.SetCharacterAmbient(_CharacterLightSideAmbientColor, _CharacterDarkSideAmbientColor);
        LitShaderGlobals.SetCharacterHeightFog(
            _CharacterHeightFogColor, _CharacterHeightFogThreshold, _CharacterHeightFogFearther, _CharacterHeightFogIntensity);
        LitShaderGlobals.SetHeightFog(_SceneHightFogColor, _SceneHeightFogThreshold, _SceneHeightFogFearther, _SceneHeightFogIntensity);

        UploadPlayerTrail();
        ShaderGlobals.SetVector(_CharacterLightDirID, RookLightManager.DirectionFromEuler(_CharacterLightDir));
    }

    public void UploadPlayerTrail()
    {
        ShaderGlobals.SetVector(_PlayerEffectID, playerEffect);
        ShaderGlobals.SetVectorArray(_PlayerTrailID, playerTrail);
    }

    protected override void OnEnable()
    {
        toonInstance = this;
        FindPropertyIds();
        InitGloabalVariables();
        toonCamera = Camera.Main;
        if (toonCamera is not null)
        {
            toonCamera.DepthTextureMode = DepthTextureMode.Depth;
        }
    }

    protected override void OnFrame()
    {
        if (!playerPos.Exists())
        {
            return;
        }

        RecordPlayer(WorldBasePositionManager.TruePosition(playerPos.Position));
        trailTimer -= Clock.DeltaTime;
        if (trailTimer <= 0f)
        {
            trailTimer = updateInterval;
            ShiftTrail();
        }
    }

    /// <param name="position">The player's true position.</param>
    private void RecordPlayer(Vector3 position)
    {
        if (Vector3.Distance(position, lastPlayerPosition) > LeastMove)
        {
            lastPlayerPosition = position;
            playerEffect = new Vector4(position, Clock.TimeSinceSceneLoad);
            playerTrail[0] = playerEffect;
            UploadPlayerTrail();
        }
    }

    /// <summary>Moves every sample one slot older; the newest stays in slot 0 as well, and the oldest is lost.</summary>
    private void ShiftTrail()
    {
        Array.Copy(playerTrail, 0, playerTrail, 1, TrailLength - 1);
        UploadPlayerTrail();
    }

    private void FindPropertyIds()
    {
        _PlayerEffectID = ShaderId.Of("_PlayerEffect");
        _PlayerTrailID = ShaderId.Of("_PlayerTrail");
        _CharacterLightDirID = ShaderId.Of("_CharacterLightDir");
    }
}
