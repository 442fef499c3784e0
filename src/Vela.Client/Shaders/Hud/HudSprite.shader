@shader "Unlit/HUDSprite"
@queue Transparent
@texture _MainTex clear
@texture _MainAlpha clear
@float _ReverseY 1

@pass
@blend SourceAlpha OneMinusSourceAlpha One OneMinusSourceAlpha
@depthtest Always
@depthwrite Off
@cull Off
@keywords MAIN_ALPHA_ON
#include "HudQuad.glsl"

@vertex
void main() { PlaceHudVertex(aUv1.xy); }

@fragment
void main()
{
    vec4 texel = texture(_MainTex, vUv);
#ifdef MAIN_ALPHA_ON
    // The alpha channel, so that the main texture can stand in for a missing second one.
    texel.a = texture(_MainAlpha, vUv).a;
#endif
    oColor = texel * vColor;
}
