// What a grass-info capture writes for the grass shaders. Its rgb is the share of the light that misses the ground, so
// that the capture camera's black clear means all of it; its alpha below one half marks ground that is taken, where no
// blade grows.

#include "Lighting.glsl"

const vec4 TakenGround = vec4(1.0, 1.0, 1.0, 0.0);

vec4 GroundWithLight(vec3 light) { return vec4(1.0 - Saturate(light), 1.0); }

#ifdef FRAGMENT
// The light that the bakes give this ground, as a share of that on open and sunlit ground: half from the baked light and
// half from the main light, through the baked shadows.
vec3 BakedGroundLight()
{
#ifdef BAKED_LIGHT
    vec3 baked = BakedLight(vPosition);
#else
    vec3 baked = vec3(1.0);
#endif
    return 0.5 * baked + 0.5 * BakedShadow();
}
#endif
