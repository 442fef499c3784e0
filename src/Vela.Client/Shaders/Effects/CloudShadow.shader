@shader "Kes/Standard/CloudShadow"
@fullscreen
#include "Fullscreen.glsl"
#include "Depth.glsl"

@pass
// 0: how much cloud is above the surface at each pixel.
@fragment
uniform mat4 _FrustumCornersRay;    // rows: bottom left, bottom right, top right, top left
uniform sampler2D _CloudTex;
uniform vec4 _CloudFactor;          // offset, tiling

vec3 SurfacePosition(float depth)
{
    if (IsOrthographic())
    {
        return Unproject(_InvViewProjectionMatrix, vUv, depth);
    }

    mat4 rays = transpose(_FrustumCornersRay);
    vec4 ray = mix(mix(rays[0], rays[1], vUv.x), mix(rays[3], rays[2], vUv.x), vUv.y);
    return _WorldSpaceCameraPos.xyz + ray.xyz * EyeDepth(depth);
}

void main()
{
    float depth = SceneDepth(vUv);
    // The clouds lie over the true world, whatever the floating origin.
    vec2 cloudUv = TrueWorldPosition(SurfacePosition(depth)).xz * _CloudFactor.zw + _CloudFactor.xy;
    oColor = vec4(IsSky(depth) ? 0.0 : textureLod(_CloudTex, cloudUv, 0.0).r);
}

@pass
// 1: shade the picture.
@fragment
uniform sampler2D _CloudShadowTex;
uniform vec4 _ShadowColor;
uniform float _CloudShadowIntensity;

void main()
{
    vec4 color = texture(_BlitTex, vUv);
    float shade = Saturate(texture(_CloudShadowTex, vUv).r * _CloudShadowIntensity);
    oColor = vec4(color.rgb * mix(vec3(1.0), _ShadowColor.rgb, shade), color.a);
}
