@shader "Kes/Standard/Distortion"
@queue Transparent
@texture _MainTex white
@float _Waves 4
@float _Speed 1
#include "Globals.glsl"

// Ripples what is behind it, as strongly as the texture is opaque, and is not seen itself.
@pass
@tag DistortionMask
@blend One One
@depthtest Always
@depthwrite Off
@cull Off

VARYING vec2 vUv;

@vertex
void main()
{
    vUv = aUv0.xy;
    gl_Position = ClipPosition();
}

@fragment
void main()
{
    vec2 offset = sin(6.2831853 * (vUv.yx * _Waves + _Time.y * _Speed)) * texture(_MainTex, TransformUv(vUv, _MainTex_ST)).a;

    // The mask has no negative values, and 0 must mean no offset: each direction gets a channel of its own.
    oColor = max(vec4(offset, -offset), 0.0);
}
