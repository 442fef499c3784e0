// A blended picture just above the map's background. Its materials put it among the opaque queues.
@shader "Rook/ZSprite"
@texture _MainTex white
@color _Color 1 1 1 1
#include "Unlit.glsl"

@pass
@blend SourceAlpha OneMinusSourceAlpha One OneMinusSourceAlpha
@depthwrite Off
@cull Off
@fragment
void main() { oColor = UnlitColor(); }
