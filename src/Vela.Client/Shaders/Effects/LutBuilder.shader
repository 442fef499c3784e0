@shader "Kes/Standard/LutBuilder"
@fullscreen
#include "Fullscreen.glsl"
#include "Lut.glsl"

@pass
@keywords _TONEMAP_ACES _TONEMAP_NEUTRAL
@fragment
uniform vec4 _Lut_Params;    // size, half a texel across, half a texel up, size / (size - 1)
uniform vec4 _ColorBalance;
uniform vec4 _ColorFilter;
uniform vec4 _ChannelMixerRed, _ChannelMixerGreen, _ChannelMixerBlue;
uniform vec4 _HueSatCon;
uniform vec4 _Lift, _Gamma, _Gain;
uniform vec4 _Shadows, _Midtones, _Highlights;
uniform vec4 _ShaHiLimits;   // where shadows start and end, where highlights start and end
uniform vec4 _SplitShadows, _SplitHighlights;
uniform sampler2D _CurveMaster, _CurveRed, _CurveGreen, _CurveBlue;
uniform sampler2D _CurveHueVsHue, _CurveHueVsSat, _CurveLumVsSat, _CurveSatVsSat;

const float MiddleGrey = 0.18;
const float CurveTexels = 128.0;

// Red runs along a slice, green up, blue from slice to slice.
vec3 EntryIndex()
{
    float size = _Lut_Params.x;
    vec2 entry = round((vUv - _Lut_Params.yz) * vec2(size * size, size));
    float slice = floor((entry.x + 0.5) / size);
    return vec3(entry.x - slice * size, entry.y, slice) / size * _Lut_Params.w;
}

// Texel i holds time i / 128. Past the last one the curve goes on straight, so that the identity keeps HDR values.
float Curve(sampler2D strip, float time)
{
    const float LastTime = (CurveTexels - 1.0) / CurveTexels;
    const float Run = 4.0 / CurveTexels;

    float u = min(time, LastTime) + 0.5 / CurveTexels;
    float value = textureLod(strip, vec2(u, 0.5), 0.0).r;
    float slope = (value - textureLod(strip, vec2(u - Run, 0.5), 0.0).r) / Run;
    return value + slope * max(time - LastTime, 0.0);
}

vec3 BalanceWhite(vec3 color)
{
    // Written row by row, and so applied from the right.
    const mat3 RgbToXyz = mat3(0.4124564, 0.3575761, 0.1804375, 0.2126729, 0.7151522, 0.072175, 0.0193339, 0.119192, 0.9503041);
    const mat3 XyzToLms = mat3(0.7328, 0.4296, -0.1624, -0.7036, 1.6975, 0.0061, 0.003, 0.0136, 0.9834);
    const mat3 RgbToLms = RgbToXyz * XyzToLms;
    return max((color * RgbToLms * _ColorBalance.xyz) * inverse(RgbToLms), 0.0);
}

vec3 Power(vec3 color, vec3 exponent) { return pow(max(color, 1e-10), exponent); }

// A tone of 0.5 changes nothing.
vec3 SplitTones(vec3 color)
{
    float brightness = Saturate(sqrt(Luminance(color)) + _SplitShadows.w);
    return color * 2.0 * mix(_SplitShadows.rgb, _SplitHighlights.rgb, brightness);
}

vec3 TintRanges(vec3 color)
{
    float luminance = Luminance(color);
    vec3 tint = mix(_Shadows.rgb, _Midtones.rgb, smoothstep(_ShaHiLimits.x, _ShaHiLimits.y, luminance));
    return color * mix(tint, _Highlights.rgb, smoothstep(_ShaHiLimits.z, _ShaHiLimits.w, luminance));
}

float Hue(vec3 color, float value, float chroma)
{
    vec3 rise = (color.gbr - color.brg) / max(chroma, 1e-10) + vec3(0.0, 2.0, 4.0);
    return fract((value == color.r ? rise.x : value == color.g ? rise.y : rise.z) / 6.0);
}

vec3 PureColor(float hue) { return Saturate(abs(fract(hue + vec3(0.0, 2.0, 1.0) / 3.0) * 6.0 - 3.0) - 1.0); }

// On these four curves 0.5 changes nothing.
vec3 AdjustHueAndSaturation(vec3 color)
{
    float value = max(color.r, max(color.g, color.b));
    float chroma = value - min(color.r, min(color.g, color.b));
    float hue = Hue(color, value, chroma);
    float saturation = _HueSatCon.y
        * 2.0 * Curve(_CurveHueVsSat, hue)
        * 2.0 * Curve(_CurveSatVsSat, chroma / max(value, 1e-10))
        * 2.0 * Curve(_CurveLumVsSat, Saturate(Luminance(color)));

    hue = fract(hue + _HueSatCon.x);
    color = value - chroma + chroma * PureColor(hue + Curve(_CurveHueVsHue, hue) - 0.5);
    return max(mix(vec3(Luminance(color)), color, saturation), 0.0);
}

vec3 Tonemap(vec3 color)
{
#if defined(_TONEMAP_ACES)
    // A rational fit of the ACES film curve.
    color *= 0.6;
    return Saturate(color * (2.51 * color + 0.03) / (color * (2.43 * color + 0.59) + 0.14));
#elif defined(_TONEMAP_NEUTRAL)
    // Unchanged up to the shoulder; above it the brightest channel eases towards 1 and the hue stays.
    const float Shoulder = 0.5;
    float peak = max(color.r, max(color.g, color.b));
    float excess = peak - Shoulder;
    return excess <= 0.0 ? color : color / peak * mix(Shoulder, 1.0, excess / (excess + 1.0 - Shoulder));
#else
    return color;
#endif
}

// Curves are drawn over displayed values, where the middle of the axis is middle grey.
vec3 ApplyToneCurves(vec3 color)
{
    vec3 shown = LinearToSrgb(color);
    shown = max(vec3(Curve(_CurveMaster, shown.r), Curve(_CurveMaster, shown.g), Curve(_CurveMaster, shown.b)), 0.0);
    shown = max(vec3(Curve(_CurveRed, shown.r), Curve(_CurveGreen, shown.g), Curve(_CurveBlue, shown.b)), 0.0);
    return SrgbToLinear(shown);
}

void main()
{
    vec3 color = BalanceWhite(LutIndexToColor(EntryIndex()));
    color = MiddleGrey * Power(color / MiddleGrey, vec3(_HueSatCon.z));
    color = SplitTones(color * _ColorFilter.rgb);
    color = max(color * mat3(_ChannelMixerRed.rgb, _ChannelMixerGreen.rgb, _ChannelMixerBlue.rgb), 0.0);
    color = TintRanges(color);
    color = min(Power(color * _Gain.rgb + _Lift.rgb, _Gamma.rgb), 1000.0);
    color = AdjustHueAndSaturation(color);
    oColor = vec4(ApplyToneCurves(Tonemap(color)), 1.0);
}
