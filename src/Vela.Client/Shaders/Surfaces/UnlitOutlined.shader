@shader "Kes/Standard/UnlitOutlined"
@texture _MainTex white
@color _Color 1 1 1 1
@color _OutlineColor 0 0 0 1
@float _OutlineWidth 0.03

@pass
#include "Unlit.glsl"
@fragment
void main() { oColor = UnlitColor(); }

@pass
// The inside of a swollen copy, which shows only round the figure.
@tag ToonOutline
@cull Front
@vertex
void main() { gl_Position = WorldToClip(WorldPosition() + WorldNormal() * _OutlineWidth); }
@fragment
void main() { oColor = _OutlineColor; }
