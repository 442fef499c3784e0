// The lights that reach a surface, for all lit shaders, and the fog over it. Keywords: those of Shadows.glsl and
// Fog.glsl, _ADDITIONAL_LIGHTS, _ADDITIONAL_LIGHTS_VERTEX, _SCENE_AMBIENT, _WORDSPACE_LIGHTMAP, and the engine's
// LIGHTMAP_ON and LOD_CROSSFADE. A shader for characters defines CHARACTER_LIGHTING before including it.

#include "Shadows.glsl"

#if defined(LIGHTMAP_ON) || defined(_WORDSPACE_LIGHTMAP)
#define BAKED_LIGHT 1
#endif

VARYING vec2 vUv;
VARYING vec3 vPosition;
VARYING vec3 vNormal;
VARYING vec4 vColor;
VARYING vec3 vVertexLight;
#ifdef LIGHTMAP_ON
VARYING vec2 vLightmapUv;
#endif

const int MaxAdditionalLights = 32;

uniform vec4 _MainLightPosition;        // with w = 0, the direction towards it
uniform vec4 _MainLightColor;
uniform vec4 _AdditionalLightsCount;    // x: the most that one object may take
uniform vec4 _AdditionalLightsPosition[MaxAdditionalLights];
uniform vec4 _AdditionalLightsColor[MaxAdditionalLights];
uniform vec4 _AdditionalLightsAttenuation[MaxAdditionalLights];
uniform vec4 _AdditionalLightsSpotDir[MaxAdditionalLights];
uniform vec4 _AdditionalLightsOcclusionProbes[MaxAdditionalLights];  // x: the light's channel of the shadow mask; y: 1 without one

struct Light
{
    vec3 direction;     // towards the light
    vec3 color;         // as it arrives
};

vec3 SafeNormalize(vec3 v) { return v * inversesqrt(max(dot(v, v), 1e-12)); }

// Inverse-square falloff, kept finite at the light itself.
Light LightFrom(vec4 source, vec3 color, vec3 position)
{
    vec3 offset = source.xyz - position * source.w;
    return Light(SafeNormalize(offset), color / (1.0 + dot(offset, offset) * source.w));
}

// The light view's scales and colours. They hold once it has written them, which shows in a shadow ambient scale of
// at least 1; until then each of them changes nothing.
uniform float _GlobalShadowAmbientScale;    // how much the characters' light from all around dims in the shade
uniform vec4 _GlobalAmbientScale;           // tints the scene's light from all around where the sun arrives
uniform vec4 _GlobalAmbientColor;           // and where the sun is shadowed: the same over the shadow ambient scale
uniform float _GlobalShadowIntensity;       // how dark the sun's shadows fall: 0 not at all, 1 as the light casts them
uniform float _GlobalAOIntensity;           // how much the vertex colours' alpha occludes the light from all around
uniform float _GlobalLightmapIntensity;
uniform float _GlobalSpecularScale;
uniform vec4 _GlobalCharacterAmbientColor;
uniform vec4 _GlobalCharacterSkyColor;      // the characters' light from above,
uniform vec4 _GlobalCharacterEquatorColor;  // from the horizon
uniform vec4 _GlobalCharacterGroundColor;   // and from below
uniform float _GlobalCharacterAmbientScale;

// The baked maps are painted for the light view's default lightmap intensity.
const float PaintedLightmapIntensity = 3.0;

bool HasLightView() { return _GlobalShadowAmbientScale >= 1.0; }

// The light view's dark world: the share of its light that the world keeps, 1 as it is lit. The characters keep all of
// theirs, and stand out of a darkened world.
uniform float _DarkWorldScale;

vec3 DarkWorld(vec3 color)
{
#ifdef CHARACTER_LIGHTING
    return color;
#else
    return HasLightView() ? color * max(_DarkWorldScale, 0.0) : color;
#endif
}

float LightmapIntensity() { return HasLightView() ? _GlobalLightmapIntensity / PaintedLightmapIntensity : 1.0; }

