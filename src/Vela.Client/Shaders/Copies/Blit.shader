@shader "Kes/Standard/Blit"
@fullscreen
#include "Fullscreen.glsl"

@pass
@fragment
void main() { oColor = texture(_BlitTex, vUv); }
