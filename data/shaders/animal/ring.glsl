// The ring just outside an animal's box as the screen shows it, in what the camera saw in the frame before, and the two inks
// that its line may take there. The line and the pass that keeps its ink from frame to frame read it alike.
uniform vec4 _OutlineAround;   // the centre of the animal's box from the camera, in world units
uniform vec4 _OutlineReach;    // the box's half sizes
uniform vec4 _SkyColor;        // the camera's background
uniform sampler2D _Behind;     // what the camera saw in the frame before, smaller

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
struct Inks {
  vec3 dark;
  vec3 light;
  int forLight; // how many of the samples the light ink stands further off
};

Inks inksRound() {
  vec3 samples[RING];
  seenRound(samples);
  vec3 behind = vec3(0.0);
  for (int i = 0; i < RING; i++)
    behind += samples[i] / float(RING);
  Inks inks;
  inks.dark = behind * 0.08;
  inks.light = mix(behind, vec3(0.86, 0.89, 0.93), 0.66);
  inks.forLight = 0;
  for (int i = 0; i < RING; i++)
    inks.forLight += distance(inks.light, samples[i]) > distance(inks.dark, samples[i]) ? 1 : 0;
  return inks;
}

// Whether most of the ring votes for the light ink.
float mostlyLight(Inks inks) {
  return inks.forLight * 2 > RING ? 1.0 : 0.0;
}
