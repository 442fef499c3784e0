// The vertex stage of the unlit sprite shaders.

VARYING vec2 vUv;
VARYING vec4 vColor;

#ifdef VERTEX
void main()
{
    vUv = aUv0.xy;
    vColor = VertexColor();
    gl_Position = ClipPosition();
}
#endif
