// What both grass shaders share. A layer's cells are offsets, in cells of one unit, from the player's cell, with the
// grid's +z turned to where the player faces. Each blade stands on a whole cell of the true world, so blades keep their
// place while the player walks and turns, and when the floating origin shifts; only which cells carry one changes. The
// player's and the capture's positions, the mask and the interaction textures are all of the true world, and a blade is
// drawn at its true place less _WorldBasePosition.

#include "Globals.glsl"
#include "GrassInteraction.glsl"

uniform vec4 _PlayerPosition;       // in the true world
uniform vec4 _PlayerDir;
uniform vec4 _GrassColor;
uniform float _GrassDensity;
uniform vec4 _GrassSize;             // added to one in the blade's width (x) and height (y)
uniform float _GWindForce;
uniform float _GWindSpeed;
uniform float _WindWaveForce;
uniform float _WindWaveSpeed;
uniform vec4 _WindWaveDir;
uniform float _SunOutDoor;
uniform sampler2D _GrassMask;        // one texel a cell from _GrassMaskBeginPoint; red 0 keeps a cell bare
uniform vec4 _GrassMask_TexelSize;
uniform vec4 _GrassMaskBeginPoint;
uniform sampler2D _GrassInfoTex;     // the capture from above: rgb the light that misses the ground, which tints the
                                     // blades while PLANT_LIGHTMAP is on, alpha below one half where the ground is taken
uniform vec4 _LmCamPos;              // the capture's centre, in the true world
uniform float _LmScale;              // the side of the captured square, 0 before any capture
uniform sampler2D _InteractiveGrass; // red: how far the grass is pressed down, by the player and by skills
uniform sampler2D _fireGrassTexture; // red: how far the grass is burnt

VARYING float vHeight;
VARYING float vShade;
VARYING float vFade;
VARYING float vBurnt;
VARYING vec3 vGroundLight;

float GrassHash(vec2 cell, float salt) { return fract(sin(dot(cell, vec2(12.9898, 78.233)) + salt) * 43758.5453); }

#ifdef VERTEX
// Far outside every clip volume: a culled blade's triangles collapse there and draw nothing.
const vec4 CulledPosition = vec4(0.0, 0.0, 2.0, 1.0);
const float PressedHeight = 0.15;
const float BurntHeight = 0.35;

vec2 TurnToPlayer(vec2 offset)
{
    vec2 forward = length(_PlayerDir.xz) > 0.0001 ? normalize(_PlayerDir.xz) : vec2(0.0, 1.0);
    vec2 right = vec2(forward.y, -forward.x);
    return right * offset.x + forward * offset.y;
}

bool IsMaskedOut(vec2 cell)
{
    vec2 uv = (cell - _GrassMaskBeginPoint.xz) * _GrassMask_TexelSize.xy;
    return textureLod(_GrassMask, uv, 0.0).r < 0.5;
}

// What the capture from above found on the ground of a cell: all of the light, and free ground, outside it.
vec4 GroundInfo(vec2 cell)
{
    vec2 uv = (cell - _LmCamPos.xz) / max(_LmScale, 0.0001) + 0.5;
    bool isCaptured = _LmScale > 0.0 && all(greaterThanEqual(uv, vec2(0.0))) && all(lessThanEqual(uv, vec2(1.0)));
    return isCaptured ? textureLod(_GrassInfoTex, uv, 0.0) : vec4(0.0, 0.0, 0.0, 1.0);
}

// Keeps a blade whose middle lies in the view, with a margin for its sway.
bool IsOutOfView(vec3 middle)
{
    vec4 clip = WorldToClip(middle);
    float margin = clip.w * 1.2 + 1.0;
    return clip.w <= 0.0 || any(greaterThan(abs(clip.xy), vec2(margin)));
}

