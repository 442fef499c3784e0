@shader "Mobile/ColorSet"
@queue Transparent
@texture _MainTex white
@texture _AlphaTex white
@vector _MainTexRGBA 1 1 1 1
@vector _MainTexGrey 1 1 1 1
@float _SrcBlend 5
@float _DstBlend 10

@pass
@blend [_SrcBlend] [_DstBlend] One OneMinusSourceAlpha
@depthwrite Off
@cull Off
@keywords _MAIN_TEX_GRY _IS_ALQHA_SQLIT
#include "FlatSprite.glsl"

@fragment
void main()
{
    vec4 texel = texture(_MainTex, vUv);
#ifdef _IS_ALQHA_SQLIT
    texel.a = texture(_AlphaTex, vUv).a;
#endif
#ifdef _MAIN_TEX_GRY
    // The grey vector weighs the channels; one without any weight falls back to what the eye sees.
    float weight = dot(_MainTexGrey.rgb, vec3(1.0));
    texel.rgb = vec3(weight > 0.0 ? dot(texel.rgb, _MainTexGrey.rgb) / weight : Luminance(texel.rgb));
#endif
    oColor = texel * vColor * _MainTexRGBA;
}
