@shader "Kes/Standard/CopyDepth"
@fullscreen
#include "Fullscreen.glsl"
#include "Depth.glsl"

@pass
@fragment
void main() { oColor = vec4(EncodeDepth(texture(_BlitTex, vUv).r), 0.0, 0.0, 1.0); }
