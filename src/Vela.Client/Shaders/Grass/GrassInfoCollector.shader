@shader "Hidden/GrassInfoCollector"
@texture _MainTex white
@color _Color 1 1 1 1
// Drawn over everything the grass-info camera sees: each opaque texel of a surface marks the ground under it as taken,
// in full red, so that no blade grows there. Texels whose alpha is below one half, as in cut-out leaves, leave it free.
#include "Unlit.glsl"

@pass
@fragment
void main()
{
    if (UnlitColor().a < 0.5)
    {
        discard;
    }

    oColor = vec4(1.0, 0.0, 0.0, 1.0);
}
