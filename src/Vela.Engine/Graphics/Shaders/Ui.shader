@shader "Vela/Ui"
@queue Transparent
@texture _MainTex white

@pass
@blend SourceAlpha OneMinusSourceAlpha One OneMinusSourceAlpha
@depthtest Always
@depthwrite Off
@cull Off

// Left, bottom, right and top in the canvas's space, which is the mesh's.
uniform vec4 _ClipRect;

VARYING vec2 vUv;
VARYING vec4 vColor;
VARYING vec2 vCanvasPosition;

@vertex
void main()
{
    vUv = aUv0.xy;
    vColor = VertexColor();
    vCanvasPosition = aPosition.xy;
    gl_Position = ClipPosition();
}

@fragment
void main()
{
    vec2 inside = step(_ClipRect.xy, vCanvasPosition) * step(vCanvasPosition, _ClipRect.zw);
    oColor = texture(_MainTex, vUv) * vColor;
    oColor.a *= inside.x * inside.y;
}
