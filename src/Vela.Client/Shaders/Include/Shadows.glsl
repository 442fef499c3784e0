// Receiving the main light's shadows. Keywords: _MAIN_LIGHT_SHADOWS, _MAIN_LIGHT_SHADOWS_CASCADE, _SHADOWS_SOFT,
// SHADOWS_SHADOWMASK.

#include "Globals.glsl"

uniform sampler2DShadow _MainLightShadowmapTexture;
uniform mat4 _MainLightWorldToShadow[5];        // the cascades, then matrices that give no shadow
uniform vec4 _MainLightShadowParams;            // strength, soft
uniform vec4 _MainLightShadowmapSize;
uniform vec4 _CascadeShadowSplitSpheres0, _CascadeShadowSplitSpheres1, _CascadeShadowSplitSpheres2, _CascadeShadowSplitSpheres3;
uniform vec4 _CascadeShadowSplitSphereRadii;    // squared
uniform vec4 _MainLightShadowOffset0, _MainLightShadowOffset1, _MainLightShadowOffset2, _MainLightShadowOffset3;
uniform vec4 _ShadowFadeCenter;                 // centre, 5 / shadow distance
uniform float _ShadowDistance;

// The part of the shadow distance over which shadows fade out.
const float ShadowFadeShare = 0.1;

float SquaredDistance(vec3 a, vec3 b) { return dot(a - b, a - b); }

int CascadeAt(vec3 position)
{
#ifdef _MAIN_LIGHT_SHADOWS_CASCADE
    bvec4 inside = lessThan(
        vec4(
            SquaredDistance(position, _CascadeShadowSplitSpheres0.xyz),
            SquaredDistance(position, _CascadeShadowSplitSpheres1.xyz),
            SquaredDistance(position, _CascadeShadowSplitSpheres2.xyz),
            SquaredDistance(position, _CascadeShadowSplitSpheres3.xyz)),
        _CascadeShadowSplitSphereRadii);
    return inside.x ? 0 : inside.y ? 1 : inside.z ? 2 : inside.w ? 3 : 4;
#else
    return 0;
#endif
}

// 1 where shadows have all their strength, 0 beyond the shadow distance. The last sphere reaches much farther than that.
float ShadowFade(vec3 position)
{
    float eyeDepth = (_WorldToCamera * vec4(position, 1.0)).z;
    float fade = Saturate((1.0 - eyeDepth / max(_ShadowDistance, 1e-4)) / ShadowFadeShare);
#ifdef SHADOWS_SHADOWMASK
    // Live shadows give way to baked ones in a ring that ends, straight ahead, at the shadow distance.
    const float RingEnd = 5.0 * (1.0 - 0.26666);
    fade *= Saturate(RingEnd - distance(position, _ShadowFadeCenter.xyz) * _ShadowFadeCenter.w);
#endif
    return fade;
}

float SampleMainShadow(vec3 place) { return textureLod(_MainLightShadowmapTexture, place, 0.0); }

// How much of the main light arrives: 1 is all of it, as it always is for a draw that receives no shadows.
float MainLightShadow(vec3 position)
{
#ifdef _MAIN_LIGHT_SHADOWS
    // No division by w: the no-shadow matrix makes it 0.
    vec3 place = (_MainLightWorldToShadow[CascadeAt(position)] * vec4(position, 1.0)).xyz;
    if (place.z <= 0.0 || place.z >= 1.0)
    {
        return 1.0;
    }

#ifdef _SHADOWS_SOFT
    float lit = 0.25 * (SampleMainShadow(place + _MainLightShadowOffset0.xyz) + SampleMainShadow(place + _MainLightShadowOffset1.xyz)
        + SampleMainShadow(place + _MainLightShadowOffset2.xyz) + SampleMainShadow(place + _MainLightShadowOffset3.xyz));
#else
    float lit = SampleMainShadow(place);
#endif
    return ReceivedShadow(mix(1.0, lit, _MainLightShadowParams.x * ShadowFade(position)));
#else
    return 1.0;
#endif
}
