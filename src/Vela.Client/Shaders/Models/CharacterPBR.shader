// The metal and leather of a character's gear. The blend factors are material floats, so that it fades with its wearer.
@shader "Rook/CharacterPBR"
@texture _MainTex white
@color _Color 1 1 1 1
@color _RimColor 1 0.85 0.4 1
@float _RimPower 3
@float _Metallic 0.6
@float _Smoothness 0.5
@float _SrcBlend 1
@float _DstBlend 0

@pass
@tag KesForward
@blend [_SrcBlend] [_DstBlend]
@keywords _MAIN_LIGHT_SHADOWS _MAIN_LIGHT_SHADOWS_CASCADE _SHADOWS_SOFT SHADOWS_SHADOWMASK
@keywords _ADDITIONAL_LIGHTS _ADDITIONAL_LIGHTS_VERTEX _SCENE_AMBIENT
@keywords _RIM_LIGHT BASE_PASS_DIFFUSE
#include "CharacterSurface.glsl"
@vertex
void main() { PassOnLitVertex(_MainTex_ST); }
@fragment
void main() { oColor = CharacterColor(_Metallic, _Smoothness); }

@pass
@tag ShadowCaster
@cull Off
@depthoffset 3 2
#include "ShadowCaster.glsl"
