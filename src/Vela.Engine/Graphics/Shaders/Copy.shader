@shader "Vela/Copy"
@fullscreen
#include "Fullscreen.glsl"

@pass
@fragment
void main() { oColor = texture(_BlitTex, vUv); }
