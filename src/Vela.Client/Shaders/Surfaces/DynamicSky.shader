@shader "Kes/Standard/DynamicSky"
@queue Background

// A sky made of the globals that the scene's lighting presets write: two gradients, towards the sun and away from it,
// a halo along the horizon, the sun with its halo, and a drifting layer of cloud. Every value is global, so none may
// be a property here.

@pass
@depthwrite Off
@cull Off

uniform vec4 _ES_SkyWorldUpDir;
uniform vec4 _ES_TopFrontColor, _ES_TopBackColor, _ES_BottomFrontColor, _ES_BottomBackColor;
uniform float _ES_SkyFrontAndBackBlendFactor;
uniform float _ES_BottomColorHeight;
uniform vec4 _ES_HorizonHaloColor;
uniform float _ES_HorizonHaloIntensity, _ES_HorizonHaloHeight;
uniform vec4 _ES_SunDirection;          // towards the sun
uniform vec4 _ES_SunColor, _ES_SunHaloColor;
uniform float _ES_SunBrightness, _ES_SunSharpness, _ES_SunRimLightRadius, _ES_SunHaloSize, _ES_SunHaloIntensity;
uniform float _ES_CloudElapsedTime, _ES_CloudWispsElapsedTime;
uniform vec4 _ES_CloudLightFrontColor, _ES_CloudLightBackColor, _ES_CloudDarkFrontColor, _ES_CloudDarkBackColor;
uniform float _ES_CloudFrontAndBackBlendFactor, _ES_CloudCoverage, _ES_CloudAgePercent, _ES_CloudSunBrightenIntensity;
uniform float _ES_CloudWispsCoverage, _ES_CloudWispsOpacity;

VARYING vec3 vDirection;

@vertex
void main()
{
    vDirection = aPosition;
    gl_Position = ClipPosition();
}

@fragment
float Hash(vec2 cell) { return fract(sin(dot(cell, vec2(127.1, 311.7))) * 43758.5453); }

float Noise(vec2 place)
{
    vec2 cell = floor(place);
    vec2 t = smoothstep(0.0, 1.0, fract(place));
    return mix(mix(Hash(cell), Hash(cell + vec2(1, 0)), t.x), mix(Hash(cell + vec2(0, 1)), Hash(cell + vec2(1, 1)), t.x), t.y);
}

float Fbm(vec2 place)
{
    float sum = 0.0;
    for (int octave = 0; octave < 4; octave++)
    {
        sum += Noise(place) / float(2 << octave);
        place = place * 2.03 + vec2(1.7, 9.2);
    }

    return sum / 0.9375;
}

// 1 looking towards the sun across the horizon, 0 away from it, bent by the blend factor.
float Frontness(vec3 direction, vec3 sun, float factor)
{
    vec2 across = normalize(direction.xz + vec2(1e-5, 0.0));
    vec2 sunAcross = normalize(sun.xz + vec2(1e-5, 0.0));
    float facing = dot(across, sunAcross) * 0.5 + 0.5;
    return Saturate(facing + factor - 0.5);
}

vec3 Cloud(vec3 direction, vec3 sun, float front, inout float cover)
{
    // The layer is a plane above the camera; near the horizon it thins out.
    vec2 place = direction.xz / max(direction.y, 0.05) * 1.5;
    float body = Fbm(place + vec2(_ES_CloudElapsedTime * 10.0, 0.0));
    float wisps = Fbm(place * 3.0 + vec2(0.0, _ES_CloudWispsElapsedTime * 40.0));
    float thick = Saturate((body - (1.0 - _ES_CloudCoverage)) * 4.0) * _ES_CloudAgePercent;
    float thin = Saturate((wisps - (1.0 - _ES_CloudWispsCoverage)) * 2.0) * _ES_CloudWispsOpacity;
    cover = Saturate(max(thick, thin)) * smoothstep(0.03, 0.35, direction.y);

    float cloudFront = Saturate(front + _ES_CloudFrontAndBackBlendFactor);
    vec3 lit = mix(_ES_CloudLightBackColor.rgb, _ES_CloudLightFrontColor.rgb, cloudFront);
    vec3 dark = mix(_ES_CloudDarkBackColor.rgb, _ES_CloudDarkFrontColor.rgb, cloudFront);
    float brightened = pow(Saturate(dot(direction, sun)), 8.0) * _ES_CloudSunBrightenIntensity;
    return mix(dark, lit, Saturate(1.0 - thick * 0.6 + brightened));
}

void main()
{
    vec3 up = length(_ES_SkyWorldUpDir.xyz) > 0.5 ? _ES_SkyWorldUpDir.xyz : vec3(0.0, 1.0, 0.0);
    vec3 direction = normalize(vDirection);
    vec3 sun = normalize(_ES_SunDirection.xyz + vec3(0.0, 1e-6, 0.0));
    float height = dot(direction, up);
    float front = Frontness(direction, sun, _ES_SkyFrontAndBackBlendFactor);

    vec3 top = mix(_ES_TopBackColor.rgb, _ES_TopFrontColor.rgb, front);
    vec3 bottom = mix(_ES_BottomBackColor.rgb, _ES_BottomFrontColor.rgb, front);
    vec3 sky = mix(bottom, top, Saturate(height / max(_ES_BottomColorHeight, 1e-3)));

    float nearHorizon = pow(1.0 - Saturate(abs(height)), 1.0 / max(_ES_HorizonHaloHeight * 0.25, 1e-3));
    sky += _ES_HorizonHaloColor.rgb * _ES_HorizonHaloIntensity * nearHorizon * front;

    float cover = 0.0;
    vec3 cloud = Cloud(direction, sun, front, cover);

    float towardsSun = Saturate(dot(direction, sun));
    float discEdge = 1.0 - 0.002 * (1.0 + _ES_SunRimLightRadius);
    float disc = smoothstep(discEdge - 0.004 * (1.0 - _ES_SunSharpness), discEdge, towardsSun);
    vec3 sunLight = _ES_SunColor.rgb * _ES_SunBrightness * disc
        + _ES_SunHaloColor.rgb * _ES_SunHaloIntensity * pow(towardsSun, max(_ES_SunHaloSize, 1.0));
    sky = mix(sky + sunLight * step(0.0, height), cloud, cover);

    oColor = vec4(sky, 1.0);
}
