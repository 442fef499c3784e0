@shader "Mobile/Black"
@queue Transparent
@texture _MainTex white
@texture _AlphaTex white
@vector _MainTexRGBA 1 1 1 1

@pass
@blend SourceAlpha OneMinusSourceAlpha One OneMinusSourceAlpha
@depthwrite Off
@cull Off
@keywords _IS_ALQHA_SQLIT
#include "FlatSprite.glsl"

@fragment
void main()
{
#ifdef _IS_ALQHA_SQLIT
    float coverage = texture(_AlphaTex, vUv).a;
#else
    float coverage = texture(_MainTex, vUv).a;
#endif
    oColor = vec4(0.0, 0.0, 0.0, coverage * vColor.a * _MainTexRGBA.a);
}
