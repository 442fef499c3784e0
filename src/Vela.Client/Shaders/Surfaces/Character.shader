@shader "Kes/Standard/Character"
@texture _MainTex white
@color _Color 1 1 1 1
@color _OutlineColor 0.1 0.08 0.08 1
@float _OutlineWidth 0.015

@pass
// Toon shading: a narrow step between light and shade, with the figure's own shadows from the character map.
@tag KesForward
@keywords _MAIN_LIGHT_SHADOWS _MAIN_LIGHT_SHADOWS_CASCADE _SHADOWS_SOFT SHADOWS_SHADOWMASK
@keywords _ADDITIONAL_LIGHTS _ADDITIONAL_LIGHTS_VERTEX _SCENE_AMBIENT
#include "Lighting.glsl"
@vertex
void main() { PassOnLitVertex(_MainTex_ST); }
@fragment
uniform sampler2DShadow _CharacterShadowMap;
uniform vec4 _CharacterShadowMapSize;
uniform mat4 _WorldToCharacterLight;

float CharacterShadow(vec3 position)
{
    vec3 place = (_WorldToCharacterLight * vec4(position, 1.0)).xyz;
    if (any(lessThanEqual(place, vec3(0.0))) || any(greaterThanEqual(place, vec3(1.0))))
    {
        return 1.0;
    }

    // The map is point-filtered, so the edge is smoothed here.
    float lit = 0.0;
    for (int tap = 0; tap < 9; tap++)
    {
        vec2 offset = vec2(tap % 3 - 1, tap / 3 - 1) * _CharacterShadowMapSize.xy;
        lit += textureLod(_CharacterShadowMap, vec3(place.xy + offset, place.z), 0.0);
    }

    return lit / 9.0;
}

vec3 Toon(Light light, vec3 normal) { return light.color * smoothstep(0.05, 0.25, dot(normal, light.direction)); }

void main()
{
    vec3 normal = SafeNormalize(vNormal);
    vec3 light = AmbientLight(normal) + vVertexLight + Toon(MainLight(vPosition), normal) * CharacterShadow(vPosition);
#ifdef _ADDITIONAL_LIGHTS
    for (int slot = 0; slot < AdditionalLightCount(); slot++)
    {
        light += Toon(AdditionalLight(slot, vPosition), normal);
    }
#endif
    oColor = vec4(ApplyFog((texture(_MainTex, vUv) * _Color * vColor).rgb * light, vPosition), 1.0);
}

@pass
@tag CharacterShadowCaster
@cull Off
@depthoffset 3 8
@vertex
void main() { gl_Position = ClipPosition(); }
@fragment
void main() {}

@pass
@tag ToonOutline
@cull Front
@vertex
void main() { gl_Position = WorldToClip(WorldPosition() + WorldNormal() * _OutlineWidth); }
@fragment
void main() { oColor = _OutlineColor; }
