@shader "Kes/Standard/UnlitTransparent"
@queue Transparent
@texture _MainTex white
@color _Color 1 1 1 1
#include "Unlit.glsl"

@pass
@blend SourceAlpha OneMinusSourceAlpha One OneMinusSourceAlpha
@depthwrite Off
@fragment
void main() { oColor = UnlitColor(); }
