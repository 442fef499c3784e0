// The fogs over a lit surface, all in linear colour. Each of them is none while its values are zero. Include it through
// Lighting.glsl, which declares the main light. Keywords: HEIGHT_FOG, EMISSIVE_FOG. Heights are those of the true world.

// The scene's distance fog, which the pipeline publishes: distance · x + y is its share.
uniform vec4 _DistanceFogColor;
uniform vec4 _DistanceFogParams;

// The light view's shaping of the distance fog. The fog's start and end are set for a fog distance of PaintedFogDistance
// and move out and in with _FogFactor; between them the clear air falls off at _FogFactor2, linearly at
// PaintedFogFalloff, sooner above it and later below.
uniform float _FogFactor;
uniform float _FogFactor2;
const float PaintedFogDistance = 30.0;
const float PaintedFogFalloff = 0.2;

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
vec3 ApplyHeightFog(vec3 color, float height, vec4 fogColor, float threshold, float feather, float strength)
{
    float depth = Saturate((threshold - height) / max(feather, 1e-4));
    return mix(color, fogColor.rgb, Saturate(depth * strength));
}

// The characters' own height fog, which the character and toon managers set. Its heights are measured from the light
// view's character height, the ground that the characters walk on, so that one fog serves a map on any level.
uniform vec4 _CharacterHeightFogColor;
uniform float _CharacterHeightFogThreshold;
uniform float _CharacterHeightFogFearther;
uniform float _CharacterHeightFogIntensity;
uniform float _GlobalCharacterHeight;

vec3 ApplyCharacterHeightFog(vec3 color, vec3 position)
{
    float height = TrueWorldPosition(position).y - _GlobalCharacterHeight;
    return ApplyHeightFog(color, height, _CharacterHeightFogColor, _CharacterHeightFogThreshold, _CharacterHeightFogFearther,
        _CharacterHeightFogIntensity);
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

// How much of the distance fog lies between the camera and a surface.
float DistanceFogShare(float cameraDistance)
{
    if (!HasLightView())
    {
        return Saturate(cameraDistance * _DistanceFogParams.x + _DistanceFogParams.y);
    }

    float reach = max(_FogFactor, 1e-3) / PaintedFogDistance;
    float share = Saturate(cameraDistance / reach * _DistanceFogParams.x + _DistanceFogParams.y);
    return 1.0 - pow(1.0 - share, max(_FogFactor2, 1e-3) / PaintedFogFalloff);
}

// The fogs that grow with the distance from the camera.
vec3 ApplyDistanceFogs(vec3 color, vec3 position)
{
    vec3 offset = position - _WorldSpaceCameraPos.xyz;
    float cameraDistance = length(offset);
    color = mix(color, _NearFogColor.rgb, _NearFogColor.a * (1.0 - Saturate(cameraDistance * _NearFogParam.x + _NearFogParam.y)));
    color = mix(color, _DistanceFogColor.rgb, DistanceFogShare(cameraDistance));
    return color + SunScatter(offset / max(cameraDistance, 1e-4), cameraDistance);
}

// Every fog over a surface whose colour is already that of the world, dark or not.
vec3 FogOverWorld(vec3 color, vec3 position)
{
    color = ApplyHeightFog(color, TrueWorldPosition(position).y, _SceneHightFogColor, _SceneHeightFogThreshold,
        _SceneHeightFogFearther, _SceneHeightFogIntensity);
    return ApplyDistanceFogs(ApplyGlobalHeightFog(color, position), position);
}

vec3 ApplyFog(vec3 color, vec3 position) { return FogOverWorld(DarkWorld(color), position); }

// The light that a surface gives off goes through the fog with the rest, unless a light view has EMISSIVE_FOG off; the
// dark world dims only the light that the surface takes.
vec3 ApplyFog(vec3 color, vec3 emission, vec3 position)
{
    color = DarkWorld(color);
#ifndef EMISSIVE_FOG
    if (HasLightView())
    {
        return FogOverWorld(color, position) + emission;
    }
#endif
    return FogOverWorld(color + emission, position);
}
