// Both stages of a pass that draws into a shadow map. Such a pass also needs a depth offset against acne, since the
// pipeline's biases are 0 by default: "@depthoffset 3 2" covers the reach of the soft filter.

uniform vec4 _LightDirection;   // towards the light
uniform vec4 _ShadowBias;       // along the light, along the normal; both negative

#ifdef VERTEX
void main()
{
    gl_Position = WorldToClip(WorldPosition() + _LightDirection.xyz * _ShadowBias.x + WorldNormal() * _ShadowBias.y);
}
#else
void main() {}
#endif
