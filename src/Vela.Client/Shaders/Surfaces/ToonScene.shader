@shader "Kes/Toon/Scene"
@texture _MainTex white
@color _Color 1 1 1 1
@color _ShadeColor 0.55 0.6 0.85 1
@color _WakeColor 1 0.85 0.35 1
@float _WakeWidth 0.7
@float _WakeLife 1.2
@float _RingRadius 0.8

@pass
// The toon-shaded ground and props of a toon scene: light and shade in two flat tones, and the ground marked where the
// player stands and lit along the wake it leaves behind.
@tag KesForward
@keywords _MAIN_LIGHT_SHADOWS _MAIN_LIGHT_SHADOWS_CASCADE _SHADOWS_SOFT SHADOWS_SHADOWMASK
@keywords _ADDITIONAL_LIGHTS _ADDITIONAL_LIGHTS_VERTEX _SCENE_AMBIENT HEIGHT_FOG
#include "Lighting.glsl"
#include "PlayerTrail.glsl"
@vertex
void main() { PassOnLitVertex(_MainTex_ST); }
@fragment
void main()
{
    CrossFadeLod();
    vec3 normal = SafeNormalize(vNormal);
    vec3 albedo = (texture(_MainTex, vUv) * _Color * vColor).rgb;
    vec3 lit = ToonLight(MainLight(vPosition), normal);
    vec3 light = AmbientLight(normal) + vVertexLight + lit;
    vec3 color = albedo * mix(_ShadeColor.rgb, vec3(1.0), Saturate(Luminance(lit))) * light;
    // The marks glow through the fog.
    float marked = max(PlayerWake(vPosition, _WakeWidth, _WakeLife), PlayerRing(vPosition, _RingRadius));
    oColor = vec4(mix(ApplyFog(color, vPosition), _WakeColor.rgb, marked * _WakeColor.a), 1.0);
}

@pass
@tag ShadowCaster
@cull Off
@depthoffset 3 2
#include "ShadowCaster.glsl"

@pass
@tag ZPrepass
@colorwrite Off
@vertex
void main() { gl_Position = ClipPosition(); }
@fragment
void main() { CrossFadeLod(); }
