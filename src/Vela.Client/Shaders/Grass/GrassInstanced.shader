@shader "Kes/Grass/Instanced"
@float _RepeatRate 0.7

@pass
// One blade a cell, for indirect draws: cell k is element k of "_PositionBuffer", (x, 0, z, fade weight) in cells.
@cull Off
@keywords _DITHER_ON PLANT_LIGHTMAP

layout(std430) readonly buffer _PositionBuffer { vec4 _Cells[]; };

#include "Grass.glsl"

@vertex
void main()
{
    vec4 cell = _Cells[gl_InstanceID];
    gl_Position = GrassClipPosition(cell.xz, cell.w);
}

@fragment
void main() { oColor = GrassColor(); }
