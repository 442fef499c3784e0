// How a linear HDR colour indexes the grading table: logarithmically, from 0 to about 21.
// White falls exactly on entry 20 of 0..31, so nothing below it is blended with something that clips.

const float LutStops = 0.4 * 31.0;
const float LutToe = 255.0;

vec3 ColorToLutIndex(vec3 color) { return Saturate(log2(1.0 + max(color, 0.0) * LutToe) / LutStops); }

vec3 LutIndexToColor(vec3 index) { return (exp2(index * LutStops) - 1.0) / LutToe; }
