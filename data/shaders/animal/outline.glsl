// The line round an animal: its mesh drawn again from behind, each corner pushed out across the screen by a fixed width.
// The whole line has one ink, which stands off from what the camera saw round the animal in the frame before: dark on a
// light sky, and on dark rock or deep sea a light tint of what lies there, never so white that it reads as a glow. The ink is
// kept from frame to frame (`ink.frag`), so that it does not flicker where both stand about as far off. Set back
// a little from the eye, it shows round the silhouette and not round small parts that stand on others, such as eyes.
#include "shaders/animal/ring.glsl"

uniform float _OutlineWidth;   // a share of the screen's height
uniform float _OutlineSetBack; // in world units
uniform float _OutlinePartShare; // the most of a part's thickness on the screen that the line round it may take
uniform vec4 _CameraRight;     // w: half the width of the view at one unit ahead
uniform vec4 _CameraUp;        // w: half its height
uniform vec4 _OutlineInk;      // x: its place in the ink memory, below 0 for none; y: 1 while it has no memory yet
uniform sampler2D _InkMemory;  // r: how far each kept line has gone from the dark ink to the light one

// Along the line of sight, so that it stays where it was on the screen.
vec3 setBack(vec3 relative) {
  vec3 away = _CameraPosition.w > 0.5 ? normalize(relative) : _CameraForward.xyz;
  return relative + away * _OutlineSetBack;
}

// A thin part, such as a paw or a whisker, gets a thinner line, so that it does not clog into a dark clump.
float widthRound(vec4 clip, float thickness) {
  float heightPerUnit = length((_ViewProjection * vec4(normalize(_CameraUp.xyz), 0.0)).xy) * 0.5 / clip.w;
  return min(_OutlineWidth, _OutlinePartShare * thickness * heightPerUnit);
}

// The thickness is the part's, in world units.
vec4 pushedOut(vec4 clip, vec3 outward, float thickness) {
  float aspect = _CameraRight.w / _CameraUp.w;
  vec2 across = (_ViewProjection * vec4(outward, 0.0)).xy * vec2(aspect, 1.0);
  float length2 = dot(across, across);
  if (length2 < 1e-10)
    return clip;
  vec2 push = across * inversesqrt(length2) * 2.0 * widthRound(clip, thickness);
  return clip + vec4(push.x / aspect, push.y, 0.0, 0.0) * clip.w;
}

// The kept ink; an animal that has none yet takes the ink most of the ring votes for, at once.
vec3 ink() {
  Inks inks = inksRound();
  float light = _OutlineInk.x < 0.0 || _OutlineInk.y > 0.5 ? mostlyLight(inks) : texelFetch(_InkMemory, ivec2(int(_OutlineInk.x), 0), 0).r;
  return mix(inks.dark, inks.light, light);
}
