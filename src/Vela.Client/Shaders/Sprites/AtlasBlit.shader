@shader "DynamicAtlas/Blit"
@fullscreen
@texture _MainTex clear

// Writes the source, unblended, into the rectangle of the target that _ImageMVP puts the unit square on.

@pass
uniform mat4 _ImageMVP;
VARYING vec2 vUv;

@vertex
void main()
{
    vUv = aPosition.xy;
    gl_Position = _ImageMVP * vec4(aPosition.xy, 0.0, 1.0);
}

@fragment
void main() { oColor = textureLod(_MainTex, vUv, 0.0); }
