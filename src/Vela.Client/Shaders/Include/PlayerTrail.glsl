// Where the player is and has just been, as the toon manager records it, for surfaces that answer to it. Positions are
// of the true world, so the functions below take the drawn position and look in the true world themselves, and times are
// in seconds since the level opened.

uniform vec4 _PlayerEffect;     // the newest recorded place, and when the player reached it
uniform vec4 _PlayerTrail[5];   // the last five samples, newest first, one shift apart

// 1 on the ground that the player walks, fading to 0 a unit above or below it; 0 before the player was first recorded. The
// place is of the true world.
float NearPlayersGround(vec3 place)
{
    return _PlayerEffect.w > 0.0 ? Saturate(1.0 - abs(place.y - _PlayerEffect.y)) : 0.0;
}

// How far a point lies from the segment between two places, across the ground.
float DistanceToStep(vec2 point, vec2 from, vec2 to)
{
    vec2 along = to - from;
    float share = Saturate(dot(point - from, along) / max(dot(along, along), 1e-6));
    return distance(point, from + along * share);
}

// How much of the player's wake lies on a point of the ground: a band along the trail that narrows with each older step
// and fades as the samples age by `life` seconds behind the newest. None more than a unit above or below the player.
float PlayerWake(vec3 position, float width, float life)
{
    vec3 place = TrueWorldPosition(position);
    float wake = 0.0;
    for (int slot = 0; slot < 4; slot++)
    {
        vec4 newer = _PlayerTrail[slot];
        vec4 older = _PlayerTrail[slot + 1];
        float halfWidth = width * 0.5 * (1.0 - float(slot) * 0.2);
        float age = _PlayerTrail[0].w - older.w;
        float across = DistanceToStep(place.xz, newer.xz, older.xz);
        float band = 1.0 - smoothstep(halfWidth * 0.6, halfWidth, across);
        wake = max(wake, band * Saturate(1.0 - age / max(life, 1e-4)));
    }

    return wake * NearPlayersGround(place);
}

// A ring on the ground round the player's newest place.
float PlayerRing(vec3 position, float radius)
{
    vec3 place = TrueWorldPosition(position);
    float fromPlayer = distance(place.xz, _PlayerEffect.xz);
    float ring = 1.0 - smoothstep(0.0, radius * 0.12, abs(fromPlayer - radius));
    return ring * NearPlayersGround(place);
}
