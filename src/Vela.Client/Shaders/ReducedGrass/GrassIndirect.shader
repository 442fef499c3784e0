@shader "Kes/Standard/GrassIndirect"
@float _RepeatRate 0.7
@color _Color 0.3 0.75 0.2 1

@pass
// One blade a point, for indirect draws: point k is element k of "_PositionBuffer", (x, 0, z, fade weight) in cells.
@cull Off
@keywords _DITHER_ON

layout(std430) readonly buffer _PositionBuffer { vec4 _Cells[]; };

#include "ReducedGrass.glsl"

@vertex
void main()
{
    vec4 cell = _Cells[gl_InstanceID];
    gl_Position = ReducedGrassClipPosition(cell.xz, cell.w);
}

@fragment
void main() { oColor = ReducedGrassColor(); }
