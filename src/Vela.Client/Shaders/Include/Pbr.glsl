// A metallic-roughness surface: Lambert diffuse and a GGX highlight. A white matte surface that faces a light of
// intensity 1 comes out 1, so both terms are pi times their physical value. Keywords: those of Lighting.glsl,
// BASE_PASS_DIFFUSE, which leaves out every highlight and reflection, and DISABLE_LIGHTMAP_SPECULAR, which leaves them
// out of what baked light lights.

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

#if defined(BASE_PASS_DIFFUSE) || (defined(BAKED_LIGHT) && defined(DISABLE_LIGHTMAP_SPECULAR))
#define NO_SPECULAR 1
#endif

float SpecularScale()
{
#ifdef NO_SPECULAR
    return 0.0;
#else
    return HasLightView() ? _GlobalSpecularScale : 1.0;
#endif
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
    return (surface.diffuse + distribution * visibility * fresnel * SpecularScale()) * light.color * facingLight;
}

// The light view's reflection. The engine has no cube maps, so its cube is a map of every direction around, by
// longitude across and latitude up, turned about the vertical by the rotation in degrees.
uniform sampler2D _GlobalReflectionCube;
uniform float _GlobalReflectionRotation;
uniform float _GlobalReflectionIntensity;
uniform float _GlobalReflectionScale;           // for the characters
uniform float _GlobalScenePBRReflectionScale;   // for the scene's own surfaces

vec3 EnvironmentReflection(Surface surface)
{
#ifdef NO_SPECULAR
    return vec3(0.0);
#else
    const float Pi = 3.14159265;
    vec3 direction = reflect(-surface.toCamera, surface.normal);
    float turn = radians(_GlobalReflectionRotation);
    direction.xz = mat2(cos(turn), sin(turn), -sin(turn), cos(turn)) * direction.xz;
    vec2 place = vec2(atan(direction.x, direction.z) / (2.0 * Pi) + 0.5, asin(clamp(direction.y, -1.0, 1.0)) / Pi + 0.5);
    // No mip levels: the longitude's seam would pick the smallest.
    vec3 around = textureLod(_GlobalReflectionCube, place, 0.0).rgb;
#ifdef CHARACTER_LIGHTING
    float scale = _GlobalReflectionScale;
#else
    float scale = _GlobalScenePBRReflectionScale;
#endif
    float facingCamera = Saturate(dot(surface.normal, surface.toCamera));
    vec3 fresnel = mix(surface.specular, vec3(1.0), pow(1.0 - facingCamera, 5.0));
    return around * fresnel * (1.0 - surface.roughness) * _GlobalReflectionIntensity * scale;
#endif
}

#ifdef FRAGMENT
// The surface under the lights, with the light that arrives from all around it given.
vec3 Shade(Surface surface, vec3 ambient)
{
    float arrival = MainLightArrival(vPosition);
    ambient = LightViewAmbient(ambient, arrival, vColor.a, surface.normal, _MainLightPosition.xyz);
    vec3 color = (surface.diffuse + surface.specular * SpecularScale()) * ambient + surface.diffuse * vVertexLight;
    color += EnvironmentReflection(surface);
    color += Reflected(surface, MainLight(vPosition, arrival));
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
