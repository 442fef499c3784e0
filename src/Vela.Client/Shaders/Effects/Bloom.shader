@shader "Kes/Standard/Bloom"
@fullscreen
#include "Fullscreen.glsl"
#include "Globals.glsl"

// The composite applies tint and intensity.
uniform vec4 _Params;     // scatter, largest value, threshold, knee
uniform vec4 _Weights;    // of levels 1 to 4

@fragment
// The centre and a ring of eight. A square of taps would give a square halo.
vec3 Blur(vec2 radius)
{
    const float Slant = 0.70710678;
    const vec2 Spokes[4] = vec2[](vec2(1.0, 0.0), vec2(Slant, Slant), vec2(0.0, 1.0), vec2(-Slant, Slant));

    vec3 sum = 4.0 * textureLod(_BlitTex, vUv, 0.0).rgb;
    for (int i = 0; i < Spokes.length(); i++)
    {
        vec2 offset = Spokes[i] * radius;
        sum += textureLod(_BlitTex, vUv + offset, 0.0).rgb + textureLod(_BlitTex, vUv - offset, 0.0).rgb;
    }

    return sum / 12.0;
}

// Never quite 0, because the next level is made from this one and divides the weight out again.
float Weight(int level) { return level == 0 ? 1.0 : max(_Weights[max(level - 1, 0)], 0.005); }

// The reach doubles from level to level in screen pixels, whether or not the level is any smaller.
vec4 Downsample(int level)
{
    vec2 radius = 1.7 * exp2(float(level)) / _ScaledScreenParams.xy;
    return vec4(min(Blur(radius) * Weight(level) / Weight(level - 1), _Params.y), 1.0);
}

@pass
// 0: keep what is brighter than the threshold, easing in over the knee.
@fragment
void main()
{
    vec3 color = clamp(texture(_BlitTex, vUv).rgb, 0.0, _Params.y);
    float peak = max(color.r, max(color.g, color.b));
    float knee = max(_Params.w, 1e-5);
    float intoKnee = clamp(peak - _Params.z + knee, 0.0, 2.0 * knee);
    float excess = max(peak - _Params.z, intoKnee * intoKnee / (4.0 * knee));
    oColor = vec4(color * excess / max(peak, 1e-5), 1.0);
}

@pass
@fragment
void main() { oColor = Downsample(1); }

@pass
@fragment
void main() { oColor = Downsample(2); }

@pass
@fragment
void main() { oColor = Downsample(3); }

@pass
@fragment
void main() { oColor = Downsample(4); }

@pass
// 5: mix a level into the next larger one. Some of the larger always stays, as the core of the halo.
@blend SourceAlpha OneMinusSourceAlpha Zero One
@fragment
const float MaxScatter = 0.75;

void main() { oColor = vec4(Blur(_BlitTex_TexelSize.xy), MaxScatter * Saturate(_Params.x)); }
