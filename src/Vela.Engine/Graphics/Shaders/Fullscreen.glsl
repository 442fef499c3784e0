// The inputs and the vertex stage of a copy through a material.

uniform sampler2D _BlitTex;
uniform vec4 _BlitTex_TexelSize;

VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    vUv = aUv0.xy;
    gl_Position = vec4(aPosition.xy * 2.0 - 1.0, 0.0, 1.0);
}
#endif
