// What the two kinds of ambient occlusion share. Occlusion is stored as the light that is left: 1 is open.

#include "Fullscreen.glsl"
#include "Depth.glsl"

#ifdef FRAGMENT
uniform sampler2D _AOTex;
uniform vec4 _CameraDepthTexture_TexelSize;
uniform vec4 _BlurRadius;

const float FullTurn = 6.2831853;

// Each kind brings its own.
vec3 ViewPosition(vec2 uv);

// The depth copy is not filtered, so a position is on its surface only at the centre of a texel.
vec2 SnapToDepthTexel(vec2 uv) { return (floor(uv * _CameraDepthTexture_TexelSize.zw) + 0.5) * _CameraDepthTexture_TexelSize.xy; }

// The step to whichever neighbour is on the same surface, always pointing along +offset.
vec3 SurfaceStep(vec2 uv, vec3 position, vec2 offset)
{
    vec3 ahead = ViewPosition(uv + offset) - position;
    vec3 behind = position - ViewPosition(uv - offset);
    vec2 margin = min(uv, 1.0 - uv) - offset;
    if (min(margin.x, margin.y) < 0.0)
    {
        return dot(uv - 0.5, offset) < 0.0 ? ahead : behind;
    }

    return abs(ahead.z) < abs(behind.z) ? ahead : behind;
}

vec3 ViewNormal(vec2 uv, vec3 position)
{
    // Over a single texel of a large picture, the slope would drown in the copy's rounding.
    float texels = ceil(_CameraDepthTexture_TexelSize.w / 240.0);
    vec2 reach = texels * _CameraDepthTexture_TexelSize.xy;
    return normalize(cross(SurfaceStep(uv, position, vec2(reach.x, 0.0)), SurfaceStep(uv, position, vec2(0.0, reach.y))));
}

// Sixteen values in 0..1, spread over each 4 x 4 block of pixels, so that a small blur evens them out.
float Dither(ivec2 pixel)
{
    const int order[16] = int[](0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5);
    return (float(order[(pixel.y & 3) * 4 + (pixel.x & 3)]) + 0.5) / 16.0;
}

// Blurs by _BlurRadius.xy texels, but not across a jump in depth.
vec4 BlurOcclusion()
{
    const float MaxTapsPerSide = 3.0;
    const float SameSurface = 0.1;

    vec2 taps = clamp(_BlurRadius.xy, 0.0, MaxTapsPerSide);
    vec2 stride = _BlurRadius.xy / max(taps, 1.0) * _BlitTex_TexelSize.xy;
    float eye = SceneEyeDepth(vUv);
    float sum = 0.0;
    float total = 0.0;
    for (float y = -taps.y; y <= taps.y; y++)
    {
        for (float x = -taps.x; x <= taps.x; x++)
        {
            vec2 uv = vUv + vec2(x, y) * stride;
            vec2 away = vec2(x, y) / (taps + 1.0);
            float jump = abs(SceneEyeDepth(uv) - eye) / (SameSurface * abs(eye) + 1e-4);
            float weight = exp2(-2.0 * dot(away, away)) * Saturate(1.0 - jump);
            sum += textureLod(_BlitTex, uv, 0.0).r * weight;
            total += weight;
        }
    }

    return vec4(sum / total);
}

vec4 ApplyOcclusion()
{
    vec4 color = texture(_BlitTex, vUv);
    return vec4(color.rgb * texture(_AOTex, vUv).r, color.a);
}
#endif
