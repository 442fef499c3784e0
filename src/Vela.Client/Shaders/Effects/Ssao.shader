@shader "Kes/Standard/SSAO"
@fullscreen
#include "Occlusion.glsl"

uniform mat4 _InverseProjectionMatrix;

@fragment
vec3 ViewPosition(vec2 uv) { return Unproject(_InverseProjectionMatrix, uv, SceneDepth(uv)); }

@pass
// 0: how many points of a hemisphere over the surface lie behind other geometry.
@fragment
const int MaxKernelSize = 128;

// Even a sharp corner hides only a small part of the kernel, whose points crowd round its centre.
const float Strength = 3.0;

uniform sampler2D _NoiseTex;
uniform float Width;
uniform float Height;
uniform vec4 _SampleKernelArray[MaxKernelSize];
uniform float _SampleKernelCount;
uniform float _SampleKeneralRadius;

// A frame round the normal, turned differently for each pixel.
mat3 Hemisphere(vec3 normal)
{
    ivec2 pixel = ivec2(vUv * vec2(Width, Height));
    float noise = texelFetch(_NoiseTex, pixel % textureSize(_NoiseTex, 0), 0).r;
    float angle = FullTurn * (noise + Dither(pixel));
    vec3 first = normalize(cross(normal, abs(normal.y) < 0.9 ? vec3(0.0, 1.0, 0.0) : vec3(1.0, 0.0, 0.0)));
    vec3 tangent = first * cos(angle) + cross(normal, first) * sin(angle);
    return mat3(tangent, cross(normal, tangent), normal);
}

void main()
{
    vec2 uv = SnapToDepthTexel(vUv);
    int count = min(int(_SampleKernelCount), MaxKernelSize);
    if (count <= 0 || _SampleKeneralRadius <= 0.0 || IsSky(SceneDepth(uv)))
    {
        oColor = vec4(1.0);
        return;
    }

    vec3 position = ViewPosition(uv);
    vec3 normal = ViewNormal(uv, position);
    mat3 hemisphere = Hemisphere(normal);
    mat4 projection = inverse(_InverseProjectionMatrix);
    float error = 2.0 * EyeDepthError(-position.z);

    float hidden = 0.0;
    for (int i = 0; i < count; i++)
    {
        vec3 point = position + hemisphere * _SampleKernelArray[i].xyz * _SampleKeneralRadius;
        vec4 clip = projection * vec4(point, 1.0);
        vec2 pointUv = clip.xy / clip.w * 0.5 + 0.5;
        vec3 surface = ViewPosition(SnapToDepthTexel(Saturate(pointUv) * 0.9999));

        // An occluder rises clearly above this surface, and is near: something far in front casts no halo.
        vec3 offset = surface - position;
        float range = length(offset);
        bool occludes = surface.z > point.z && dot(offset, normal) > error + 0.15 * range;
        hidden += occludes ? Saturate(2.0 - range / _SampleKeneralRadius) : 0.0;
    }

    oColor = vec4(exp(-Strength * hidden / float(count)));
}

@pass
// 1: blur.
@fragment
void main() { oColor = BlurOcclusion(); }

@pass
// 2: darken the picture.
@fragment
void main() { oColor = ApplyOcclusion(); }
