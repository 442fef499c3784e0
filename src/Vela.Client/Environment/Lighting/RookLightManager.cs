/*
 * Copies the stored character lighting values into shader globals, which hold for everything drawn
 * and not just for this object. Creation looks up the shader ids through Excute, and each enabling
 * then writes all the values through InitGloabalVariables, so the ids must be in place first. No
 * per-frame step exists: a field changed while the component is enabled shows only after
 * InitGloabalVariables runs again. Disabling restores nothing, and ToonManager writes
 * _CharacterLightDir too, so the later writer wins.
 */
using Kestrel;
using Vela.Client.Pipeline;

namespace Vela.Client.Scenery;

/// <summary>
/// Sets a scene's character lighting when enabled: the ambient light it shares with the scene, the characters' lit- and
/// dark-side ambient, their key, rim and fill lights, their height fog and an optional terrain ambient texture.
/// </summary>
public sealed class RookLightManager : Behaviour
{
    /// <summary>A light limit that the lit shaders can take.</summary>
    private const int LightsPerObject = 4;

    /// <summary>
    /// Resolved once for the type, so these two ids do not depend on Excute, unlike the instance
    /// ids below.
    /// </summary>
    private static readonly int TerrainAmbientTexId = ShaderId.Of("_Terrain_AmbientTex");
    private static readonly int GlobalAmbientIntensityId = ShaderId.Of("_GlobalAmbientIntensity");

    [Stored] public Color _AmbientColor = Color.White;
    [Stored] public float _AmbientIntensity = 1;
    [Stored] public Color _CharacterLightSideAmbientColor = Color.White;
    [Stored] public Color _CharacterDarkSideAmbientColor = Color.White;
    /// <summary>
    /// Travels to the shaders only as a keyword; the key light's direction is written whether this
    /// is on or off.
    /// </summary>
    [Stored] public bool _UseCharacterLight;

    /// <summary>Euler angles in degrees of the characters' key light.</summary>
    [Stored] public Vector3 _CharacterLightDir;

    [Stored] public float _CharacterRimLightIntensity;

    /// <summary>Written as it stands, not normalised.</summary>
    [Stored] public Vector3 _CharacterRimLightDir = new(-0.8f, 0.1f, -0.7f);

    [Stored] public bool _UseFillCharacterLight;
    [Stored] public Color _FillAmbientColor = Color.White;
    [Stored] public float _FillAmbientIntensity = 1;

    /// <summary>Euler angles in degrees of the characters' fill light.</summary>
    [Stored] public Vector3 _FillCharacterLightDir;

    [Stored] public Color _CharacterHeightFogColor = Color.White;
    [Stored] public float _CharacterHeightFogThreshold;
    [Stored] public float _CharacterHeightFogFearther = 0.1f;
    [Stored] public float _CharacterHeightFogIntensity;
    [Stored] public Texture? TerrainLightTex;
    /// <summary>
    /// Has an effect only together with TerrainLightTex, since both are written under the same
    /// check.
    /// </summary>
    [Stored] public float TerrainLightIntensity = 1;

    /// <summary>
    /// This id and those after it stay 0 until Excute fills them, and a write before that would not
    /// reach the intended property.
    /// </summary>
    private int _CharacterLightSideAmbientColorID;
    private int _CharacterDarkSideAmbientColorID;
    private int _CharacterHeightFogColorID;
    private int _CharacterHeightFogThreasholdID;
    private int _CharacterHeightFogFeartherID;
    private int _CharacterHeightFogIntensityID;
    private int _CharacterLightDirID;
    private int _CharacterRimIntensityID;
    private int _CharacterRimLightDirID;

    /// <summary>The direction that a light turned by these Euler angles shines along, from (0, 0, −1), with w = 0.</summary>
    internal static Vector4 DirectionFromEuler(Vector3 degrees) =>
        new(Rotations.FromEuler(degrees).Rotate(-Vector3.UnitZ).Normalized(), 0f);

