@shader "Kes/Standard/SimplePBR"
@texture _MainTex white
@color _Color 1 1 1 1
@color _EmissionColor 0 0 0 1
@float _Metallic 0
@float _Smoothness 0.2

@pass
@tag KesForward
@keywords _MAIN_LIGHT_SHADOWS _MAIN_LIGHT_SHADOWS_CASCADE _SHADOWS_SOFT SHADOWS_SHADOWMASK
@keywords _ADDITIONAL_LIGHTS _ADDITIONAL_LIGHTS_VERTEX _SCENE_AMBIENT _WORDSPACE_LIGHTMAP HEIGHT_FOG
@keywords EMISSIVE_FOG DISABLE_LIGHTMAP_SPECULAR BASE_PASS_DIFFUSE
#include "Pbr.glsl"
@vertex
void main() { PassOnLitVertex(_MainTex_ST); }
@fragment
void main()
{
    CrossFadeLod();
    vec3 albedo = (texture(_MainTex, vUv) * _Color * vColor).rgb;
    vec3 color = Shade(MakeSurface(albedo, _Metallic, _Smoothness, vPosition, vNormal));
    oColor = vec4(ApplyFog(color, _EmissionColor.rgb, vPosition), 1.0);
}

@pass
@tag ShadowCaster
@cull Off
@depthoffset 3 2
#include "ShadowCaster.glsl"

@pass
@tag ZPrepass
@colorwrite Off
@vertex
void main() { gl_Position = ClipPosition(); }
@fragment
void main() { CrossFadeLod(); }
