@shader "Vela/Particle"
@queue Transparent
@texture _MainTex white
@color _Color 1 1 1 1

@pass
@blend SourceAlpha OneMinusSourceAlpha One OneMinusSourceAlpha
@depthwrite Off
@cull Off

// Each particle comes as four vertices at its centre, in world space; the first two coordinates say which corner
// each is, from -0.5 to 0.5, and the third the particle's width. The corners are spread out in view space, so that
// the quad always faces the camera.
VARYING vec2 vCorner;
VARYING vec4 vColor;

@vertex
void main()
{
    vec4 centre = _ViewMatrix * vec4(WorldPosition(), 1.0);
    vCorner = aUv0.xy * 2.0;
    vColor = VertexColor() * _Color;
    gl_Position = _ProjectionMatrix * vec4(centre.xyz + vec3(aUv0.xy * aUv0.z, 0.0), 1.0);
}

@fragment
void main()
{
    // A round dot that fades to nothing at its rim, painted here rather than taken from a picture.
    float rim = 1.0 - smoothstep(0.4, 1.0, length(vCorner));
    vec4 color = texture(_MainTex, vCorner * 0.5 + 0.5) * vColor;
    oColor = vec4(color.rgb, color.a * rim);
}
