// The colours that distance fades into. They depend only on the direction of view, so fogged things melt into the sky.
uniform vec4 _SkyColor;
uniform vec4 _FogColor;
uniform vec4 _UnderwaterColor;
uniform vec4 _DeepColor;

// The slope is how far the line of sight climbs for each unit ahead.
vec3 skyAt(float slope) {
  float height = clamp(slope * 2.9 + 0.02, 0.0, 1.0);
  return mix(_FogColor.rgb, _SkyColor.rgb, height * (1.6 - 0.6 * height));
}

vec3 seaAt(float slope) {
  float depth = clamp(0.36 - slope * 2.3, 0.0, 1.0);
  return mix(mix(_UnderwaterColor.rgb, _FogColor.rgb, 0.3), mix(_DeepColor.rgb, _UnderwaterColor.rgb, 0.36), depth);
}

// Seen from under water, the sky shows only through the surface: whatever lies beyond its far end, or in front of its near
// edge (z -1.5, where the eye at the menu, turned back along the shore, looks past it), is open sea.
bool seesSea(vec3 sight, vec3 eye, float waterLevel) {
  const float HORIZON = 76.0;
  const float NEAR_EDGE = -1.5;
  if (eye.y + max(sight.y, 0.0) * HORIZON * 0.5 < waterLevel)
    return true;
  float crossing = eye.z + sight.z * (waterLevel - eye.y) / sight.y;
  return eye.y < waterLevel && crossing < NEAR_EDGE;
}
