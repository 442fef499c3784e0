@shader "Kes/Standard/HBAO"
@fullscreen
#include "Occlusion.glsl"

uniform vec4 _ScreenToView;

@fragment
vec3 ViewPosition(vec2 uv)
{
    float eye = SceneEyeDepth(uv);
    if (IsOrthographic())
    {
        return vec3((uv * 2.0 - 1.0) * _OrthographicParams.xy, -eye);
    }

    // _ScreenToView counts y downward, and with the factor of x.
    vec2 slope = (uv * _ScreenToView.xy + _ScreenToView.zw) * vec2(1.0, -_ScreenParams.y / _ScreenParams.x);
    return vec3(slope * eye, -eye);
}

@pass
// 0: how high the horizon stands round the pixel.
@fragment
const int Directions = 6;
const int Steps = 4;

// Normals come from rounded depths; a horizon as low as this is only their error.
const float MinAngleBias = 0.15;

// The wall of a crease fills less than half of the directions.
const float Strength = 3.0;

uniform vec4 _Radius;    // the search radius in pixels at depth 1, -1 / radius²
uniform float _MaxRadiusPixels;
uniform float _AngleBias;
uniform float _AOIntensity;

float SearchRadiusInPixels(float eye)
{
    float radius = IsOrthographic()
        ? inversesqrt(-_Radius.y) * _ScreenParams.y / (8.0 * _OrthographicParams.y)
        : _Radius.x / eye;
    return min(radius, _MaxRadiusPixels);
}

void main()
{
    vec2 uv = SnapToDepthTexel(vUv);
    if (_Radius.x <= 0.0 || IsSky(SceneDepth(uv)))
    {
        oColor = vec4(1.0);
        return;
    }

    vec3 position = ViewPosition(uv);
    vec3 normal = ViewNormal(uv, position);
    float stride = SearchRadiusInPixels(-position.z) / float(Steps);
    float error = 2.0 * EyeDepthError(-position.z);
    float bias = clamp(_AngleBias, MinAngleBias, 0.99);
    float turn = Dither(ivec2(gl_FragCoord.xy));
    float start = Dither(ivec2(gl_FragCoord.yx) + ivec2(1, 2));

    float occlusion = 0.0;
    for (int d = 0; d < Directions; d++)
    {
        float angle = FullTurn * (float(d) + turn) / float(Directions);
        vec2 direction = vec2(cos(angle), sin(angle)) / _ScreenParams.xy;
        float horizon = 0.0;
        for (int s = 0; s < Steps; s++)
        {
            vec2 tap = uv + direction * (1.0 + (float(s) + start) * stride);
            vec3 offset = ViewPosition(SnapToDepthTexel(Saturate(tap) * 0.9999)) - position;
            float squared = max(dot(offset, offset), 1e-12);
            float sine = (dot(offset, normal) - error) * inversesqrt(squared);
            horizon = max(horizon, (sine - bias) * Saturate(1.0 + squared * _Radius.y));
        }

        occlusion += horizon / (1.0 - bias);
    }

    oColor = vec4(exp(-Strength * max(_AOIntensity, 0.0) * occlusion / float(Directions)));
}

@pass
// 1: blur.
@fragment
void main() { oColor = BlurOcclusion(); }

@pass
// 2: darken the picture.
@fragment
void main() { oColor = ApplyOcclusion(); }
