@shader "Hidden/Custom/SMAA"
@fullscreen
#include "Fullscreen.glsl"

// A pixel owns the edges on its left (red) and below it (green). SmaaTables describes the two look-up tables.
uniform vec4 _Metrics;    // 1 / w, 1 / h, w, h
uniform vec4 _Params1;    // contrast threshold, depth threshold (unused), search steps, diagonal search steps
uniform vec4 _Params2;    // corner rounding in per cent, local contrast factor

@fragment
const vec2 Right = vec2(1.0, 0.0);
const vec2 Up = vec2(0.0, 1.0);

vec4 Fetch(sampler2D source, vec2 pixels) { return textureLod(source, vUv + pixels * _Metrics.xy, 0.0); }

@pass
// 0: edges.
@fragment
float Luma(vec2 pixels) { return sqrt(Saturate(Luminance(Fetch(_BlitTex, pixels).rgb))); }

void main()
{
    float centre = Luma(vec2(0.0));
    vec2 behind = vec2(Luma(-Right), Luma(-Up));
    vec2 contrast = abs(centre - behind);
    vec2 edges = step(_Params1.x, contrast);
    if (edges == vec2(0.0))
    {
        discard;
    }

    // The eye does not see an edge next to a much stronger one.
    vec2 ahead = abs(centre - vec2(Luma(Right), Luma(Up)));
    vec2 beyond = abs(behind - vec2(Luma(-2.0 * Right), Luma(-2.0 * Up)));
    vec2 strongest = max(contrast, max(ahead, beyond));
    oColor = vec4(edges * step(max(strongest.x, strongest.y), _Params2.y * contrast), 0.0, 0.0);
}

@pass
// 1: for each edge, how much its owner takes from the pixel across, and how much that one takes from the owner.
@keywords USE_DIAG_SEARCH USE_CORNER_DETECTION
@fragment
uniform sampler2D _AreaTex;
uniform sampler2D _SearchTex;

const float StraightBlock = 16.0;
const float DiagonalBlock = 20.0;
const float DiagonalColumn = 80.0;
const int SearchCodes = 33;

vec2 Area(vec2 texel) { return textureLod(_AreaTex, (texel + 0.5) / vec2(textureSize(_AreaTex, 0)), 0.0).rg; }

// The edges at a point: the one that crosses the line, and the one that is part of it.
vec2 LineEdges(vec2 pixels, vec2 along)
{
    vec2 edges = Fetch(_BlitTex, pixels).rg;
    return along == Right ? edges : edges.yx;
}

// Counts the pixels of a line, two at a time: one filtered read tells four pixels' edges apart by their weights.
float Search(vec2 along, float first, float direction)
{
    vec2 start = along * (first + 0.25 * direction) - 0.125 * along.yx;
    float count = 0.0;
    ivec2 codes;
    for (float done = 1.0; ; done++)
    {
        codes = ivec2(round(LineEdges(start + along * direction * count, along) * float(SearchCodes - 1)));
        bool goesOn = codes.x == 0 && codes.y >= 28;
        if (!goesOn || done >= _Params1.z)
        {
            break;
        }

        count += 2.0;
    }

    return count + round(2.0 * texelFetch(_SearchTex, codes + ivec2(direction > 0.0 ? SearchCodes : 0, 0), 0).r);
}

vec2 StraightWeights(vec2 along)
{
    vec2 across = along.yx;
    vec2 lengths = vec2(max(Search(along, 0.0, -1.0) - 1.0, 0.0), Search(along, 1.0, 1.0));
    vec2 back = -lengths.x * along;
    vec2 ahead = (lengths.y + 1.0) * along;
    vec2 crossings = vec2(LineEdges(back - 0.25 * across, along).x, LineEdges(ahead - 0.25 * across, along).x);
    vec2 weights = Area(StraightBlock * round(4.0 * crossings) + min(sqrt(lengths), StraightBlock - 1.0));

#ifdef USE_CORNER_DETECTION
    // A crossing edge that goes on for a second pixel is a real corner, not a stair-step.
    vec2 nearer = step(lengths, lengths.yx);
    vec2 keepSharp = nearer / (nearer.x + nearer.y) * (1.0 - _Params2.x / 100.0);
    weights.x *= 1.0 - dot(keepSharp, vec2(LineEdges(back + across, along).x, LineEdges(ahead + across, along).x));
    weights.y *= 1.0 - dot(keepSharp, vec2(LineEdges(back - 2.0 * across, along).x, LineEdges(ahead - 2.0 * across, along).x));
#endif
    return weights;
}

#ifdef USE_DIAG_SEARCH
// A staircase is described as if it rose to the right; a side of -1 mirrors it.
bool HasTread(vec2 pixel, float side) { return Fetch(_BlitTex, vec2(pixel.x * side, pixel.y)).g > 0.5; }

bool HasRiser(vec2 pixel, float side) { return Fetch(_BlitTex, vec2(pixel.x * side + max(side, 0.0), pixel.y)).r > 0.5; }

vec2 DiagonalWeights(float side)
{
    float limit = min(_Params1.w, DiagonalBlock - 1.0);
    float down = 0.0;
    while (down < limit && HasRiser(vec2(-down - 1.0), side) && HasTread(vec2(-down - 1.0), side))
    {
        down++;
    }

    float up = 0.0;
    while (up < limit && HasRiser(vec2(up), side) && HasTread(vec2(up + 1.0), side))
    {
        up++;
    }

    if (down + up <= 2.0)
    {
        return vec2(0.0);
    }

    // How the outline leaves each end: 1 level, 2 upright.
    vec2 ends = vec2(
        float(HasTread(vec2(-down) - Right, side)) + 2.0 * float(HasRiser(vec2(-down - 1.0), side)),
        float(HasTread(vec2(up) + Right, side)) + 2.0 * float(HasRiser(vec2(up), side)));
    ends *= vec2(lessThan(vec2(down, up), vec2(limit)));
    return Area(DiagonalColumn * Right + DiagonalBlock * ends + vec2(down, up));
}
#endif

void main()
{
    bvec2 edges = greaterThan(Fetch(_BlitTex, vec2(0.0)).rg, vec2(0.5));
    if (!any(edges))
    {
        discard;
    }

    oColor = vec4(0.0);
#ifdef USE_DIAG_SEARCH
    if (edges.y)
    {
        oColor.rg = DiagonalWeights(1.0) + DiagonalWeights(-1.0);
        if (oColor.rg != vec2(0.0))
        {
            return;
        }
    }
#endif

    if (edges.y)
    {
        oColor.rg = StraightWeights(Right);
    }

    if (edges.x)
    {
        oColor.ba = StraightWeights(Up);
    }
}

@pass
// 2: blend each pixel with its neighbours on the axis that asks for more.
@fragment
uniform sampler2D _BlendTex;

void main()
{
    vec4 own = Fetch(_BlendTex, vec2(0.0));
    vec2 vertical = vec2(own.r, Fetch(_BlendTex, Up).g);
    vec2 horizontal = vec2(own.b, Fetch(_BlendTex, Right).a);
    bool sideways = max(horizontal.x, horizontal.y) > max(vertical.x, vertical.y);
    vec2 weights = sideways ? horizontal : vertical;
    vec2 axis = sideways ? Right : Up;

    float share = weights.y / max(weights.x + weights.y, 1e-5);
    oColor = mix(Fetch(_BlitTex, -axis * weights.x), Fetch(_BlitTex, axis * weights.y), share);
}
