@shader "Hidden/GrassInfoCollector"
@texture _MainTex white
@color _Color 1 1 1 1
@float _GroundLayer 9
// Drawn over everything the grass-info camera sees. The ground, what lies on the layer _GroundLayer ("Ground"), hands the
// grass the light baked on it, or all of the light where nothing is baked; any other opaque surface marks the ground
// under it as taken, so that no blade grows there. Texels whose alpha is below one half, as in cut-out leaves, leave the
// ground as it is. As the capture's override material this sets no _MainTex or _Color of its own, so the engine hands it
// those of each surface drawn.

@pass
@keywords _WORDSPACE_LIGHTMAP SHADOWS_SHADOWMASK
#include "GrassInfo.glsl"
@vertex
void main() { PassOnLitVertex(_MainTex_ST); }
@fragment
bool IsGround() { return abs(_ObjectLayer - _GroundLayer) < 0.5; }

void main()
{
    if ((texture(_MainTex, vUv) * _Color * vColor).a < 0.5)
    {
        discard;
    }

    oColor = IsGround() ? GroundWithLight(BakedGroundLight()) : TakenGround;
}
