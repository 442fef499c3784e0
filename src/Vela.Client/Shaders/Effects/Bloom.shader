@shader "Kes/Standard/Bloom"
@fullscreen
#include "Fullscreen.glsl"
#include "Globals.glsl"

// The composite applies tint and intensity.
uniform vec4 _Params;     // scatter, largest value, threshold, knee
uniform vec4 _Weights;    // of levels 1 to 4

@fragment
vec3 Tent(vec2 stride)
{
    vec3 sum = vec3(0.0);
    for (int y = -1; y <= 1; y++)
    {
        for (int x = -1; x <= 1; x++)
        {
            sum += textureLod(_BlitTex, vUv + vec2(x, y) * stride, 0.0).rgb * float((2 - abs(x)) * (2 - abs(y)));
        }
    }

    return sum / 16.0;
}

// Never quite 0, because the next level is made from this one and divides the weight out again.
float Weight(int level) { return level == 0 ? 1.0 : max(_Weights[max(level - 1, 0)], 0.005); }

// The reach doubles from level to level in screen pixels, whether or not the level is any smaller.
vec4 Downsample(int level)
{
    vec2 stride = 1.5 * exp2(float(level)) / _ScaledScreenParams.xy;
    return vec4(min(Tent(stride) * Weight(level) / Weight(level - 1), _Params.y), 1.0);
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

void main() { oColor = vec4(Tent(_BlitTex_TexelSize.xy), MaxScatter * Saturate(_Params.x)); }
