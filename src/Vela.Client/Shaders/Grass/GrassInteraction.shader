@shader "Kes/Grass/Interaction"
@fullscreen
// Rewrites the grass's interaction and fire textures, one pass a step. Both cover the world square that
// InteractionWorld maps; red is how much the grass there is pressed down (interaction) or burnt (fire).
#include "Fullscreen.glsl"
#include "Globals.glsl"
#include "GrassInteraction.glsl"

#ifdef FRAGMENT
uniform vec4 _LastPlayerPos;
uniform vec4 _PlayerPosition;
uniform vec4 _PlayerDir;
uniform float _SkillRange;
uniform float _SkillAngle;
uniform float _SkillLength;
uniform vec4 _LastFirePosition;
uniform vec4 _FirePosition;
uniform float _FireTime;

const float FootRadius = 0.7;    // the width of the player's trail, either side
const float RiseSpeed = 0.35;    // how fast pressed grass rises, in full heights a second
const float FireRadius = 0.6;    // the least reach of a fire point
const float FireSpread = 0.8;    // units a second that a fire point's ring widens
const float FireLitTime = 1.0;   // how long after it is set a fire point sets grass alight
const float FireReach = 5.0;     // the widest ring

vec2 PlayerForward() { return length(_PlayerDir.xz) > 0.0001 ? normalize(_PlayerDir.xz) : vec2(0.0, 1.0); }

float DistanceToSegment(vec2 point, vec2 from, vec2 to)
{
    vec2 span = to - from;
    float along = clamp(dot(point - from, span) / max(dot(span, span), 0.000001), 0.0, 1.0);
    return length(point - from - span * along);
}

// What was there, marked in full where `inside` holds.
vec4 Stamp(bool inside) { return vec4(inside ? 1.0 : texture(_BlitTex, vUv).r, 0.0, 0.0, 1.0); }
#endif

@pass
// Every frame: pressed grass rises again, and the player presses down a trail from where it last stood.
@fragment
void main()
{
    vec2 world = InteractionWorld(vUv);
    float risen = max(texture(_BlitTex, vUv).r - _DeltaTime.x * RiseSpeed, 0.0);
    float step = DistanceToSegment(world, _LastPlayerPos.xz, _PlayerPosition.xz) <= FootRadius ? 1.0 : 0.0;
    oColor = vec4(max(risen, step), 0.0, 0.0, 1.0);
}

@pass
// A circle of radius _SkillRange round the player.
@fragment
void main()
{
    vec2 away = InteractionWorld(vUv) - _PlayerPosition.xz;
    oColor = Stamp(length(away) <= _SkillRange);
}

@pass
// A sector of radius _SkillRange opening _SkillAngle radians round where the player faces.
@fragment
void main()
{
    vec2 away = InteractionWorld(vUv) - _PlayerPosition.xz;
    float side = length(away);
    bool inside = side <= _SkillRange && (side < 0.0001 || dot(away / side, PlayerForward()) >= cos(_SkillAngle * 0.5));
    oColor = Stamp(inside);
}

@pass
// A rectangle _SkillRange either side of the player's facing, from the player to _SkillLength ahead.
@fragment
void main()
{
    vec2 away = InteractionWorld(vUv) - _PlayerPosition.xz;
    vec2 forward = PlayerForward();
    float along = dot(away, forward);
    float across = abs(dot(away, vec2(forward.y, -forward.x)));
    oColor = Stamp(along >= 0.0 && along <= _SkillLength && across <= _SkillRange);
}

@pass
// Fire: a fresh fire point sets the way to it from the last one alight; the fire then creeps from burnt texels outwards
// until it reaches a ring round the point that widens since _FireTime. What has been put out stays out, and before any
// point is lit (_FireTime still 0) nothing burns.
@fragment
void main()
{
    vec2 world = InteractionWorld(vUv);
    float age = _Time.y - _FireTime;
    bool lit = _FireTime > 0.0 && age <= FireLitTime && DistanceToSegment(world, _LastFirePosition.xz, _FirePosition.xz) <= FireRadius;
    vec2 texel = _BlitTex_TexelSize.xy;
    float neighbours = max(
        max(texture(_BlitTex, vUv + vec2(texel.x, 0.0)).r, texture(_BlitTex, vUv - vec2(texel.x, 0.0)).r),
        max(texture(_BlitTex, vUv + vec2(0.0, texel.y)).r, texture(_BlitTex, vUv - vec2(0.0, texel.y)).r));
    bool caught = neighbours > 0.5 && length(world - _FirePosition.xz) <= min(FireRadius + age * FireSpread, FireReach);
    oColor = Stamp(lit || caught);
}

@pass
// Clearing the fire, first half.
@fragment
void main() { oColor = vec4(0.0, 0.0, 0.0, 1.0); }

@pass
// Clearing the fire, second half.
@fragment
void main() { oColor = vec4(0.0, 0.0, 0.0, 1.0); }
