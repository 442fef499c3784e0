@shader "Hidden/LmColorShader"
// Drawn over everything a capture camera sees: the light baked on each surface, from its own lightmap or from the
// world-space lightmap, and all of the light where neither is. Nothing is marked as taken.

@pass
@keywords _WORDSPACE_LIGHTMAP SHADOWS_SHADOWMASK
#include "GrassInfo.glsl"
@vertex
void main() { PassOnLitVertex(vec4(1.0, 1.0, 0.0, 0.0)); }
@fragment
void main()
{
    oColor = GroundWithLight(BakedGroundLight());
}
