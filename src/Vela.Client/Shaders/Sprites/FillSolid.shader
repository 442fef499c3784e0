@shader "Unlit/FillSolid"
@queue Transparent

@pass
@blend SourceAlpha OneMinusSourceAlpha One OneMinusSourceAlpha
@depthwrite Off
@cull Off
#include "FlatSprite.glsl"

@fragment
void main() { oColor = vColor; }
