@shader "Kes/Standard/LensFlare"
@queue 3900
@texture _MainTex white
@vector _WorldPosRadius 0 0 0 1
@vector _FadeData 1 3 10 50
// A sun's flare hangs close to the camera, so it shows only against the sky. Set this to 0 for a lamp.
@float _IsSun 1

@pass
@blend One One Zero One
@depthtest Always
@depthwrite Off
@cull Off
#include "Depth.glsl"

VARYING vec2 vUv;
VARYING vec3 vColor;

@vertex
const int OcclusionSamples = 16;
const float GoldenAngle = 2.3999632;

// The share of the source's disc that is on the screen and not hidden.
float Visibility(vec4 source, float eyeDepth)
{
    vec2 radius = vec2(_ProjectionMatrix[0][0], _ProjectionMatrix[1][1]) * _WorldPosRadius.w;
    float seen = 0.0;
    for (int index = 0; index < OcclusionSamples; index++)
    {
        float angle = index * GoldenAngle;
        vec2 offset = vec2(cos(angle), sin(angle)) * sqrt((index + 0.5) / OcclusionSamples) * radius;
        vec2 place = (source.xy + offset) / source.w;
        float depth = SceneDepth(place * 0.5 + 0.5);
        bool isClear = IsSky(depth) || (_IsSun == 0.0 && EyeDepth(depth) > eyeDepth - _WorldPosRadius.w);
        seen += isClear && all(lessThan(abs(place), vec2(1.0))) ? 1.0 : 0.0;
    }

    return seen / OcclusionSamples;
}

float Ramp(float start, float end, float value) { return Saturate((value - start) / max(end - start, 1e-4)); }

// aUv1: the place on the ray (0 at the source, 1 at the screen's centre), and degrees of rotation or -1 to follow the ray.
// aUv2: the size, as a share of the screen's height.
void main()
{
    vec4 source = WorldToClip(_WorldPosRadius.xyz);
    float eyeDepth = -(_ViewMatrix * vec4(_WorldPosRadius.xyz, 1.0)).z;
    float range = distance(_WorldPosRadius.xyz, _WorldSpaceCameraPos.xyz);
    float fade = Ramp(_FadeData.x, _FadeData.y, range) * (1.0 - Ramp(_FadeData.z, _FadeData.w, range));
    float strength = eyeDepth > 0.0 ? fade * Visibility(source, eyeDepth) : 0.0;

    vec2 squeeze = vec2(_ScreenParams.y / _ScreenParams.x, 1.0);
    vec2 ray = source.xy / max(source.w, 1e-4);
    float angle = aUv1.y < 0.0 ? atan(ray.y, ray.x / squeeze.x + 1e-6) : radians(aUv1.y);

    // The mesh's v runs downward; turning the quad over shows the slice upright.
    vec2 corner = aPosition.xy * vec2(1.0, -1.0) * aUv2.xy;
    corner = mat2(cos(angle), sin(angle), -sin(angle), cos(angle)) * corner;

    vec4 color = VertexColor();
    vUv = aUv0.xy;
    vColor = color.rgb * Saturate(color.a) * strength;
    gl_Position = strength > 0.0 ? vec4(ray * (1.0 - aUv1.x) + corner * squeeze, 0.0, 1.0) : vec4(0.0, 0.0, 2.0, 1.0);
}

@fragment
void main()
{
    vec4 texel = texture(_MainTex, vUv);
    oColor = vec4(texel.rgb * texel.a * vColor, 0.0);
}
