@shader "Kes/Grass/DirectInstanced"
@float _RepeatRate 0.7

@pass
// One blade a cell, for instanced draws of matrices: each matrix moves the blade to its cell plus 320 in x and z.
@cull Off
@keywords _DITHER_ON PLANT_LIGHTMAP

#include "Grass.glsl"

// The shift that keeps every cell of a direct layer at a positive offset.
const float DirectOffset = 320.0;

@vertex
void main()
{
    vec3 cell = ObjectToWorld()[3].xyz;
    gl_Position = GrassClipPosition(cell.xz - DirectOffset, 0.0);
}

@fragment
void main() { oColor = GrassColor(); }
