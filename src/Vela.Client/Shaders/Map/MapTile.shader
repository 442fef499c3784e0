// The map's background. It writes depth, which is what keeps the minimap, drawn later and just below, from covering it.
@shader "Mobile/MapTile"
@texture _MainTex black
@color _Color 1 1 1 1
#include "Unlit.glsl"

@pass
@cull Off
@fragment
void main() { oColor = vec4(UnlitColor().rgb, 1.0); }