// Baked lighting, which the scene light managers set. A lightmap, or the world-space lightmap laid over the world from
// above for what has none of its own, holds in rgb the light that arrives and in alpha how open the surface is: its
// occluded parts turn towards _SceneAOColor. The shadow mask holds in red how much of the main light arrives.
uniform vec4 _BakeParam;            // 1, the baked shadow factor, the baked light factor, 0; all 0 while unset
uniform vec4 _SceneAOColor;
uniform sampler2D _SceneShadowMask;
#ifdef _WORDSPACE_LIGHTMAP
uniform sampler2D _WorldSpaceLightMap;
uniform vec4 _WorldSpaceLightMapST;  // from the true world x and z
#endif

// The factors hold once a manager has written them: its x is always 1.
bool HasBakeParam() { return _BakeParam.x > 0.5; }

#ifdef BAKED_LIGHT
vec4 SampleBakedLight(vec3 position)
{
#ifdef LIGHTMAP_ON
    return texture(_Lightmap, vLightmapUv);
#else
    return texture(_WorldSpaceLightMap, TransformUv(TrueWorldPosition(position).xz, _WorldSpaceLightMapST));
#endif
}

// The baked light that arrives here, occlusion included.
vec3 BakedLight(vec3 position)
{
    vec4 baked = SampleBakedLight(position);
    float strength = (HasBakeParam() ? _BakeParam.z : 1.0) * LightmapIntensity();
    return baked.rgb * strength * mix(_SceneAOColor.rgb, vec3(1.0), baked.a);
}
#endif

// How much of the main light the baked shadows let through.
float BakedShadow()
{
#if defined(SHADOWS_SHADOWMASK) && defined(LIGHTMAP_ON)
    float strength = HasBakeParam() ? _BakeParam.y : 1.0;
    return mix(1.0, texture(_SceneShadowMask, vLightmapUv).r, strength);
#else
    return 1.0;
#endif
}

// How much of one of the other lights its baked shadows let through: its own channel of the shadow mask. A light that
// has no channel there arrives whole.
float BakedShadow(vec4 occlusionProbe)
{
#if defined(SHADOWS_SHADOWMASK) && defined(LIGHTMAP_ON)
    if (occlusionProbe.y > 0.5)
    {
        return 1.0;
    }

    float strength = HasBakeParam() ? _BakeParam.y : 1.0;
    return mix(1.0, textureLod(_SceneShadowMask, vLightmapUv, 0.0)[clamp(int(occlusionProbe.x), 0, 3)], strength);
#else
    return 1.0;
#endif
}

// How much of the main light arrives: live shadows near the camera, baked ones wherever they fall.
float MainLightArrival(vec3 position)
{
    float shadow = min(MainLightShadow(position), BakedShadow());
    return HasLightView() ? mix(1.0, shadow, _GlobalShadowIntensity) : shadow;
}

Light MainLight(vec3 position, float arrival) { return LightFrom(_MainLightPosition, _MainLightColor.rgb * arrival, position); }

Light MainLight(vec3 position) { return MainLight(position, MainLightArrival(position)); }

int AdditionalLightCount() { return int(min(_AdditionalLightsCount.x, _ObjectLightCount)); }

// One of this object's lights.
Light AdditionalLight(int slot, vec3 position)
{
    int index = int(_ObjectLightIndices[slot]);
    vec4 source = _AdditionalLightsPosition[index];
    vec4 attenuation = _AdditionalLightsAttenuation[index];
    Light light = LightFrom(source, _AdditionalLightsColor[index].rgb, position);

    float rangeFade = Saturate(attenuation.y * (1.0 - SquaredDistance(source.xyz, position) * attenuation.x));
    float cone = Saturate(dot(_AdditionalLightsSpotDir[index].xyz, light.direction) * attenuation.z + attenuation.w);
    light.color *= rangeFade * cone * BakedShadow(_AdditionalLightsOcclusionProbes[index]);
    return light;
}

// Set by the scene's lighting components, which also switch _SCENE_AMBIENT on; until then the pipeline's ambient holds.
uniform vec4 _AmbientColor;
uniform float _AmbientIntensity;
uniform vec4 _SceneLightSideAmbientColor;
uniform vec4 _SceneDarkSideAmbientColor;

