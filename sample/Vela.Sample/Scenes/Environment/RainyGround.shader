@shader "Sample/RainyGround"
@color _Color 0.3 0.33 0.38 1
@color _RippleColor 0.85 0.9 1 1
@float _RippleTiling 0.08

@pass
@keywords RAIN_ON

// Written by the rain every frame, so it is a global, not a property.
uniform sampler2D _RippleTexture;

VARYING vec3 vWorld;

@vertex
void main()
{
    vWorld = WorldPosition();
    gl_Position = ClipPosition();
}

@fragment
void main()
{
    vec3 colour = _Color.rgb;
#ifdef RAIN_ON
    float ripple = texture(_RippleTexture, vWorld.xz * _RippleTiling).r;
    colour = mix(colour, _RippleColor.rgb, ripple);
#endif
    oColor = vec4(colour, 1.0);
}
