// Included at the top of every shader.

uniform mat4 _ModelMatrix;
uniform mat4 _ViewMatrix;
uniform mat4 _ProjectionMatrix;
uniform mat4 _ViewProjectionMatrix;
uniform vec4 _ViewportSize;
uniform float _ObjectLightCount;
uniform vec4 _ObjectLightIndices;
uniform float _ObjectLayer;     // the layer of the object drawn
uniform float _ReceivesShadows; // 0 for a draw that receives no shadows, else 1

#ifdef LIGHTMAP_ON
// The draw's baked lightmap, which the mesh's second texture coordinates, or else its first, take into through this.
uniform sampler2D _Lightmap;
uniform vec4 _Lightmap_ST;
#endif

#define Saturate(x) clamp(x, 0.0, 1.0)

vec3 SrgbToLinear(vec3 color)
{
    vec3 curved = pow((max(color, 0.0) + 0.055) / 1.055, vec3(2.4));
    return mix(curved, color / 12.92, lessThanEqual(color, vec3(0.04045)));
}

vec3 LinearToSrgb(vec3 color)
{
    vec3 curved = 1.055 * pow(max(color, 0.0), vec3(1.0 / 2.4)) - 0.055;
    return mix(curved, color * 12.92, lessThanEqual(color, vec3(0.0031308)));
}

float Luminance(vec3 color) { return dot(color, vec3(0.2126, 0.7152, 0.0722)); }

vec2 TransformUv(vec2 uv, vec4 scaleAndOffset) { return uv * scaleAndOffset.xy + scaleAndOffset.zw; }

vec4 WorldToClip(vec3 position) { return _ViewProjectionMatrix * vec4(position, 1.0); }

// A shadow lookup's answer, the share of the light that arrives, as the draw takes it: all of it for a draw that receives
// no shadows.
float ReceivedShadow(float arriving) { return _ReceivesShadows > 0.5 ? arriving : 1.0; }

#ifdef VERTEX
#define VARYING out

// The locations are the values of VertexAttribute.
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aTangent;
layout(location = 3) in vec4 aColor;
layout(location = 4) in vec4 aUv0;
layout(location = 5) in vec4 aUv1;
layout(location = 6) in vec4 aUv2;
layout(location = 7) in vec4 aUv3;

// A depth pre-pass and the colour pass after it must agree to the bit.
invariant gl_Position;

#ifdef SKINNED
layout(location = 8) in vec4 aBoneIndices;
layout(location = 9) in vec4 aBoneWeights;
layout(std140, binding = 0) uniform Skin { mat4 _Bones[MAX_BONES]; };

mat4 ObjectToWorld()
{
    ivec4 bones = clamp(ivec4(aBoneIndices), 0, MAX_BONES - 1);
    return _ModelMatrix * (_Bones[bones.x] * aBoneWeights.x + _Bones[bones.y] * aBoneWeights.y
        + _Bones[bones.z] * aBoneWeights.z + _Bones[bones.w] * aBoneWeights.w);
}
#elif defined(INSTANCED)
// Bindings 1 and 2 are the engine's; storage blocks that shaders declare get the bindings after them.
layout(std430, binding = 1) readonly buffer Instances { mat4 _InstanceMatrices[]; };
layout(std430, binding = 2) readonly buffer InstanceIndices { int _InstanceIndices[]; };

// The instance's place among those the draw was given, for values that shaders keep by instance.
int InstanceIndex() { return _InstanceIndices[gl_InstanceID]; }

mat4 ObjectToWorld() { return _InstanceMatrices[InstanceIndex()]; }
#else
mat4 ObjectToWorld() { return _ModelMatrix; }
#endif

// The overloads that take a matrix serve shaders that pose their vertices themselves.
vec3 WorldPosition(mat4 objectToWorld) { return (objectToWorld * vec4(aPosition, 1.0)).xyz; }

vec3 WorldPosition() { return WorldPosition(ObjectToWorld()); }

vec4 ClipPosition() { return WorldToClip(WorldPosition()); }

vec3 WorldNormal(mat4 objectToWorld)
{
    // The cofactors are the inverse transpose up to a factor, and stay finite for a flattened object.
    mat3 m = mat3(objectToWorld);
    mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
    vec3 normal = cofactors * aNormal * (dot(m[0], cofactors[0]) < 0.0 ? -1.0 : 1.0);
    return normal * inversesqrt(max(dot(normal, normal), 1e-30));
}

vec3 WorldNormal() { return WorldNormal(ObjectToWorld()); }

vec4 VertexColor() { return vec4(SrgbToLinear(aColor.rgb), aColor.a); }
#endif

#ifdef FRAGMENT
#define VARYING in

layout(location = 0) out vec4 oColor;

// From 0 to 1 over a 4 × 4 ordered pattern: a pixel is kept for a share w where this lies below w.
float OrderedDither()
{
    ivec2 p = ivec2(gl_FragCoord.xy) & 3;
    const float pattern[16] = float[](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
    return (pattern[p.y * 4 + p.x] + 0.5) / 16.0;
}

#ifdef LOD_CROSSFADE
uniform vec4 _LodFade;   // x: the share that the level going out keeps, y: 1 for the level coming in

// While a level of detail hands over to the next, the one going out keeps its share of the pattern and the one coming in
// the rest. Every pass that writes colour or depth calls it first.
void CrossFadeLod()
{
    if ((OrderedDither() < _LodFade.x) == (_LodFade.y > 0.5))
    {
        discard;
    }
}
#else
void CrossFadeLod() {}
#endif
#endif
