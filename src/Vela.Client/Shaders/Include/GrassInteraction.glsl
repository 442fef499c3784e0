// Where the interaction and fire textures lie: one square of InteractionSide units centred on the true world's origin,
// with u along x and v along z. The grass shaders and the passes that write the textures share it.

const float InteractionSide = 64.0;

vec2 InteractionWorld(vec2 uv) { return (uv - 0.5) * InteractionSide; }

vec2 InteractionUv(vec2 world) { return world / InteractionSide + 0.5; }
