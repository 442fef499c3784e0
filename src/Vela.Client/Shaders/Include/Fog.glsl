// The fogs over a lit surface, all in linear colour. Each of them is none while its values are zero. Include it through
// Lighting.glsl, which declares the main light. Keywords: HEIGHT_FOG, EMISSIVE_FOG. Heights are those of the true world.

// The scene's distance fog, which the pipeline publishes: distance · x + y is its share.
uniform vec4 _DistanceFogColor;
uniform vec4 _DistanceFogParams;

// A fog that the scene's lighting components set. For the near fog, distance · x + y is 1 where it starts and 0 where
// it is whole, and its colour's alpha is its strength; z and w are the range and the strength of the sun's scatter.
uniform vec4 _NearFogColor;
uniform vec4 _NearFogParam;
uniform vec4 _SunScatterFogColor;
uniform float _SunScatterAreaRage;      // the higher, the narrower the glow around the sun
uniform vec4 _SceneHightFogColor;
uniform float _SceneHeightFogThreshold; // the height below which it thickens
uniform float _SceneHeightFogFearther;  // over how much height it grows whole
uniform float _SceneHeightFogIntensity;

#ifdef HEIGHT_FOG
// The global height fog of the light view: height · z + w is 0 at its lower height, where it is whole, and 1 at its upper
// height, where it ends. Its colour's alpha is its strength.
uniform vec4 _GlobalHeightFogParams;
uniform vec4 _GlobalHeightFogColor;
#endif

// The light of the sun that the air between the camera and the surface scatters towards the camera.
vec3 SunScatter(vec3 towardsSurface, float cameraDistance)
{
    float facingSun = Saturate(dot(towardsSurface, _MainLightPosition.xyz));
    float glow = pow(facingSun, max(_SunScatterAreaRage, 1e-3)) * (1.0 - exp(-cameraDistance * _NearFogParam.z));
    return _SunScatterFogColor.rgb * _NearFogParam.w * glow;
}

// Fog that thickens below a height, whole once it is the feather's height below.
vec3 ApplyHeightFog(vec3 color, vec3 position, vec4 fogColor, float threshold, float feather, float strength)
{
    float depth = Saturate((threshold - TrueWorldPosition(position).y) / max(feather, 1e-4));
    return mix(color, fogColor.rgb, Saturate(depth * strength));
}

vec3 ApplyGlobalHeightFog(vec3 color, vec3 position)
{
#ifdef HEIGHT_FOG
    float clear = Saturate(TrueWorldPosition(position).y * _GlobalHeightFogParams.z + _GlobalHeightFogParams.w);
    return mix(color, _GlobalHeightFogColor.rgb, _GlobalHeightFogColor.a * (1.0 - clear));
#else
    return color;
#endif
}

// The fogs that grow with the distance from the camera.
vec3 ApplyDistanceFogs(vec3 color, vec3 position)
{
    vec3 offset = position - _WorldSpaceCameraPos.xyz;
    float cameraDistance = length(offset);
    color = mix(color, _NearFogColor.rgb, _NearFogColor.a * (1.0 - Saturate(cameraDistance * _NearFogParam.x + _NearFogParam.y)));
    color = mix(color, _DistanceFogColor.rgb, Saturate(cameraDistance * _DistanceFogParams.x + _DistanceFogParams.y));
    return color + SunScatter(offset / max(cameraDistance, 1e-4), cameraDistance);
}

vec3 ApplyFog(vec3 color, vec3 position)
{
    color = ApplyHeightFog(
        color, position, _SceneHightFogColor, _SceneHeightFogThreshold, _SceneHeightFogFearther, _SceneHeightFogIntensity);
    return ApplyDistanceFogs(ApplyGlobalHeightFog(color, position), position);
}

// The light that a surface gives off goes through the fog with the rest, unless a light view has EMISSIVE_FOG off.
vec3 ApplyFog(vec3 color, vec3 emission, vec3 position)
{
#ifndef EMISSIVE_FOG
    if (HasLightView())
    {
        return ApplyFog(color, position) + emission;
    }
#endif
    return ApplyFog(color + emission, position);
}
