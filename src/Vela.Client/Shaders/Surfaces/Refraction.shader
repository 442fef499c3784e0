@shader "Kes/Standard/Refraction"
@queue Transparent
@color _Color 1 1 1 1
@float _Bend 0.05
#include "Globals.glsl"

// Thick glass: shows the opaque scene bent by its surface. The camera needs a colour copy.
@pass
@depthwrite Off

VARYING vec2 vSlope;

@vertex
void main()
{
    vSlope = (mat3(_ViewMatrix) * WorldNormal()).xy;
    gl_Position = ClipPosition();
}

@fragment
uniform sampler2D _CameraOpaqueTexture;

void main() { oColor = vec4(texture(_CameraOpaqueTexture, ScreenUv() - vSlope * _Bend).rgb * _Color.rgb, 1.0); }
