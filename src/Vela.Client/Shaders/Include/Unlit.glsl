// A texture times a colour times the vertex colours. The shader must have the properties _MainTex and _Color.

VARYING vec2 vUv;
VARYING vec4 vColor;

#ifdef VERTEX
void main()
{
    vUv = TransformUv(aUv0.xy, _MainTex_ST);
    vColor = VertexColor() * _Color;
    gl_Position = ClipPosition();
}
#endif

#ifdef FRAGMENT
vec4 UnlitColor() { return texture(_MainTex, vUv) * vColor; }
#endif
