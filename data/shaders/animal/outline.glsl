// The line round an animal: its mesh drawn again from behind, each corner pushed out across the screen by a fixed width,
// in ink that stands off from whatever lies far behind it, dark on a light sky and light on a dark sea. Set back a little
// from the eye, it shows round the silhouette and not round small parts that stand on others, such as eyes.
#include "shaders/include/backdrop.glsl"

uniform float _OutlineWidth;   // a share of the screen's height
uniform float _OutlineSetBack; // in world units
uniform vec4 _CameraRight;   // w: half the width of the view at one unit ahead
uniform vec4 _CameraUp;      // w: half its height
uniform float _WaterLevel;

// Along the line of sight, so that it stays where it was on the screen.
vec3 setBack(vec3 relative) {
  vec3 away = _CameraPosition.w > 0.5 ? normalize(relative) : _CameraForward.xyz;
  return relative + away * _OutlineSetBack;
}

vec4 pushedOut(vec4 clip, vec3 outward) {
  float aspect = _CameraRight.w / _CameraUp.w;
  vec2 across = (_ViewProjection * vec4(outward, 0.0)).xy * vec2(aspect, 1.0);
  float length2 = dot(across, across);
  if (length2 < 1e-10)
    return clip;
  vec2 push = across * inversesqrt(length2) * 2.0 * _OutlineWidth;
  return clip + vec4(push.x / aspect, push.y, 0.0, 0.0) * clip.w;
}

// A camera without perspective, such as the shop's, sees only its own background behind what it draws.
vec3 farBehind(vec3 relative) {
  if (_CameraPosition.w < 0.5)
    return _SkyColor.rgb;
  float slope = relative.y / max(length(relative.xz), 0.001);
  return seesSea(slope, _CameraPosition.y, _WaterLevel) ? seaAt(slope) : skyAt(slope);
}

vec3 inkAgainst(vec3 relative) {
  vec3 far = farBehind(relative);
  float lightness = dot(far, vec3(0.299, 0.587, 0.114));
  return lightness > 0.42 ? far * 0.12 : mix(far, vec3(1.0), 0.75);
}