// What arrives from all around a surface: its baked light, or else the scene's ambient, which turns from its dark-side
// colour, facing away from the main light, to its lit-side colour, facing it.
vec3 AmbientLight(vec3 normal)
{
#if defined(BAKED_LIGHT) && defined(FRAGMENT)
    return BakedLight(vPosition);
#elif defined(_SCENE_AMBIENT)
    float facing = dot(SafeNormalize(normal), _MainLightPosition.xyz) * 0.5 + 0.5;
    vec3 side = mix(_SceneDarkSideAmbientColor.rgb, _SceneLightSideAmbientColor.rgb, facing);
    return _AmbientColor.rgb * _AmbientIntensity * side;
#else
    return _GlossyEnvironmentColor.rgb;
#endif
}

// The characters' light from all around: the scene's, tinted from the light view's ground colour below through its
// equator colour at the horizon to its sky colour above, and by its character ambient colour and scale.
vec3 CharacterAmbientLight(vec3 normal)
{
    vec3 ambient = AmbientLight(normal);
    if (!HasLightView())
    {
        return ambient;
    }

    float up = SafeNormalize(normal).y;
    vec3 around = up >= 0.0
        ? mix(_GlobalCharacterEquatorColor.rgb, _GlobalCharacterSkyColor.rgb, up)
        : mix(_GlobalCharacterEquatorColor.rgb, _GlobalCharacterGroundColor.rgb, -up);
    return ambient * around * _GlobalCharacterAmbientColor.rgb * _GlobalCharacterAmbientScale;
}

// The light view dims the light from all around in the shade: the scene's turns from its ambient scale to its ambient
// colour where the sun is shadowed, and the characters' is divided by the shadow ambient scale where the key light is
// shadowed or turned away. The scene's is also occluded by the vertex colours' alpha.
vec3 LightViewAmbient(vec3 ambient, float arrival, float occlusion, vec3 normal, vec3 towardsKey)
{
    if (!HasLightView())
    {
        return ambient;
    }

#ifdef CHARACTER_LIGHTING
    float lit = arrival * smoothstep(-0.1, 0.3, dot(normal, towardsKey));
    return ambient * mix(1.0 / _GlobalShadowAmbientScale, 1.0, lit);
#else
    vec3 tint = mix(_GlobalAmbientColor.rgb, _GlobalAmbientScale.rgb, arrival);
    return ambient * tint * mix(1.0, occlusion, Saturate(_GlobalAOIntensity));
#endif
}

// The character light manager's terrain ambient: the light from all around, laid over a terrain by its own first
// coordinates, which span it once. It holds once the manager has set it, with its intensity.
uniform sampler2D _Terrain_AmbientTex;
uniform float _GlobalAmbientIntensity;

vec3 TerrainAmbientLight(vec2 terrainUv, vec3 normal)
{
    return _GlobalAmbientIntensity > 0.0 ? texture(_Terrain_AmbientTex, terrainUv).rgb * _GlobalAmbientIntensity : AmbientLight(normal);
}

// Toon shading: a narrow step between light and shade.
vec3 ToonLight(Light light, vec3 normal) { return light.color * smoothstep(0.05, 0.25, dot(normal, light.direction)); }

vec3 DirectionToCamera(vec3 position)
{
    return IsOrthographic() ? -_CameraToWorld[2].xyz : SafeNormalize(_WorldSpaceCameraPos.xyz - position);
}

#include "Fog.glsl"

#ifdef VERTEX
// The whole vertex stage of a lit pass, for a shader that poses its vertices itself.
void PassOnLitVertex(vec4 uvScaleAndOffset, mat4 objectToWorld)
{
    vUv = TransformUv(aUv0.xy, uvScaleAndOffset);
    vPosition = WorldPosition(objectToWorld);
    vNormal = WorldNormal(objectToWorld);
    vColor = VertexColor();
    vVertexLight = vec3(0.0);
#ifdef LIGHTMAP_ON
    vLightmapUv = TransformUv(aUv1.xy, _Lightmap_ST);
#endif
#ifdef _ADDITIONAL_LIGHTS_VERTEX
    for (int slot = 0; slot < AdditionalLightCount(); slot++)
    {
        Light light = AdditionalLight(slot, vPosition);
        vVertexLight += light.color * Saturate(dot(vNormal, light.direction));
    }
#endif
    gl_Position = WorldToClip(vPosition);
}

// The whole vertex stage of a lit pass.
void PassOnLitVertex(vec4 uvScaleAndOffset) { PassOnLitVertex(uvScaleAndOffset, ObjectToWorld()); }
#endif
