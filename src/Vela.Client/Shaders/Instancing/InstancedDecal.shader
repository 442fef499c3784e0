@shader "Kes/Instancing/Decal"
@queue Transparent
@color _Color 1 1 1 1
@texture _MainTex white

@pass
// A round mark on a quad that lies on a surface. Instanced draws place each mark by the engine's matrices.
@tag KesUnlit
@blend SourceAlpha OneMinusSourceAlpha
@depthwrite Off
@depthoffset -1 -1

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
    float fromCentre = length(vUv - 0.5) * 2.0;
    float edge = 1.0 - smoothstep(0.8, 1.0, fromCentre);
    oColor = texture(_MainTex, vUv) * _Color;
    oColor.a *= edge;
}
