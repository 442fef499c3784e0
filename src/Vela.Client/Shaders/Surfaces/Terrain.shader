@shader "Kes/Scene/Terrain"
@texture _MainTex white
@color _Color 1 1 1 1
@float _Smoothness 0.1

@pass
// Ground whose texture tiles by _MainTex_ST while the terrain ambient texture spans it once, by its first coordinates.
@tag KesForward
@keywords _MAIN_LIGHT_SHADOWS _MAIN_LIGHT_SHADOWS_CASCADE _SHADOWS_SOFT SHADOWS_SHADOWMASK
@keywords _ADDITIONAL_LIGHTS _ADDITIONAL_LIGHTS_VERTEX _SCENE_AMBIENT _WORDSPACE_LIGHTMAP HEIGHT_FOG
@keywords DISABLE_LIGHTMAP_SPECULAR BASE_PASS_DIFFUSE
#include "Pbr.glsl"
@vertex
void main() { PassOnLitVertex(vec4(1.0, 1.0, 0.0, 0.0)); }
@fragment
void main()
{
    CrossFadeLod();
    vec3 albedo = (texture(_MainTex, TransformUv(vUv, _MainTex_ST)) * _Color * vColor).rgb;
    Surface surface = MakeSurface(albedo, 0.0, _Smoothness, vPosition, vNormal);
#ifdef BAKED_LIGHT
    vec3 ambient = AmbientLight(surface.normal);
#else
    vec3 ambient = TerrainAmbientLight(vUv, surface.normal);
#endif
    oColor = vec4(ApplyFog(Shade(surface, ambient), vPosition), 1.0);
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
