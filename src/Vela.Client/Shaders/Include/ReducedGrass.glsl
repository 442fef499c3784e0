// What both reduced grass shaders share; they read "_Color" of their material, "_GrassDensity" and "_RepeatRate". A layer's cells are offsets, in cells of one unit, from the whole cell under
// "_PlayerPosition" (of the true world, and its origin until something publishes it), with the grid's +z along the world's +z. Offsets
// may lie half a cell apart, where a layer fills in near its centre.

#include "Grass.glsl"

#ifdef VERTEX
// Where vertex aPosition of the blade at `offset` from the centre lands; CulledPosition when it is out of view.
vec4 ReducedGrassClipPosition(vec2 offset, float fade)
{
    vec2 cell = PlayerCell() + offset;
    float salt = GrassHash(cell, 0.0);
    float height = 0.6 + 0.8 * GrassHash(cell, 1.0);
    float width = 0.5 + _GrassDensity;
    vec2 root = DrawnCell(cell) + (vec2(GrassHash(cell, 2.0), GrassHash(cell, 3.0)) - 0.5) * _RepeatRate * 0.5;
    vec3 middle = vec3(root.x, DrawnGround() + height * 0.5, root.y);
    vHeight = aPosition.y;
    vShade = mix(0.8, 1.2, salt);
    vFade = fade;
    if (IsOutOfView(middle))
    {
        return CulledPosition;
    }

    return BladeClipPosition(cell, salt, root, width, height);
}
#endif

#ifdef FRAGMENT
// The material's colour, darker towards the root; faded blades keep only some of their pixels (DiscardFaded).
vec4 ReducedGrassColor()
{
    DiscardFaded();
    return vec4(_Color.rgb * mix(0.35, 1.0, vHeight) * vShade, 1.0);
}
#endif
