@shader "Kes/Standard/Unlit"
@texture _MainTex white
@color _Color 1 1 1 1
@float _Intensity 1
#include "Unlit.glsl"

@pass
@fragment
void main() { oColor = UnlitColor() * vec4(vec3(_Intensity), 1.0); }

@pass
@tag ZPrepass
@colorwrite Off
@fragment
void main() { oColor = vec4(0.0); }
