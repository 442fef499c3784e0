@shader "VelaFramework/HudText"
@queue Transparent
@texture _MainTex clear
@vector _CustomTexelSize 0 0 0 0
@color _OutlineColor 0 0 0 1
@float _OutlineWidth 4

// The label grows each glyph's quad by a margin and passes the glyph's own bounds in UV 1 and UV 2.
// The outline fills that margin, up to _OutlineWidth texels. Without bounds, the text is drawn plain.

@pass
@blend SourceAlpha OneMinusSourceAlpha One OneMinusSourceAlpha
@depthtest Always
@depthwrite Off
@cull Off

VARYING vec2 vUv;
VARYING vec4 vColor;
flat VARYING vec4 vBounds;
flat VARYING vec2 vReach;

@vertex
void main()
{
    vec2 texel = _CustomTexelSize.x > 0.0 ? _CustomTexelSize.xy : _MainTex_TexelSize.xy;
    bool hasBounds = all(greaterThan(aUv2.xy, aUv1.xy));
    vBounds = hasBounds ? vec4(aUv1.xy, aUv2.xy) : vec4(0.0, 0.0, 1.0, 1.0);
    vReach = min(abs(aUv0.xy - clamp(aUv0.xy, vBounds.xy, vBounds.zw)), texel * _OutlineWidth);
    vUv = aUv0.xy;
    vColor = VertexColor();
    gl_Position = ClipPosition();
}

@fragment
const int Directions = 12;

float Coverage(vec2 uv)
{
    bool isInside = all(greaterThanEqual(uv, vBounds.xy)) && all(lessThanEqual(uv, vBounds.zw));
    return isInside ? textureLod(_MainTex, uv, 0.0).a : 0.0;
}

float Outline()
{
    float outline = 0.0;
    for (int i = 0; i < Directions; i++)
    {
        float angle = radians(360.0) * float(i) / float(Directions);
        vec2 reach = vec2(cos(angle), sin(angle)) * vReach;
        outline = max(outline, max(Coverage(vUv + reach), Coverage(vUv + reach * 0.5)));
    }
    return outline;
}

void main()
{
    float glyph = Coverage(vUv);
    float around = vReach == vec2(0.0) ? 0.0 : Outline() * _OutlineColor.a * (1.0 - glyph);
    float alpha = glyph + around;
    oColor = vec4((vColor.rgb * glyph + _OutlineColor.rgb * around) / max(alpha, 1e-5), alpha * vColor.a);
}
