// The line round an animal: its mesh drawn again from behind, each corner pushed out across the screen by a fixed width.
// The whole line has one ink, which stands off from what the camera saw round the animal in the frame before: dark on a
// light sky, and on dark rock or deep sea a light tint of what lies there, never so white that it reads as a glow. Set back
// a little from the eye, it shows round the silhouette and not round small parts that stand on others, such as eyes.
uniform float _OutlineWidth;   // a share of the screen's height
uniform float _OutlineSetBack; // in world units
uniform float _OutlinePartShare; // the most of a part's thickness on the screen that the line round it may take
uniform vec4 _OutlineAround;   // the centre of the animal's box from the camera, in world units
uniform vec4 _OutlineReach;    // the box's half sizes
uniform vec4 _CameraRight;     // w: half the width of the view at one unit ahead
uniform vec4 _CameraUp;        // w: half its height
uniform vec4 _SkyColor;        // the camera's background
uniform sampler2D _Behind;     // what the camera saw in the frame before, smaller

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

// The mean colour on a ring just outside the animal's box as the screen shows it, each sample itself the mean of a patch
// about a quarter of the ring's height across. Every corner of the animal reads the same samples, so the whole line gets one
// ink.
vec3 seenRound() {
  if (_CameraPosition.w < 0.5)
    return _SkyColor.rgb;
  vec4 center = _ViewProjection * vec4(_OutlineAround.xyz, 1.0);
  if (center.w < 0.01)
    return _SkyColor.rgb;
  vec2 middle = center.xy / center.w * 0.5 + 0.5;
  vec2 reach = (abs((_ViewProjection * vec4(_OutlineReach.x, 0.0, 0.0, 0.0)).xy) + abs((_ViewProjection * vec4(0.0, _OutlineReach.y, 0.0, 0.0)).xy)
    + abs((_ViewProjection * vec4(0.0, 0.0, _OutlineReach.z, 0.0)).xy)) / center.w * 0.5 * 1.45; // in shares of the screen, round the box
  vec2 size = vec2(textureSize(_Behind, 0));
  float level = log2(max(reach.y * size.y * 0.5, 1.0));
  vec3 sum = vec3(0.0);
  for (int i = 0; i < 12; i++) {
    float angle = float(i) * 0.5235988;
    vec2 at = middle + vec2(cos(angle), sin(angle)) * reach;
    sum += textureLod(_Behind, clamp(at, vec2(0.0), vec2(1.0)), level).rgb;
  }
  return sum / 12.0;
}

// Whichever of the two stands further off: the light one only on what is darker than about a third. The turn between them
// is short, since halfway the ink would be as light as what lies behind.
vec3 ink() {
  vec3 behind = seenRound();
  float lightness = dot(behind, vec3(0.299, 0.587, 0.114));
  vec3 dark = behind * 0.08;
  vec3 light = mix(behind, vec3(0.86, 0.89, 0.93), 0.66);
  return mix(light, dark, smoothstep(0.35, 0.37, lightness));
}