vec2 Sway(vec2 cell, float phase, float bend)
{
    vec2 direction = length(_WindWaveDir.xz) > 0.0001 ? normalize(_WindWaveDir.xz) : vec2(1.0, 0.0);
    float t = _Time.y;
    float wave = sin(t * _WindWaveSpeed * 2.0 - dot(cell, direction) * 0.15) * 0.5 + 0.5;
    float flutter = sin(t * _GWindSpeed * 3.0 + phase * 6.2831853);
    return (direction * wave * _WindWaveForce * 0.12 + direction.yx * flutter * _GWindForce * 0.06) * bend * bend;
}

// The player's cell in the true world.
vec2 PlayerCell() { return floor(_PlayerPosition.xz + 0.5); }

// Where a cell of the true world, and the ground under the player, are drawn. Taking the base position from the whole
// cell keeps what is added to it small, and so precise, however far out the cell lies.
vec2 DrawnCell(vec2 cell) { return cell - _WorldBasePosition.xz; }

float DrawnGround() { return _PlayerPosition.y - _WorldBasePosition.y; }

// Where vertex aPosition of a blade rooted at `root` lands: turned by its salt, stretched to its width and height and
// swaying with the wind of its cell.
vec4 BladeClipPosition(vec2 cell, float salt, vec2 root, float width, float height)
{
    float turn = salt * 6.2831853;
    vec2 across = vec2(cos(turn), sin(turn)) * aPosition.x * width;
    vec2 across2 = vec2(-sin(turn), cos(turn)) * aPosition.z * width;
    vec2 place = root + across + across2 + Sway(cell, salt, aPosition.y);
    return WorldToClip(vec3(place.x, DrawnGround() + aPosition.y * height, place.y));
}

// Where vertex aPosition of the blade on the cell at `offset` from the player lands; CulledPosition when it is culled.
vec4 GrassClipPosition(vec2 offset, float fade)
{
    vec2 cell = PlayerCell() + floor(TurnToPlayer(offset) + 0.5);
    float salt = GrassHash(cell, 0.0);
    float height = (0.6 + 0.8 * GrassHash(cell, 1.0)) * (1.0 + _GrassSize.y);
    float width = (0.5 + _GrassDensity) * (1.0 + _GrassSize.x);
    vec2 root = DrawnCell(cell) + (vec2(GrassHash(cell, 2.0), GrassHash(cell, 3.0)) - 0.5) * _RepeatRate;
    vec3 middle = vec3(root.x, DrawnGround() + height * 0.5, root.y);
    vHeight = aPosition.y;
    vShade = mix(0.8, 1.2, salt);
    vFade = fade;
    vec4 ground = GroundInfo(cell);
#ifdef PLANT_LIGHTMAP
    vGroundLight = 1.0 - ground.rgb;
#else
    vGroundLight = vec3(1.0);
#endif
    vec2 touched = InteractionUv(cell);
    bool onTouched = all(greaterThanEqual(touched, vec2(0.0))) && all(lessThanEqual(touched, vec2(1.0)));
    float pressed = onTouched ? textureLod(_InteractiveGrass, touched, 0.0).r : 0.0;
    vBurnt = onTouched ? textureLod(_fireGrassTexture, touched, 0.0).r : 0.0;
    // Pressed grass lies nearly flat; burnt grass is left as stubble.
    height *= mix(1.0, PressedHeight, pressed) * mix(1.0, BurntHeight, vBurnt);
    if (IsMaskedOut(cell) || ground.a < 0.5 || IsOutOfView(middle))
    {
        return CulledPosition;
    }

    return BladeClipPosition(cell, salt, root, width, height);
}
#endif

#ifdef FRAGMENT
// With "_DITHER_ON" a blade of fade weight w keeps 1 - w of its pixels.
void DiscardFaded()
{
#ifdef _DITHER_ON
    if (OrderedDither() < vFade)
    {
        discard;
    }
#endif
}

vec4 GrassColor()
{
    DiscardFaded();
    vec3 colour = _GrassColor.rgb * mix(0.35, 1.0, vHeight) * vShade * _SunOutDoor * vGroundLight;
    colour = mix(colour, vec3(0.09, 0.06, 0.04), vBurnt);
    return vec4(colour, 1.0);
}
#endif
