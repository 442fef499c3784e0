// The vertex stage of the head-up display. A position is only an anchor in the world; the second uv channel says how
// many screen pixels from that anchor the vertex lies.

VARYING vec2 vUv;
VARYING vec4 vColor;

#ifdef VERTEX
void PlaceHudVertex(vec2 offset)
{
    vUv = TransformUv(aUv0.xy, _MainTex_ST);
    vColor = VertexColor();

    vec4 anchor = ClipPosition();
    if (anchor.w <= 0.0)
    {
        // Behind the camera: a point outside the view.
        gl_Position = vec4(0.0, 0.0, 2.0, 1.0);
        return;
    }

    // An anchor on a whole pixel keeps a moving title from shimmering.
    vec3 projected = anchor.xyz / anchor.w;
    vec2 pixel = floor((projected.xy * 0.5 + 0.5) * _ViewportSize.xy + 0.5) + offset * vec2(1.0, _ReverseY);
    gl_Position = vec4(pixel * _ViewportSize.zw * 2.0 - 1.0, projected.z, 1.0);
}
#endif
