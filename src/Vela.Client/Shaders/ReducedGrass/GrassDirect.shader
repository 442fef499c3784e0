@shader "Kes/Standard/GrassDirect"
@float _RepeatRate 0.7
@color _Color 0.3 0.75 0.2 1

@pass
// One blade a point, for instanced draws of matrices: each matrix moves the blade to its offset from the centre.
@cull Off
@keywords _DITHER_ON

#include "ReducedGrass.glsl"

@vertex
void main()
{
    vec3 cell = ObjectToWorld()[3].xyz;
    gl_Position = ReducedGrassClipPosition(cell.xz, 0.0);
}

@fragment
void main() { oColor = ReducedGrassColor(); }
