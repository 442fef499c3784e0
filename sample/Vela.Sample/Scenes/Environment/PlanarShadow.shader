@shader "Sample/PlanarShadow"
@queue Transparent
@color _ShadowColor 0 0 0 0.6
@vector _ShadowLightDirection 0 -1 0 0
@float _ShadowHeight 0.01

@pass
@blend SourceAlpha OneMinusSourceAlpha
@depthwrite Off
@cull Off

@vertex
void main()
{
    // Flattens the figure onto the ground along the light, as a shadow without a shadow map.
    vec3 light = normalize(_ShadowLightDirection.xyz);
    vec3 position = WorldPosition();
    position -= light * ((position.y - _ShadowHeight) / min(light.y, -0.05));
    gl_Position = WorldToClip(position);
}

@fragment
void main() { oColor = _ShadowColor; }
