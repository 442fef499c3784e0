@shader "Hidden/GrassInfoCollector"
@texture _MainTex white
@color _Color 1 1 1 1
// Drawn over everything the grass-info camera sees. Lightmapped ground hands the grass the light baked on it; any other
// opaque surface marks the ground under it as taken, so that no blade grows there. Texels whose alpha is below one half,
// as in cut-out leaves, leave the ground as it is.

@pass
@keywords _WORDSPACE_LIGHTMAP SHADOWS_SHADOWMASK
#include "GrassInfo.glsl"
@vertex
void main() { PassOnLitVertex(_MainTex_ST); }
@fragment
void main()
{
    if ((texture(_MainTex, vUv) * _Color * vColor).a < 0.5)
    {
        discard;
    }

#ifdef LIGHTMAP_ON
    oColor = GroundWithLight(BakedGroundLight());
#else
    oColor = TakenGround;
#endif
}
