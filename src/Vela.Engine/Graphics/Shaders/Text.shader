@shader "Unlit/Text"
@queue Transparent
@texture _MainTex white
@color _Color 1 1 1 1

@pass
@blend SourceAlpha OneMinusSourceAlpha One OneMinusSourceAlpha
@depthtest Always
@depthwrite Off
@cull Off

VARYING vec2 vUv;
VARYING vec4 vColor;

@vertex
void main()
{
    vUv = aUv0.xy;
    vColor = VertexColor() * _Color;
    gl_Position = ClipPosition();
}

@fragment
void main() { oColor = vec4(vColor.rgb, vColor.a * texture(_MainTex, vUv).a); }
