@shader "Kes/Standard/Skybox"
@queue Background
@color _SkyColor 0.25 0.5 0.9 1
@color _HorizonColor 0.75 0.85 0.95 1
@color _GroundColor 0.35 0.35 0.38 1

@pass
@depthwrite Off
@cull Off

VARYING vec3 vDirection;

@vertex
void main()
{
    vDirection = aPosition;
    gl_Position = ClipPosition();
}

@fragment
void main()
{
    float height = normalize(vDirection).y;
    vec3 pole = height > 0.0 ? _SkyColor.rgb : _GroundColor.rgb;
    oColor = vec4(mix(pole, _HorizonColor.rgb, pow(1.0 - min(abs(height), 0.9999), 6.0)), 1.0);
}
