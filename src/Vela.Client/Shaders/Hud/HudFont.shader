@shader "Unlit/HUDFont"
@queue Transparent
@texture _MainTex clear
@float _ReverseY 1

@pass
@blend SourceAlpha OneMinusSourceAlpha One OneMinusSourceAlpha
@depthtest Always
@depthwrite Off
@cull Off
#include "HudQuad.glsl"

@vertex
// Centred text often starts on half a pixel, which would blur it. The extra hundredth rounds all such halves alike.
void main() { PlaceHudVertex(floor(aUv1.xy + 0.51)); }

@fragment
void main() { oColor = vec4(vColor.rgb, vColor.a * texture(_MainTex, vUv).a); }