    /// <summary>
    /// Must run before InitGloabalVariables. The strings are what bind to the shaders, and some
    /// differ from the field names, as with _CharacterRimIntensity, which receives
    /// _CharacterRimLightIntensity.
    /// </summary>
    public void Excute()
    {
        _CharacterLightSideAmbientColorID = ShaderId.Of("_CharacterLightSideAmbientColor");
        _CharacterDarkSideAmbientColorID = ShaderId.Of("_CharacterDarkSideAmbientColor");
        _CharacterHeightFogColorID = ShaderId.Of("_CharacterHeightFogColor");
        _CharacterHeightFogThreasholdID = ShaderId.Of("_CharacterHeightFogThreshold");
        _CharacterHeightFogFeartherID = ShaderId.Of("_CharacterHeightFogFearther");
        _CharacterHeightFogIntensityID = ShaderId.Of("_CharacterHeightFogIntensity");
        _CharacterLightDirID = ShaderId.Of("_CharacterLightDir");
        _CharacterRimIntensityID = ShaderId.Of("_CharacterRimIntensity");
        _CharacterRimLightDirID = ShaderId.Of("_CharacterRimLightDir");
    }

    /// <summary>
    /// Reads the fields as they are now and keeps no state, so it can be called again after
    /// changing them.
    /// </summary>
    public void InitGloabalVariables()
    {
        ShaderGlobals.SetColor(LightsConstant._AmbientColorID, _AmbientColor);
        ShaderGlobals.SetFloat(LightsConstant._AmbientIntensityID, _AmbientIntensity);
        ShaderGlobals.SetColor(LightsConstant._FillAmbientColorID, _FillAmbientColor);
        ShaderGlobals.SetFloat(LightsConstant._FillAmbientIntensityID, _FillAmbientIntensity);

        ShaderGlobals.SetColor(_CharacterLightSideAmbientColorID, _CharacterLightSideAmbientColor);
        ShaderGlobals.SetColor(_CharacterDarkSideAmbientColorID, _CharacterDarkSideAmbientColor);
        ShaderGlobals.SetColor(_CharacterHeightFogColorID, _CharacterHeightFogColor);
        ShaderGlobals.SetFloat(_CharacterHeightFogThreasholdID, _CharacterHeightFogThreshold);
        ShaderGlobals.SetFloat(_CharacterHeightFogFeartherID, _CharacterHeightFogFearther);
        ShaderGlobals.SetFloat(_CharacterHeightFogIntensityID, _CharacterHeightFogIntensity);

        // Written for false as well as true, so a keyword left on by an earlier scene is turned
        // off here.
        ShaderGlobals.SetKeyword("_USE_CHARACTERLIGHT", _UseCharacterLight);
        // Angles of (0, 0, 0) give (0, 0, −1, 0), and a half turn about y, (0, 180, 0), gives (0,
        // 0, 1, 0).
        ShaderGlobals.SetVector(_CharacterLightDirID, DirectionFromEuler(_CharacterLightDir));
        ShaderGlobals.SetFloat(_CharacterRimIntensityID, _CharacterRimLightIntensity);
        // The length reaches the shader along with the direction: the default (−0.8, 0.1, −0.7) is
        // about 1.07 long.
        ShaderGlobals.SetVector(_CharacterRimLightDirID, new Vector4(_CharacterRimLightDir, 0f));
        ShaderGlobals.SetKeyword("_USE_FILLCHARACTERLIGHT", _UseFillCharacterLight);
        ShaderGlobals.SetVector(LightsConstant._FillCharacterLightDirID, DirectionFromEuler(_FillCharacterLightDir));

        // Without a texture neither value is touched, so a texture and intensity set earlier stay
        // in force.
        if (TerrainLightTex.Exists())
        {
            ShaderGlobals.SetTexture(TerrainAmbientTexId, TerrainLightTex);
            ShaderGlobals.SetFloat(GlobalAmbientIntensityId, TerrainLightIntensity);
        }

        // The limit is set on the pipeline's shared asset, so it outlasts this component;
        // SceneLightManager sets the same number.
        if (KesRenderPipeline.asset.Exists())
        {
            KesRenderPipeline.asset.additionalLightsPerObjectLimit = LightsPerObject;
        }
    }

    protected override void OnCreate() => Excute();

    /// <summary>
    /// Runs at each enabling, so switching the component off and on reapplies its values over
    /// whatever was written in between.
    /// </summary>
    protected override void OnEnable() => InitGloabalVariables();
}
