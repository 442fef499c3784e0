@shader "Kes/Instancing/PointBufferDecal"
@queue Transparent
@color _Color 1 1 1 1
@texture _MainTex white

@pass
// The same mark, for indirect draws: instance k reads its world matrix at 2k of "_PointBuffer" and the inverse at 2k + 1.
@tag KesUnlit
@blend SourceAlpha OneMinusSourceAlpha
@depthwrite Off
@depthoffset -1 -1

layout(std430) readonly buffer _PointBuffer { mat4 _Points[]; };

VARYING vec2 vUv;
VARYING float vFacing;

@vertex
void main()
{
    mat4 world = _Points[2 * gl_InstanceID];
    mat4 inverseWorld = _Points[2 * gl_InstanceID + 1];
    vec3 position = (world * vec4(aPosition, 1.0)).xyz;

    // The inverse transpose carries normals, whatever the mark's scale.
    vec3 normal = normalize((vec4(aNormal, 0.0) * inverseWorld).xyz);
    vec3 eye = inverse(_ViewMatrix)[3].xyz;
    vFacing = abs(dot(normal, normalize(eye - position)));
    vUv = aUv0.xy;
    gl_Position = WorldToClip(position);
}

@fragment
void main()
{
    float fromCentre = length(vUv - 0.5) * 2.0;
    float edge = 1.0 - smoothstep(0.8, 1.0, fromCentre);
    oColor = texture(_MainTex, vUv) * _Color;
    oColor.rgb *= mix(0.6, 1.0, vFacing);
    oColor.a *= edge;
}
