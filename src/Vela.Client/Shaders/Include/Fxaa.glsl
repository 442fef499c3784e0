// Edge smoothing in one pass over _BlitTex.

#include "Fullscreen.glsl"

#ifdef FRAGMENT
const float FxaaMinContrast = 0.04;
const float FxaaRelativeContrast = 0.15;

vec3 FxaaColor(vec2 uv, vec2 texels) { return textureLod(_BlitTex, uv + texels * _BlitTex_TexelSize.xy, 0.0).rgb; }

// Roughly the brightness that the eye sees.
float FxaaLuma(vec3 color) { return sqrt(Saturate(Luminance(color))); }

float FxaaLuma(vec2 uv, vec2 texels) { return FxaaLuma(FxaaColor(uv, texels)); }

float Smallest(vec4 values) { return min(min(values.x, values.y), min(values.z, values.w)); }

float Largest(vec4 values) { return max(max(values.x, values.y), max(values.z, values.w)); }

bool IsFlat(float darkest, float brightest)
{
    return brightest - darkest < max(FxaaMinContrast, brightest * FxaaRelativeContrast);
}

// Finds the edge's direction from the pixel's four corners, and blurs along it.
vec3 FxaaFast(vec2 uv, vec3 color)
{
    const float MaxReach = 4.0;

    vec4 corners = vec4(
        FxaaLuma(uv, vec2(-0.5, -0.5)), FxaaLuma(uv, vec2(0.5, -0.5)), FxaaLuma(uv, vec2(-0.5, 0.5)), FxaaLuma(uv, vec2(0.5, 0.5)));
    float darkest = min(FxaaLuma(color), Smallest(corners));
    float brightest = max(FxaaLuma(color), Largest(corners));
    vec2 gradient = vec2(dot(corners, vec4(-1.0, 1.0, -1.0, 1.0)), dot(corners, vec4(-1.0, -1.0, 1.0, 1.0)));
    if (IsFlat(darkest, brightest) || dot(gradient, gradient) < 1e-6)
    {
        return color;
    }

    // The closer the edge is to an axis, the longer its steps, and the farther the blur must reach.
    vec2 along = normalize(vec2(-gradient.y, gradient.x));
    float reach = min(0.5 / max(min(abs(along.x), abs(along.y)), 1e-3), MaxReach);
    vec3 narrow = 0.5 * (FxaaColor(uv, along * 0.5) + FxaaColor(uv, along * -0.5));
    vec3 wide = 0.5 * narrow + 0.25 * (FxaaColor(uv, along * reach) + FxaaColor(uv, along * -reach));
    float luma = FxaaLuma(wide);
    return luma < darkest || luma > brightest ? narrow : wide;
}

// Walks from a point on an edge until the edge ends: the distance in pixels, and how the brightness changed there.
vec2 FxaaEdgeEnd(vec2 uv, vec2 direction, float edgeLuma, float tolerance)
{
    const float Distances[8] = float[](1.0, 2.0, 3.0, 4.5, 6.5, 9.0, 13.0, 21.0);

    float change = 0.0;
    for (int i = 0; i < Distances.length(); i++)
    {
        change = FxaaLuma(uv, direction * Distances[i]) - edgeLuma;
        if (abs(change) > tolerance)
        {
            return vec2(Distances[i], change);
        }
    }

    return vec2(Distances[Distances.length() - 1], 0.0);
}

// Finds both ends of the stair-step that the pixel is on, and takes from across the edge what a straight line would.
vec3 FxaaHigh(vec2 uv, vec3 color)
{
    // How far towards its neighbour a pixel that stands out from its 3 × 3 surroundings is blended. This is what smooths
    // a diagonal, whose steps are too short for the search.
    const float SubpixelBlend = 0.75;

    float centre = FxaaLuma(color);
    vec4 sides = vec4(
        FxaaLuma(uv, vec2(-1.0, 0.0)), FxaaLuma(uv, vec2(1.0, 0.0)), FxaaLuma(uv, vec2(0.0, -1.0)), FxaaLuma(uv, vec2(0.0, 1.0)));
    float darkest = min(centre, Smallest(sides));
    float brightest = max(centre, Largest(sides));
    if (IsFlat(darkest, brightest))
    {
        return color;
    }

    vec4 corners = vec4(
        FxaaLuma(uv, vec2(-1.0, -1.0)), FxaaLuma(uv, vec2(1.0, -1.0)), FxaaLuma(uv, vec2(-1.0, 1.0)), FxaaLuma(uv, vec2(1.0, 1.0)));
    vec3 left = vec3(corners.x, sides.x, corners.z);
    vec3 right = vec3(corners.y, sides.y, corners.w);
    vec3 below = vec3(corners.x, sides.z, corners.y);
    vec3 above = vec3(corners.z, sides.w, corners.w);
    vec3 bendAlongX = abs(left + right - 2.0 * vec3(sides.z, centre, sides.w));
    vec3 bendAlongY = abs(below + above - 2.0 * vec3(sides.x, centre, sides.y));
    bool horizontal = dot(bendAlongY - bendAlongX, vec3(1.0, 2.0, 1.0)) >= 0.0;

    vec2 contrasts = abs((horizontal ? sides.zw : sides.xy) - centre);
    vec2 along = horizontal ? vec2(1.0, 0.0) : vec2(0.0, 1.0);
    vec2 across = along.yx * (contrasts.x > contrasts.y ? -1.0 : 1.0);
    vec2 onEdge = uv + 0.5 * across * _BlitTex_TexelSize.xy;
    float edgeLuma = FxaaLuma(onEdge, vec2(0.0));
    float tolerance = 0.2 * max(contrasts.x, contrasts.y);
    vec2 back = FxaaEdgeEnd(onEdge, -along, edgeLuma, tolerance);
    vec2 ahead = FxaaEdgeEnd(onEdge, along, edgeLuma, tolerance);

    // Only on the half of the step where the other side's colour takes over does the true edge cut this pixel.
    vec2 nearer = back.x < ahead.x ? back : ahead;
    float stepBlend = nearer.y * (centre - edgeLuma) < 0.0 ? 0.5 - (nearer.x - 0.5) / (back.x + ahead.x - 1.0) : 0.0;

    float surroundings = (2.0 * dot(sides, vec4(1.0)) + dot(corners, vec4(1.0))) / 12.0;
    float standsOut = smoothstep(0.0, 1.0, abs(surroundings - centre) / (brightest - darkest));
    return FxaaColor(uv, across * max(stepBlend, standsOut * standsOut * SubpixelBlend));
}
#endif
