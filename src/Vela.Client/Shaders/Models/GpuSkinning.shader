// A crowd figure posed from a texture of baked bone matrices, lit as SimplePBR is, casting the sun's shadows but
// receiving none. Each bone of each frame record is three texels, the top three rows of its matrix from the mesh at rest
// into the figure; a record's texels follow one another in rows of the texture's width. The mesh carries each vertex's
// four bones in its third uv channel and their weights in its fourth. An instance blends from its "now" record to its
// "next" one by its _Transition.
@shader "Kes/Models/GPUSkinning"
@texture _MainTex white
@color _Color 1 1 1 1
@float _Metallic 0
@float _Smoothness 0.2
@float _NumPixelsPerFrame 3
@vector _MatricesTexSize 1 1 0 0

@vertex
// As many instances as one instanced draw takes.
const int MaxBakedInstances = 1023;
const int TexelsPerBone = 3;

uniform sampler2D _MatricesTex;
uniform float _nowFrameStartIndex[MaxBakedInstances];
uniform float _nextFrameStartIndex[MaxBakedInstances];
uniform float _Transition[MaxBakedInstances];

int BakedInstance()
{
#ifdef INSTANCED
    return min(InstanceIndex(), MaxBakedInstances - 1);
#else
    return 0;
#endif
}

vec4 BakedTexel(int index)
{
    int width = max(int(_MatricesTexSize.x), 1);
    return texelFetch(_MatricesTex, ivec2(index % width, index / width), 0);
}

mat4 BakedBone(int recordStart, float bone)
{
    int first = recordStart + int(bone + 0.5) * TexelsPerBone;
    // The texels are rows; a matrix is built from columns.
    return transpose(mat4(BakedTexel(first), BakedTexel(first + 1), BakedTexel(first + 2), vec4(0.0, 0.0, 0.0, 1.0)));
}

mat4 BakedSkin(float recordStart)
{
    int start = int(recordStart + 0.5);
    return BakedBone(start, aUv2.x) * aUv3.x + BakedBone(start, aUv2.y) * aUv3.y
        + BakedBone(start, aUv2.z) * aUv3.z + BakedBone(start, aUv2.w) * aUv3.w;
}

// From the mesh at rest into the world, blended between the instance's two frame records.
mat4 BakedObjectToWorld()
{
    int instance = BakedInstance();
    mat4 now = BakedSkin(_nowFrameStartIndex[instance]);
    mat4 next = BakedSkin(_nextFrameStartIndex[instance]);
    return ObjectToWorld() * (now + (next - now) * _Transition[instance]);
}

// Without the shadow keywords, the lit pass receives no shadows.
@pass
@tag KesForward
@keywords _ADDITIONAL_LIGHTS _ADDITIONAL_LIGHTS_VERTEX _SCENE_AMBIENT
#include "Pbr.glsl"
@vertex
void main() { PassOnLitVertex(_MainTex_ST, BakedObjectToWorld()); }
@fragment
void main()
{
    vec3 albedo = (texture(_MainTex, vUv) * _Color * vColor).rgb;
    vec3 color = Shade(MakeSurface(albedo, _Metallic, _Smoothness, vPosition, vNormal));
    oColor = vec4(ApplyFog(color, vPosition), 1.0);
}

@pass
@tag ShadowCaster
@cull Off
@depthoffset 3 2
uniform vec4 _LightDirection;
uniform vec4 _ShadowBias;
@vertex
void main()
{
    mat4 objectToWorld = BakedObjectToWorld();
    gl_Position = WorldToClip(WorldPosition(objectToWorld) + _LightDirection.xyz * _ShadowBias.x
        + WorldNormal(objectToWorld) * _ShadowBias.y);
}
@fragment
void main() {}
