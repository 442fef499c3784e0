// The camera's depth copy.
//
// It holds 1 - depth. Perspective depth crowds towards 1, where a half float is coarsest; turned round, it keeps
// a thousandth of the distance everywhere. A missing copy reads 0, which is the far plane.

#include "Globals.glsl"

uniform sampler2D _CameraDepthTexture;

const float HalfFloatStep = 1.0 / 1024.0;

float EncodeDepth(float windowDepth) { return 1.0 - windowDepth; }

// Window depth: 0 at the near plane, 1 at the far one.
float SceneDepth(vec2 uv) { return 1.0 - textureLod(_CameraDepthTexture, uv, 0.0).r; }

bool IsSky(float windowDepth) { return windowDepth >= 1.0; }

// The distance along the view axis.
float EyeDepth(float windowDepth)
{
    return IsOrthographic()
        ? mix(_ProjectionParams.y, _ProjectionParams.z, windowDepth)
        : 1.0 / (_ZBufferParams.z * windowDepth + _ZBufferParams.w);
}

float SceneEyeDepth(vec2 uv) { return EyeDepth(SceneDepth(uv)); }

// How far a distance read from the copy may be off.
float EyeDepthError(float eyeDepth)
{
    return (IsOrthographic() ? 0.5 * (_ProjectionParams.z - _ProjectionParams.y) : eyeDepth) * HalfFloatStep;
}

vec3 Unproject(mat4 fromClip, vec2 uv, float windowDepth)
{
    vec4 position = fromClip * vec4(vec3(uv, windowDepth) * 2.0 - 1.0, 1.0);
    return position.xyz / position.w;
}
