// A metallic-roughness surface: Lambert diffuse and a GGX highlight. A white matte surface that faces a light of
// intensity 1 comes out 1, so both terms are pi times their physical value.

#include "Lighting.glsl"

struct Surface
{
    vec3 diffuse;
    vec3 specular;
    float roughness;
    vec3 normal;
    vec3 toCamera;
};

Surface MakeSurface(vec3 albedo, float metallic, float smoothness, vec3 position, vec3 normal)
{
    const float DielectricReflectance = 0.04;
    float roughness = max((1.0 - smoothness) * (1.0 - smoothness), 0.02);
    vec3 specular = mix(vec3(DielectricReflectance), albedo, metallic);
    return Surface(albedo * (1.0 - metallic), specular, roughness, SafeNormalize(normal), DirectionToCamera(position));
}

vec3 Reflected(Surface surface, Light light)
{
    vec3 halfway = SafeNormalize(light.direction + surface.toCamera);
    float facingLight = Saturate(dot(surface.normal, light.direction));
    float facingCamera = abs(dot(surface.normal, surface.toCamera));
    float facingHalfway = Saturate(dot(surface.normal, halfway));

    float squared = surface.roughness * surface.roughness;
    float spread = facingHalfway * facingHalfway * (squared - 1.0) + 1.0;
    float distribution = squared / (spread * spread);
    float visibility = 0.5 / max(mix(2.0 * facingLight * facingCamera, facingLight + facingCamera, surface.roughness), 1e-3);
    vec3 fresnel = mix(surface.specular, vec3(1.0), pow(1.0 - Saturate(dot(light.direction, halfway)), 5.0));
    return (surface.diffuse + distribution * visibility * fresnel) * light.color * facingLight;
}

#ifdef FRAGMENT
// The surface under the lights, with the light that arrives from all around it given.
vec3 Shade(Surface surface, vec3 ambient)
{
    vec3 color = (surface.diffuse + surface.specular) * ambient + surface.diffuse * vVertexLight;
    color += Reflected(surface, MainLight(vPosition));
#ifdef _ADDITIONAL_LIGHTS
    for (int slot = 0; slot < AdditionalLightCount(); slot++)
    {
        color += Reflected(surface, AdditionalLight(slot, vPosition));
    }
#endif
    return color;
}

vec3 Shade(Surface surface) { return Shade(surface, AmbientLight(surface.normal)); }
#endif
