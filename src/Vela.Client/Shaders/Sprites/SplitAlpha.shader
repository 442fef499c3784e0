@shader "Unlit/Transparent Colored MainAlpha"
@queue Transparent
@texture _MainTex white
@texture _MainAlpha white

@pass
@blend SourceAlpha OneMinusSourceAlpha One OneMinusSourceAlpha
@depthwrite Off
@cull Off
#include "FlatSprite.glsl"

@fragment
// Coverage comes from the alpha channel, so that the main texture can stand in for a missing second one.
void main() { oColor = vec4(texture(_MainTex, vUv).rgb, texture(_MainAlpha, vUv).a) * vColor; }
