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
@keywords _USE_CHARACTERLIGHT _USE_FILLCHARACTERLIGHT
#define CHARACTER_LIGHTING 1
#include "Lighting.glsl"
@vertex
void main() { PassOnLitVertex(_MainTex_ST); }
@fragment
// The characters' own lighting, which a character light manager sets: a key light that may shine from elsewhere than
// the sun, with its lit- and dark-side ambient tints, a rim light, a fill light and a height fog of their own.
uniform vec4 _CharacterLightDir;        // the way the key light shines
uniform vec4 _CharacterLightSideAmbientColor;
uniform vec4 _CharacterDarkSideAmbientColor;
uniform float _CharacterRimIntensity;
uniform vec4 _CharacterRimLightDir;     // towards the rim light
uniform vec4 _FillAmbientColor;
uniform float _FillAmbientIntensity;
uniform vec4 _FillCharacterLightDir;    // the way the fill light shines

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

// The sun, or the key light that takes its colour and shadows.
Light KeyLight(float arrival)
{
    Light key = MainLight(vPosition, arrival);
#ifdef _USE_CHARACTERLIGHT
    key.direction = -SafeNormalize(_CharacterLightDir.xyz);
#endif
    return key;
}

vec3 CharacterAmbient(vec3 normal, Light key, float arrival)
{
    vec3 ambient = LightViewAmbient(CharacterAmbientLight(normal), arrival, 1.0, normal, key.direction);
#ifdef _USE_CHARACTERLIGHT
    float facing = dot(normal, key.direction) * 0.5 + 0.5;
    ambient *= mix(_CharacterDarkSideAmbientColor.rgb, _CharacterLightSideAmbientColor.rgb, facing);
#endif
    return ambient;
}

// Light along the outline, from behind the figure.
vec3 RimLight(vec3 normal, Light key)
{
    float edge = pow(1.0 - Saturate(dot(normal, DirectionToCamera(vPosition))), 3.0);
    return key.color * _CharacterRimIntensity * edge * Saturate(dot(normal, SafeNormalize(_CharacterRimLightDir.xyz)));
}

void main()
{
    vec3 normal = SafeNormalize(vNormal);
    float arrival = MainLightArrival(vPosition) * CharacterShadow(vPosition);
    Light key = KeyLight(arrival);
    vec3 light = CharacterAmbient(normal, key, arrival) + vVertexLight + ToonLight(key, normal);
    light += RimLight(normal, key);
#ifdef _USE_FILLCHARACTERLIGHT
    light += ToonLight(Light(-SafeNormalize(_FillCharacterLightDir.xyz), _FillAmbientColor.rgb * _FillAmbientIntensity), normal);
#endif
#ifdef _ADDITIONAL_LIGHTS
    for (int slot = 0; slot < AdditionalLightCount(); slot++)
    {
        light += ToonLight(AdditionalLight(slot, vPosition), normal);
    }
#endif
    vec3 color = (texture(_MainTex, vUv) * _Color * vColor).rgb * light;
    oColor = vec4(ApplyDistanceFogs(ApplyCharacterHeightFog(color, vPosition), vPosition), 1.0);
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
