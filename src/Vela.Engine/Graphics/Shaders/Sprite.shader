@shader "Vela/Sprite"
@queue Transparent
@texture _MainTex white
@color _Color 1 1 1 1

@pass
@blend SourceAlpha OneMinusSourceAlpha One OneMinusSourceAlpha
@depthwrite Off
@cull Off

VARYING vec2 vUv;
VARYING vec4 vColor;

@vertex
void main()
{
    vUv = TransformUv(aUv0.xy, _MainTex_ST);
    vColor = VertexColor() * _Color;
    gl_Position = ClipPosition();
}

@fragment
void main() { oColor = texture(_MainTex, vUv) * vColor; }
