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

// The colours on a ring just outside the animal's box as the screen shows it, each sample itself the mean of a patch about a
// quarter of the ring's height across. Every corner of the animal reads the same samples, so the whole line gets one ink.
const int RING = 12;

void seenRound(out vec3 samples[RING]) {
  for (int i = 0; i < RING; i++)
    samples[i] = _SkyColor.rgb;
  if (_CameraPosition.w < 0.5)
    return;
  vec4 center = _ViewProjection * vec4(_OutlineAround.xyz, 1.0);
  if (center.w < 0.01)
    return;
  vec2 middle = center.xy / center.w * 0.5 + 0.5;
  vec2 reach = (abs((_ViewProjection * vec4(_OutlineReach.x, 0.0, 0.0, 0.0)).xy) + abs((_ViewProjection * vec4(0.0, _OutlineReach.y, 0.0, 0.0)).xy)
    + abs((_ViewProjection * vec4(0.0, 0.0, _OutlineReach.z, 0.0)).xy)) / center.w * 0.5 * 1.45; // in shares of the screen, round the box
  vec2 size = vec2(textureSize(_Behind, 0));
  float level = log2(max(reach.y * size.y * 0.5, 1.0));
  for (int i = 0; i < RING; i++) {
    float angle = float(i) * 6.2831853 / float(RING);
    vec2 at = middle + vec2(cos(angle), sin(angle)) * reach;
    samples[i] = textureLod(_Behind, clamp(at, vec2(0.0), vec2(1.0)), level).rgb;
  }
}

// Two inks are made from the ring's mean: dark, and a light tint of what lies there. Each sample votes for the one that stands
// further off it, and the line takes the one that stands further off most of what lies round it, taken whole: a dark rock
// ceiling at one corner of the ring does not turn the line light against the open sky behind the rest. Where both stand about
// as far off, as on a mid-toned crimson sky or a slate sea, a blend of them would be as light as what lies behind; taken
// whole, the line only changes colour there, and stays as far off as either ink.
vec3 ink() {
  vec3 samples[RING];
  seenRound(samples);
  vec3 behind = vec3(0.0);
  for (int i = 0; i < RING; i++)
    behind += samples[i] / float(RING);
  vec3 dark = behind * 0.08;
  vec3 light = mix(behind, vec3(0.86, 0.89, 0.93), 0.66);
  int forLight = 0;
  for (int i = 0; i < RING; i++)
    forLight += distance(light, samples[i]) > distance(dark, samples[i]) ? 1 : 0;
  return forLight * 2 > RING ? light : dark;
}
