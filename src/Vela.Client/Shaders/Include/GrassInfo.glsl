// What the grass-info capture writes for the grass shaders. Its rgb is the share of the light that does not reach the
// ground, so that the capture camera's black clear means all of it; its alpha below one half marks ground that is taken,
// where no blade grows.

#include "Lighting.glsl"

const vec4 TakenGround = vec4(1.0, 1.0, 1.0, 0.0);

vec4 GroundWithLight(vec3 light) { return vec4(1.0 - Saturate(light), 1.0); }
