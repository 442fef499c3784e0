// The lights that reach a surface, for all lit shaders, and the fog over it. Keywords: those of Shadows.glsl,
// _ADDITIONAL_LIGHTS, _ADDITIONAL_LIGHTS_VERTEX and _SCENE_AMBIENT.

#include "Shadows.glsl"

const int MaxAdditionalLights = 32;

uniform vec4 _MainLightPosition;        // with w = 0, the direction towards it
uniform vec4 _MainLightColor;
uniform vec4 _AdditionalLightsCount;    // x: the most that one object may take
uniform vec4 _AdditionalLightsPosition[MaxAdditionalLights];
uniform vec4 _AdditionalLightsColor[MaxAdditionalLights];
uniform vec4 _AdditionalLightsAttenuation[MaxAdditionalLights];
uniform vec4 _AdditionalLightsSpotDir[MaxAdditionalLights];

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

Light MainLight(vec3 position)
{
    return LightFrom(_MainLightPosition, _MainLightColor.rgb * MainLightShadow(position), position);
}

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
    light.color *= rangeFade * cone;
    return light;
}

// Set by the scene's lighting components, which also switch _SCENE_AMBIENT on; until then the pipeline's ambient holds.
uniform vec4 _AmbientColor;
uniform float _AmbientIntensity;
uniform vec4 _SceneLightSideAmbientColor;
uniform vec4 _SceneDarkSideAmbientColor;

// What arrives from all around a surface. The scene's ambient turns from its dark-side colour, facing away from the
// main light, to its lit-side colour, facing it.
vec3 AmbientLight(vec3 normal)
{
#ifdef _SCENE_AMBIENT
    float facing = dot(SafeNormalize(normal), _MainLightPosition.xyz) * 0.5 + 0.5;
    vec3 side = mix(_SceneDarkSideAmbientColor.rgb, _SceneLightSideAmbientColor.rgb, facing);
    return _AmbientColor.rgb * _AmbientIntensity * side;
#else
    return _GlossyEnvironmentColor.rgb;
#endif
}

vec3 DirectionToCamera(vec3 position)
{
    return IsOrthographic() ? -_CameraToWorld[2].xyz : SafeNormalize(_WorldSpaceCameraPos.xyz - position);
}

#include "Fog.glsl"

VARYING vec2 vUv;
VARYING vec3 vPosition;
VARYING vec3 vNormal;
VARYING vec4 vColor;
VARYING vec3 vVertexLight;

#ifdef VERTEX
// The whole vertex stage of a lit pass, for a shader that poses its vertices itself.
void PassOnLitVertex(vec4 uvScaleAndOffset, mat4 objectToWorld)
{
    vUv = TransformUv(aUv0.xy, uvScaleAndOffset);
    vPosition = WorldPosition(objectToWorld);
    vNormal = WorldNormal(objectToWorld);
    vColor = VertexColor();
    vVertexLight = vec3(0.0);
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
