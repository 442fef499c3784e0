// The surface of the characters' own shaders: lit and fogged as SimplePBR is, with a rim light round the outline while _RIM_LIGHT
// is on. The alpha of _Color is kept, and counts once the material's blend factors make it blend.

#define CHARACTER_LIGHTING 1
#include "Pbr.glsl"

#ifdef FRAGMENT
vec4 CharacterColor(float metallic, float smoothness)
{
    vec4 albedo = texture(_MainTex, vUv) * _Color * vColor;
    Surface surface = MakeSurface(albedo.rgb, metallic, smoothness, vPosition, vNormal);
    vec3 color = Shade(surface, CharacterAmbientLight(surface.normal));
#ifdef _RIM_LIGHT
    color += _RimColor.rgb * pow(1.0 - Saturate(dot(surface.normal, surface.toCamera)), _RimPower);
#endif
    return vec4(ApplyFog(color, vPosition), albedo.a);
}
#endif
