@shader "Kes/Standard/Uber"
@fullscreen
#include "Fullscreen.glsl"

// The pipeline draws pass 2. The two before it only hold their numbers.
@pass
@fragment
void main() { oColor = texture(_BlitTex, vUv); }

@pass
@fragment
void main() { oColor = texture(_BlitTex, vUv); }

@pass
@keywords FXAA FXAA3_HIGH BLOOM_ENABLE DISTORTION_ENABLE COLOR_GRAY
#include "Fxaa.glsl"
#include "Lut.glsl"

@fragment
uniform sampler2D _BloomTex;
uniform vec4 _Tint;                       // colour, intensity
uniform sampler2D _DistortionMaskTex;     // offsets to the right and up, to the left and down
uniform float _DistortStrength;
uniform sampler2D _InternalLut;
uniform vec4 _LutScaleOffset;             // a texel across, a texel up, the last entry, exposure

vec3 Grade(vec3 color)
{
    vec3 entry = ColorToLutIndex(color) * _LutScaleOffset.z;
    float slice = floor(entry.b);
    vec2 uv = (entry.rg + 0.5) * _LutScaleOffset.xy + vec2(slice * _LutScaleOffset.y, 0.0);
    vec3 lower = textureLod(_InternalLut, uv, 0.0).rgb;
    vec3 upper = textureLod(_InternalLut, uv + vec2(_LutScaleOffset.y, 0.0), 0.0).rgb;
    return mix(lower, upper, entry.b - slice);
}

void main()
{
    vec2 uv = vUv;
#ifdef DISTORTION_ENABLE
    vec4 mask = texture(_DistortionMaskTex, uv);
    uv += (mask.rg - mask.ba) * _DistortStrength;
#endif

    vec4 color = texture(_BlitTex, uv);
#if defined(FXAA3_HIGH)
    color.rgb = FxaaHigh(uv, color.rgb);
#elif defined(FXAA)
    color.rgb = FxaaFast(uv, color.rgb);
#endif

#ifdef BLOOM_ENABLE
    color.rgb += texture(_BloomTex, uv).rgb * _Tint.rgb * _Tint.a;
#endif

    color.rgb = Grade(color.rgb * _LutScaleOffset.w);
#ifdef COLOR_GRAY
    color.rgb = vec3(Luminance(color.rgb));
#endif
    oColor = color;
}
